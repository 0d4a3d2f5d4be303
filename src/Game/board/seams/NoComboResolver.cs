/// <summary>A board that knows no combinations: every exchange is judged by colour matches alone.</summary>
public sealed class NoComboResolver : IComboResolver
{
    public ISwapCombo GetCombo(Tile tileA, Tile tileB) => null;
}
