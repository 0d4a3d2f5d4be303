using System.Collections;
using Sugarfall.Engine.Routines;

/// <summary>Two colour bombs: after their animation the whole board goes in a single wave.</summary>
public class TwoColorBombCombo : Combo
{
    public const int Score = GameplayConstants.ScoreTwoColorBomb;
    /// <summary>Points for every piece the board clear takes.</summary>
    public const int PieceScore = GameplayConstants.ScoreTwoColorBombPiece;
    /// <summary>Seconds the animation plays before the board clears.</summary>
    public const float Delay = GameplayConstants.TimeTwoColorBombDelay;

    public override void Resolve(GameBoard board, List<Tile> tiles, FxPool fxPool)
    {
        board.UpdateScore(Score);
        board.specialCandyExploding++;
        ShowAnimation(board, board.twoColorBombAnimationPrefab, Cell(board, tileB), 0f, 1f);
        board.StartRoutine(ClearBoard(board, tiles));
    }

    private IEnumerator ClearBoard(GameBoard board, List<Tile> tiles)
    {
        yield return Wait.Seconds(Delay);
        board.explosionDisplay.ShakeGameBoard(2.5f);
        RemoveBoth(board);
        // Every other colour bomb is booked first, so no striped candy's line reaches one still free
        // to fire: they all vanish without their lightning.
        for (var i = 0; i < tiles.Count; i++)
            if (tiles[i] is ColorBomb) board.ExplodeTileNonRecursive(tiles[i]);
        // By index: a stripe that fires may empty a cell of the grid while the walk goes on.
        var score = 0;
        for (var i = 0; i < tiles.Count; i++)
        {
            var tile = tiles[i];
            if (!Has<Tile>(tile)) continue;
            score += PieceScore;
            ExplodeAsCombo(board, tile);
        }
        board.UpdateScore(score);
        board.specialCandyExploding--;
        board.twoColorExplode = true;
        board.ApplyGravity(GameplayConstants.TimeRefillDelayAfterSpecial, true);
    }
}
