/// <summary>
/// The searches of the move suggestions: the possible exchanges that move no immovable piece, and the
/// special pieces a player can set off without a colour match.
/// </summary>
public static class SuggestionScan
{
    /// <summary>The board's possible exchanges without those in which either piece's cell is immovable.</summary>
    public static List<SwapMatch> MovableSwaps(GameBoard board)
    {
        var found = board.DetectPossibleSwaps();
        var movable = new List<SwapMatch>(found.Count);
        foreach (var swap in found)
        {
            if (IsImmovable(board, swap.tileA) || IsImmovable(board, swap.tileB)) continue;
            movable.Add(swap);
        }
        return movable;
    }

    /// <summary>
    /// The first special piece that makes a move, columns from the left and rows from the top within a
    /// column: a colour bomb with a candy beside it (left, right, above, below; the candy is
    /// <paramref name="partner"/>), or a striped, wrapped or butterfly candy (no partner). A colour bomb
    /// without a candy beside it is passed over. Null when the board has none.
    /// </summary>
    public static Tile FindSpecialMove(GameBoard board, out Tile partner)
    {
        partner = null;
        for (var x = 0; x < board.width; x++)
        for (var y = 0; y < board.height; y++)
        {
            var tile = board.GetTile(x, y);
            if (tile is ColorBomb)
            {
                partner = CandyAt(board, x - 1, y) ?? CandyAt(board, x + 1, y) ?? CandyAt(board, x, y - 1) ?? CandyAt(board, x, y + 1);
                if (partner != null) return tile;
            }
            else if (tile is StripedBomb or SquareBomb or ButterflyBomb)
            {
                return tile;
            }
        }
        return null;
    }

    private static Candy CandyAt(GameBoard board, int x, int y) =>
        x < 0 || y < 0 || x >= board.width || y >= board.height ? null : board.GetTile(x, y) as Candy;

    private static bool IsImmovable(GameBoard board, Tile tile) =>
        tile == null || board.IsUnmovableTile(tile.x + tile.y * board.width);
}
