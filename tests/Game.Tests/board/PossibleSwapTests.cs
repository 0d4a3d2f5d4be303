namespace Sugarfall.Game.Tests.Board;

public class PossibleSwapTests
{
    [Fact]
    public void FindsExactlyTheMatchingExchangesAndLeavesTheGridAsItWas()
    {
        var f = new BoardFixture(["RGRR", "BBGB"]);
        var before = f.Board.tiles.ToArray();
        var swaps = f.Board.DetectPossibleSwaps();
        Assert.Equal(["0,0-1,0", "2,1-3,1"], swaps.Select(s => $"{s.tileA.x},{s.tileA.y}-{s.tileB.x},{s.tileB.y}"));
        Assert.Same(swaps, f.Board.possibleSwaps);
        Assert.Equal(before, f.Board.tiles);
        Assert.True(f.Board.IsPossibleSwap(f.At(1, 0), f.At(0, 0)));
        Assert.False(f.Board.IsPossibleSwap(f.At(1, 0), f.At(2, 0)));
    }

    // An ice flower on (0, 0): its candy is not a neighbour for the others, yet is tested itself.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void QuickTestsSkipNeighboursUnderAnIceFlower(int x, bool expected)
    {
        var f = new BoardFixture(["RRR"], cells: new() { [(0, 0)] = "\"coverElement\":\"CoverIceFlower1\"" });
        Assert.Equal(expected, f.Board.HasHorizontalMatch(x, 0));
    }

    [Theory]
    [InlineData("RR/RR", 0, 0, true)]
    [InlineData("RR/RR", 1, 1, true)]
    [InlineData("RR/RB", 0, 0, false)]
    [InlineData("R/R/R", 0, 1, true)]
    [InlineData("HRR", 0, 0, false)] // the tested cell needs a colour
    [InlineData("_RR", 0, 0, false)]
    public void HasMatchTriesRowThenColumnThenSquare(string rows, int x, int y, bool expected)
    {
        var f = new BoardFixture(rows.Split('/'));
        Assert.Equal(expected, f.Board.HasMatch(x, y));
    }

    // Row 0: candy under a rope, candy under an ice flower, cream cake, plain candy, empty plain cell, collectable.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, false)] // a collectable falls with the board
    [InlineData(-1, true)]
    [InlineData(6, true)]
    public void ImmovableCells(int idx, bool expected)
    {
        var cells = new Dictionary<(int, int), string>
        {
            [(0, 0)] = "\"coverElement\":\"CoverRope1\"",
            [(1, 0)] = "\"coverElement\":\"CoverIceFlower2\"",
        };
        var f = new BoardFixture(["RGKB_Q"], cells: cells);
        Assert.Equal(expected, f.Board.IsUnmovableTile(idx));
    }
}
