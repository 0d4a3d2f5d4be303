using System.Text.Json;
using Sugarfall.Tools.Scenario;

namespace Sugarfall.Tools.Tests.Scenario;

public class BlockerScenarioTests
{
    // Row 0 at the top. Swapping [2,1] with [2,2] lines up three reds in row 2: the red at [1,2] lies
    // under two ropes, the one at [0,2] on a jelly; a cream cake and honey pots wait below the match.
    private static readonly string[] Rows =
    [
        "GBOPG",
        "BGRPO",
        "RrBOG",
        "KBHOP",
    ];

    private static string Cell(char c) => c switch
    {
        'K' => "{\"$type\":\"SpecialBlockTile\",\"type\":\"CreamCake\",\"typeStatus\":2}",
        'H' => "{\"$type\":\"SpecialBlockTile\",\"type\":\"HoneyPots\",\"typeStatus\":2}",
        'r' => "{\"$type\":\"CandyTile\",\"type\":\"RedCandy\",\"coverElement\":\"CoverRope2\"}",
        'R' => "{\"$type\":\"CandyTile\",\"type\":\"RedCandy\",\"padElement\":\"PadJelly1\"}",
        _ => CandyCells.Candy(c),
    };

    private static string Scenario()
    {
        var cells = Rows.SelectMany(row => row).Select(Cell).ToList();
        cells[2 + 1 * 5] = CandyCells.Candy('R'); // the red that moves down
        var level = "{\"id\":9,\"width\":5,\"height\":4,\"limitType\":\"Moves\",\"limit\":10," +
                    "\"availableColors\":[\"Blue\",\"Green\",\"Orange\",\"Purple\",\"Red\"],\"tiles\":[" + string.Join(",", cells) + "]," +
                    "\"goals\":[{\"$type\":\"CollectSpecialBlockGoal\",\"specialBlockType\":\"CreamCake\",\"amount\":1}],\"score1\":30,\"score2\":60,\"score3\":90}";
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
