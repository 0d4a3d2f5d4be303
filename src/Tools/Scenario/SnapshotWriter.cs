/*
 * Streams the state of a game scene into the caller's JSON writer as one object. Write reads the
 * board live and emits label and time, the size, the cells through WriteCell, then the score, the
 * tallies through WriteCounts and the goal and finish flags. No state is kept between calls. The
 * object is opened without a property name, so the writer must stand where a bare value is
 * allowed, such as inside an open array.
 */
using System.Text.Json;

namespace Sugarfall.Tools.Scenario;

/// <summary>Writes the state of a running game scene as one snapshot object of the scenario output.</summary>
public static class SnapshotWriter
{
    /// <summary>Writes the snapshot called <paramref name="label"/> of the scene's board and tally.</summary>
    public static void Write(Utf8JsonWriter w, string label, double time, GameScene scene)
    {
        var board = scene.gameBoard;
        w.WriteStartObject();
        w.WriteString("label", label);
        // Four decimals are kept, so 1.016666 is written as 1.0167.
        w.WriteNumber("time", Math.Round(time, 4));
        w.WriteNumber("width", board.width);
        w.WriteNumber("height", board.height);
        w.WriteStartArray("cells");
        // Rows are the outer loop, so on a board 3 wide the cell (1, 2) is item 1 + 2 × 3 = 7 of
        // the array.
        for (var y = 0; y < board.height; y++)
        for (var x = 0; x < board.width; x++)
            WriteCell(w, board, x, y);
        w.WriteEndArray();

        var state = board.gameState;
        w.WriteNumber("score", state.score);
        w.WriteNumber("movesLeft", board.currentLimit);
        w.WriteStartObject("collected");
        WriteCounts(w, "collectedCandies", state.collectedCandies);
        WriteCounts(w, "collectedSodas", state.collectedSodas);
        WriteCounts(w, "collectedElements", state.collectedElements);
        WriteCounts(w, "collectedSpecialBlocks", state.collectedSpecialBlocks);
        WriteCounts(w, "collectedCollectables", state.collectedCollectables);
        WriteCounts(w, "backgroundCollectedCollectables", state.backgroundCollectedCollectables);
        w.WriteEndObject();
        var goals = board.level?.goals;
        // A board without a level, or a level without goals, counts as complete.
        w.WriteBoolean("goalsComplete", goals == null || GoalCompletion.AllComplete(goals, state));
        w.WriteBoolean("gameFinished", scene.gameFinished);
        w.WriteEndObject();
    }

    private static void WriteCell(Utf8JsonWriter w, GameBoard board, int x, int y)
    {
        var tile = board.GetTile(x, y);
        // The level record is found by the same row-major index and may be null; cover and pad are
        // then written as None.
        var record = board.GetLevelTile(x + y * board.width);
        w.WriteStartObject();
        w.WriteNumber("x", x);
        w.WriteNumber("y", y);
        // What a cell lacks is written as null rather than left out, so cells all have the same
        // keys. The piece is the runtime class name: renaming a tile class changes the output.
        if (tile == null) w.WriteNull("piece");
        else w.WriteString("piece", tile.GetType().Name);

        if (tile is Candy candy) w.WriteString("color", candy.color.ToString());
        else w.WriteNull("color");

        if (tile is StripedBomb striped) w.WriteString("direction", striped.direction.ToString());
        else w.WriteNull("direction");

        switch (tile)
        {
            case CreamCake cake: w.WriteNumber("layers", cake.layerNumbers); break;
            case HoneyPots pots: w.WriteNumber("layers", pots.layerNumbers); break;
            default: w.WriteNull("layers"); break;
        }
        w.WriteString("cover", (record?.coverElement ?? ElementType.None).ToString());
        w.WriteString("pad", (record?.padElement ?? ElementType.None).ToString());
        w.WriteEndObject();
    }

    // Keys in the order of the enumeration, so two runs write the same text.
    private static void WriteCounts<T>(Utf8JsonWriter w, string name, Dictionary<T, int> counts) where T : struct, Enum
    {
        w.WriteStartObject(name);
        // A key missing from the dictionary is left out, while one present with a count of 0 is
        // written as 0.
        foreach (var key in Enum.GetValues<T>())
            if (counts.TryGetValue(key, out var n)) w.WriteNumber(key.ToString(), n);
        w.WriteEndObject();
    }
}
