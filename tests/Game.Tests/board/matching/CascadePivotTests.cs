namespace Sugarfall.Game.Tests.Board.Matching;

/// <summary>The pivot of a long match, found from counts per line, is the one the piece-by-piece count finds.</summary>
public class CascadePivotTests
{
    // The plain rule: the middle of a straight run first, then the piece with the most partners in its
    // column or row, first one wins a tie.
    private static int PlainPivot(GameBoard board, Match m)
    {
        var n = m.tiles.Count;
        var best = 0;
        var pivot = -1;
        var straight = (n > 4 && m.type is MatchType.Horizontal or MatchType.Vertical or MatchType.ColorBombShaped or MatchType.StripeShaped)
                       || (n == 4 && m.type is MatchType.Horizontal or MatchType.Vertical or MatchType.StripeShaped);
        if (straight && board.CanDestroyed(board.GridIndexOf(m.tiles[n / 2])) && CascadePivot.AlignedPartners(m, n / 2) >= 1)
        {
            best = CascadePivot.AlignedPartners(m, n / 2);
            pivot = n / 2;
        }
        for (var i = 0; i < n; i++)
        {
            if (!board.CanDestroyed(board.GridIndexOf(m.tiles[i]))) continue;
            var partners = CascadePivot.AlignedPartners(m, i);
            if (partners > best)
            {
                best = partners;
                pivot = i;
            }
        }
        return pivot;
    }

    [Theory]
    [InlineData(1, 9, 9, "RG")]
    [InlineData(2, 12, 12, "RG_")]
    [InlineData(3, 16, 16, "RRG")]
    [InlineData(4, 16, 16, "R")]
    public void TheCountedPivotIsThePlainOne(int seed, int width, int height, string letters)
    {
        var random = new Random(seed);
        var longMatches = 0;
        for (var round = 0; round < 6; round++)
        {
            var rows = Enumerable.Range(0, height)
                .Select(_ => new string(Enumerable.Range(0, width).Select(_ => letters[random.Next(letters.Length)]).ToArray()))
                .ToArray();
            var board = new BoardFixture(rows).Board;
            foreach (var m in board.DetectCombinedMatches())
            {
                if (m.tiles.Count >= 9) longMatches++;
                Assert.Equal(PlainPivot(board, m), CascadePivot.Find(board, m));
            }
        }
        // The boards are meant to hold matches long enough for the counted path.
        Assert.True(longMatches > 0);
    }
}
