/// <summary>A cell that is not part of the board: no piece, background or border; falling pieces pass over it.</summary>
public class HoleTile : LevelTile
{
}
