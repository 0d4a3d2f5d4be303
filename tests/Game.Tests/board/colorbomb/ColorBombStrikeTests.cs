/*
 * Checks which cells a colour bomb strikes and when, from the first bolts to the refill. A bomb is
 * either set off on the board by ExplodeTile followed by ApplyGravity, or made directly with Spin
 * and told to strike; after that the tests only advance the clock and read the booked cells,
 * bolts, score and counters. Cells are booked about 1.7 seconds after the start and emptied
 * shortly afterwards, so the checks sit just before and after those moments. Covers passed to the
 * rig decide which candies can be reached.
 */
namespace Sugarfall.Game.Tests.Board.ColorBombs;

public class ColorBombStrikeTests
{
    // Reds and greens (candies and sodas) the bomb may reach; the blues sit under thick ice flowers.
    // The horizontal stripe at (0,0) runs through the colour bomb at (2,0).
    private static readonly string[] mixed = ["HGCGR", "RBgBG", "GrBRB", "BGRgR"];

    /// <summary>
    /// Keys are (x, y) while the rows are indexed [y][x]; swapping the two would put the ice on the
    /// wrong cells.
    /// </summary>
    private static Dictionary<(int x, int y), string> IceOnBlues(string[] rows)
    {
        var cells = new Dictionary<(int x, int y), string>();
        for (var y = 0; y < rows.Length; y++)
        for (var x = 0; x < rows[y].Length; x++)
            if (rows[y][x] == 'B') cells[(x, y)] = ColorBombRig.Cover("CoverIceFlower2");
        return cells;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void ABombHitByAStripeStrikesEveryCandyOfAColourItMayReach(int seed)
    {
        var rig = new ColorBombRig(mixed, IceOnBlues(mixed), seed);
        var b = rig.Board;
        // Held from before the explosion, because the cell will no longer lead to this piece once
        // it has gone.
        var bomb = rig.F.At(2, 0);
        b.ExplodeTile(rig.F.At(0, 0), false);
        b.ApplyGravity(0f, true);
        var start = rig.Now;
        // The bomb piece handed over to a spinning bomb and went back to its pool.
        Assert.False(bomb.Owner.ActiveInHierarchy);
        Assert.True(b.needToWaitOtherTileExploded);

        rig.StepTo(start, 1.72);
        // Read now and not from the layout, since the stripe has cleared the top row, which held
        // reds and greens. The seed may lead to either colour, so both are accepted, but the
        // booking must match one of them completely.
        var red = rig.CellsOf(CandyColor.Red);
        var green = rig.CellsOf(CandyColor.Green);
        var booked = rig.Booked();
        Assert.True(booked.SequenceEqual(red) || booked.SequenceEqual(green), "booked " + string.Join(",", booked));
        // The layout has sodas of both colours below the top row, so this holds whichever colour
        // was chosen.
        Assert.Contains(booked, i => b.tiles[i] is SodaCandy);

        Assert.True(rig.F.Host.StepUntil(b.IsSettled, 10f));
        Assert.All(b.tiles, t => Assert.NotNull(t));
        Assert.False(b.needToWaitOtherTileExploded);
        Assert.DoesNotContain(SceneObjects<ColorBomb>(b), c => c.Owner.ActiveInHierarchy);
    }

    // Whether a red under the cover is struck by a plain strike, and turned by a combination.
    [Theory]
    [InlineData("CoverIceFlower1", true, true)]
    [InlineData("CoverIceFlower2", false, false)]
    [InlineData("CoverIceFlower3", false, false)]
    [InlineData("CoverIceFlower4", false, false)]
    [InlineData("CoverIceFlower5", false, false)]
    [InlineData("CoverRope1", true, false)]
    [InlineData("CoverRope2", true, false)]
    [InlineData("PadJelly1", true, true)]
    public void CoversDecideWhatTheLightningReaches(string cover, bool struck, bool turned)
    {
        // The reds are cells 1 and 3. Only cell 1 gets the cover; cell 3 stays bare and shows that
        // the bomb did work even when the cover keeps the lightning out.
        string[] rows = ["GRGRG", "BGBGW"];
        var cells = new Dictionary<(int x, int y), string> { [(1, 0)] = cover.StartsWith("Pad") ? "\"padElement\":\"" + cover + "\"" : ColorBombRig.Cover(cover) };

        var plain = new ColorBombRig(rows, cells);
        var start = plain.Now;
        plain.Spin(0, 1).ExplodeSameColor(CandyColor.Red, plain.Board.fxPool);
        plain.StepTo(start, 1.72);
        Assert.Equal(struck ? new[] { 1, 3 } : new[] { 3 }, plain.Booked());

        // A fresh board, because the strike has already booked cells on the first one. Turning
        // happens within the call, so no time is stepped before the check. A rope separates the
        // two cases: its candy is struck but not turned.
        var combo = new ColorBombRig(rows, cells);
        combo.Spin(0, 1).ExplodeSpecialSameColor(CandyColor.Red, PrimarySpecialCandyType.Wrapped, combo.F.At(4, 1), combo.Board.fxPool);
        Assert.IsType<SquareBomb>(combo.F.At(3, 0));
        Assert.Equal(turned, combo.F.At(1, 0) is SquareBomb);
    }

    [Fact]
    public void WithNothingToReachOnlyTheBombsCellAndItsNeighboursAreHit()
    {
        string[] rows = ["RGR", "GCG", "RGR"];
        var cells = new Dictionary<(int x, int y), string>();
        foreach (var c in new[] { (0, 0), (1, 0), (2, 0), (0, 1), (2, 1), (0, 2), (1, 2), (2, 2) }) cells[c] = ColorBombRig.Cover("CoverIceFlower3");
        var rig = new ColorBombRig(rows, cells);
        var b = rig.Board;
        var spinning = rig.Spin(1, 1);
        // Every candy around the bomb is under ice, so there is no colour to choose and the answer
        // is None.
        Assert.Equal(CandyColor.None, spinning.GetRandomColor(false));

        b.ExplodeTile(rig.F.At(1, 1), false);
        b.ApplyGravity(0f, true);
        var start = rig.Now;
        rig.StepTo(start, 1.7);
        Assert.Empty(rig.BoltTargets());
        Assert.Empty(b.waitingForExplodeTiles);

        rig.StepTo(start, 1.77);
        // With three cells to a row the bomb is cell 4 and its neighbours above, left, right and
        // below are 1, 3, 5 and 7. The diagonals are not hit, and the neighbours are kept in a
        // separate collection from the booked cell.
        Assert.Equal(new[] { 4 }, rig.Booked());
        Assert.Equal(new[] { 1, 3, 5, 7 }, b.waitingForNeighbourExplodeTiles.Keys.Order());
    }

    [Theory]
    [InlineData(false, 0.3)]
    [InlineData(true, 0.6)]
    public void TheStrikeRunsToItsTimeline(bool chooses, double boltsAt)
    {
        // Only the reds may be reached, so a bomb that chooses chooses red.
        string[] rows = ["RBRB", "BRgB", "rBRB"];
        var cells = new Dictionary<(int x, int y), string>();
        for (var y = 0; y < rows.Length; y++)
        for (var x = 0; x < rows[y].Length; x++)
            if (rows[y][x] is 'B' or 'g') cells[(x, y)] = ColorBombRig.Cover("CoverIceFlower2");
        var rig = new ColorBombRig(rows, cells);
        var b = rig.Board;
        var reds = rig.CellsOf(CandyColor.Red);
        var start = rig.Now;
        // None makes the bomb choose its own colour, which delays the bolts from 0.3 to 0.6
        // seconds; the strike itself stays at 1.7 seconds in both cases.
        rig.Spin(3, 1).ExplodeSameColor(chooses ? CandyColor.None : CandyColor.Red, b.fxPool);
        Assert.Equal(1, b.specialCandyExploding);

        rig.StepTo(start, boltsAt - 0.03);
        Assert.Empty(rig.BoltTargets());
        rig.StepTo(start, boltsAt + 0.03);
        Assert.Equal(reds, rig.BoltTargets());

        rig.StepTo(start, 1.68);
        Assert.Empty(b.waitingForExplodeTiles);
        rig.StepTo(start, 1.72);
        Assert.Equal(reds, rig.Booked());
        // Five reds, the soda included, each score once when they are booked, before they leave
        // the board.
        Assert.Equal(reds.Length * ColorBomb.StrikeScore, b.gameState.score);
        Assert.Empty(rig.BoltTargets());
        Assert.Equal(1, b.specialCandyExploding);

        // The counter drops while the reds are still in their cells; they go only between 1.77 and
        // 1.82 seconds.
        rig.StepTo(start, 1.77);
        Assert.Equal(0, b.specialCandyExploding);
        Assert.All(reds, i => Assert.NotNull(b.tiles[i]));

        rig.StepTo(start, 1.82);
        Assert.All(reds, i => Assert.Null(b.tiles[i]));
        Assert.True(rig.F.Host.StepUntil(() => b.tiles.All(t => t != null), 2f));
    }

    private static IEnumerable<T> SceneObjects<T>(GameBoard b) where T : class =>
        b.gameItemPrefabManager.ItemRoot.Owner.GetComponentsInChildren<T>(true);
}
