/*
 * Holds a level in memory as a grid of changeable cells plus the level-wide fields, and turns it
 * into the JSON text of a level file. BoardShape marks holes and doorways on it, LevelGenerator
 * changes the cells it gets from Cell in place, and ToText renders whatever state the board is in,
 * even halfway through a draft, which the generator uses to test trial blockers. Strings go into
 * the text unescaped, so they must hold no quotes or backslashes.
 */
using System.Globalization;
using System.Text;

namespace Sugarfall.Tools.Levels;

/// <summary>One cell of a draft: what the level file will say about it.</summary>
public sealed class DraftCell
{
    /// <summary>The cell record's "$type": "CandyTile", "SodaTile", "SpecialCandyTile", "SpecialBlockTile", "CollectableTile" or "HoleTile".</summary>
    public string Kind { get; set; } = "CandyTile";
    public string Type { get; set; } = "RandomCandy";
    /// <summary>
    /// Written to the file for a SpecialBlockTile only; the generator stores the layers or stage
    /// here, such as 3 for a three-layer cake.
    /// </summary>
    public int TypeStatus { get; set; }
    public string Cover { get; set; } = "None";
    public string Pad { get; set; } = "None";
    /// <summary>
    /// The number joins the two ends: the islands shape gives an "In" and its "Out" the same
    /// number, counted from 1.
    /// </summary>
    public (string Direction, int Number)? Door { get; set; }
    /// <summary>
    /// Set on the anchor cell alone. The sizes are signed: positive runs right or down from the
    /// anchor, negative left or up, so X = -2 at column 4 covers columns 3 and 4.
    /// </summary>
    public (string Direction, int X, int Y)? Picture { get; set; }
    /// <summary>A candy cell that starts without a piece.</summary>
    public bool StartsEmpty { get; set; }

    public bool IsHole => Kind == "HoleTile";

    /// <summary>A plain random candy with nothing on it: free for any feature.</summary>
    public bool IsPlain => Kind == "CandyTile" && Type == "RandomCandy" && Cover == "None" && Pad == "None" && !StartsEmpty && Door == null;
}

/// <summary>A level being drafted: the grid of cells and the level's own fields, written in the shipped files' layout.</summary>
public sealed class DraftBoard
{
    /// <summary>
    /// Row by row from the top left, at index x + y * Width. ToText writes the cells in this order
    /// and LevelChecks reads the loaded tiles by the same formula.
    /// </summary>
    private readonly DraftCell[] cells;

    public DraftBoard(int width, int height)
    {
        Width = width;
        Height = height;
        cells = new DraftCell[width * height];
        for (var i = 0; i < cells.Length; i++) cells[i] = new DraftCell();
    }

    public int Width { get; }
    public int Height { get; }
    public int Id { get; set; }
    public int Limit { get; set; }
    public List<string> Colors { get; } = new();
    /// <summary>The goals, each one JSON object text.</summary>
    public List<string> Goals { get; } = new();
    public int CollectableChance { get; set; }
    public int Score1 { get; set; } = 1000;
    public int Score2 { get; set; } = 3000;
    public int Score3 { get; set; } = 6000;

    /// <summary>
    /// Hands out the live cell, so changes to it change the board. Coordinates must be on the
    /// board: with a width of 7, (7, 0) gives index 7, which is cell (0, 1).
    /// </summary>
    public DraftCell Cell(int x, int y) => cells[x + y * Width];

    public bool Inside(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    /// <summary>
    /// Marking the same cell twice does no harm, which the "holes" shape needs because its random
    /// draws can repeat.
    /// </summary>
    public void Hole(int x, int y)
    {
        var c = Cell(x, y);
        c.Kind = "HoleTile";
        c.Type = "";
        // A doorway set earlier is dropped, so doorways have to be set after the holes, as the
        // islands shape does.
        c.Door = null;
    }

    /// <summary>The level file's text, laid out like the shipped files (one cell and one goal a line).</summary>
    public string ToText()
    {
        // Line ends are a fixed "\n" and numbers use the invariant culture, so the same draft
        // gives the same text on any machine.
        var s = new StringBuilder();
        s.Append("{\n");
        Field(s, "id", Id);
        Field(s, "width", Width);
        Field(s, "height", Height);
        s.Append("  \"limitType\": \"Moves\",\n");
        Field(s, "limit", Limit);
        s.Append("  \"goals\": [\n");
        for (var i = 0; i < Goals.Count; i++) s.Append("    ").Append(Goals[i]).Append(i + 1 < Goals.Count ? ",\n" : "\n");
        s.Append("  ],\n");
        s.Append("  \"availableColors\": [").Append(string.Join(", ", Colors.Select(c => "\"" + c + "\""))).Append("],\n");
        Field(s, "score1", Score1);
        Field(s, "score2", Score2);
        Field(s, "score3", Score3);
        s.Append("  \"awardSpecialCandies\": false,\n");
        s.Append("  \"awardedSpecialCandyType\": \"Striped\",\n");
        Field(s, "collectableChance", CollectableChance);
        s.Append("  \"tiles\": [\n");
        for (var i = 0; i < cells.Length; i++) s.Append("    ").Append(CellText(cells[i])).Append(i + 1 < cells.Length ? ",\n" : "\n");
        s.Append("  ]\n}\n");
        return s.ToString();
    }

    /// <summary>
    /// Ends with a comma each time, so it cannot write the last member of the object; "tiles" takes
    /// that place.
    /// </summary>
    private static void Field(StringBuilder s, string name, int value)
        => s.Append("  \"").Append(name).Append("\": ").Append(value.ToString(CultureInfo.InvariantCulture)).Append(",\n");

    private static string CellText(DraftCell c)
    {
        // Returns before the optional parts, so jelly or a picture left on a hole never reaches
        // the file.
        if (c.IsHole) return "{\"$type\": \"HoleTile\"}";
        var s = new StringBuilder("{\"$type\": \"").Append(c.Kind).Append('"');
        if (c.Kind != "CollectableTile" || c.Type.Length > 0) s.Append(", \"type\": \"").Append(c.Type).Append('"');
        if (c.Kind == "SpecialBlockTile") s.Append(", \"typeStatus\": ").Append(c.TypeStatus.ToString(CultureInfo.InvariantCulture));
        // Values at their default are left out, so a plain cell has just its "$type" and "type".
        if (c.Cover != "None") s.Append(", \"coverElement\": \"").Append(c.Cover).Append('"');
        if (c.Pad != "None") s.Append(", \"padElement\": \"").Append(c.Pad).Append('"');
        if (c.Door is { } d)
            s.Append(", \"doorway\": {\"direction\": \"").Append(d.Direction).Append("\", \"doorNumber\": ")
             .Append(d.Number.ToString(CultureInfo.InvariantCulture)).Append('}');
        if (c.Picture is { } p)
            s.Append(", \"backgroundCollectable\": {\"type\": \"BigBackgroundCollectable\", \"direction\": \"").Append(p.Direction)
             .Append("\", \"size\": {\"x\": ").Append(p.X.ToString(CultureInfo.InvariantCulture))
             .Append(", \"y\": ").Append(p.Y.ToString(CultureInfo.InvariantCulture)).Append("}}");
        if (c.StartsEmpty) s.Append(", \"reservedField\": \"empty\"");
        return s.Append('}').ToString();
    }
}
