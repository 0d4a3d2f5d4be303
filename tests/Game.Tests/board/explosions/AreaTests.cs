/*
 * Checks which cells a square, row or column blast takes on small boards drawn as letters. The
 * first two tests call the area methods directly with their own list, so the hits can be read
 * before any wave runs. The last one books a striped candy through ExplodeTile, lets ApplyGravity
 * run the waves and then looks at what is left. Each case builds its own BoardFixture, so no board
 * state carries over.
 */
using Brackwen.Utils;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Game.Tests.Board.Explosions;

public class AreaTests
{
    /// <summary>
    /// Has no holes or empty cells, so only the board's edge can lower the number of cells hit.
    /// </summary>
    private static readonly string[] fiveByFive = ["RGBOP", "GBOPR", "BOPRG", "OPRGB", "PRGBO"];

    private static List<SceneObject> Active(ObjectPool pool) =>
        pool.Owner.GetComponentsInChildren<PooledObject>().Select(p => p.Owner).ToList();

    private static void WithSounds() => new SceneObject("SoundsManager").AddComponent<SoundsManager>();

    /// <summary>
    /// The counts follow from the clipped block: 5 × 5 minus 4 corners is 21, the 3 × 3 left at a
    /// board corner loses only its one far corner and gives 8, and 5 × 3 at an edge loses two and
    /// gives 13.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 21)]
    [InlineData(0, 0, 8)] // top-left corner
    [InlineData(4, 4, 8)] // bottom-right corner
    [InlineData(2, 0, 13)] // top edge
    [InlineData(0, 2, 13)] // left edge
    public void TheSquareIsTheBlockAroundTheCellWithoutCornersClippedToTheBoard(int x, int y, int count)
    {
        var f = new BoardFixture(fiveByFive);
        var b = f.Board;
        var display = new RecordingDisplay();
        b.explosionDisplay = display;
        WithSounds();
        var hits = new List<Tile>();
        b.ExplodeSquare(hits, x, y);

        Assert.Equal(count, hits.Distinct().Count());
        // Equal to the distinct count above, so no cell is collected twice.
        Assert.Equal(count, hits.Count);
        // Together with the count, this fixes the exact set: the clipped shape holds just that
        // many cells, so none can be missing.
        Assert.All(hits, t =>
        {
            int dx = Math.Abs(t.x - x), dy = Math.Abs(t.y - y);
            Assert.True(dx <= 2 && dy <= 2 && !(dx == 2 && dy == 2), $"{t.x},{t.y}");
        });
        var blast = Assert.Single(Active(b.fxPool.squareBombAnimationPool));
        Assert.Equal(b.tilePositions[x + y * 5], blast.Transform.Position);
        Assert.True(f.Host.Context.Log.Contains("soundName===>SquareBomb"));

        // The shake is delayed: it has not come after 0.15 s but has by 0.25 s.
        f.Host.StepSeconds(0.15f);
        Assert.Equal(0, display.shakes);
        f.Host.StepSeconds(0.1f);
        Assert.Equal(1, display.shakes);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)] // a booster's stripe: no waves, no sound
    public void AStripeTakesItsLineAndBooksAnEmptyJellyCellOnItsOwn(bool row, bool booster)
    {
        // Row 1 and column 1 each hold a hole and an empty cell over a pad jelly.
        var cells = new Dictionary<(int x, int y), string> { [(2, 1)] = "\"padElement\":\"PadJelly1\"", [(1, 2)] = "\"padElement\":\"PadJelly2\"" };
        var f = new BoardFixture(["RGBO", "G#eP", "BeOR", "O#PG"], cells: cells);
        var b = f.Board;
        WithSounds();
        var hits = new List<Tile>();
        if (row) b.ExplodeRow(hits, 0, 1, booster);
        else b.ExplodeColumn(hits, 1, 0, booster);

        // The hole and the empty cell add nothing to the list, not even a null. Column 1 keeps
        // only its top piece, because (1,1) and (1,3) are holes and (1,2) is empty.
        var expected = row ? new[] { f.At(0, 1), f.At(3, 1) } : new[] { f.At(1, 0) };
        Assert.Equal(expected, hits);
        // Index is x + y * 4 on this board: (2,1) gives 6 and (1,2) gives 9.
        var jellyCell = row ? 6 : 9;
        Assert.True(b.waitingForExplodeTiles.TryGetValue(jellyCell, out var none));
        Assert.Null(none);
        // The pieces in the line are only handed back in the list; the stripe itself books just
        // the jelly cell, with null for its missing piece.
        Assert.Single(b.waitingForExplodeTiles);

        var waves = Active(b.fxPool.stripedBombWaveAnimationPool);
        var origin = b.tilePositions[row ? 4 : 1];
        if (booster)
        {
            Assert.Empty(waves);
            Assert.False(f.Host.Context.Log.Contains("StripeBomb"));
            return;
        }
        // Two waves leave the starting cell in opposite directions; sorting the rotations keeps
        // the check independent of pool order.
        Assert.Equal(row ? new[] { 0f, 180f } : new[] { -90f, 90f }, waves.Select(w => w.Transform.LocalRotation).Order());
        Assert.All(waves, w => Assert.Equal(origin, w.Transform.Position));
        Assert.True(f.Host.Context.Log.Contains("soundName===>StripeBomb"));
    }

    [Fact]
    public void AStripedRowHitsTheCellsOfCoveredPiecesAndCollectablesWithoutDestroyingThem()
    {
        var cells = new Dictionary<(int x, int y), string> { [(2, 0)] = "\"coverElement\":\"CoverRope2\"" };
        var f = new BoardFixture(["HQRG", "GBOP"], cells: cells);
        var b = f.Board;
        var hits = new RecordingBlockerHits();
        b.blockerHits = hits;
        var (striped, raccoon, roped, plain) = (f.At(0, 0), f.At(1, 0), f.At(2, 0), f.At(3, 0));
        b.ExplodeTile(striped, false);
        Assert.Equal([0, 1, 2, 3], b.waitingForExplodeTiles.Keys.Order());
        b.ApplyGravity(0f, false);
        // The stripe is wave 0 and the rest of its row wave 1, with a pause after each; 0.4 s
        // outlasts both, and the score is only added after the last.
        f.Host.StepSeconds(0.4f);

        Assert.Same(raccoon, f.At(1, 0));
        Assert.Same(roped, f.At(2, 0));
        Assert.Null(f.At(3, 0));
        Assert.Contains((raccoon, -1), hits.hits);
        Assert.Contains((roped, 2), hits.hits); // the cover takes the hit
        Assert.Contains((plain, -1), hits.hits); // the jelly under a destroyed piece would
        // 100 for the striped candy and 10 for the plain one; the raccoon and the roped candy stay
        // and score nothing.
        Assert.Equal(100 + 10, b.gameState.score);
    }
}
