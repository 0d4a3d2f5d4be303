namespace Sugarfall.Game.Tests.Board;

public class PlayerMatchTests
{
    [Theory]
    // A column of four made by a sideways swap: the stripe follows the swap, not the run.
    [InlineData("1,0 1,1 1,3 0,2", 0, 2, 1, 2, 'H', 1, 2, 20)]
    // A row of four made by an up-down swap.
    [InlineData("0,2 1,2 3,2 2,1", 2, 1, 2, 2, 'V', 2, 2, 20)]
    [InlineData("0,2 1,2 3,2 4,2 2,1", 2, 1, 2, 2, 'C', 2, 2, 50)]
    [InlineData("1,2 3,2 2,3 2,4 2,1", 2, 1, 2, 2, 'W', 2, 2, 50)]
    [InlineData("1,1 2,1 1,2 3,2", 3, 2, 2, 2, 'F', 2, 2, 20)]
    // Only the piece exchanged with lands in the match: the candy goes to its new cell.
    [InlineData("1,0 1,1 1,3 0,2", 1, 2, 0, 2, 'H', 1, 2, 20)]
    // Three in a row: no candy, no bonus.
    [InlineData("0,2 1,2 2,1", 2, 1, 2, 2, '-', 2, 2, 0)]
    public void AMatchMadeByTheMoveMakesItsSpecialCandyWhereTheMovedPieceLanded(
        string reds, int fx, int fy, int tx, int ty, char special, int sx, int sy, int bonus)
    {
        var rig = new PlayRig(Shapes.WithReds(reds));
        rig.Drag(fx, fy, tx, ty);
        rig.UntilSwapEnds();

        var b = rig.Board;
        Assert.Equal(0, b.consecutiveCascades);
        // The bonus is added while the match is resolved, before any explosion scores.
        if (bonus > 0) Assert.Equal(bonus, rig.Hud.Scores[0]);
        Assert.Equal(special == '-' ? 0 : 1, b.creatingSpecailCandy);
        if (special != '-')
        {
            Assert.Contains(SoundKeys.GenerateBooster, rig.Sounds);
            // The matched pieces are gathered without their bursts, the target cell among them.
            Assert.Contains(sx + sy * b.width, b.generatingSpecialTileIdxs.Keys);
            Assert.Equal(bonus / (special is 'C' or 'W' ? 10 : 5), b.generatingSpecialTileIdxs.Count);
        }

        rig.UntilCreated();
        Assert.Equal(special, Shapes.Special(rig.At(sx, sy)));
        if (special != '-')
        {
            Assert.Equal((sx, sy), (rig.At(sx, sy).x, rig.At(sx, sy).y));
            Assert.Same(b, rig.At(sx, sy).board);
        }
    }
}
