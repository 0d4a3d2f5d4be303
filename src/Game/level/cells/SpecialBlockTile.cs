/// <summary>A cell that starts with a blocker; <see cref="typeStatus"/> is the layers of a cream cake or the stages of honey pots.</summary>
public class SpecialBlockTile : LevelTile
{
    public SpecialBlockType type;
    public int typeStatus;
}
