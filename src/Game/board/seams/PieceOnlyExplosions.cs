using System.Collections.Generic;

/// <summary>
/// Butterflies that take nothing with them: each goes off alone, like a plain candy. What a board uses
/// until their own explosion code provides the real targets.
/// </summary>
public sealed class PieceOnlyExplosions : ISpecialExplosions
{
    public List<Tile> ExplodeButterfly(ButterflyBomb bomb) => [bomb];
}
