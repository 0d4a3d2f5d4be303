using Sugarfall.Tools.Output;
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
        var snapshots = ScenarioOutputs.Snapshots(json);

        var first = snapshots[0];
        Assert.Equal(3, Reds(first));
        Assert.Equal(moves - 1, first.MovesLeft);
        Assert.False(first.GoalsComplete);
        Assert.Equal(moves == 1, first.GameFinished);

        var last = snapshots[1];
        Assert.Equal(reds, Reds(last));
        Assert.Equal(movesLeft, last.MovesLeft);
        Assert.Equal(won, last.GoalsComplete);
        Assert.True(last.GameFinished);
        // No cascades: 30 points a match.
        Assert.Equal(reds / 3 * 30, last.Score);
    }

    private static int Reds(Snapshot snapshot) => snapshot.Collected.CollectedCandies["Red"];
}
