using System.Collections.Generic;

/// <summary>
/// Special candies that take nothing with them: each goes off alone, like a plain candy. What a board
/// uses until its explosion code provides the real areas.
/// </summary>
public sealed class PieceOnlyExplosions : ISpecialExplosions
{
    public List<Tile> ExplodeStriped(StripedBomb bomb) => [bomb];
    public List<Tile> ExplodeSquare(SquareBomb bomb) => [bomb];
    public List<Tile> ExplodeButterfly(ButterflyBomb bomb) => [bomb];
    public List<Tile> ExplodeColorBomb(ColorBomb bomb) => [bomb];
}
