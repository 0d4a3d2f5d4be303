using System.Text.Json;
using Sugarfall.Tools.Scenario;

namespace Sugarfall.Tools.Tests.Scenario;

public class TwoStripedComboScenarioTests
{
    // Row 0 at the top: a horizontal stripe at [1,2] beside a vertical one at [2,2], no match anywhere.
    private static readonly string[] Rows = ["GBOBG", "BGOGB", "RHVOB", "GBRBR", "OBRRG"];

    private static string Scenario()
    {
        var tiles = CandyCells.Tiles(Rows, Cell);
        var level = "{\"id\":8,\"width\":5,\"height\":5,\"limitType\":\"Moves\",\"limit\":5," +
                    "\"availableColors\":[\"Blue\",\"Green\",\"Orange\",\"Purple\",\"Red\"],\"tiles\":[" + tiles + "]," +
                    "\"goals\":[{\"$type\":\"CollectCandyGoal\",\"candyType\":\"Purple\",\"amount\":40}],\"score1\":30,\"score2\":60,\"score3\":90}";
        return "{\"level\":" + level + ",\"seed\":3,\"steps\":[" +
               "{\"swap\":[[1,2],[2,2]]},{\"wait\":0.3},{\"dump\":\"cross\"},{\"settle\":true},{\"dump\":\"settled\"}]}";
    }

    private static string Cell(char c) => c switch
    {
        'H' => "{\"$type\":\"SpecialCandyTile\",\"type\":\"StripedHorizontalBomb\"}",
        'V' => "{\"$type\":\"SpecialCandyTile\",\"type\":\"StripedVerticalBomb\"}",
        _ => CandyCells.Candy(c),
    };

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
