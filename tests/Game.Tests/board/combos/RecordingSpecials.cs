namespace Sugarfall.Game.Tests.Board.Combos;

/// <summary>Butterflies and colour bombs that go off alone, counting each time one fires.</summary>
internal sealed class RecordingSpecials : ISpecialExplosions
{
    public readonly List<Tile> butterflies = new List<Tile>();
    public readonly List<Tile> colorBombs = new List<Tile>();

    public List<Tile> ExplodeButterfly(ButterflyBomb bomb)
    {
        butterflies.Add(bomb);
        return [bomb];
    }

    public List<Tile> ExplodeColorBomb(ColorBomb bomb)
    {
        colorBombs.Add(bomb);
        return [bomb];
    }
}
