/*
 * Checks that a snapshot's event list is cumulative and does not depend on the services setting.
 * WonLevel splices that setting into a scenario, and Events flattens the reports to text, so order
 * counts too.
 */
using Sugarfall.Tools.Output;
using Sugarfall.Tools.Scenario;

namespace Sugarfall.Tools.Tests.Scenario;

public class ScenarioEventsTests
{
    // The five-by-five level won on its second swap, then time for the win dialog to open.
    private static string WonLevel(string services) =>
        FiveByFiveLevel.Scenario(3).Replace("\"seed\":1,", "\"seed\":1," + services)
            .Replace("{\"dump\":\"last\"}", "{\"wait\":8},{\"dump\":\"last\"}");

    /// <summary>
    /// Each fragment lands between the seed and the next property, hence its trailing comma; the
    /// empty one leaves services unset.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\"services\":\"none\",")]
    [InlineData("\"services\":\"sandbox\",\"videoLoaded\":false,")]
    public void EverySnapshotListsTheReportsSoFarWhateverTheBackend(string services)
    {
        var (json, code) = ScenarioRunner.Run(WonLevel(services));
        Assert.Equal(0, code);
        var snapshots = ScenarioOutputs.Snapshots(json);
        Assert.Equal(["UM_StartLevel 7"], Events(snapshots[0]));
        Assert.Equal(["UM_StartLevel 7", "UM_FinishLevel 7", "LevelPass 7", "LevelStars_3 7"], Events(snapshots[1]));
    }

    /// <summary>
    /// A missing label becomes the word null, so it fails the comparison visibly.
    /// </summary>
    private static List<string> Events(Snapshot snapshot) => snapshot.Events.Select(e => e.Id + " " + (e.Label ?? "null")).ToList();
}
