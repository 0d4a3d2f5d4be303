/// <summary>
/// Finds every group of one shape on the board. Detection reads the grid and the cell records and
/// changes nothing; each call returns a new list of new matches in scan order.
/// </summary>
public abstract class MatchDetector
{
    public abstract List<Match> DetectMatches(GameBoard board);

    /// <summary>
    /// Whether a match may start at the cell: a candy with a colour, not under an ice flower.
    /// </summary>
    protected static bool IsAnchor(GameBoard board, int x, int y, out CandyColor color)
    {
        color = CandyColor.None;
        if (board.GetTile(x, y) is not Candy candy || candy.color == CandyColor.None) return false;
        if (!board.CanMatchActived(x + y * board.width)) return false;
        color = candy.color;
        return true;
    }

    /// <summary>Whether the cell holds a candy of the colour that is free to match.</summary>
    protected static bool IsMatchable(GameBoard board, int x, int y, CandyColor color) =>
        board.GetTile(x, y) is Candy candy && candy.color == color && board.CanMatchActived(x + y * board.width);

    /// <summary>Adds the cell and the ones after it in the direction for as long as each is matchable.</summary>
    protected static void ExtendRun(GameBoard board, Match match, int x, int y, int dx, int dy, CandyColor color)
    {
        while (IsMatchable(board, x, y, color))
        {
            match.AddTile(board.GetTile(x, y));
            x += dx;
            y += dy;
        }
    }
}
