using System.Globalization;
using System.Text;

namespace Sugarfall.Headless;

/// <summary>
/// Builds level text (the level-file format) from rows of cell letters, top row first, one letter a cell:
/// <list type="bullet">
/// <item><c>R G B O P</c> red, green, blue, orange, purple candies; <c>.</c> a random candy; <c>e</c> an empty candy cell (filled by the first refill)</item>
/// <item><c>r g b o p</c> sodas of those colours; <c>*</c> a random soda</item>
/// <item><c>H V</c> horizontal and vertical striped candies; <c>W</c> square bomb; <c>F</c> butterfly; <c>C</c> colour bomb</item>
/// <item><c>K</c> cream cake (3 layers); <c>Y</c> honey pots (2); <c>N</c> penguin; <c>X</c> expanding jelly; <c>Q</c> raccoon</item>
/// <item><c>_</c> a plain cell; <c>#</c> a hole</item>
/// </list>
/// A cell can take further members (<see cref="With"/>) or be replaced whole (<see cref="Put"/>).
/// </summary>
public sealed class LevelBuilder
{
    private readonly string[] rows;
    private readonly Dictionary<(int X, int Y), string> added = [];
    private readonly Dictionary<(int X, int Y), string> replaced = [];

    /// <summary>A level of these rows (all of one length).</summary>
    public LevelBuilder(params string[] rows)
    {
        if (rows.Length == 0 || rows.Any(r => r.Length != rows[0].Length)) throw new ArgumentException("rows must be given, all of one length", nameof(rows));
        this.rows = rows;
    }

    /// <summary>The level's id.</summary>
    public int Id { get; init; } = 99;

    /// <summary>"Moves" or "Time".</summary>
    public string LimitType { get; init; } = "Moves";

    /// <summary>Moves (or seconds) of the level.</summary>
    public int Limit { get; init; } = 20;

    /// <summary>The five candy colours.</summary>
    public static IReadOnlyList<string> AllColors { get; } = Array.AsReadOnly(["Blue", "Green", "Orange", "Purple", "Red"]);

    /// <summary>Colours new random candies take (default <see cref="AllColors"/>).</summary>
    public IReadOnlyList<string> Colors { get; init; } = AllColors;

    /// <summary>The goals, as a JSON array (see <see cref="CollectCandies"/>).</summary>
    public string Goals { get; init; } = "[]";

    /// <summary>The scores of one, two and three stars.</summary>
    public (int One, int Two, int Three) Scores { get; init; } = (100, 200, 300);

    /// <summary>Further members of the level object, as JSON (<c>"collectableChance":0</c>), or null.</summary>
    public string? Extra { get; init; }

    /// <summary>Adds JSON members to a cell (<c>"coverElement":"CoverRope2"</c>); returns this builder.</summary>
    public LevelBuilder With(int x, int y, string members)
    {
        added[(x, y)] = added.TryGetValue((x, y), out var before) ? before + "," + members : members;
        return this;
    }

    /// <summary>Puts a whole cell object in place of the letter's; returns this builder.</summary>
    public LevelBuilder Put(int x, int y, string cell)
    {
        replaced[(x, y)] = cell;
        return this;
    }

    /// <summary>The level text.</summary>
    public string Build()
    {
        var sb = new StringBuilder();
        sb.Append("{\"id\":").Append(Num(Id))
          .Append(",\"width\":").Append(Num(rows[0].Length)).Append(",\"height\":").Append(Num(rows.Length))
          .Append(",\"limitType\":\"").Append(LimitType).Append("\",\"limit\":").Append(Num(Limit))
          .Append(",\"score1\":").Append(Num(Scores.One)).Append(",\"score2\":").Append(Num(Scores.Two)).Append(",\"score3\":").Append(Num(Scores.Three))
          .Append(",\"availableColors\":[").Append(string.Join(",", Colors.Select(c => "\"" + c + "\""))).Append(']')
          .Append(",\"goals\":").Append(Goals);
        if (Extra != null) sb.Append(',').Append(Extra);
        sb.Append(",\"tiles\":[");
        for (var y = 0; y < rows.Length; y++)
        for (var x = 0; x < rows[y].Length; x++)
        {
            if (x + y > 0) sb.Append(',');
            var cell = replaced.TryGetValue((x, y), out var whole) ? whole : Cell(rows[y][x]);
            if (added.TryGetValue((x, y), out var members)) cell = cell == "{}" ? "{" + members + "}" : cell[..^1] + "," + members + "}";
            sb.Append(cell);
        }
        return sb.Append("]}").ToString();
    }

    /// <inheritdoc cref="Build"/>
    public override string ToString() => Build();

    /// <summary>The cell object for a letter of the table above.</summary>
    public static string Cell(char letter) => letter switch
    {
        'R' => Candy("Red"), 'G' => Candy("Green"), 'B' => Candy("Blue"), 'O' => Candy("Orange"), 'P' => Candy("Purple"),
        '.' => Candy("Random"),
        'e' => """{"$type":"CandyTile","type":"RandomCandy","reservedField":"empty"}""",
        'r' => Soda("RedSoda"), 'g' => Soda("GreenSoda"), 'b' => Soda("BlueSoda"), 'o' => Soda("OrangeSoda"), 'p' => Soda("PurpleSoda"), '*' => Soda("ColorSoda"),
        '_' => "{}",
        '#' => """{"$type":"HoleTile"}""",
        'H' => Special("StripedHorizontalBomb"), 'V' => Special("StripedVerticalBomb"), 'W' => Special("SquareBomb"), 'F' => Special("Butterfly"), 'C' => Special("ColorBomb"),
        'K' => Block("CreamCake", 3), 'Y' => Block("HoneyPots", 2), 'N' => Block("Penguin", 0), 'X' => Block("ExpandJelly", 0),
        'Q' => """{"$type":"CollectableTile","type":"Raccoon"}""",
        _ => throw new ArgumentException("unknown cell letter " + letter, nameof(letter)),
    };

    /// <summary>A candy cell of a colour ("Red", or "Random").</summary>
    public static string Candy(string color) => $"{{\"$type\":\"CandyTile\",\"type\":\"{color}Candy\"}}";

    /// <summary>A soda cell of a kind ("RedSoda", "ColorSoda").</summary>
    public static string Soda(string kind) => $"{{\"$type\":\"SodaTile\",\"type\":\"{kind}\"}}";

    /// <summary>A special candy cell of a kind ("SquareBomb").</summary>
    public static string Special(string kind) => $"{{\"$type\":\"SpecialCandyTile\",\"type\":\"{kind}\"}}";

    /// <summary>A special block cell of a kind and its layers ("CreamCake", 3).</summary>
    public static string Block(string kind, int layers) => $"{{\"$type\":\"SpecialBlockTile\",\"type\":\"{kind}\",\"typeStatus\":{Num(layers)}}}";

    /// <summary>A goal asking for <paramref name="amount"/> candies of a colour, as a JSON object.</summary>
    public static string CollectCandies(string color, int amount)
        => $"{{\"$type\":\"CollectCandyGoal\",\"candyType\":\"{color}\",\"amount\":{Num(amount)}}}";

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
