namespace Sugarfall.Game.Tests.Board.Combos;

public class ComboAreaTests
{
    // Plain candies in diagonal stripes of colour; letters placed over them make the pair.
    private static string[] Board(int w, int h, params (int x, int y, char c)[] put)
    {
        const string colours = "RGBOP";
        var rows = new char[h][];
        for (var y = 0; y < h; y++)
        {
            rows[y] = new char[w];
            for (var x = 0; x < w; x++) rows[y][x] = colours[(x + 2 * y) % 5];
        }
        foreach (var (x, y, c) in put) rows[y][x] = c;
        return rows.Select(r => new string(r)).ToArray();
    }

    [Theory]
    // The moved bomb lands in the top-left corner: only the valid cells of the area go.
    [InlineData(1, 0, 0, 0, "----xxx/----xxx/---xxxx/--xxxxx/xxxxxxx/xxxxxxx/xxxxxxx", 11)]
    [InlineData(6, 5, 6, 6, "xxxxxxx/xxxxxxx/xxxxxxx/xxxxx--/xxxx---/xxx----/xxx----", 11)]
    // In the middle the whole rounded area of 37 cells goes.
    [InlineData(3, 2, 3, 3, "xx---xx/x-----x/-------/-------/-------/x-----x/xx---xx", 35)]
    public void TwoSquareBombsClearTheRoundedAreaAroundTheCellMovedInto(int fx, int fy, int tx, int ty, string after, int pieces)
    {
        var rig = new ComboRig(Board(7, 7, (fx, fy, 'W'), (tx, ty, 'W')));
        var combo = rig.Resolve(fx, fy, tx, ty);
        Assert.IsType<TwoSquareBombCombo>(combo);
        Assert.Equal(400, rig.Board.gameState.score);
        Assert.Single(rig.Animations("TwoSquareBombAnimation"));

        rig.F.Host.StepSeconds(1.7f);
        Assert.Equal(1, rig.Board.specialCandyExploding);
        Assert.DoesNotContain('-', rig.Occupancy());
        rig.UntilEffectsEnd();

        Assert.Equal(after, rig.Occupancy());
        var tileScores = pieces * rig.Board.Config.GetTileScore(rig.At(0, 6) ?? rig.At(6, 0));
        Assert.Equal(400 + 10 * pieces + tileScores, rig.Board.gameState.score);
        Assert.Equal(1, rig.Display.shakes);
    }

    [Theory]
    // A horizontal stripe in the top row: rows 0 and 1 (the row above is off the board) and columns 1 to 3.
    [InlineData('H', 90f)]
    [InlineData('V', 0f)]
    public void AStripeWithASquareBombInTheTopRowClearsTwoRowsAndThreeColumns(char stripe, float turn)
    {
        var rig = new ComboRig(Board(5, 6, (1, 0, stripe), (2, 0, 'W')));
        rig.Resolve(1, 0, 2, 0);
        var animation = Assert.Single(rig.Animations("StripedWithSquareBombAnimation"));
        Assert.Equal(turn, animation.Transform.LocalRotation);
        Assert.Equal(300, rig.Board.gameState.score);

        rig.F.Host.StepSeconds(0.8f);
        Assert.DoesNotContain('-', rig.Occupancy());
        rig.F.Host.StepSeconds(0.15f);
        // The pair has gone and the lines are booked; they go when the effect lets the refill on.
        Assert.Equal("x--xx/xxxxx/xxxxx/xxxxx/xxxxx/xxxxx", rig.Occupancy());
        Assert.NotEmpty(rig.Board.waitingForExplodeTiles);
        rig.UntilEffectsEnd();
        Assert.Equal("-----/-----/x---x/x---x/x---x/x---x", rig.Occupancy());
        // The candies where the rows cross the columns count in both directions: 8 + 16 entries, 20 pieces.
        Assert.Equal(300 + 10 * 24 + 20 * rig.Board.Config.GetTileScore(rig.At(0, 5)), rig.Board.gameState.score);
    }

    [Theory]
    [InlineData(1, 1, 2, 1, "x---x/x---x/x---x/xxxxx/xxxxx", 7)] // the moved butterfly lands at (2,1): eight around it, one was its partner
    [InlineData(1, 0, 0, 0, "--xxx/--xxx/xxxxx/xxxxx/xxxxx", 2)] // in a corner only three neighbours exist
    public void TwoButterfliesSendThreeButterfliesAndClearTheEightCellsAround(int fx, int fy, int tx, int ty, string after, int cleared)
    {
        var rig = new ComboRig(Board(5, 5, (fx, fy, 'F'), (tx, ty, 'F')));
        rig.Resolve(fx, fy, tx, ty);
        Assert.Equal(200, rig.Board.gameState.score);
        Assert.Empty(rig.Partners.calls);

        rig.F.Host.StepSeconds(0.12f);
        Assert.Equal(Enumerable.Repeat($"butterfly {tx},{ty} None", 3), rig.Partners.calls);
        var animation = Assert.Single(rig.Animations("TwoButterflyBombAnimation"));
        Assert.Equal(0.7f, animation.Transform.LocalScale.X, 3);
        Assert.Equal(1, rig.Board.specialCandyExploding);
        Assert.Equal(1, rig.Display.shakes);

        rig.F.Host.StepSeconds(0.2f);
        Assert.Equal(0, rig.Board.specialCandyExploding);
        Assert.Equal(after, rig.Occupancy());
        Assert.Equal(cleared, rig.Board.explodeTileIdxs.Count - 2);
    }

    [Fact]
    public void TwoStripedCandiesInOneRowClearTheRowAndColumnWithoutTheirOwnStripes()
    {
        // A vertical stripe moved right onto a horizontal one: its own column 1 would go if it fired.
        var rig = new PlayRig(["RGBOP", "GBOPR", "BVHRG", "OPRGB", "PRGBO"]);
        rig.Board.explosionDisplay = new Explosions.RecordingDisplay();
        var stripedScore = rig.Board.Config.GetTileScore(rig.At(1, 2)) + rig.Board.Config.GetTileScore(rig.At(2, 2));
        rig.Drag(1, 2, 2, 2);
        rig.UntilSwapEnds();

        Assert.Equal("xx-xx/xx-xx/-----/xx-xx/xx-xx", Gravity.GravityBoard.Occupancy(rig.F));
        Assert.Equal(19, rig.Board.currentLimit);
        Assert.Equal(200 + 7 * rig.Board.Config.GetTileScore(rig.At(0, 0)) + stripedScore,
            rig.Board.gameState.score);
    }
}
