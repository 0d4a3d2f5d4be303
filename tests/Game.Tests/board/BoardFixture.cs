using System.Text;
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Game.Tests.Board;

/// <summary>
/// A board built headless from rows of cell letters, registered as level 99:
/// R G B O P fixed candies, r g b o p sodas, * random soda, . random candy, e empty candy cell,
/// _ plain cell, # hole, H V striped, W wrapped, F butterfly, C colour bomb, K cream cake (3 layers),
/// Y honey pots (2), N penguin, X expanding jelly, Q collectable. Extra members per cell go in <c>cells</c>.
/// </summary>
internal sealed class BoardFixture
{
    public HeadlessHost Host { get; }
    public GameBoard Board { get; }

    public BoardFixture(string[] rows, string colors = "\"Blue\",\"Green\",\"Orange\",\"Purple\",\"Red\"",
        Dictionary<(int x, int y), string>? cells = null, string goals = "[]", int seed = 12345, bool load = true)
    {
        Host = new HeadlessHost(seed);
        Host.Context.Resources.RegisterText("Levels/99", Json(rows, colors, cells, goals));
        var manager = new SceneObject("GameManager").AddComponent<GameManager>();
        manager.gameConfig = new GameConfig();
        manager.lastSelectedLevel = 99;
        GameManager.instance = manager;
        Board = BoardSceneBuilder.Build();
        if (load) Board.LoadLevel();
    }

    public static string Json(string[] rows, string colors, Dictionary<(int x, int y), string>? cells, string goals)
    {
        var sb = new StringBuilder();
        sb.Append("{\"id\":99,\"width\":").Append(rows[0].Length).Append(",\"height\":").Append(rows.Length)
          .Append(",\"limit\":20,\"score1\":100,\"score2\":200,\"score3\":300,\"availableColors\":[").Append(colors)
          .Append("],\"goals\":").Append(goals).Append(",\"tiles\":[");
        for (var y = 0; y < rows.Length; y++)
        for (var x = 0; x < rows[y].Length; x++)
        {
            if (x + y > 0) sb.Append(',');
            var cell = Cell(rows[y][x]);
            if (cells != null && cells.TryGetValue((x, y), out var extra))
                cell = cell == "{}" ? "{" + extra + "}" : cell[..^1] + "," + extra + "}";
            sb.Append(cell);
        }
        return sb.Append("]}").ToString();
    }

    private static string Cell(char c) => c switch
    {
        'R' => Candy("RedCandy"), 'G' => Candy("GreenCandy"), 'B' => Candy("BlueCandy"), 'O' => Candy("OrangeCandy"), 'P' => Candy("PurpleCandy"),
        '.' => Candy("RandomCandy"),
        'e' => """{"$type":"CandyTile","type":"RandomCandy","reservedField":"empty"}""",
        'r' => Soda("RedSoda"), 'g' => Soda("GreenSoda"), 'b' => Soda("BlueSoda"), 'o' => Soda("OrangeSoda"), 'p' => Soda("PurpleSoda"), '*' => Soda("ColorSoda"),
        '_' => "{}",
        '#' => """{"$type":"HoleTile"}""",
        'H' => Special("StripedHorizontalBomb"), 'V' => Special("StripedVerticalBomb"), 'W' => Special("SquareBomb"), 'F' => Special("Butterfly"), 'C' => Special("ColorBomb"),
        'K' => Block("CreamCake", 3), 'Y' => Block("HoneyPots", 2), 'N' => Block("Penguin", 0), 'X' => Block("ExpandJelly", 0),
        'Q' => """{"$type":"CollectableTile","type":"Raccoon"}""",
        _ => throw new ArgumentException("unknown cell letter " + c),
    };

    private static string Candy(string t) => $"{{\"$type\":\"CandyTile\",\"type\":\"{t}\"}}";
    private static string Soda(string t) => $"{{\"$type\":\"SodaTile\",\"type\":\"{t}\"}}";
    private static string Special(string t) => $"{{\"$type\":\"SpecialCandyTile\",\"type\":\"{t}\"}}";
    private static string Block(string t, int status) => $"{{\"$type\":\"SpecialBlockTile\",\"type\":\"{t}\",\"typeStatus\":{status}}}";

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
