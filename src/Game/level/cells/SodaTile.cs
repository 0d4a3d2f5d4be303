/// <summary>A cell that starts with a soda of a fixed or random colour.</summary>
public class SodaTile : LevelTile
{
    public SodaType type;
}
