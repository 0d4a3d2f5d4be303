namespace Sugarfall.Game.Tests.Board.Explosions;

public class BookingTests
{
    private static int Wave(GameBoard b, int x, int y) => b.explodeTileSequence.TryGetValue(x + y * b.width, out var w) ? w : -1;

    [Fact]
    public void ASpecialCandyHitByASquareBombFiresOneWaveLater()
    {
        // Square bomb at (2,2); a vertical striped candy at (3,3) inside its square; (3,5) lies only in the stripe's column.
        var f = new BoardFixture(["RGBOP", "GBOPR", "BOWRG", "OPRVB", "PRGBO", "RGBOP"]);
        var b = f.Board;
        b.ExplodeTile(f.At(2, 2), false);

        Assert.Equal(2, b.explodeSequence);
        Assert.Equal(0, Wave(b, 2, 2));
        Assert.Equal(1, Wave(b, 3, 3)); // the striped candy goes with the square
        Assert.Equal(1, Wave(b, 1, 0));
        Assert.Equal(1, Wave(b, 3, 0)); // in both areas: the earlier wave wins
        Assert.Equal(2, Wave(b, 3, 5)); // reached only by the stripe
        Assert.False(b.waitingForExplodeTiles.ContainsKey(0)); // a corner of the 5 × 5 block is spared
        Assert.False(b.waitingForExplodeTiles.ContainsKey(2 + 5 * 5));
        Assert.Equal(22, b.waitingForExplodeTiles.Count); // 21 cells of the square + (3,5)

        // Booking again changes nothing: every cell is booked once per routine.
        b.ExplodeTile(f.At(3, 3), false);
        Assert.Equal(22, b.waitingForExplodeTiles.Count);
        Assert.Equal(2, b.explodeSequence);
    }

    [Fact]
    public void NeighboursOfPlainCandiesAreBookedForTheirWaveUnlessASpecialCandyWentOff()
    {
        var f = new BoardFixture(["GRG", "BRB", "GRG"]);
        var b = f.Board;
        foreach (var y in new[] { 0, 1, 2 }) b.ExplodeTile(f.At(1, y), false);

        // Left, right, below, above of each: the whole board, the match's own cells included (they are
        // neighbours of each other), all in the match's wave.
        Assert.Equal(Enumerable.Range(0, 9), b.waitingForNeighbourExplodeTiles.Keys.Order());
        Assert.All(b.waitingForNeighbourExplodeTiles, e => Assert.Equal(0, b.explodeTileSequence[e.Key]));
        Assert.Equal(3, b.waitingForExplodeTiles.Count);

        var g = new BoardFixture(["GRG", "BRB", "GRG"]);
        g.Board.ExplodeTile(g.At(1, 1), true);
        Assert.Empty(g.Board.waitingForNeighbourExplodeTiles);
    }

    [Fact]
    public void APieceUnderARopeIsBookedButDoesNotFire()
    {
        var cells = new Dictionary<(int x, int y), string> { [(1, 1)] = "\"coverElement\":\"CoverRope1\"" };
        var f = new BoardFixture(["RGBO", "GHOP", "BOPR"], cells: cells);
        var b = f.Board;
        var hits = new RecordingBlockerHits();
        b.blockerHits = hits;
        var striped = f.At(1, 1);

        Assert.False(b.CanDestroyed(5));
        Assert.True(b.CanDestroyed(4));
        Assert.True(b.CanDestroyed(-1)); // outside the level's records
        b.ExplodeTile(striped, false);

        Assert.Equal([5], b.waitingForExplodeTiles.Keys);
        Assert.Equal(0, b.explodeSequence); // its row is not taken
        Assert.Empty(b.waitingForNeighbourExplodeTiles);

        b.ApplyGravity(0f, false);
        Assert.Same(striped, f.At(1, 1));
        Assert.Equal([(striped, 5)], hits.hits); // only the cover is hit
        Assert.Contains(5, b.explodeTileIdxs);
        Assert.Equal(0, b.gameState.score);
    }

    [Fact]
    public void NonRecursiveBookingAndSwapBookingDoNotFire()
    {
        var f = new BoardFixture(["RGB", "GHB", "BOP"]);
        var b = f.Board;
        var striped = f.At(1, 1);
        b.ExplodeTileNonRecursive(striped);
        Assert.Equal([4], b.waitingForExplodeTiles.Keys);
        Assert.Equal(0, b.explodeSequence);
        Assert.Empty(b.waitingForNeighbourExplodeTiles);

        var g = new BoardFixture(["RGB", "GHB", "BOP"]);
        var s = g.At(1, 1);
        g.Board.ExplodeSpecialTilesSwap(4);
        Assert.Null(g.At(1, 1)); // taken away at once, without firing
        Assert.False(s.Owner.ActiveSelf);
        Assert.Null(g.Board.waitingForExplodeTiles[4]);
        Assert.Equal([3, 5, 7, 1], g.Board.waitingForNeighbourExplodeTiles.Keys); // left, right, below, above
        Assert.Equal(0, g.Board.explodeSequence);
    }
}
