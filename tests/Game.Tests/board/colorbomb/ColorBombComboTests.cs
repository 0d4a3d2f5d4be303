/*
 * Checks what happens to candies that a colour bomb turns into specials when it is combined with
 * another special: how they are replaced, offered to the goals and set off. The tests lay out a
 * ColorBombRig board, trigger the combination or call ExplodeGeneratedTiles directly, then step
 * simulated time and read tiles, score and flags. A piece has to be captured while it is still in
 * its cell, because leaving the cell is detected by comparing the cell with that captured piece.
 * RecordingCollection stands in for the goals and decides whether a candy counts as flying.
 */
namespace Sugarfall.Game.Tests.Board.ColorBombs;

public class ColorBombComboTests
{
    // Reds in the four corners of a 7×7 board, the partner square bomb in the centre; the other candies
    // repeat every four columns and two rows, so nothing lines up.
    private static string[] Corners(char partner)
    {
        const string fill = "GBOP";
        var rows = new string[7];
        for (var y = 0; y < 7; y++)
        {
            var row = new char[7];
            for (var x = 0; x < 7; x++) row[x] = fill[(x + 2 * y) % 4];
            rows[y] = new string(row);
        }
        // Strings cannot be changed in place, so the row is rebuilt around the replaced cell. At x
        // = 6 the tail starts at 7, the row's length, which gives a valid empty slice.
        foreach (var (x, y) in new[] { (0, 0), (6, 0), (0, 6), (6, 6) }) rows[y] = rows[y][..x] + "R" + rows[y][(x + 1)..];
        rows[3] = rows[3][..3] + partner + rows[3][4..];
        return rows;
    }

    [Theory]
    [InlineData(PrimarySpecialCandyType.Wrapped, 'W', true)]
    [InlineData(PrimarySpecialCandyType.Butterfly, 'F', false)]
    public void TheTurnedCandiesGoOffInCellOrderOneByOneOrButterfliesAllAtOnce(PrimarySpecialCandyType kind, char partner, bool oneByOne)
    {
        var rig = new ColorBombRig(Corners(partner));
        var b = rig.Board;
        var start = rig.Now;
        rig.Spin(2, 3).ExplodeSpecialSameColor(CandyColor.Red, kind, rig.F.At(3, 3), b.fxPool);

        // A cell's index is x + 7 * y, so these are the four corners and the partner at (3, 3),
        // which is 24 and takes its turn by index like the rest.
        int[] order = [0, 6, 24, 42, 48];
        var pieces = order.Select(i => b.tiles[i]).ToArray();
        Assert.All(pieces, p => Assert.Equal(partner == 'W' ? typeof(SquareBomb) : typeof(ButterflyBomb), p.GetType()));
        rig.StepTo(start, 0.25);
        // Four and not five: the partner was a special already, so only the corners score for
        // being turned.
        Assert.Equal(4 * ColorBomb.GeneratedScore, b.gameState.score);

        // The time each leaves its cell.
        var gone = new double[order.Length];
        rig.F.Host.StepUntil(() =>
        {
            // Zero means not yet gone, so the first change is kept and later refills of the same
            // cell do not overwrite the time.
            for (var k = 0; k < order.Length; k++)
                if (gone[k] == 0 && b.tiles[order[k]] != pieces[k]) gone[k] = rig.Now - start;
            return gone.All(t => t > 0);
        }, 10f);
        Assert.All(gone, t => Assert.InRange(t, ColorBomb.StrikeTime - 0.01, 10));
        if (oneByOne)
        {
            for (var k = 1; k < gone.Length; k++) Assert.True(gone[k] >= gone[k - 1] + GameBoard.GeneratedTileWait - 0.01, string.Join(" ", gone));
            // The refill waits for the last one and comes after it.
            Assert.True(b.specialCandyExploding > 0 || b.inputLocked);
            Assert.True(rig.F.Host.StepUntil(() => b.specialCandyExploding == 0 && b.tiles.All(t => t != null), 10f));
        }
        else
        {
            // Their flights refill the board when they land.
            Assert.All(gone, t => Assert.Equal(gone[0], t, 3));
        }
    }

    [Fact]
    public void AStuckWaitHoldsEachTurnedCandyForTwoSecondsAtMost()
    {
        var rig = new ColorBombRig(Corners('W'));
        var b = rig.Board;
        int[] order = [0, 6, 24];
        var pieces = order.Select(i => b.tiles[i]).ToArray();
        var start = rig.Now;
        // Raised by hand, so the second candy has to sit out the full wait limit.
        b.needToWaitOtherTileExploded = true;
        // The list runs 24, 6, 0, yet cell 0 has to empty first and within the call, so the order
        // comes from the cell index and not from the list.
        b.ExplodeGeneratedTiles([pieces[2], pieces[1], pieces[0]], true);
        Assert.Null(b.tiles[0]);

        rig.StepTo(start, GameBoard.MaxGeneratedTileWaits * GameBoard.GeneratedTileWait - 0.05);
        Assert.Same(pieces[1], b.tiles[6]);
        rig.StepTo(start, GameBoard.MaxGeneratedTileWaits * GameBoard.GeneratedTileWait + 0.05);
        Assert.Null(b.tiles[6]);
        Assert.False(b.needToWaitOtherTileExploded);
    }

    [Theory]
    [InlineData(false, 3)] // nothing flies: the board counts each replaced candy itself
    [InlineData(true, 0)] // each flies to its goal and is counted on landing
    public void ATurnedCandyIsOfferedToTheGoalsWhenItIsReplaced(bool flies, int counted)
    {
        var rig = new ColorBombRig(["RGRB", "BRGH"]);
        var b = rig.Board;
        var collection = new RecordingCollection { Flies = flies };
        b.itemCollection = collection;
        var reds = rig.CellsOf(CandyColor.Red);
        // Taken before the combination, since afterwards these cells hold striped bombs. With four
        // cells to a row the reds are 0, 2 and 5, hence the count of 3 when nothing flies.
        var old = reds.Select(i => b.tiles[i]).ToArray();

        rig.Spin(0, 1).ExplodeSpecialSameColor(CandyColor.Red, PrimarySpecialCandyType.Striped, rig.F.At(3, 1), b.fxPool);

        Assert.Equal(reds.Select(i => (old[Array.IndexOf(reds, i)], i, (int)CandyColor.Red, CollectItemType.Candy)), collection.Offers);
        Assert.Equal(counted, b.gameState.CandyCount(CandyColor.Red));
        Assert.All(reds, i => Assert.IsType<StripedBomb>(b.tiles[i]));
        Assert.All(old, p => Assert.False(p.Owner.ActiveInHierarchy));
    }

    private sealed class RecordingCollection : IItemCollection
    {
        public bool Flies;
        public List<(Tile, int, int, CollectItemType)> Offers { get; } = new();

        /// <summary>
        /// The return value tells the board whether the candy flies to its goal; on false the board
        /// adds it to the colour's count at once.
        /// </summary>
        public bool CollectItem(Tile tile, int idx, int type, CollectItemType collectItemType)
        {
            Offers.Add((tile, idx, type, collectItemType));
            return Flies;
        }
    }
}
