/*
 * Calls ClearTilesByIdx directly, without waves or scoring, and checks two results separately:
 * whether the cell is emptied, and what becomes of the piece's object. That object may stay
 * active, go back to its pool or be destroyed, depending on the flag, a running animation and the
 * kind of piece.
 */
using Brackwen.Utils;

namespace Sugarfall.Game.Tests.Board.Explosions;

public class ClearingTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClearingACellPutsItsPieceAwayOnlyWhenAsked(bool needDisable)
    {
        var f = new BoardFixture(["RG"]);
        var candy = f.At(0, 0);
        f.Board.ClearTilesByIdx(0, needDisable);
        Assert.Null(f.At(0, 0));
        Assert.Equal(!needDisable, candy.Owner.ActiveSelf);
        Assert.Equal(needDisable, f.Board.tilePool.redCandyPool.instances.Contains(candy.Owner));
    }

    [Fact]
    public void BadIndicesAnimatedPiecesAndUnpooledPiecesAreHandledWithALogLine()
    {
        // Three cells in one row, so valid indices are 0 to 2 and the calls with -1 and 3 fall
        // just outside either end.
        var f = new BoardFixture(["RFK"]);
        var b = f.Board;
        var log = f.Host.Context.Log;

        b.ClearTilesByIdx(-1, true);
        b.ClearTilesByIdx(3, true);
        Assert.True(log.Contains("CollectItem====>-1"));
        Assert.True(log.Contains("CollectItem====>3"));
        Assert.NotNull(f.At(0, 0));

        var butterfly = f.At(1, 0);
        butterfly.GetComponent<FrameAnimation>()!.startAnimation = true;
        b.ClearTilesByIdx(1, true);
        Assert.Null(f.At(1, 0));
        Assert.True(butterfly.Owner.ActiveSelf); // left to its animation
        Assert.True(log.Contains("tiles[idx]===>"));

        var cake = f.At(2, 0);
        b.ClearTilesByIdx(2, true);
        // The destruction is checked only after a frame has been stepped.
        f.Host.Step();
        Assert.True(cake.IsDestroyed);
        Assert.True(log.Contains("Destroy===>"));
    }
}
