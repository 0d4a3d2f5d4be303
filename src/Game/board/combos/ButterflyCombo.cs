using System.Collections;
using Sugarfall.Engine.Routines;

/// <summary>
/// A butterfly with a striped candy or a square bomb: both go, a butterfly flies off carrying the
/// other's kind, and the four cells next to the meeting go with them.
/// </summary>
public abstract class ButterflyCombo : Combo
{
    public const float Hold = GameplayConstants.TimeComboHold;

    /// <summary>Points added when the pair meets.</summary>
    protected abstract int Score { get; }

    /// <summary>What the flying butterfly carries to its target.</summary>
    protected abstract ButterflyCandyType CarriedKind();

    public override void Resolve(GameBoard board, List<Tile> tiles, FxPool fxPool)
    {
        var kind = CarriedKind();
        int x = tileB.x, y = tileB.y;
        board.UpdateScore(Score);
        board.specialCandyExploding++;
        RemoveBoth(board);
        board.comboPartners.LaunchButterfly(board, x, y, kind);
        var around = new List<Tile>();
        board.ExplodeButterfly(around, x, y);
        foreach (var tile in around) ExplodeAsCombo(board, tile);
        board.StartRoutine(Release(board));
    }

    private static IEnumerator Release(GameBoard board)
    {
        yield return Wait.Seconds(Hold);
        EndEffect(board);
    }
}
