/// <summary>
/// Decides whether an exchange of two pieces sets off a combination of special candies instead of
/// being judged by colour matches. The board asks it before every exchange.
/// </summary>
public interface IComboResolver
{
    /// <summary>
    /// The combination of the pair, or null when the pair is none. <paramref name="tileA"/> is the piece
    /// the player exchanged with, <paramref name="tileB"/> the piece the player moved.
    /// </summary>
    ISwapCombo GetCombo(Tile tileA, Tile tileB);
}
