using System.Text.Json;
using Sugarfall.Tools.Scenario;

namespace Sugarfall.Tools.Tests.Scenario;

public class ScenarioEventsTests
{
    // The five-by-five level won on its second swap, then time for the win dialog to open.
    private static string WonLevel(string services) =>
        FiveByFiveLevel.Scenario(3).Replace("\"seed\":1,", "\"seed\":1," + services)
            .Replace("{\"dump\":\"last\"}", "{\"wait\":8},{\"dump\":\"last\"}");

    [Theory]
    [InlineData("")]
    [InlineData("\"services\":\"none\",")]
    [InlineData("\"services\":\"sandbox\",\"videoLoaded\":false,")]
    public void EverySnapshotListsTheReportsSoFarWhateverTheBackend(string services)
    {
        var (json, code) = ScenarioRunner.Run(WonLevel(services));
        Assert.Equal(0, code);
        using var doc = JsonDocument.Parse(json);
        var snapshots = doc.RootElement.GetProperty("snapshots");
        Assert.Equal(["UM_StartLevel 7"], Events(snapshots[0]));
        Assert.Equal(["UM_StartLevel 7", "UM_FinishLevel 7", "LevelPass 7", "LevelStars_3 7"], Events(snapshots[1]));
    }

    private static List<string> Events(JsonElement snapshot) => snapshot.GetProperty("events").EnumerateArray()
        .Select(e => e.GetProperty("id").GetString() + " " + (e.GetProperty("label").GetString() ?? "null")).ToList();
}
