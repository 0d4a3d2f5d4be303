using System.Text;
using Sugarfall.Engine.Hosting;
using Sugarfall.Headless;

namespace Sugarfall.Game.Tests.Board;

/// <summary>
/// A board built headless from rows of cell letters (the letters of <see cref="LevelBuilder"/>),
/// registered as level 99. Extra members per cell go in <c>cells</c>.
/// </summary>
internal sealed class BoardFixture
{
    public HeadlessHost Host { get; }
    public GameBoard Board { get; }

    public BoardFixture(string[] rows, string colors = "\"Blue\",\"Green\",\"Orange\",\"Purple\",\"Red\"",
        Dictionary<(int x, int y), string>? cells = null, string goals = "[]", int seed = 12345, bool load = true)
    {
        Host = new HeadlessHost(seed);
        Board = HeadlessBoard.Build(Json(rows, colors, cells, goals), load: load);
    }

    /// <summary>The level text of the rows (see <see cref="LevelBuilder"/> for the letters), as level 99.</summary>
    public static string Json(string[] rows, string colors, Dictionary<(int x, int y), string>? cells, string goals, int id = 99, int limit = 20)
        => Builder(rows, colors, cells, goals, id, limit).Build();

    /// <summary>The level of the rows, ready for further settings.</summary>
    public static LevelBuilder Builder(string[] rows, string colors, Dictionary<(int x, int y), string>? cells, string goals, int id = 99, int limit = 20)
    {
        var level = new LevelBuilder(rows) { Id = id, Limit = limit, Goals = goals, Colors = colors.Split(',').Select(c => c.Trim().Trim('"')).ToArray() };
        foreach (var ((x, y), members) in cells ?? []) level.With(x, y, members);
        return level;
    }

    public Tile At(int x, int y) => Board.GetTile(x, y);

    /// <summary>The cells of a match as "x,y" texts, in the match's order.</summary>
    public static string Cells(Match m) => string.Join(" ", m.tiles.Select(t => $"{t.x},{t.y}"));

    /// <summary>The grid as letters: a candy by its colour's initial, '-' for no piece, '?' for anything else.</summary>
    public string Grid()
    {
        var sb = new StringBuilder();
        for (var y = 0; y < Board.height; y++)
        {
            if (y > 0) sb.Append('/');
            for (var x = 0; x < Board.width; x++)
                sb.Append(At(x, y) switch { null => '-', Candy c when c.color != CandyColor.None => c.color.ToString()[0], _ => '?' });
        }
        return sb.ToString();
    }
}
