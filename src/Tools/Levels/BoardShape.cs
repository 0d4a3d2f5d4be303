namespace Sugarfall.Tools.Levels;

/// <summary>
/// The masks a recipe can ask for: which cells of the rectangle are holes, and for the island shape the
/// doorways that join the islands. Every mask is mirror-symmetric unless the seed flips an island board.
/// </summary>
public static class BoardShape
{
    /// <summary>The shape names a recipe may use.</summary>
    public static readonly string[] Names =
        ["full", "corners", "notches", "holes", "diamond", "cross", "frame", "hourglass", "stairs", "twin", "islands", "pockets"];

    /// <summary>Marks the holes of <paramref name="shape"/> on <paramref name="board"/>; false for an unknown name.</summary>
    public static bool Apply(string shape, DraftBoard board, Random random)
    {
        int w = board.Width, h = board.Height;
        switch (shape)
        {
            case "full":
            case "pockets": // the pockets come from the shelf of blockers a pockets recipe places
                return true;
            case "corners":
            {
                var k = Math.Min(w, h) >= 8 ? 2 : 1;
                for (var y = 0; y < k; y++)
                    for (var x = 0; x < k - y; x++)
                    {
                        HoleMirrored(board, x, y);
                        HoleMirrored(board, x, h - 1 - y);
                    }
                return true;
            }
            case "notches":
            {
                var mid = h / 2;
                HoleMirrored(board, 0, mid - 1);
                HoleMirrored(board, 0, mid);
                board.Hole(w / 2, h - 1);
                if (w % 2 == 0) board.Hole(w / 2 - 1, h - 1);
                board.Hole(w / 2, 0);
                if (w % 2 == 0) board.Hole(w / 2 - 1, 0);
                return true;
            }
            case "holes":
            {
                // Two or three pairs of single holes inside the board, away from the edges.
                var pairs = 2 + random.Next(2);
                for (var i = 0; i < pairs; i++)
                {
                    var x = 1 + random.Next(Math.Max(1, w / 2 - 1));
                    var y = 1 + random.Next(h - 2);
                    HoleMirrored(board, x, y);
                }
                return true;
            }
            case "diamond":
            {
                var k = Math.Min(w, h) / 2 - 1;
                for (var y = 0; y < k; y++)
                    for (var x = 0; x < k - y; x++)
                    {
                        HoleMirrored(board, x, y);
                        HoleMirrored(board, x, h - 1 - y);
                    }
                return true;
            }
            case "cross":
            {
                var k = Math.Min(w, h) >= 8 ? 2 : 1;
                for (var y = 0; y < k; y++)
                    for (var x = 0; x < k; x++)
                    {
                        HoleMirrored(board, x, y);
                        HoleMirrored(board, x, h - 1 - y);
                    }
                return true;
            }
            case "frame":
            {
                // A hollow in the middle: pieces fall past it, and the cells under it fill from above.
                var kw = w % 2 == 1 ? 1 : 2;
                var kh = h >= 8 ? 2 : 1;
                var x0 = (w - kw) / 2;
                var y0 = (h - kh) / 2;
                for (var y = y0; y < y0 + kh; y++)
                    for (var x = x0; x < x0 + kw; x++) board.Hole(x, y);
                return true;
            }
            case "hourglass":
            {
                var mid = h / 2;
                for (var y = mid - 1; y <= mid; y++)
                {
                    HoleMirrored(board, 0, y);
                    if (w >= 8) HoleMirrored(board, 1, y);
                }
                return true;
            }
            case "stairs":
            {
                // Steps down from both sides at the top: the outer columns start lower.
                var k = Math.Min(3, w / 3);
                for (var x = 0; x < k; x++)
                    for (var y = 0; y < k - x; y++) HoleMirrored(board, x, y);
                return true;
            }
            case "twin":
            {
                // Two halves with a gap column between them, each fed from its own top.
                if (w % 2 == 1) for (var y = 0; y < h; y++) board.Hole(w / 2, y);
                else for (var y = 1; y < h - 1; y++) { board.Hole(w / 2 - 1, y); board.Hole(w / 2, y); }
                return true;
            }
            case "islands":
                Islands(board, random.Next(2) == 0);
                return true;
            default:
                return false;
        }
    }

    // An upper island on one side and a lower one on the other, a row of holes between them. The columns
    // only the upper island has end in doorways whose exits feed the columns only the lower island has.
    private static void Islands(DraftBoard board, bool flip)
    {
        int w = board.Width, h = board.Height;
        var gapRow = h / 2 - (h % 2 == 0 ? 1 : 0);
        var side = Math.Min(3, w / 3);
        int X(int x) => flip ? w - 1 - x : x;
        for (var x = 0; x < w; x++) board.Hole(X(x), gapRow);
        for (var y = gapRow + 1; y < h; y++)
            for (var x = 0; x < side; x++) board.Hole(X(x), y);
        for (var y = 0; y < gapRow; y++)
            for (var x = w - side; x < w; x++) board.Hole(X(x), y);
        for (var i = 0; i < side; i++)
        {
            board.Cell(X(i), gapRow - 1).Door = ("In", i + 1);
            board.Cell(X(w - side + i), gapRow + 1).Door = ("Out", i + 1);
        }
    }

    private static void HoleMirrored(DraftBoard board, int x, int y)
    {
        board.Hole(x, y);
        board.Hole(board.Width - 1 - x, y);
    }
}
