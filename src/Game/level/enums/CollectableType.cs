/// <summary>The kinds of collectable that are brought down and out of the board.</summary>
public enum CollectableType
{
    Raccoon = 0,
}
