/// <summary>
/// Where a cascade match puts its special candy: the piece lined up with the most others of the match
/// (the middle of a straight run, the crossing of a T or L), never one that may not be destroyed.
/// </summary>
public static class CascadePivot
{
    // Matches this long count their lines and look up cells once instead of piece by piece.
    private const int CountedFrom = 9;

    [System.ThreadStatic] private static Counts counts;

    /// <summary>The position in <c>match.tiles</c> of the piece that becomes the special candy, or −1.</summary>
    public static int Find(GameBoard board, Match match)
    {
        var tiles = match.tiles;
        var n = tiles.Count;
        var t = match.type;
        var best = 0;
        var pivot = -1;
        var c = n >= CountedFrom ? (counts ??= new Counts()).Fill(board, tiles) : null;

        // A straight run prefers its middle piece, so ties among run pieces go to the middle.
        var straight = (n > 4 && t is MatchType.Horizontal or MatchType.Vertical or MatchType.ColorBombShaped or MatchType.StripeShaped)
                       || (n == 4 && t is MatchType.Horizontal or MatchType.Vertical or MatchType.StripeShaped);
        if (straight)
        {
            var k = n / 2;
            var partners = c?.Partners(tiles[k]) ?? AlignedPartners(match, k);
            if (board.CanDestroyed(c?.Cell(tiles[k]) ?? board.GridIndexOf(tiles[k])) && partners >= 1)
            {
                best = partners;
                pivot = k;
            }
        }
        for (var i = 0; i < n; i++)
        {
            if (!board.CanDestroyed(c?.Cell(tiles[i]) ?? board.GridIndexOf(tiles[i]))) continue;
            var partners = c?.Partners(tiles[i]) ?? AlignedPartners(match, i);
            if (partners > best)
            {
                best = partners;
                pivot = i;
            }
        }
        c?.Clear();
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

    /// <summary>
    /// One long match's pieces per column, per row and per spot, and the grid's cells by piece, so each
    /// piece's partners and cell take constant time. The answers are those of the piece-by-piece count
    /// and of <see cref="GameBoard.GridIndexOf"/>.
    /// </summary>
    private sealed class Counts
    {
        private readonly Dictionary<int, int> columns = new();
        private readonly Dictionary<int, int> rows = new();
        private readonly Dictionary<(int, int), int> spots = new();
        private readonly Dictionary<Tile, int> cells = new(ReferenceEqualityComparer.Instance);

        public Counts Fill(GameBoard board, List<Tile> tiles)
        {
            foreach (var q in tiles)
            {
                Bump(columns, q.x);
                Bump(rows, q.y);
                spots[(q.x, q.y)] = spots.GetValueOrDefault((q.x, q.y)) + 1;
            }
            // Filled from the back, so a piece found in two cells keeps the first, as a search from the front does.
            var grid = board.tiles;
            for (var i = grid.Count - 1; i >= 0; i--)
                if (grid[i] != null) cells[grid[i]] = i;
            return this;
        }

        // Pieces in the column plus pieces in the row, less those in both (its own spot), less the piece itself.
        public int Partners(Tile p) => columns[p.x] + rows[p.y] - spots[(p.x, p.y)] - 1;

        public int Cell(Tile p) => p != null && cells.TryGetValue(p, out var i) ? i : -1;

        public void Clear()
        {
            columns.Clear();
            rows.Clear();
            spots.Clear();
            cells.Clear();
        }

        private static void Bump(Dictionary<int, int> d, int key) => d[key] = d.GetValueOrDefault(key) + 1;
    }
}
