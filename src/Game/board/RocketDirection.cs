/// <summary>Which way a striped wave effect travels from its cell.</summary>
public enum RocketDirection
{
    Up,
    Down,
    Left,
    Right,
}
