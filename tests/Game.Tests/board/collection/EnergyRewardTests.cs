/*
 * Runs the full-charge reward routine on a 3×3 board and checks that it replaces the one plain
 * candy with a colour bomb, or changes nothing and logs that it gave up when there are only sodas.
 */
namespace Sugarfall.Game.Tests.Board.Collection;

public class EnergyRewardTests
{
    [Theory]
    [InlineData(new[] { "rgb", "gRr", "bgr" }, 4)] // the one plain candy among sodas
    [InlineData(new[] { "rgb", "gbr", "brg" }, -1)] // sodas only: the reward is given up
    public void AFullChargeBarTurnsAPlainCandyIntoAColourBomb(string[] rows, int bombCell)
    {
        var f = new BoardFixture(rows);
        var b = f.Board;
        b.hud = new RecordingHud();
        BoardCollection.Install(b);
        // ToList copies the references, so a piece replaced later still has its old self here to
        // compare with.
        var before = b.tiles.ToList();

        b.StartRoutine(b.collectables.RewardSpecialItem());
        f.Host.StepSeconds(0.3f);
        if (bombCell >= 0) Assert.Equal(1, b.specialCandyExploding); // the board waits for the spark
        Assert.True(f.Host.StepUntil(() => b.specialCandyExploding == 0, 3f));

        for (var i = 0; i < before.Count; i++)
        {
            if (i == bombCell) Assert.IsType<ColorBomb>(b.tiles[i]);
            else Assert.Same(before[i], b.tiles[i]);
        }
        Assert.Equal(bombCell < 0, f.Host.Context.Log.Contains("energy reward given up"));
    }
}
