namespace Sugarfall.Game.Tests.Board.Explosions;

/// <summary>Element hits that take nothing but remember every call: (piece, index asked for).</summary>
internal sealed class RecordingBlockerHits : IBlockerHits
{
    public readonly List<(Tile tile, int idx)> hits = new();

    public bool DestroyElements(Tile tile, int tileIdx)
    {
        hits.Add((tile, tileIdx));
        return false;
    }

    public bool CanDestoryByNeighborElement(int tileIndex) => false;
}
