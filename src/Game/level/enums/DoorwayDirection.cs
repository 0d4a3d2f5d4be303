/// <summary>The side of a doorway pair: In is the entrance at a cell's bottom edge, Out the exit at a cell's top edge.</summary>
public enum DoorwayDirection
{
    In = 0,
    Out = 1,
}
