/// <summary>
/// Finds T or L shapes: at every anchor, row by row, each pattern is tried on its own and every one
/// that fits yields its own match, grown by its run extensions.
/// </summary>
public abstract class ShapeMatchDetector : MatchDetector
{
    protected abstract MatchType Shape { get; }
    protected abstract ShapePattern[] Patterns { get; }

    public override List<Match> DetectMatches(GameBoard board)
    {
        var result = new List<Match>();
        var patterns = Patterns;
        for (var y = 0; y < board.height; y++)
        for (var x = 0; x < board.width; x++)
        {
            if (!IsAnchor(board, x, y, out var c)) continue;
            foreach (var p in patterns)
            {
                if (!Fits(board, x, y, c, p.cells)) continue;
                var match = new Match { type = Shape };
                match.AddTile(board.GetTile(x, y));
                for (var i = 0; i < p.cells.Length; i += 2) match.AddTile(board.GetTile(x + p.cells[i], y + p.cells[i + 1]));
                result.Add(match);
                var e = p.extensions;
                for (var i = 0; i < e.Length; i += 4) ExtendRun(board, match, x + e[i], y + e[i + 1], e[i + 2], e[i + 3], c);
            }
        }
        return result;
    }

    private static bool Fits(GameBoard board, int x, int y, CandyColor c, int[] cells)
    {
        for (var i = 0; i < cells.Length; i += 2)
            if (!IsMatchable(board, x + cells[i], y + cells[i + 1], c)) return false;
        return true;
    }
}
