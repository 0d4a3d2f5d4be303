/// <summary>
/// Which special candy a match earns, and the creation bonus per piece: five in a line make a colour
/// bomb, five in a T or L a wrapped candy, four in a line a striped candy (its stripe following the last
/// swap), a square a butterfly; smaller matches and plus shapes earn nothing.
/// </summary>
public static class SpecialCandyRule
{
    /// <summary>Bonus per piece for a colour bomb or a wrapped candy.</summary>
    public const int LargeExtraScore = GameplayConstants.ScoreLargeSpecialExtra;
    /// <summary>Bonus per piece for a striped candy or a butterfly.</summary>
    public const int SmallExtraScore = GameplayConstants.ScoreSmallSpecialExtra;

    /// <summary>
    /// The special candy for a match of <paramref name="count"/> pieces of shape <paramref name="type"/>,
    /// and its bonus per piece; false (no candy, no bonus) when the match earns none.
    /// </summary>
    public static bool TryChoose(int count, MatchType type, SwapDirection swapDirection, out SpecialCandyType special, out int extraScore)
    {
        special = SpecialCandyType.StripedHorizontalBomb;
        extraScore = 0;
        if (count > 4 && type is MatchType.Horizontal or MatchType.Vertical or MatchType.ColorBombShaped)
        {
            special = SpecialCandyType.ColorBomb;
            extraScore = LargeExtraScore;
            return true;
        }
        if (count > 4 && type is MatchType.TShaped or MatchType.LShaped)
        {
            special = SpecialCandyType.SquareBomb;
            extraScore = LargeExtraScore;
            return true;
        }
        if (count >= 4 && type is MatchType.Horizontal or MatchType.Vertical or MatchType.StripeShaped)
        {
            special = swapDirection == SwapDirection.Vertical ? SpecialCandyType.StripedVerticalBomb : SpecialCandyType.StripedHorizontalBomb;
            extraScore = SmallExtraScore;
            return true;
        }
        if (count >= 4 && type == MatchType.Square)
        {
            special = SpecialCandyType.Butterfly;
            extraScore = SmallExtraScore;
            return true;
        }
        return false;
    }
}
