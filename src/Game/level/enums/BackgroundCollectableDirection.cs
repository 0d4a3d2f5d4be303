/// <summary>The way a background picture is turned.</summary>
public enum BackgroundCollectableDirection
{
    Down = 0,
    Up = 1,
    Left = 2,
    Right = 3,
}
