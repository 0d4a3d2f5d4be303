/// <summary>The shape of a match; the last three arise only when overlapping matches are merged.</summary>
public enum MatchType
{
    Horizontal = 0,
    Vertical = 1,
    TShaped = 2,
    LShaped = 3,
    Square = 4,
    /// <summary>A run of five or more merged into a T, L or square.</summary>
    ColorBombShaped = 5,
    /// <summary>A run of exactly four merged into a square.</summary>
    StripeShaped = 6,
    /// <summary>A vertical run merged into a horizontal run.</summary>
    CrossShaped = 7,
}
