using System.Text.Json;
using Sugarfall.Tools.Output;

namespace Sugarfall.Tools.Tests.Scenario;

/// <summary>Scenario output read back into the records the tool writes.</summary>
internal static class ScenarioOutputs
{
    /// <summary>The snapshots of a scenario's output.</summary>
    public static IReadOnlyList<Snapshot> Snapshots(string json) => JsonSerializer.Deserialize(json, ToolJson.Indented.ScenarioOutput)!.Snapshots;

    /// <summary>The snapshot's cell (x, y).</summary>
    public static SnapshotCell At(this Snapshot snapshot, int x, int y) => snapshot.Cells.First(c => c.X == x && c.Y == y);

    /// <summary>The count under a name of one of the tally's collections, 0 when absent.</summary>
    public static int Count(this IReadOnlyDictionary<string, int> counts, string name) => counts.TryGetValue(name, out var n) ? n : 0;
}
