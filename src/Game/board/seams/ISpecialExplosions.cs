using System.Collections.Generic;

/// <summary>
/// The area a special candy takes with it when it goes off: its row or column, the square around it,
/// the butterfly's target, every candy of the colour bomb's colour. The board's explosion code answers it.
/// </summary>
public interface ISpecialExplosions
{
    List<Tile> ExplodeStriped(StripedBomb bomb);
    List<Tile> ExplodeSquare(SquareBomb bomb);
    List<Tile> ExplodeButterfly(ButterflyBomb bomb);
    List<Tile> ExplodeColorBomb(ColorBomb bomb);
}
