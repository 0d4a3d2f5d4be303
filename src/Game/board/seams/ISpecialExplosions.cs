using System.Collections.Generic;

/// <summary>
/// The area of the butterfly, whose explosion is a flight of its own. Striped candies and square bombs
/// take their rows, columns and squares from the board directly; colour bombs hand over to a spinning bomb.
/// </summary>
public interface ISpecialExplosions
{
    List<Tile> ExplodeButterfly(ButterflyBomb bomb);
}
