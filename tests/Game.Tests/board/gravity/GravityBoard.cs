using System.Numerics;
using System.Text;
using Sugarfall.Engine.Tweening;

namespace Sugarfall.Game.Tests.Board.Gravity;

/// <summary>What the gravity tests read off a board: where pieces are and what moves they have queued.</summary>
internal static class GravityBoard
{
    public static BoardFixture Make(string[] rows, string spawnColors = "", Dictionary<(int x, int y), string>? cells = null)
    {
        var f = new BoardFixture(rows, cells: cells);
        f.Board.gameHelpInfo = new ScriptedTutorial(spawnColors);
        return f;
    }

    /// <summary>'x' a piece, '-' no piece, '#' a hole; rows separated by '/'.</summary>
    public static string Occupancy(BoardFixture f)
    {
        var b = f.Board;
        var sb = new StringBuilder();
        for (var y = 0; y < b.height; y++)
        {
            if (y > 0) sb.Append('/');
            for (var x = 0; x < b.width; x++)
                sb.Append(f.At(x, y) != null ? 'x' : b.level.GetTile(x, y) is HoleTile ? '#' : '-');
        }
        return sb.ToString();
    }

    /// <summary>The position moves queued on a piece, oldest first.</summary>
    public static List<Tween> Moves(Tile tile)
    {
        var all = new List<Tween>();
        tile.Context.Tweens.GetTweens(tile.Transform, all);
        return all.Where(t => t.Kind == TweenKind.Move).ToList();
    }

    public static Tween OnlyMove(Tile tile) => Assert.Single(Moves(tile));

    public static Vector3 Cell(BoardFixture f, int x, int y) => f.Board.tilePositions[x + y * f.Board.width];

    public static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
