namespace Sugarfall.Game.Tests.Board;

public class MatchDetectionTests
{
    private static string Combined(BoardFixture f) =>
        string.Join(" ", f.Board.DetectCombinedMatches().Select(m => $"{m.type}:{m.tiles.Count}"));

    // '_' cells hold no piece, so only the letters can match.
    [Theory]
    [InlineData("RRRRRR", "Horizontal:6")]
    [InlineData("RRRBRRR", "Horizontal:3 Horizontal:3")]
    [InlineData("BGRR/RGRB", "")] // two at a row's end never start a run
    [InlineData("BRRR", "Horizontal:3")]
    [InlineData("R/R/R/R", "Vertical:4")]
    [InlineData("RRR/RRR", "Square:6")] // two squares merged, both runs absorbed without a type change
    [InlineData("RRR/_R_/_R_", "TShaped:5")]
    [InlineData("R__/R__/RRR", "LShaped:5")]
    [InlineData("RRRRR/__R__/__R__", "ColorBombShaped:7")]
    [InlineData("RRRR/RR__", "StripeShaped:6")]
    [InlineData("RRRRR/RR___", "ColorBombShaped:7")]
    [InlineData("_R_/RRR/_R_", "CrossShaped:5")]
    [InlineData("RRCRR", "")] // a colour bomb breaks the run
    [InlineData("HHH", "")] // special candies without colour never match
    [InlineData("rrR", "Horizontal:3")] // sodas match like candies of their colour
    public void DetectedShapesMergeIntoTheGroupsTheBoardClears(string rows, string expected)
    {
        var f = new BoardFixture(rows.Split('/'));
        Assert.Equal(expected, Combined(f));
        Assert.Equal(expected.Length > 0, f.Board.HasWaitingForClearMatches());
    }

    [Fact]
    public void PiecesKeepTheOrderTheyWereFoundIn()
    {
        var t = new BoardFixture(["RRR", "_R_", "_R_"]);
        Assert.Equal("1,0 0,0 2,0 1,1 1,2", BoardFixture.Cells(t.Board.DetectCombinedMatches()[0]));

        // An L with a long bar: its five pieces first, then its run extension to the right.
        var bar = new BoardFixture(["RRRRR", "R____", "R____"]);
        var l = bar.Board.lShapedMatchDetector.DetectMatches(bar.Board);
        Assert.Equal("0,0 1,0 2,0 0,1 0,2 3,0 4,0", BoardFixture.Cells(l[0]));
        Assert.Equal("0,0 1,0 2,0 0,1 0,2 3,0 4,0", BoardFixture.Cells(bar.Board.DetectCombinedMatches()[0]));
        Assert.Equal(MatchType.ColorBombShaped, bar.Board.DetectCombinedMatches()[0].type);
    }

    [Theory]
    [InlineData("CoverIceFlower2", "")]
    [InlineData("CoverRope2", "Horizontal:3")]
    [InlineData("PadJelly1", "Horizontal:3")]
    public void AnIceFlowerBreaksRunsThroughItsCellAndOtherElementsDoNot(string element, string expected)
    {
        var member = element.StartsWith("Pad") ? "padElement" : "coverElement";
        var f = new BoardFixture(["RRR"], cells: new() { [(1, 0)] = $"\"{member}\":\"{element}\"" });
        Assert.Equal(expected, Combined(f));
    }

    [Fact]
    public void SelfMergeKeepsTheFrontEntryAndAbsorbsInOrder()
    {
        var f = new BoardFixture(["RRRR", "RRRR"]);
        var squares = f.Board.squareMatchDetector.DetectMatches(f.Board);
        Assert.Equal(3, squares.Count);
        var first = squares[0];
        MatchCombiner.SelfMerge(squares);
        Assert.Same(first, Assert.Single(squares));
        Assert.Equal("0,0 1,0 1,1 0,1 2,0 2,1 3,0 3,1", BoardFixture.Cells(first));
    }
}
