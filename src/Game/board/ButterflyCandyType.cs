/// <summary>What a flying butterfly carries to its target.</summary>
public enum ButterflyCandyType
{
    HorizontalStriped = 0,
    VerticalStriped = 1,
    Square = 2,
    None = 3,
}
