public partial class GameBoard
{
    // Created with the board, in this order, and kept for its lifetime.
    public readonly HorizontalMatchDetector horizontalMatchDetector = new HorizontalMatchDetector();
    public readonly VerticalMatchDetector verticalMatchDetector = new VerticalMatchDetector();
    public readonly TshapedMatchDetector tShapedMatchDetector = new TshapedMatchDetector();
    public readonly LshapedMatchDetector lShapedMatchDetector = new LshapedMatchDetector();
    public readonly SquareMatchDetector squareMatchDetector = new SquareMatchDetector();

    /// <summary>False while an ice flower covers the cell; true otherwise, also outside the board. Ropes do not stop matching.</summary>
    public bool CanMatchActived(int idx)
    {
        var record = GetLevelTile(idx);
        return record == null || !ElementTypes.IsCoverIceFlower(record.coverElement);
    }

    /// <summary>True when any detector finds a match on the board (no merging).</summary>
    public bool HasWaitingForClearMatches() =>
        tShapedMatchDetector.DetectMatches(this).Count > 0
        || lShapedMatchDetector.DetectMatches(this).Count > 0
        || horizontalMatchDetector.DetectMatches(this).Count > 0
        || verticalMatchDetector.DetectMatches(this).Count > 0
        || squareMatchDetector.DetectMatches(this).Count > 0;

    /// <summary>Runs the five detectors and merges their results: every group the board would clear now, overlaps merged.</summary>
    public List<Match> DetectCombinedMatches()
    {
        var t = tShapedMatchDetector.DetectMatches(this);
        var l = lShapedMatchDetector.DetectMatches(this);
        var h = horizontalMatchDetector.DetectMatches(this);
        var v = verticalMatchDetector.DetectMatches(this);
        var s = squareMatchDetector.DetectMatches(this);
        return MatchCombiner.Combine(t, l, h, v, s);
    }

    // ----- quick match tests (possible moves) -----

    /// <summary>A run of three along the row through the cell, else down the column, else a 2×2 square.</summary>
    public bool HasMatch(int x, int y) => HasHorizontalMatch(x, y) || HasVerticalMatch(x, y) || HasSquareMatch(x, y);

    public bool HasHorizontalMatch(int x, int y)
    {
        if (!TestedColor(x, y, out var c)) return false;
        var count = 1;
        for (var i = x - 1; Fits(i, y, c); i--) count++;
        for (var i = x + 1; Fits(i, y, c); i++) count++;
        return count >= 3;
    }

    public bool HasVerticalMatch(int x, int y)
    {
        if (!TestedColor(x, y, out var c)) return false;
        var count = 1;
        for (var j = y - 1; Fits(x, j, c); j--) count++;
        for (var j = y + 1; Fits(x, j, c); j++) count++;
        return count >= 3;
    }

    /// <summary>One of the four 2×2 squares holding the cell: upper right, upper left, lower left, lower right.</summary>
    public bool HasSquareMatch(int x, int y)
    {
        if (!TestedColor(x, y, out var c)) return false;
        return (Fits(x + 1, y, c) && Fits(x + 1, y - 1, c) && Fits(x, y - 1, c))
               || (Fits(x - 1, y, c) && Fits(x - 1, y - 1, c) && Fits(x, y - 1, c))
               || (Fits(x - 1, y, c) && Fits(x - 1, y + 1, c) && Fits(x, y + 1, c))
               || (Fits(x + 1, y, c) && Fits(x + 1, y + 1, c) && Fits(x, y + 1, c));
    }

    /// <summary>
    /// Every exchange of neighbours (right, then below, cells in reading order) after which either cell
    /// has a quick match. Pieces are exchanged in the grid only and put back; immovable pieces are not
    /// excluded here. Replaces <see cref="possibleSwaps"/>.
    /// </summary>
    public List<SwapMatch> DetectPossibleSwaps()
    {
        var found = new List<SwapMatch>();
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var idx = x + y * width;
            var tile = tiles[idx];
            if (tile == null) continue;
            if (x + 1 < width) TrySwap(found, idx, idx + 1, x, y, x + 1, y);
            if (y + 1 < height) TrySwap(found, idx, idx + width, x, y, x, y + 1);
        }
        possibleSwaps = found;
        return found;
    }

    /// <summary>Whether the exchange of the two pieces is among the possible moves found last.</summary>
    public bool IsPossibleSwap(Tile a, Tile b)
    {
        foreach (var s in possibleSwaps)
            if (s.IsPair(a, b)) return true;
        return false;
    }

    private void TrySwap(List<SwapMatch> found, int a, int b, int ax, int ay, int bx, int by)
    {
        var first = tiles[a];
        var second = tiles[b];
        if (second == null) return;
        tiles[a] = second;
        tiles[b] = first;
        var match = HasMatch(ax, ay) || HasMatch(bx, by);
        tiles[a] = first;
        tiles[b] = second;
        if (match) found.Add(new SwapMatch(first, second));
    }

    // The tested cell must hold a candy with a colour; its own cover is not examined.
    private bool TestedColor(int x, int y, out CandyColor color)
    {
        color = CandyColor.None;
        if (GetTile(x, y) is not Candy candy || candy.color == CandyColor.None) return false;
        color = candy.color;
        return true;
    }

    private bool Fits(int x, int y, CandyColor color) =>
        GetTile(x, y) is Candy candy && candy.color == color && CanMatchActived(x + y * width);
}
