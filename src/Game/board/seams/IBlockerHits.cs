/// <summary>
/// How the layered elements of a cell (pad jelly, rope, ice flower) take a hit from the explosion
/// pipeline. The board's element rules answer it; until they do, elements take no hits.
/// </summary>
public interface IBlockerHits
{
    /// <summary>
    /// One hit on the elements of a cell; <paramref name="tileIdx"/> −1 means the piece's own cell.
    /// True when an element took the hit.
    /// </summary>
    bool DestroyElements(Tile tile, int tileIdx);

    /// <summary>Whether a neighbour hit on the cell reaches its cover (true under an ice flower).</summary>
    bool CanDestoryByNeighborElement(int tileIndex);
}
