using Sugarfall.Tools.Output;
using Sugarfall.Tools.Scenario;

namespace Sugarfall.Tools.Tests.Scenario;

public class ScenarioButterflyTests
{
    [Fact]
    public void ASquareMakesAButterflyThatADoubleTapSendsToTheGoalColourAndTheBoardSettles()
    {
        var (json, code) = ScenarioRunner.Run(ButterflyLevel.Scenario(
            "{\"swap\":[[2,2],[3,2]]},{\"settle\":true},{\"dump\":\"made\"}," +
            "{\"doubleTap\":[2,2]},{\"wait\":0.4},{\"dump\":\"fired\"},{\"settle\":true},{\"dump\":\"flown\"}"));
        Assert.Equal(0, code);
        var snapshots = ScenarioOutputs.Snapshots(json);
        var made = snapshots[0];
        var fired = snapshots[1];
        var flown = snapshots[2];

        Assert.Equal("ButterflyBomb", Cell(made, 2, 2).Piece);
        Assert.Equal(4, Collected(made, "Red"));
        // The red row-0 candy that fell in is the only red left: the butterfly takes it.
        Assert.Equal("Red", Cell(made, 1, 0).Color);

        var pieces = flown.Cells.Select(c => c.Piece).ToList();
        Assert.DoesNotContain(null, pieces);
        Assert.DoesNotContain("ButterflyBomb", pieces);
        Assert.Equal(5, Collected(flown, "Red"));
        // Its four neighbours, blue, blue, orange and purple, went with it before the refill could cascade.
        Assert.Equal((2, 1, 1), (Collected(fired, "Blue"), Collected(fired, "Orange"), Collected(fired, "Purple")));
        Assert.Equal(18, flown.MovesLeft);
    }

    private static SnapshotCell Cell(Snapshot snapshot, int x, int y) => snapshot.Cells[x + y * 5];

    private static int Collected(Snapshot snapshot, string color) => snapshot.Collected.CollectedCandies[color];
}
