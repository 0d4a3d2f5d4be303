using Brackwen.Utils;
using System.Numerics;
using Sugarfall.Engine.Objects;

// The layered elements of a cell: the cover over the piece (rope, ice flower) and the jelly under it.
public partial class GameBoard
{
    /// <summary>
    /// One hit on the elements of a cell: the cover first (ice flower, then rope), else the pad jelly;
    /// never more than one layer per call. <paramref name="tileIdx"/> −1 means the piece's own cell.
    /// True when an element took the hit; false for a bad cell, a cell without a record or without elements.
    /// </summary>
    public bool DestroyElements(Tile tile, int tileIdx)
    {
        if (tileIdx == -1)
        {
            if (!tile.Exists()) return false;
            tileIdx = tile.x + tile.y * width;
        }
        if (tileIdx < 0 || tileIdx >= width * height) return false;
        var record = GetLevelTile(tileIdx);
        if (record == null) return false;

        if (ElementTypes.IsCoverIceFlower(record.coverElement)) HitIceFlower(record, tileIdx);
        else if (ElementTypes.IsCoverRope(record.coverElement)) HitRope(record, tileIdx);
        else if (ElementTypes.IsPadJelly(record.padElement)) HitPadJelly(record, tileIdx);
        else return false;
        return true;
    }

    /// <summary>Whether a neighbour hit on the cell reaches its cover: true exactly under an ice flower.</summary>
    public bool CanDestoryByNeighborElement(int tileIndex)
    {
        if (tileIndex < 0 || tileIndex >= width * height) return false;
        var record = GetLevelTile(tileIndex);
        return record != null && ElementTypes.IsCoverIceFlower(record.coverElement);
    }

    /// <summary>
    /// Frees the penguin of a cell whose cover has just gone: offered to the goals, then taken off the
    /// board. False when the cell holds no penguin.
    /// </summary>
    public bool SavePenguin(int idx)
    {
        var piece = idx >= 0 && idx < tiles.Count ? tiles[idx] : null;
        if (!piece.Exists() || piece is not SpecialBlock block || block.type != SpecialBlockType.Penguin) return false;
        // The goal's copy brings its own sound.
        itemCollection.CollectItem(block, idx, (int)SpecialBlockType.Penguin, CollectItemType.SpecialBlock);
        block.Owner.SetActive(false);
        SceneObject.Destroy(block.Owner);
        ClearTilesByIdx(idx, true);
        return true;
    }

    private void HitIceFlower(LevelTile record, int idx)
    {
        var flower = idx < coverIceFlowers.Count ? coverIceFlowers[idx] : null;
        // The object mirrors the record; without one the record's own count stands in.
        var n = flower != null ? flower.layerNumbers : ElementTypes.Layers(record.coverElement);
        if (n < 0) n = 0;
        PlaceFx(fxPool?.GetCoverIceFlowerExplosion(n - 1), idx);
        gameState.AddElement(record.coverElement);
        UpdateScore(Config.GetElementScore(record.coverElement));
        if (flower != null)
        {
            flower.layerNumbers--;
            flower.UpdateLayers();
        }
        if (n >= 2 && n <= 5)
        {
            record.coverElement = ElementType.CoverIceFlower1 + (n - 2);
            PulseGoalsOf(record.coverElement);
        }
        else
        {
            RemoveElementObject(flower);
            record.coverElement = ElementType.None;
            if (idx < coverIceFlowers.Count) coverIceFlowers[idx] = null;
            SavePenguin(idx);
        }
        SoundsManager.instance?.PlaySound(SoundKeys.BlastCoverIceFlower, false);
    }

    private void HitRope(LevelTile record, int idx)
    {
        var rope = idx < coverRopes.Count ? coverRopes[idx] : null;
        var cover = record.coverElement;
        if (cover == ElementType.CoverRope1)
        {
            RemoveElementObject(rope);
            PlaceFx(fxPool?.GetCoverRopeExplosion(0), idx);
            gameState.AddElement(ElementType.CoverRope1);
            record.coverElement = ElementType.None;
            if (idx < coverRopes.Count) coverRopes[idx] = null;
            SavePenguin(idx);
        }
        else
        {
            PlaceFx(fxPool?.GetCoverRopeExplosion(1), idx);
            gameState.AddElement(ElementType.CoverRope2);
            if (rope != null)
            {
                rope.layerNumbers--;
                rope.UpdateLayers();
            }
            record.coverElement = ElementType.CoverRope1;
            PulseGoalsOf(ElementType.CoverRope1);
        }
        SoundsManager.instance?.PlaySound(SoundKeys.BlastRope, false);
        UpdateScore(Config.GetElementScore(cover));
    }

    private void HitPadJelly(LevelTile record, int idx)
    {
        var jelly = idx < padJellys.Count ? padJellys[idx] : null;
        var pad = record.padElement;
        if (pad == ElementType.PadJelly2)
        {
            gameState.AddElement(ElementType.PadJelly2);
            PlaceFx(fxPool?.GetPadJellyExplosion(1), idx);
            if (jelly != null)
            {
                jelly.layerNumbers--;
                jelly.UpdateLayers();
            }
            record.padElement = ElementType.PadJelly1;
            PulseGoalsOf(ElementType.PadJelly1);
        }
        else
        {
            // The last layer flies to a goal that takes it (counted on landing), else it is counted here.
            var flies = jelly.Exists() && itemCollection.CollectItem(jelly.Owner, idx, (int)ElementType.PadJelly1, CollectItemType.Element);
            if (!flies)
            {
                RemoveElementObject(jelly);
                PlaceFx(fxPool?.GetPadJellyExplosion(0), idx);
                gameState.AddElement(ElementType.PadJelly1);
            }
            record.padElement = ElementType.None;
            if (idx < padJellys.Count) padJellys[idx] = null;
            CheckBackgroundCollectables();
        }
        UpdateScore(Config.GetElementScore(pad));
        SoundsManager.instance?.PlaySound(SoundKeys.BlastPadJelly, false);
    }

    private static void RemoveElementObject(Component element)
    {
        if (!element.Exists()) return;
        element.Owner.SetActive(false);
        SceneObject.Destroy(element.Owner);
    }

    // An effect from its pool at the cell's position; a missing pool is already logged.
    private void PlaceFx(ObjectPool pool, int idx)
    {
        var fx = pool?.GetObject();
        if (fx != null) fx.Transform.Position = CellPosition(idx);
    }

    private Vector3 CellPosition(int idx) => idx >= 0 && idx < tilePositions.Count ? tilePositions[idx] : Vector3.Zero;
}
