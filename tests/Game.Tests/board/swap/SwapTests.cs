/*
 * Drives a fixture board through PlayRig with taps and drags and checks what exchanging two cells
 * does to the grid, the move count, the sounds and the sliding pieces. The tests lay out rows of
 * letters so that a given exchange does or doesn't match, send the input, then look at the board
 * before and after the slide: a committed exchange changes the grid and counter at once, while
 * positions and combinations settle later. Boards here are four columns wide, so cell (x, y) has
 * index x + 4y, and the move limit starts at 20. The stubs at the end replace the combination
 * rules and record how they were called.
 */
using System.Numerics;
using Sugarfall.Engine.Animation;

namespace Sugarfall.Game.Tests.Board;

public class SwapTests
{
    // Moving the red at (1,0) down makes a row of three reds in row 1; nothing matches before.
    private static readonly string[] RowOfThree = ["GRBO", "PBRR", "BOPG", "OPGB"];

    /// <summary>
    /// Row 1 goes from P B R R to P R R R. Two taps and one drag must both end in the same state.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMatchingExchangeIsCommittedAtOnceAndCountsAMove(bool tapTap)
    {
        var rig = new PlayRig(RowOfThree);
        var moved = rig.At(1, 0);
        var other = rig.At(1, 1);
        var otherStart = other.Transform.Position;

        if (tapTap)
        {
            rig.Tap(1, 0);
            rig.Tap(1, 1);
        }
        else rig.Drag(1, 0, 1, 1);

        var b = rig.Board;
        // The grid holds the exchange while the pieces are still sliding, and each tile's own x
        // and y must agree with the cell that holds it.
        Assert.Same(moved, rig.At(1, 1));
        Assert.Same(other, rig.At(1, 0));
        Assert.Equal((1, 1), (moved.x, moved.y));
        Assert.Equal((1, 0), (other.x, other.y));
        Assert.Equal(SwapDirection.Vertical, b.swapDirection);
        Assert.Same(moved, b.lastSelectedTile);
        // The remembered cells are those after the exchange: the red is recorded at (1,1), not at
        // (1,0) where it was picked up.
        Assert.Equal((1, 1, CandyColor.Red), (b.lastSelectedTileX, b.lastSelectedTileY, b.lastSelectedCandyColor));
        Assert.Same(other, b.lastOtherSelectedTile);
        Assert.Equal((1, 0, CandyColor.Blue), (b.lastOtherSelectedTileX, b.lastOtherSelectedTileY, b.lastOtherSelectedCandyColor));
        Assert.Equal(19, b.currentLimit);
        Assert.Equal((19, true), rig.Hud.Limits[^1]);
        Assert.Contains(SoundKeys.Swap, rig.Sounds);
        Assert.DoesNotContain(SoundKeys.SwapFailed, rig.Sounds);
        Assert.Null(b.selectedTile);
        Assert.True(b.currentlySwapping);
        Assert.False(b.CanUserTouch());

        rig.UntilSwapEnds();
        Assert.False(b.currentlySwapping); // the match's explosions and refill take over from here
        // Only now have the transforms caught up: the blue rests on cell 1, and it started on cell
        // 1 + 4 = 5, which is (1,1).
        Assert.True(Vector3.Distance(b.tilePositions[1], other.Transform.Position) < 1e-4f);
        Assert.True(Vector3.Distance(otherStart, b.tilePositions[1 + 4]) < 1e-4f);
    }

    /// <summary>
    /// On the plain board, exchanging (0,0) and (1,0) makes the top row R G B O, which lines up no
    /// three in that row or in columns 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnExchangeWithoutMatchSlidesBackAndKeepsTheMoves(bool stripedPiece)
    {
        // With no combination rules a striped candy next to a candy is judged by colour alone.
        var rig = new PlayRig(stripedPiece ? ["HRBO", "PBRR", "BOPG", "OPGB"] : RowOfThree);
        rig.Board.comboDetector = new NoComboResolver();
        var first = rig.At(0, 0);
        var second = rig.At(1, 0);
        var grid = rig.F.Grid();
        var swaps = rig.Board.possibleSwaps;

        rig.Drag(0, 0, 1, 0);
        Assert.True(rig.Board.currentlySwapping);
        Assert.Contains(SoundKeys.SwapFailed, rig.Sounds);
        Assert.Null(rig.Board.selectedTile);

        rig.UntilSwapEnds();
        Assert.Equal(grid, rig.F.Grid());
        Assert.Same(first, rig.At(0, 0));
        Assert.Equal(20, rig.Board.currentLimit);
        Assert.Empty(rig.Hud.Limits);
        // The same list object, so a failed exchange leaves the known swaps in place rather than
        // assigning new ones.
        Assert.Same(swaps, rig.Board.possibleSwaps);
        Assert.DoesNotContain(SoundKeys.Swap, rig.Sounds);
        Assert.True(Vector3.Distance(rig.Board.tilePositions[0], first.Transform.Position) < 1e-4f);
        Assert.True(Vector3.Distance(rig.Board.tilePositions[1], second.Transform.Position) < 1e-4f);
    }

    [Theory]
    [InlineData(1, 0, 0, 1, false, false)] // diagonal
    [InlineData(1, 0, 3, 0, true, false)]  // tapped two columns apart
    [InlineData(1, 0, 1, 2, true, false)]  // tapped two rows apart
    [InlineData(1, 0, 1, 1, false, true)]  // the matching neighbour lies under a rope
    public void ExchangesOfNonNeighboursOrImmovableCellsAreRefusedSilently(int fx, int fy, int tx, int ty, bool taps, bool rope)
    {
        // The rope covers the target (1,1), whose exchange with (1,0) would otherwise match, so
        // only the cover can cause the refusal.
        var cells = rope ? new Dictionary<(int, int), string> { [(tx, ty)] = "\"coverElement\":\"CoverRope1\"" } : null;
        var rig = new PlayRig(RowOfThree, cells);
        var grid = rig.F.Grid();

        if (taps)
        {
            rig.Tap(fx, fy);
            rig.Tap(tx, ty);
        }
        else rig.Drag(fx, fy, tx, ty);
        // Half a second gives a wrongly begun slide or a late sound time to show up.
        rig.F.Host.StepSeconds(0.5f);

        Assert.Equal(grid, rig.F.Grid());
        Assert.Equal(20, rig.Board.currentLimit);
        Assert.Empty(rig.Sounds);
        Assert.False(rig.Board.currentlySwapping);
        if (taps) Assert.False(rig.Board.selectTileBox.ActiveSelf); // the second tap took the frame away
    }

    /// <summary>
    /// The pointer passes over (0,1), diagonal to the start, and then (1,1). The first must neither
    /// exchange nor end the drag, or the second would find no selected piece to move.
    /// </summary>
    [Fact]
    public void ADragOverADiagonalNeighbourGoesOnToTheNextOrthogonalOne()
    {
        var rig = new PlayRig(RowOfThree);
        var host = rig.F.Host;
        var moved = rig.At(1, 0);

        host.PointerDown(rig.Screen(1, 0));
        host.Step();
        host.PointerMove(rig.Screen(0, 1));
        host.Step();
        Assert.Same(moved, rig.At(1, 0));
        host.PointerMove(rig.Screen(1, 1));
        host.Step();
        host.PointerUp();
        host.Step();

        Assert.Same(moved, rig.At(1, 1));
        Assert.Equal(19, rig.Board.currentLimit);
    }

    [Fact]
    public void APressOnAnImmovablePieceShakesItAndSelectsNothing()
    {
        // The K lands at (1,0), the cell tapped, and is the immovable piece.
        var rig = new PlayRig(["GKBO", "PBRR", "BOPG"]);
        rig.Tap(1, 0);

        Assert.Null(rig.Board.selectedTile);
        Assert.False(rig.Board.drag);
        Assert.False(rig.Board.selectTileBox.ActiveSelf);
        Assert.Equal("UnMoveablePressed", rig.At(1, 0).GetComponent<Animator>()!.CurrentStateName());
    }

    [Fact]
    public void ATapFramesThePieceAndTheMoveCounterNeverGoesBelowZero()
    {
        var rig = new PlayRig(RowOfThree);
        rig.Tap(2, 2);
        Assert.True(rig.Board.selectTileBox.ActiveSelf);
        // Cell (2,2) is index 2 + 2 × 4 = 10.
        Assert.Equal(rig.Board.tilePositions[2 + 2 * 4], rig.Board.selectTileBox.Transform.Position);
        Assert.Same(rig.At(2, 2), rig.Board.selectedTile);

        // Set by hand so that a move is made with none left: the counter must hold at 0 instead of
        // going to −1.
        rig.Board.currentLimit = 0;
        rig.Board.PerformMove();
        Assert.Equal(0, rig.Board.currentLimit);
    }

    /// <summary>
    /// A tap takes a press frame and a release frame, so 15 frames between puts the second press 1
    /// + 15 + 1 = 17 frames after the first, and 17 between puts it at 19. At 60 frames a second,
    /// 0.3 s is 18 frames.
    /// </summary>
    [Theory]
    [InlineData('H', 15, true)]  // second press 17 frames (0.28 s) after the first
    [InlineData('W', 15, true)]
    [InlineData('F', 15, true)]
    [InlineData('H', 17, false)] // 19 frames (0.32 s): two separate taps
    public void ADoubleTapWithinThreeTenthsOfASecondSetsASpecialCandyOff(char special, int framesBetween, bool setOff)
    {
        var rig = new PlayRig(["GRBO", "P" + special + "RB", "BOPG"]);
        var piece = rig.At(1, 1);

        rig.Tap(1, 1);
        rig.F.Host.Step(framesBetween);
        rig.Tap(1, 1);

        var b = rig.Board;
        // A candy set off goes at once (the first wave needs no wait) and back to its pool.
        Assert.Equal(setOff, !piece.Owner.ActiveSelf);
        // Setting the candy off costs a move, two separate taps cost none, and the piece stays
        // selected either way.
        Assert.Equal(setOff ? 19 : 20, b.currentLimit);
        Assert.Same(piece, b.selectedTile);
    }

    /// <summary>
    /// The exchange makes the top row R H B O with no three in line, so only the combination can
    /// make the board keep it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACombinationIsCommittedWithoutAColourMatchAndResolvedAfterTheSlide(bool otherStays)
    {
        var rig = new PlayRig(["HRBO", "PBRR", "BOPG", "OPGB"]);
        var combo = new StubCombo { KeepsOtherPieceInPlace = otherStays };
        var resolver = new StubResolver(combo);
        rig.Board.comboDetector = resolver;
        var striped = rig.At(0, 0);
        var candy = rig.At(1, 0);
        var candyStart = candy.Transform.Position;
        var stripedStart = striped.Transform.Position;

        rig.Drag(0, 0, 1, 0);
        Assert.Equal((candy, striped), resolver.Asked); // asked with the piece exchanged with first
        Assert.Same(striped, rig.At(1, 0));
        Assert.Equal(19, rig.Board.currentLimit);
        Assert.Equal(0, combo.Resolved);

        rig.UntilSwapEnds();
        Assert.Equal(1, combo.Resolved);
        Assert.True(Vector3.Distance(candyStart, striped.Transform.Position) < 1e-4f);
        // When the other piece is kept in place, the candy stays drawn where it began and both
        // pieces end on the same spot; otherwise the two trade places.
        var candyEnd = otherStays ? candyStart : stripedStart;
        Assert.True(Vector3.Distance(candyEnd, candy.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void ACombinationWithAPlainPieceAlsoClearsTheColourMatchTheExchangeMakes()
    {
        // The red moving into the striped candy's cell completes a column of three.
        var rig = new PlayRig(["HRBO", "RBGP", "RGOB", "BOPG"]);
        // The stub's Resolve only counts, so cells emptied below are the work of the colour match,
        // not of the combination.
        rig.Board.comboDetector = new StubResolver(new StubCombo { ResolvesColourMatchToo = true });

        rig.Drag(0, 0, 1, 0);
        // The exchange happens on the drag's move frame; its release frame and these 11 make 12,
        // which is 0.2 s. The column at indexes 0, 4 and 8 must still stand then and be gone 0.1 s
        // later.
        rig.F.Host.Step(11); // 0.2 s after the exchange
        Assert.All(new[] { 0, 4, 8 }, i => Assert.NotNull(rig.Board.tiles[i]));
        rig.F.Host.StepSeconds(0.1f);
        Assert.All(new[] { 0, 4, 8 }, i => Assert.Null(rig.Board.tiles[i]));
        Assert.NotNull(rig.At(1, 0)); // the striped candy waits for its combination
    }

    /// <summary>
    /// Answers any pair with the same combination and keeps the last pair asked about, in the order
    /// given.
    /// </summary>
    private sealed class StubResolver(ISwapCombo combo) : IComboResolver
    {
        public (Tile a, Tile b) Asked;

        public ISwapCombo GetCombo(Tile tileA, Tile tileB)
        {
            Asked = (tileA, tileB);
            return combo;
        }
    }

    /// <summary>
    /// Counts its resolutions and touches neither board nor tiles, so what a test sees change comes
    /// from the board itself.
    /// </summary>
    private sealed class StubCombo : ISwapCombo
    {
        public int Resolved;
        public bool KeepsOtherPieceInPlace { get; set; }
        public bool ResolvesColourMatchToo { get; set; }
        public bool IsColorWithButterfly => false;
        public void Resolve(GameBoard board, List<Tile> tiles, FxPool fxPool) => Resolved++;
    }
}
