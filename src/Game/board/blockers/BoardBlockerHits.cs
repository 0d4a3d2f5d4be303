/// <summary>The board's own element and jelly rules behind the explosion and refill seams.</summary>
public sealed class BoardBlockerHits : IBlockerHits, IJellySpread
{
    private readonly GameBoard board;

    public BoardBlockerHits(GameBoard board) => this.board = board;

    public bool DestroyElements(Tile tile, int tileIdx) => board.DestroyElements(tile, tileIdx);

    public bool CanDestoryByNeighborElement(int tileIndex) => board.CanDestoryByNeighborElement(tileIndex);

    public void ExpandExpandJelly() => board.ExpandExpandJelly();
}
