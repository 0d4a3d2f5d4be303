using System.Collections.Generic;

/// <summary>
/// The area of the colour bomb's strike: every candy of its colour. Striped candies, square bombs and
/// butterflies take their areas from the board directly.
/// </summary>
public interface ISpecialExplosions
{
    List<Tile> ExplodeColorBomb(ColorBomb bomb);
}
