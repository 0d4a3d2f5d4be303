/// <summary>The colour of a candy or soda; None for pieces without one.</summary>
public enum CandyColor
{
    Blue = 0,
    Green = 1,
    Orange = 2,
    Purple = 3,
    Red = 4,
    None = 5,
}
