/*
 * Breaks a settled board in one way at a time to see that BoardInvariants.Check names the fault,
 * then replays moments in which explosions, special candies and refills must keep the board's
 * records right. Settled gives each test its own 3×3 board. The tests write straight into tiles,
 * at index x + y * 3, which leaves a piece's own idea of its cell as it was. Check answers null
 * for a sound board and a text otherwise.
 */
using Brackwen.Utils;

namespace Sugarfall.Game.Tests.Board;

/// <summary>The check of a settled board, and the faults it led to.</summary>
public class BoardInvariantsTests
{
    /// <summary>
    /// No row or column holds three of a colour, so no match disturbs the pieces the tests pick.
    /// Cell (0, 2) is the hole.
    /// </summary>
    private static BoardFixture Settled()
    {
        var f = new BoardFixture(["RGB", "GBR", "#GR"]);
        f.Host.Step(2);
        return f;
    }

    [Fact]
    public void ASettledBoardHoldsEveryInvariant() => Assert.Null(BoardInvariants.Check(Settled().Board));

    [Theory]
    [InlineData("moved", "cell (1, 1) holds Candy")]
    [InlineData("twice", "is in cell (2, 2) and in cell (0, 0)")]
    [InlineData("wrong cell", "which thinks it is at (0, 0)")]
    [InlineData("in a hole", "cell (0, 2) is a hole but holds")]
    [InlineData("pooled", "which is also waiting in its pool")]
    [InlineData("inactive", "which is not active")]
    [InlineData("counter", "creatingSpecailCandy is 1 on a settled board")]
    [InlineData("flying", "flyingItems is -1 on a settled board")]
    public void EachBrokenInvariantIsNamedWithItsCell(string fault, string expected)
    {
        var f = Settled();
        var b = f.Board;
        var piece = f.At(1, 1);
        // "wrong cell" and "in a hole" also empty the cell the piece came from or displaced, so
        // that no piece is listed twice; only "twice" leaves the same piece in two cells.
        switch (fault)
        {
            case "moved": piece.Transform.Position += new System.Numerics.Vector3(0.3f, 0, 0); break;
            case "twice": b.tiles[2 + 2 * 3] = f.At(0, 0); break;
            case "wrong cell": b.tiles[1 + 1 * 3] = f.At(0, 0); b.tiles[0] = null; break;
            case "in a hole": b.tiles[0 + 2 * 3] = piece; b.tiles[1 + 1 * 3] = null; break;
            case "pooled": piece.Owner.GetComponent<PooledObject>()!.pool.instances.Enqueue(piece.Owner); break;
            case "inactive": piece.Owner.SetActive(false); break;
            case "counter": b.creatingSpecailCandy = 1; break;
            case "flying": b.flyingItems = -1; break;
        }
        Assert.Contains(expected, BoardInvariants.Check(b));
    }

    [Fact]
    public void AnExplodedPieceThatFellSinceItWasBookedLeavesItsOwnCellAndSparesTheOneThatCameIn()
    {
        var f = Settled();
        var b = f.Board;
        // The red candy at (0, 0) was booked there, then fell to (0, 1); a green one came into (0, 0).
        var fallen = f.At(0, 0);
        var cameIn = f.At(0, 1);
        b.tiles[0] = cameIn;
        b.tiles[3] = fallen;
        // The call names index 0 as booked, but the piece now stands at index 3, cell (0, 1). The
        // piece has to decide which cell is emptied.
        b.ExplodeOneTile(0, fallen);
        Assert.Null(b.tiles[3]);
        Assert.Same(cameIn, b.tiles[0]);
        Assert.True(cameIn.Owner.ActiveSelf);
    }

    [Fact]
    public void ACreationCountZeroedByAStuckRefillDoesNotGoBelowZeroWhenTheCandyArrives()
    {
        var f = Settled();
        var b = f.Board;
        // The count rises during this call and falls only when the candy arrives, so zeroing it in
        // between would let a plain decrement reach -1.
        b.CreateGenerateSpecialCandy(1, 1, CandyColor.Red, [f.At(1, 1)], SpecialCandyType.StripedHorizontalBomb);
        Assert.Equal(1, b.creatingSpecailCandy);
        b.creatingSpecailCandy = 0; // the stuck rule of a refill
        f.Host.StepSeconds(0.5f);
        Assert.Equal(0, b.creatingSpecailCandy);
    }

    [Fact]
    public void ARefillWaitsWhileTheWavesOfAnExplosionRun()
    {
        var f = Settled();
        var b = f.Board;
        var above = f.At(1, 1);
        // Index 7 is cell (1, 2), right below the piece kept in above, which would fall into the
        // gap in a refill.
        b.ClearTilesByIdx(1 + 2 * 3, true);
        b.explodingAllTiles = true; // between two waves: (1, 1) may be booked for the next
        b.StartGame();
        f.Host.StepSeconds(0.6f);
        Assert.Same(above, f.At(1, 1));
        Assert.Null(f.At(1, 2));

        b.explodingAllTiles = false;
        // StartGame is not called again: the waiting refill has to go on by itself once the flag
        // is down.
        f.Host.StepSeconds(1.5f);
        Assert.Same(above, f.At(1, 2));
    }
}
