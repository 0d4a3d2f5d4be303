using System.Numerics;

/// <summary>
/// One row of the border table: when every named neighbour is empty (outside or a hole) or not empty as
/// required, the piece is placed at the cell's position plus the offset.
/// </summary>
public sealed class BorderRule(BorderPiece piece, Vector2 offset, params (int dx, int dy, bool empty)[] terms)
{
    public readonly BorderPiece piece = piece;
    public readonly Vector2 offset = offset;
    public readonly (int dx, int dy, bool empty)[] terms = terms;

    public bool Holds(GameBoard board, int x, int y)
    {
        foreach (var (dx, dy, empty) in terms)
            if (board.IsEmptyTile(x + dx, y + dy) != empty) return false;
        return true;
    }
}
