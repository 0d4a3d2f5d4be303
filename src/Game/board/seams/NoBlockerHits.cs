/// <summary>Elements that never take a hit: every hit is refused, so covers and jellies stay as they are.</summary>
public sealed class NoBlockerHits : IBlockerHits
{
    public bool DestroyElements(Tile tile, int tileIdx) => false;

    public bool CanDestoryByNeighborElement(int tileIndex) => false;
}
