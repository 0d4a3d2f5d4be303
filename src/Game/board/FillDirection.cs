/// <summary>
/// On a piece, the direction of its last fill move (Left = it moved down-left); in the board's
/// per-column list, the side that feeds the column.
/// </summary>
public enum FillDirection
{
    Down = 0,
    Left = 1,
    Right = 2,
    Doorway = 3,
    None = 4,
}
