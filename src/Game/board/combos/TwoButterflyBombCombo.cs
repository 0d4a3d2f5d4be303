/*
 * Scores and raises specialCandyExploding at once, then leaves the burst to a routine that waits,
 * clears the pair and its surroundings, and waits again. EndEffect lowers the counter at the
 * routine's end, so the two must stay paired.
 */
using System.Collections;
using Sugarfall.Engine.Routines;

/// <summary>Two butterflies: three butterflies fly off and the eight cells around the meeting go.</summary>
public class TwoButterflyBombCombo : Combo
{
    public const int Score = GameplayConstants.ScoreTwoButterflyBomb;
    public const int Butterflies = GameplayConstants.TwoButterflyBombButterflies;
    public const float Delay = GameplayConstants.TimeTwoButterflyBombDelay;
    /// <summary>How long the effect holds the refill after the burst.</summary>
    public const float Hold = GameplayConstants.TimeComboHold;
    public const float AnimationScale = 0.7f;

    /// <summary>
    /// Omits (0, 0), because RemoveBoth already books the centre cell.
    /// </summary>
    private static readonly (int dx, int dy)[] around = [(-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1)];

    public override void Resolve(GameBoard board, List<Tile> tiles, FxPool fxPool)
    {
        board.UpdateScore(Score);
        board.specialCandyExploding++;
        board.StartRoutine(Burst(board));
    }

    private IEnumerator Burst(GameBoard board)
    {
        yield return Wait.Seconds(Delay);
        board.explosionDisplay.ShakeGameBoard(1.5f);
        // Copied before RemoveBoth puts the pieces away; the launches, ring and animation use
        // these values.
        int x = tileB.x, y = tileB.y;
        RemoveBoth(board);
        for (var i = 0; i < Butterflies; i++) board.comboPartners.LaunchButterfly(board, x, y, ButterflyCandyType.None);
        // ExplodeAsCombo skips a null tile, so no check is needed here.
        foreach (var (dx, dy) in around) ExplodeAsCombo(board, board.GetTile(x + dx, y + dy));
        ShowAnimation(board, board.twoButterflyBombAnimationPrefab, x + y * board.width, 0f, AnimationScale);
        PlaySound(SoundKeys.SquareBomb);
        yield return Wait.Seconds(Hold);
        EndEffect(board);
    }
}
