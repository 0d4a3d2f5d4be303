/// <summary>
/// Goals without flights: nothing ever flies, so candies are counted by the caller. A blocker is
/// counted here at once whenever a goal could have taken it: a cream cake on its last layer, honey
/// pots while they have a layer to give, any other blocker always; a covered cell gives nothing.
/// </summary>
public sealed class CountAtOnceCollection : IItemCollection
{
    public bool CollectItem(Tile tile, int idx, int type, CollectItemType collectItemType)
    {
        if (collectItemType != CollectItemType.SpecialBlock || tile is not SpecialBlock block || block.board == null) return false;
        var record = block.board.GetLevelTile(idx);
        if (record != null && record.coverElement != ElementType.None) return false;
        var gives = block switch
        {
            CreamCake cake => cake.layerNumbers <= 0,
            HoneyPots pots => pots.layerNumbers >= 0,
            _ => true,
        };
        if (gives) block.board.gameState.AddSpecialBlock(block.type);
        return false;
    }
}
