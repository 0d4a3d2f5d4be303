using Sugarfall.Game.Tests.Board.Gravity;

namespace Sugarfall.Game.Tests.Board.Blockers;

public class ExpandJellyTests
{
    private static int Jellies(GameBoard b) => b.tiles.Count(t => t is ExpandJelly);

    [Theory]
    [InlineData(2, 1, 3)] // no jelly hit: one of the two spreads by one cell
    [InlineData(1, 0, 1)] // the jelly next to the blast is hit: the other one stays put
    public void AJellySpreadsOnceAfterAPlayerMoveThatHitNone(int x, int y, int jelliesAfter)
    {
        var f = new BoardFixture(["XRGX", "GBOP"]);
        var b = f.Board;
        var scene = new RecordingScene();
        b.gameScene = scene;
        f.Host.StepSeconds(0.5f);

        b.hasPlayerOperating = true;
        b.inputLocked = true;
        b.ExplodeTile(f.At(x, y), false);
        b.ApplyGravity(0f, true);
        Assert.True(f.Host.StepUntil(() => scene.endChecks > 0, 5f));

        Assert.Equal(jelliesAfter, Jellies(b));
        Assert.False(b.explodedExpandJelly);
        Assert.All(b.tiles.Where(t => t is ExpandJelly), t => Assert.Same(t, b.GetTile(t.x, t.y)));
    }

    [Fact]
    public void AJellyHemmedInBySpecialCandiesCoversBlockersAndHolesLeavesTheSpreadToAnother()
    {
        var cells = new Dictionary<(int x, int y), string> { [(0, 1)] = "\"coverElement\":\"CoverRope1\"" };
        var f = new BoardFixture(["XH#", "RK_", "GQX"], cells: cells);
        var b = f.Board;
        var boxed = f.At(0, 0);

        for (var move = 0; move < 3; move++)
        {
            b.ExpandExpandJelly();
            Assert.Same(boxed, f.At(0, 0));
        }
        // The open jelly took the empty cell above it once; after that no jelly had anywhere to go.
        Assert.IsType<ExpandJelly>(f.At(2, 1));
        Assert.Equal(3, Jellies(b));
        Assert.IsType<CreamCake>(f.At(1, 1));
        Assert.IsType<Collectable>(f.At(1, 2));
    }
}
