using System.Collections.Generic;

/// <summary>
/// The area of the special candies whose explosion is a flight or a strike of their own: the
/// butterfly's target and every candy of the colour bomb's colour. Striped candies and square bombs
/// take their rows, columns and squares from the board directly.
/// </summary>
public interface ISpecialExplosions
{
    List<Tile> ExplodeButterfly(ButterflyBomb bomb);
    List<Tile> ExplodeColorBomb(ColorBomb bomb);
}
