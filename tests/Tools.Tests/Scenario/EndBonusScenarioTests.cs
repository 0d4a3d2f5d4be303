using System.Text.Json;
using Sugarfall.Tools.Scenario;

namespace Sugarfall.Tools.Tests.Scenario;

public class EndBonusScenarioTests
{
    [Fact]
    public void ALevelWonWithAMoveToSpareTurnsItIntoAStripedCandyThatGoesOffBeforeTheEnd()
    {
        // The five-by-five level won on its second swap with one move left, then the bonus to its end.
        var scenario = "{\"level\":" + FiveByFiveLevel.Json(3) + ",\"seed\":1," +
            "\"refillColors\":[\"Green\",\"Orange\",\"Purple\",\"Green\",\"Orange\",\"Purple\"],\"steps\":[" +
            "{\"swap\":[[2,2],[2,3]]},{\"settle\":true},{\"swap\":[[4,3],[4,4]]},{\"settle\":true},{\"dump\":\"won\"}," +
            "{\"wait\":15},{\"dump\":\"end\"}]}";
        var (json, code) = ScenarioRunner.Run(scenario);
        Assert.Equal(0, code);
        using var doc = JsonDocument.Parse(json);
        var snapshots = doc.RootElement.GetProperty("snapshots");
        var won = snapshots[0];
        var end = snapshots[1];

        Assert.True(won.GetProperty("gameFinished").GetBoolean());
        Assert.Equal(1, won.GetProperty("movesLeft").GetInt32());
        Assert.True(end.GetProperty("goalsComplete").GetBoolean());
        Assert.Equal(0, end.GetProperty("movesLeft").GetInt32());
        // 60 for the two matches, 400 for the move, then the striped candy and its row or column.
        Assert.True(end.GetProperty("score").GetInt32() > 60 + 400);
        foreach (var cell in end.GetProperty("cells").EnumerateArray())
            Assert.NotEqual("StripedBomb", cell.GetProperty("piece").GetString());
    }
}
