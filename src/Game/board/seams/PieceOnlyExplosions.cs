using System.Collections.Generic;

/// <summary>
/// Colour bombs that take nothing with them: each goes off alone, like a plain candy. What a board
/// uses until the colour bomb's own explosion code provides the real targets.
/// </summary>
public sealed class PieceOnlyExplosions : ISpecialExplosions
{
    public List<Tile> ExplodeColorBomb(ColorBomb bomb) => [bomb];
}
