/// <summary>Whether a striped candy clears its row (Horizontal) or its column (Vertical).</summary>
public enum StripeDirection
{
    Horizontal = 0,
    Vertical = 1,
}
