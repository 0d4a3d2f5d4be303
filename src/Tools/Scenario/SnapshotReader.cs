using System.Text.Json.Nodes;
using Sugarfall.Engine.Core;
using Sugarfall.Tools.Output;

namespace Sugarfall.Tools.Scenario;

/// <summary>Reads the state of the running game into one snapshot of the scenario output.</summary>
public static class SnapshotReader
{
    /// <summary>
    /// The snapshot of a dump step: the scene, its dialogs, the toasts, refused presses and analytics
    /// reports so far, the step's fields and store entries, and in the game scene the board and the tally.
    /// </summary>
    public static Snapshot Read(ScenarioStep step, double time, ServiceEventRecorder events, IReadOnlyList<string> toasts, IReadOnlyList<SnapshotRefusal> refused)
    {
        var fields = new Dictionary<string, JsonNode?>(StringComparer.Ordinal);
        Dictionary<string, string>? errors = null;
        foreach (var path in step.Fields)
        {
            var (value, error) = ComponentPaths.Read(path);
            fields[path] = ComponentPaths.ToJson(value);
            if (error != null) (errors ??= new(StringComparer.Ordinal))[path] = error;
        }
        var prefs = new Dictionary<string, JsonNode?>(StringComparer.Ordinal);
        foreach (var key in step.PrefKeys) prefs[key] = ScenarioStore.Read(GameContext.Current, key);

        var snapshot = new Snapshot(step.Label, Math.Round(time, 4), null, null, null!, null, null, null!, null, null,
            events.events.Select(e => new SnapshotEvent(e.Id, e.Label)).ToList(),
            ScenarioScenes.Name, ScenarioScenes.Dialogs(), toasts.ToList(), refused.ToList(), fields, errors, prefs);
        return ScenarioScenes.Game() is { gameBoard: { } } scene ? WithBoard(snapshot, scene) : snapshot;
    }

    private static Snapshot WithBoard(Snapshot snapshot, GameScene scene)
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
        return snapshot with
        {
            Width = board.width, Height = board.height, Cells = cells, Score = state.score, MovesLeft = board.currentLimit, Collected = collected,
            GoalsComplete = goals == null || GoalCompletion.AllComplete(goals, state), GameFinished = scene.gameFinished,
        };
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
