/// <summary>How a match that absorbs another changes its type, by the absorbed match's piece count.</summary>
public enum MatchTypeRule
{
    /// <summary>The type stays.</summary>
    None,
    /// <summary>Absorbing more than four pieces makes a colour-bomb shape.</summary>
    Five,
    /// <summary>More than four: colour-bomb shape; exactly four: stripe shape.</summary>
    Square,
    /// <summary>Always a cross shape.</summary>
    Cross,
}
