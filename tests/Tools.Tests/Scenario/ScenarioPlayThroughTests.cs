using System.Text.Json;
using Sugarfall.Tools.Scenario;

namespace Sugarfall.Tools.Tests.Scenario;

public class ScenarioPlayThroughTests
{
    [Theory]
    [InlineData(3, true, 1, 6)] // both swaps land: six reds, the level is won with a move to spare
    [InlineData(1, false, 0, 3)] // out of moves after the first: the second swap is not taken
    public void AWholeLevelIsPlayedToItsEnd(int moves, bool won, int movesLeft, int reds)
    {
        var (json, code) = ScenarioRunner.Run(FiveByFiveLevel.Scenario(moves));
        Assert.Equal(0, code);
        using var doc = JsonDocument.Parse(json);
        var snapshots = doc.RootElement.GetProperty("snapshots");

        var first = snapshots[0];
        Assert.Equal(3, Reds(first));
        Assert.Equal(moves - 1, first.GetProperty("movesLeft").GetInt32());
        Assert.False(first.GetProperty("goalsComplete").GetBoolean());
        Assert.Equal(moves == 1, first.GetProperty("gameFinished").GetBoolean());

        var last = snapshots[1];
        Assert.Equal(reds, Reds(last));
        Assert.Equal(movesLeft, last.GetProperty("movesLeft").GetInt32());
        Assert.Equal(won, last.GetProperty("goalsComplete").GetBoolean());
        Assert.True(last.GetProperty("gameFinished").GetBoolean());
        // No cascades: 30 points a match.
        Assert.Equal(reds / 3 * 30, last.GetProperty("score").GetInt32());
    }

    private static int Reds(JsonElement snapshot)
        => snapshot.GetProperty("collected").GetProperty("collectedCandies").GetProperty("Red").GetInt32();
}
