using Sugarfall.Headless;
using Sugarfall.Tools.Scenario;

namespace Sugarfall.Tools.Tests.Scenario;

public class ColorBombScenarioTests
{
    // Row 0 at the top. Moving the red at [2,1] down lines up five reds in row 2: a colour bomb at [2,2].
    // Once the rows above have fallen (green refills), the bomb is exchanged with the blue below it.
    private static readonly string[] Rows =
    [
        "BOPOB",
        "OBRBO",
        "RRGRR",
        "BOBOP",
        "OBOBO",
    ];

    private static string Scenario()
    {
        var level = new LevelBuilder(Rows) { Id = 8, Limit = 10, Goals = "[" + LevelBuilder.CollectCandies("Blue", 40) + "]", Scores = (30, 60, 90) }.Build();
        return "{\"level\":" + level + ",\"seed\":3,\"refillColors\":[\"Green\",\"Green\",\"Green\",\"Green\"],\"steps\":[" +
               "{\"swap\":[[2,1],[2,2]]},{\"settle\":true},{\"dump\":\"bomb\"}," +
               "{\"swap\":[[2,2],[2,3]]},{\"wait\":2.2},{\"dump\":\"struck\"},{\"settle\":true},{\"dump\":\"settled\"}]}";
    }

    [Fact]
    public void ARunOfFiveMakesAColourBombThatClearsTheColourItIsSwappedWith()
    {
        var (json, code) = ScenarioRunner.Run(Scenario());
        Assert.Equal(0, code);
        var snapshots = ScenarioOutputs.Snapshots(json);

        var bomb = snapshots[0];
        Assert.Equal("ColorBomb", bomb.At(2, 2).Piece);
        Assert.Equal(5, bomb.Collected.CollectedCandies.Count("Red"));
        var blues = bomb.Cells.Count(c => c.Color == "Blue");
        Assert.Equal(8, blues);

        // The bomb has gone and taken every blue with it; the refill has not come yet.
        var struck = snapshots[1];
        Assert.DoesNotContain(struck.Cells, c => c.Piece == "ColorBomb" || c.Color == "Blue");
        Assert.Equal(blues + 1, struck.Cells.Count(c => c.Piece == null));

        // Each blue flew to the goal and was counted when it landed.
        var settled = snapshots[2];
        Assert.Equal(blues, settled.Collected.CollectedCandies.Count("Blue"));
        Assert.Equal(8, settled.MovesLeft);
        Assert.All(settled.Cells, c => Assert.NotNull(c.Piece));
        Assert.False(settled.GameFinished);
    }
}
