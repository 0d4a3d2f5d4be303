using System.Collections;
using Sugarfall.Engine.Routines;

/// <summary>Two square bombs: a wide, rounded area of 37 cells around the cell moved into.</summary>
public class TwoSquareBombCombo : Combo
{
    public const int Score = GameplayConstants.ScoreTwoSquareBomb;
    /// <summary>Points for every piece in the area.</summary>
    public const int PieceScore = GameplayConstants.ScoreTwoSquareBombPiece;
    public const float Delay = GameplayConstants.TimeTwoSquareBombDelay;

    /// <summary>Half-widths of the area's seven rows, from three rows above the cell to three below.</summary>
    private static readonly int[] rowHalfWidths = [1, 2, 3, 3, 3, 2, 1];

    public override void Resolve(GameBoard board, List<Tile> tiles, FxPool fxPool)
    {
        board.UpdateScore(Score);
        board.specialCandyExploding++;
        ShowAnimation(board, board.twoSquareBombAnimationPrefab, Cell(board, tileB), 0f, 1f);
        board.StartRoutine(Blast(board));
    }

    /// <summary>The area around (x, y), row by row from the top, left to right; cells off the board are skipped.</summary>
    public static List<Tile> Area(GameBoard board, int x, int y)
    {
        var area = new List<Tile>(37);
        for (var row = 0; row < rowHalfWidths.Length; row++)
        {
            var half = rowHalfWidths[row];
            for (var dx = -half; dx <= half; dx++) board.BombExplodeTile(area, x + dx, y + row - 3);
        }
        return area;
    }

    private IEnumerator Blast(GameBoard board)
    {
        yield return Wait.Seconds(Delay);
        RemoveBoth(board);
        board.explosionDisplay.ShakeGameBoard(2f);
        var score = 0;
        foreach (var tile in Area(board, tileB.x, tileB.y))
        {
            if (Has<Tile>(tile)) score += PieceScore;
            ExplodeAsCombo(board, tile);
        }
        board.UpdateScore(score);
        EndEffect(board);
    }
}
