/// <summary>A cell that starts with a special candy; the record carries no colour.</summary>
public class SpecialCandyTile : LevelTile
{
    public SpecialCandyType type;
}
