using Sugarfall.Engine.Objects;

public partial class GameBoard
{
    /// <summary>
    /// One hit on a blocker, or (with <paramref name="neighbourDestory"/>) the neighbour hit of a cell: an
    /// ice flower over the cell takes a neighbour hit first; a covered blocker's cover takes it; otherwise
    /// the blocker is offered to the goals, bursts, scores, and loses a layer or goes.
    /// The cell then counts as exploded.
    /// </summary>
    public void DestroySpecialTilesInternal(Tile tile, bool neighbourDestory)
    {
        if (!IsInGrid(tile)) return;
        var idx = CellOf(tile);
        if (neighbourDestory && blockerHits.CanDestoryByNeighborElement(idx))
        {
            if (!blockerHits.DestroyElements(tile, -1)) return;
        }
        else
        {
            if (tile is not SpecialBlock block || !tile.destructable) return;
            var record = GetLevelTile(idx);
            if (neighbourDestory && record != null && record.coverElement != ElementType.None)
            {
                if (blockerHits.DestroyElements(tile, -1)) AddOnce(explodeTileIdxs, idx);
                return;
            }
            HitBlocker(block, idx);
        }
        AddOnce(explodeTileIdxs, idx);
    }

    private void HitBlocker(SpecialBlock block, int idx)
    {
        itemCollection.CollectItem(block, idx, (int)block.type, CollectItemType.SpecialBlock);

        var burst = block switch
        {
            HoneyPots pots => fxPool?.GetHoneyPotsExplosion(pots.layerNumbers),
            CreamCake => fxPool?.creamCakeExplosion,
            ExpandJelly => fxPool?.expandJellyExplosion,
            _ => null,
        };
        var fx = burst?.GetObject();
        if (fx != null) fx.Transform.Position = block.Transform.Position;

        UpdateScore(Config.GetTileScore(block));

        var goes = block switch
        {
            Penguin or ExpandJelly => true,
            CreamCake cake => cake.layerNumbers == 0,
            HoneyPots pots => pots.layerNumbers == 0,
            _ => false,
        };
        if (goes)
        {
            block.Owner.SetActive(false);
            SceneObject.Destroy(block.Owner);
            ClearTilesByIdx(idx, true);
        }
        else if (block is CreamCake cake && cake.layerNumbers > 0)
        {
            cake.layerNumbers--;
            cake.UpdateLayers();
        }
        else if (block is HoneyPots pots && pots.layerNumbers >= 0)
        {
            pots.layerNumbers--;
            pots.UpdateLayers();
        }

        if (block is ExpandJelly)
        {
            block.ShowExplosionFx(fxPool);
            explodedExpandJelly = true;
            if (!AnyExpandJelly()) gameState.destroyedAllExpandJellys = true;
        }
    }

    private bool AnyExpandJelly()
    {
        foreach (var tile in tiles)
            if (tile is ExpandJelly && tile.Exists()) return true;
        return false;
    }
}
