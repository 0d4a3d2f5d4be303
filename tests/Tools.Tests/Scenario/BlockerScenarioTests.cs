using Sugarfall.Headless;
using Sugarfall.Tools.Scenario;

namespace Sugarfall.Tools.Tests.Scenario;

public class BlockerScenarioTests
{
    // Row 0 at the top. Swapping [2,1] with [2,2] lines up three reds in row 2: the red at [1,2] lies
    // under two ropes, the one at [0,2] on a jelly; a two-layer cream cake and honey pots wait below the match.
    private static readonly string[] Rows =
    [
        "GBOPG",
        "BGRPO",
        "RRBOG",
        "KBYOP",
    ];

    private static string Scenario()
    {
        var level = new LevelBuilder(Rows)
            {
                Id = 9, Limit = 10, Scores = (30, 60, 90),
                Goals = """[{"$type":"CollectSpecialBlockGoal","specialBlockType":"CreamCake","amount":1}]""",
            }
            .With(1, 2, "\"coverElement\":\"CoverRope2\"")
            .With(0, 2, "\"padElement\":\"PadJelly1\"")
            .Put(0, 3, LevelBuilder.Block("CreamCake", 2))
            .Build();
        return "{\"level\":" + level + ",\"seed\":3,\"refillColors\":[\"Purple\",\"Orange\"],\"steps\":[" +
               "{\"dump\":\"start\"},{\"swap\":[[2,1],[2,2]]},{\"settle\":true},{\"dump\":\"after\"}]}";
    }

    [Fact]
    public void OneMatchWearsEveryLayerItReachesByOne()
    {
        var (json, code) = ScenarioRunner.Run(Scenario());
        Assert.Equal(0, code);
        var snapshots = ScenarioOutputs.Snapshots(json);
        var start = snapshots[0];
        var after = snapshots[1];
        Assert.Equal("CoverRope2", start.At(1, 2).Cover);

        // The red under the ropes matched but stays, one rope lighter; the jelly under the other went.
        Assert.Equal("CoverRope1", after.At(1, 2).Cover);
        Assert.Equal("Red", after.At(1, 2).Color);
        Assert.Equal("None", after.At(0, 2).Pad);
        // The two-layer cake and the honey pots below the match each lost a layer (a cake's last layer
        // counts as 0) and stand. No goal wants honey, so its drop is not counted.
        Assert.Equal((2, 0), (start.At(0, 3).Layers, after.At(0, 3).Layers));
        Assert.Equal("CreamCake", after.At(0, 3).Piece);
        Assert.Equal(start.At(2, 3).Layers - 1, after.At(2, 3).Layers);
        Assert.Equal("HoneyPots", after.At(2, 3).Piece);
        Assert.Equal(0, after.Collected.CollectedSpecialBlocks["HoneyPots"]);
        Assert.Equal(9, after.MovesLeft);
        Assert.False(after.GoalsComplete);
    }
}
