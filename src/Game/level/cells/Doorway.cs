/// <summary>One side of a doorway pair; an entrance leads to the exit with the same number.</summary>
public class Doorway
{
    public DoorwayDirection direction;
    public int doorNumber;
}
