/// <summary>A cell that starts with a candy of a fixed or random colour (or empty, when marked "empty").</summary>
public class CandyTile : LevelTile
{
    public CandyType type;

    /// <summary>True when the cell is marked to start without a piece; its elements stay.</summary>
    public bool StartsEmpty => reservedField == EmptyMark;
}
