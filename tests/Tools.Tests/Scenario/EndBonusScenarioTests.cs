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
        var snapshots = ScenarioOutputs.Snapshots(json);
        var won = snapshots[0];
        var end = snapshots[1];

        Assert.True(won.GameFinished);
        Assert.Equal(1, won.MovesLeft);
        Assert.True(end.GoalsComplete);
        Assert.Equal(0, end.MovesLeft);
        // 60 for the two matches, 400 for the move, then the striped candy and its row or column.
        Assert.True(end.Score > 60 + 400);
        foreach (var cell in end.Cells)
            Assert.NotEqual("StripedBomb", cell.Piece);
    }
}
