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
        var snapshots = ScenarioOutputs.Snapshots(json);

        // Just after the combination: row 2 and column 2 are empty, everything else stands.
        var cross = snapshots[0];
        foreach (var cell in cross.Cells)
            Assert.Equal(cell.X == 2 || cell.Y == 2, cell.Piece == null);
        Assert.Equal(4, cross.MovesLeft);
        Assert.True(cross.Score >= 200);

        // Then the board fills up again, with no striped candy left and the move counted once.
        var settled = snapshots[1];
        Assert.All(settled.Cells, cell =>
        {
            Assert.NotNull(cell.Piece);
            Assert.NotEqual("StripedBomb", cell.Piece);
        });
        Assert.Equal(4, settled.MovesLeft);
        Assert.False(settled.GameFinished);
    }
}
