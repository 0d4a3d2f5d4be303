using System.Text.Json;
using Sugarfall.Tools.Scenario;

namespace Sugarfall.Tools.Tests.Scenario;

public class ScenarioRunTests
{
    private static readonly string SwapIntoMatch = TinyLevel.Scenario(
        """{"dump":"start"},{"swap":[[1,0],[1,1]]},{"settle":true},{"dump":"after"}""",
        """ "refillColors":["Blue","Green","Blue"], """);

    [Fact]
    public void ASwapIntoAMatchClearsItScoresAndRefillsWithTheScriptedColours()
    {
        var (json, code) = ScenarioRunner.Run(SwapIntoMatch);
        Assert.Equal(0, code);
        using var doc = JsonDocument.Parse(json);
        var snapshots = doc.RootElement.GetProperty("snapshots");
        Assert.Equal(2, snapshots.GetArrayLength());

        var start = snapshots[0];
        Assert.Equal("start", start.GetProperty("label").GetString());
        Assert.Equal(3, start.GetProperty("width").GetInt32());
        Assert.Equal(["Red", "Blue", "Red", "Green", "Red", "Green", "Blue", "Green", "Blue"], Colors(start));
        Assert.Equal(20, start.GetProperty("movesLeft").GetInt32());
        Assert.Equal(0, start.GetProperty("score").GetInt32());

        var after = snapshots[1];
        Assert.True(after.GetProperty("time").GetDouble() > start.GetProperty("time").GetDouble());
        // The reds are gone, the blue came down one row and the top row holds the scripted colours.
        Assert.Equal(["Blue", "Green", "Blue", "Green", "Blue", "Green", "Blue", "Green", "Blue"], Colors(after));
        var centre = after.GetProperty("cells")[4];
        Assert.Equal((1, 1), (centre.GetProperty("x").GetInt32(), centre.GetProperty("y").GetInt32()));
        Assert.Equal("Candy", centre.GetProperty("piece").GetString());
        Assert.Equal(JsonValueKind.Null, centre.GetProperty("direction").ValueKind);
        Assert.Equal("None", centre.GetProperty("cover").GetString());
        Assert.Equal(19, after.GetProperty("movesLeft").GetInt32());
        Assert.True(after.GetProperty("score").GetInt32() > 0);
        var candies = after.GetProperty("collected").GetProperty("collectedCandies");
        Assert.Equal(3, candies.GetProperty("Red").GetInt32());
        Assert.Equal(0, candies.GetProperty("Blue").GetInt32());
        Assert.False(after.GetProperty("goalsComplete").GetBoolean());
        Assert.False(after.GetProperty("gameFinished").GetBoolean());
    }

    [Fact]
    public void TheSameScenarioGivesTheSameOutput()
    {
        // Random start and refill colours, so the seed is what keeps the runs alike.
        var scenario = TinyLevel.Scenario("""{"swap":[[1,0],[1,1]]},{"settle":true},{"wait":0.5},{"tap":[0,0]},{"doubleTap":[2,2]},{"dump":"end"}""")
            .Replace("RedCandy", "RandomCandy");
        var first = ScenarioRunner.Run(scenario);
        Assert.Equal(0, first.ExitCode);
        Assert.Equal(first, ScenarioRunner.Run(scenario));
    }

    private static string[] Colors(JsonElement snapshot)
        => snapshot.GetProperty("cells").EnumerateArray().Select(c => c.GetProperty("color").GetString() ?? "-").ToArray();
}
