/// <summary>A possible move: exchanging the two pieces makes a colour match.</summary>
public class SwapMatch
{
    public Tile tileA;
    public Tile tileB;

    public SwapMatch(Tile tileA, Tile tileB)
    {
        this.tileA = tileA;
        this.tileB = tileB;
    }

    /// <summary>True when this is the exchange of <paramref name="p"/> and <paramref name="q"/>, in either order.</summary>
    public bool IsPair(Tile p, Tile q) => (tileA == p && tileB == q) || (tileA == q && tileB == p);

    public override string ToString() => $"({tileA?.x},{tileA?.y})<->({tileB?.x},{tileB?.y})";
}
