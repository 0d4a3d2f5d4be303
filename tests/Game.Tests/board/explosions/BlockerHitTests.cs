/*
 * Explodes plain candies beside a blocker and checks how the blocker loses its layers, scores and
 * is counted. Each ApplyGravity call has a single wave to run, which finishes without a pause, so
 * the results can be read straight after it. No refill is asked for, so the gaps stay open between
 * hits.
 */
namespace Sugarfall.Game.Tests.Board.Explosions;

public class BlockerHitTests
{
    [Theory]
    [InlineData('K', 3, 1)] // three layers, counted on the last hit
    [InlineData('Y', 2, 2)] // one extra layer, a drop on every hit
    [InlineData('X', 1, 1)]
    [InlineData('N', 1, 1)]
    public void ABlockerNextToExplodingCandiesGoesAfterItsHits(char blocker, int hitsToClear, int counted)
    {
        var f = new BoardFixture(["ROG", $"B{blocker}R", "GBO"]);
        var b = f.Board;
        var piece = (SpecialBlock)f.At(1, 1);
        // Each hit needs a fresh neighbour, as the one used before is gone; four are enough for
        // the three hits of the toughest case.
        var around = new[] { f.At(0, 1), f.At(2, 1), f.At(1, 0), f.At(1, 2) };
        for (var hit = 1; hit <= hitsToClear; hit++)
        {
            Assert.Same(piece, f.At(1, 1));
            b.ExplodeTile(around[hit - 1], false);
            b.ApplyGravity(0f, false);
            // The total grows by 60 a hit, so the three-layer blocker ends at 180.
            Assert.Equal(hit * (10 + 50), b.gameState.score); // the candy, and the blocker on every hit
            b.explodeTileIdxs.Clear(); // the board settles between moves
        }
        Assert.Null(f.At(1, 1));
        Assert.Equal(counted, b.gameState.SpecialBlockCount(piece.type));
        Assert.Equal(blocker == 'X', b.gameState.destroyedAllExpandJellys);
        Assert.Equal(blocker == 'X', b.explodedExpandJelly);
    }

    [Fact]
    public void ACoveredBlockerGivesItsNeighbourHitToItsCover()
    {
        var cells = new Dictionary<(int x, int y), string> { [(1, 0)] = "\"coverElement\":\"CoverRope1\"" };
        var f = new BoardFixture(["RKG"], cells: cells);
        var b = f.Board;
        var hits = new RecordingBlockerHits();
        // The recorder answers false to every hit, standing for a cover that keeps the blocker
        // from being touched.
        b.blockerHits = hits;
        var cake = (CreamCake)f.At(1, 0);
        b.ExplodeTile(f.At(0, 0), false);
        b.ApplyGravity(0f, false);

        Assert.Contains((cake, -1), hits.hits);
        // All three layers remain, and the score below is the exploded candy's 10 alone.
        Assert.Equal(3, cake.layerNumbers);
        Assert.Equal(10, b.gameState.score);
        Assert.DoesNotContain(1, b.explodeTileIdxs); // the cover refused the hit
    }
}
