using Sugarfall.Tools.Output;

namespace Sugarfall.Tools.Scenario;

/// <summary>Reads the state of a running game scene into one snapshot of the scenario output.</summary>
public static class SnapshotReader
{
    /// <summary>The snapshot called <paramref name="label"/> of the scene's board and tally, with the analytics reports so far.</summary>
    public static Snapshot Read(string label, double time, GameScene scene, ServiceEventRecorder events)
    {
        var board = scene.gameBoard;
        var cells = new List<SnapshotCell>(board.width * board.height);
        for (var y = 0; y < board.height; y++)
        for (var x = 0; x < board.width; x++)
            cells.Add(Cell(board, x, y));

        var state = board.gameState;
        var collected = new SnapshotCollected(
            Counts(state.collectedCandies), Counts(state.collectedSodas), Counts(state.collectedElements),
            Counts(state.collectedSpecialBlocks), Counts(state.collectedCollectables), Counts(state.backgroundCollectedCollectables));
        var goals = board.level?.goals;
        return new Snapshot(label, Math.Round(time, 4), board.width, board.height, cells, state.score, board.currentLimit, collected,
            goals == null || GoalCompletion.AllComplete(goals, state), scene.gameFinished,
            events.events.Select(e => new SnapshotEvent(e.Id, e.Label)).ToList());
    }

    private static SnapshotCell Cell(GameBoard board, int x, int y)
    {
        var tile = board.GetTile(x, y);
        var record = board.GetLevelTile(x + y * board.width);
        int? layers = tile switch
        {
            CreamCake cake => cake.layerNumbers,
            HoneyPots pots => pots.layerNumbers,
            _ => null,
        };
        return new SnapshotCell(x, y,
            tile?.GetType().Name,
            tile is Candy candy ? candy.color.ToString() : null,
            tile is StripedBomb striped ? striped.direction.ToString() : null,
            layers,
            (record?.coverElement ?? ElementType.None).ToString(),
            (record?.padElement ?? ElementType.None).ToString());
    }

    // Keys in the order of the enumeration, so two runs write the same text (a dictionary that is
    // only added to enumerates in the order of adding).
    private static Dictionary<string, int> Counts<T>(Dictionary<T, int> counts) where T : struct, Enum
    {
        var named = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var key in Enum.GetValues<T>())
            if (counts.TryGetValue(key, out var n)) named[key.ToString()] = n;
        return named;
    }
}
