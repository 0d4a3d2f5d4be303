using System.Text.Json;
using Sugarfall.Headless;
using Sugarfall.Tools.Scenario;

namespace Sugarfall.Tools.Tests.Scenario;

public class TwoStripedComboScenarioTests
{
    // Row 0 at the top: a horizontal stripe at [1,2] beside a vertical one at [2,2], no match anywhere.
    private static readonly string[] Rows = ["GBOBG", "BGOGB", "RHVOB", "GBRBR", "OBRRG"];

    private static string Scenario()
    {
        var level = new LevelBuilder(Rows) { Id = 8, Limit = 5, Goals = "[" + LevelBuilder.CollectCandies("Purple", 40) + "]", Scores = (30, 60, 90) }.Build();
        return "{\"level\":" + level + ",\"seed\":3,\"steps\":[" +
               "{\"swap\":[[1,2],[2,2]]},{\"wait\":0.3},{\"dump\":\"cross\"},{\"settle\":true},{\"dump\":\"settled\"}]}";
    }

    [Fact]
    public void TwoStripedCandiesSwappedClearACrossAndTheBoardSettles()
    {
        var (json, code) = ScenarioRunner.Run(Scenario());
        Assert.Equal(0, code);
        using var doc = JsonDocument.Parse(json);
        var snapshots = doc.RootElement.GetProperty("snapshots");

        // Just after the combination: row 2 and column 2 are empty, everything else stands.
        var cross = snapshots[0];
        foreach (var cell in cross.GetProperty("cells").EnumerateArray())
        {
            var onCross = cell.GetProperty("x").GetInt32() == 2 || cell.GetProperty("y").GetInt32() == 2;
            Assert.Equal(onCross, cell.GetProperty("piece").ValueKind == JsonValueKind.Null);
        }
        Assert.Equal(4, cross.GetProperty("movesLeft").GetInt32());
        Assert.True(cross.GetProperty("score").GetInt32() >= 200);

        // Then the board fills up again, with no striped candy left and the move counted once.
        var settled = snapshots[1];
        Assert.All(settled.GetProperty("cells").EnumerateArray(), cell =>
        {
            Assert.NotEqual(JsonValueKind.Null, cell.GetProperty("piece").ValueKind);
            Assert.NotEqual("StripedBomb", cell.GetProperty("piece").GetString());
        });
        Assert.Equal(4, settled.GetProperty("movesLeft").GetInt32());
        Assert.False(settled.GetProperty("gameFinished").GetBoolean());
    }
}
