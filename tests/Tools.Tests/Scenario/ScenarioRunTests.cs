using Sugarfall.Tools.Output;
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
        var snapshots = ScenarioOutputs.Snapshots(json);
        Assert.Equal(2, snapshots.Count);

        var start = snapshots[0];
        Assert.Equal("start", start.Label);
        Assert.Equal(3, start.Width);
        Assert.Equal(["Red", "Blue", "Red", "Green", "Red", "Green", "Blue", "Green", "Blue"], Colors(start));
        Assert.Equal(20, start.MovesLeft);
        Assert.Equal(0, start.Score);

        var after = snapshots[1];
        Assert.True(after.Time > start.Time);
        // The reds are gone, the blue came down one row and the top row holds the scripted colours.
        Assert.Equal(["Blue", "Green", "Blue", "Green", "Blue", "Green", "Blue", "Green", "Blue"], Colors(after));
        var centre = after.Cells[4];
        Assert.Equal((1, 1), (centre.X, centre.Y));
        Assert.Equal("Candy", centre.Piece);
        Assert.Null(centre.Direction);
        // A field that does not apply is written out as null, not left out.
        Assert.Contains("\"direction\": null", json);
        Assert.Equal("None", centre.Cover);
        Assert.Equal(19, after.MovesLeft);
        Assert.True(after.Score > 0);
        var candies = after.Collected.CollectedCandies;
        Assert.Equal(3, candies["Red"]);
        Assert.Equal(0, candies["Blue"]);
        Assert.False(after.GoalsComplete);
        Assert.False(after.GameFinished);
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

    private static string[] Colors(Snapshot snapshot) => snapshot.Cells.Select(c => c.Color ?? "-").ToArray();
}
