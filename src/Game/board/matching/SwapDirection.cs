/// <summary>Whether an exchange was along a row (Horizontal) or a column (Vertical).</summary>
public enum SwapDirection
{
    Horizontal = 0,
    Vertical = 1,
}
