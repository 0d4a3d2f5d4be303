/// <summary>The kinds of special candy a cell can start with.</summary>
public enum SpecialCandyType
{
    StripedHorizontalBomb = 0,
    StripedVerticalBomb = 1,
    SquareBomb = 2,
    Butterfly = 3,
    ColorBomb = 4,
}
