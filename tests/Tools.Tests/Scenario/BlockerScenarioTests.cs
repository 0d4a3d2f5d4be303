using System.Text.Json;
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
        using var doc = JsonDocument.Parse(json);
        var start = doc.RootElement.GetProperty("snapshots")[0];
        var after = doc.RootElement.GetProperty("snapshots")[1];
        Assert.Equal("CoverRope2", At(start, 1, 2).GetProperty("cover").GetString());

        // The red under the ropes matched but stays, one rope lighter; the jelly under the other went.
        Assert.Equal("CoverRope1", At(after, 1, 2).GetProperty("cover").GetString());
        Assert.Equal("Red", At(after, 1, 2).GetProperty("color").GetString());
        Assert.Equal("None", At(after, 0, 2).GetProperty("pad").GetString());
        // The two-layer cake and the honey pots below the match each lost a layer (a cake's last layer
        // counts as 0) and stand. No goal wants honey, so its drop is not counted.
        Assert.Equal((2, 0), (At(start, 0, 3).GetProperty("layers").GetInt32(), At(after, 0, 3).GetProperty("layers").GetInt32()));
        Assert.Equal("CreamCake", At(after, 0, 3).GetProperty("piece").GetString());
        Assert.Equal(At(start, 2, 3).GetProperty("layers").GetInt32() - 1, At(after, 2, 3).GetProperty("layers").GetInt32());
        Assert.Equal("HoneyPots", At(after, 2, 3).GetProperty("piece").GetString());
        Assert.Equal(0, after.GetProperty("collected").GetProperty("collectedSpecialBlocks").GetProperty("HoneyPots").GetInt32());
        Assert.Equal(9, after.GetProperty("movesLeft").GetInt32());
        Assert.False(after.GetProperty("goalsComplete").GetBoolean());
    }

    private static JsonElement At(JsonElement snapshot, int x, int y) =>
        snapshot.GetProperty("cells").EnumerateArray().First(c => c.GetProperty("x").GetInt32() == x && c.GetProperty("y").GetInt32() == y);
}
