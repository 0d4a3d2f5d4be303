using Sugarfall.Engine.Objects;

namespace Sugarfall.Game.Tests.Board.Butterfly;

/// <summary>
/// A fixture board with a display that holds real goal items for the level's goals, and flying
/// butterflies made the way the board makes them. Extra cell members go in <c>cells</c> as
/// "x,y=member;x,y=member".
/// </summary>
internal sealed class ButterflyRig
{
    public BoardFixture F { get; }
    public GameBoard Board => F.Board;
    public GoalHud Hud { get; } = new GoalHud();

    public ButterflyRig(string[] rows, string goals = "[]", string cells = "", int seed = 12345)
    {
        F = new BoardFixture(rows, cells: Cells(cells), goals: goals, seed: seed, load: false);
        Board.hud = Hud;
        Board.LoadLevel();
    }

    /// <summary>A flying butterfly that set off from cell (x, y).</summary>
    public ButterflyBomb Flying(int x, int y) => Assert.IsType<ButterflyBomb>(Board.gameItemPrefabManager.CreateFlyingButterfly(x, y));

    /// <summary>The target a butterfly from (x, y) picks, as "x,y"; the butterfly is gone again but its reservation stays.</summary>
    public string Target(int x, int y)
    {
        var flying = Flying(x, y);
        var idx = flying.GetButterflyTileIdx();
        SceneObject.DestroyImmediate(flying.Owner);
        return Cell(idx);
    }

    /// <summary>Drops every reservation, as a landing does.</summary>
    public void DropReservations()
    {
        Board.explodeTileIdxs.Clear();
        Board.bookExplodeTileIdxs.Clear();
    }

    public string Cell(int idx) => idx < 0 ? "none" : $"{idx % Board.width},{idx / Board.width}";

    /// <summary>The cells without a piece, as "x,y" texts in index order.</summary>
    public List<string> EmptyCells()
    {
        var empty = new List<string>();
        for (var idx = 0; idx < Board.width * Board.height; idx++)
            if (Board.tiles[idx] == null) empty.Add(Cell(idx));
        return empty;
    }

    private static Dictionary<(int x, int y), string>? Cells(string text)
    {
        if (text.Length == 0) return null;
        var cells = new Dictionary<(int x, int y), string>();
        foreach (var entry in text.Split(';'))
        {
            var eq = entry.IndexOf('=');
            var xy = entry[..eq].Split(',');
            cells[(int.Parse(xy[0]), int.Parse(xy[1]))] = entry[(eq + 1)..];
        }
        return cells;
    }
}
