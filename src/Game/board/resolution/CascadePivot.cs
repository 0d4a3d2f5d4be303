/// <summary>
/// Where a cascade match puts its special candy: the piece lined up with the most others of the match
/// (the middle of a straight run, the crossing of a T or L), never one that may not be destroyed.
/// </summary>
public static class CascadePivot
{
    /// <summary>The position in <c>match.tiles</c> of the piece that becomes the special candy, or −1.</summary>
    public static int Find(GameBoard board, Match match)
    {
        var tiles = match.tiles;
        var n = tiles.Count;
        var t = match.type;
        var best = 0;
        var pivot = -1;

        // A straight run prefers its middle piece, so ties among run pieces go to the middle.
        var straight = (n > 4 && t is MatchType.Horizontal or MatchType.Vertical or MatchType.ColorBombShaped or MatchType.StripeShaped)
                       || (n == 4 && t is MatchType.Horizontal or MatchType.Vertical or MatchType.StripeShaped);
        if (straight)
        {
            var k = n / 2;
            var partners = AlignedPartners(match, k);
            if (board.CanDestroyed(board.GridIndexOf(tiles[k])) && partners >= 1)
            {
                best = partners;
                pivot = k;
            }
        }
        for (var i = 0; i < n; i++)
        {
            if (!board.CanDestroyed(board.GridIndexOf(tiles[i]))) continue;
            var partners = AlignedPartners(match, i);
            if (partners > best)
            {
                best = partners;
                pivot = i;
            }
        }
        return pivot;
    }

    /// <summary>How many other pieces of the match share the piece's column or, failing that, its row.</summary>
    public static int AlignedPartners(Match match, int index)
    {
        var p = match.tiles[index];
        var count = 0;
        for (var j = 0; j < match.tiles.Count; j++)
        {
            if (j == index) continue;
            var q = match.tiles[j];
            if (q.x == p.x || q.y == p.y) count++;
        }
        return count;
    }
}
