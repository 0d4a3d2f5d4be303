/// <summary>Candy colour as the level editor stores it beside a candy goal; the game never reads it.</summary>
public enum CandyColorEditor
{
    Blue = 0,
    Green = 1,
    Orange = 2,
    Purple = 3,
    Red = 4,
}
