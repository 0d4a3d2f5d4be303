/*
 * Plays one swap on a small hand-made board and checks that the raccoon falls to the bottom row,
 * leaves the board and completes the goal. Scenario builds the input, and the two helpers read the
 * same counts from the snapshots before and after.
 */
using Sugarfall.Headless;
using Sugarfall.Tools.Output;
using Sugarfall.Tools.Scenario;

namespace Sugarfall.Tools.Tests.Scenario;

public class RaccoonScenarioTests
{
    // Row 0 at the top; Q is the raccoon. Swapping [0,3] with [1,3] lines up three reds under it.
    private static readonly string[] Rows =
    [
        "QGB",
        "RBG",
        "RGB",
        "GRO",
    ];

    private static string Scenario()
    {
        var level = new LevelBuilder(Rows)
        {
            Id = 9, Limit = 5, Scores = (30, 60, 90),
            Goals = """[{"$type":"CollectCollectableGoal","collectableType":"Raccoon","amount":1}]""",
        }.Build();
        // Cells are written [column,row]. The swap puts the red of column 1 into the bottom of
        // column 0, which then reads Q, R, R, R. Clearing the reds drops Q from row 0 to row 3.
        // Fixed refill colors keep the new pieces predictable.
        return "{\"level\":" + level + ",\"seed\":3," +
               "\"refillColors\":[\"Purple\",\"Orange\",\"Purple\",\"Blue\",\"Orange\",\"Purple\"],\"steps\":[" +
               "{\"dump\":\"start\"},{\"swap\":[[0,3],[1,3]]},{\"settle\":true},{\"dump\":\"after\"}]}";
    }

    [Fact]
    public void MatchesBringTheRaccoonDownAndItIsCollectedAtTheBottom()
    {
        var (json, code) = ScenarioRunner.Run(Scenario());
        Assert.Equal(0, code);
        // Snapshots follow the order of the dumps: 0 is "start" and 1 is "after".
        var snapshots = ScenarioOutputs.Snapshots(json);
        Assert.Equal(1, Raccoons(snapshots[0]));
        Assert.Equal(0, Collected(snapshots[0]));

        var after = snapshots[1];
        Assert.Equal(0, Raccoons(after));
        Assert.Equal(1, Collected(after));
        Assert.True(after.GoalsComplete);
        // Three reds, and the raccoon's own points.
        Assert.True(after.Score >= 30 + 50);
    }

    /// <summary>
    /// Counting every collectable is enough, as Rows holds a single Q.
    /// </summary>
    private static int Raccoons(Snapshot snapshot) => snapshot.Cells.Count(c => c.Piece == "Collectable");

    private static int Collected(Snapshot snapshot) => snapshot.Collected.CollectedCollectables["Raccoon"];
}
