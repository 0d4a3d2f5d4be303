using System.Collections;
using Sugarfall.Engine.Objects;

/// <summary>
/// The board's own goal collection behind the seams the explosions and match resolution call:
/// flights to the display's goal items, collectables leaving at the bottom and the charge-bar reward.
/// </summary>
public sealed class BoardCollection : IItemCollection, IBoardCollectables
{
    private readonly GameBoard board;

    public BoardCollection(GameBoard board) => this.board = board;

    /// <summary>Makes the board collect for real: both seams point at a new collection of its own.</summary>
    public static BoardCollection Install(GameBoard board)
    {
        var collection = new BoardCollection(board);
        board.itemCollection = collection;
        board.collectables = collection;
        return collection;
    }

    public bool CollectItem(Tile tile, int idx, int type, CollectItemType collectItemType)
        => board.CollectItem(tile == null ? null : tile.Owner, idx, type, collectItemType);

    public bool CollectItem(SceneObject item, int idx, int type, CollectItemType collectItemType)
        => board.CollectItem(item, idx, type, collectItemType);

    public bool CheckCollectables() => board.CheckCollectables();

    public IEnumerator RewardSpecialItem() => board.RewardSpecialItem();
}
