using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;

// Offering what leaves the board to the goals: the first goal item that still needs it gets a copy
// (or the thing itself) flying to it.
public partial class GameBoard
{
    /// <summary>
    /// Offers a destroyed or leaving thing from cell <paramref name="idx"/> to the goal items, in panel
    /// order, skipping completed ones. True when a copy (or the object itself) is on its way and will be
    /// counted on landing; false when nothing flies and the caller counts it itself. A covered cell gives
    /// nothing; a cream cake gives only on its last layer, honey pots while they have a layer to give.
    /// </summary>
    /// <param name="item">The board object: a piece, a pad jelly or a background picture.</param>
    /// <param name="idx">The cell it leaves.</param>
    /// <param name="type">The number of its colour, element, blocker, collectable or picture kind.</param>
    /// <param name="collectItemType">Which kind of thing it is (the goal kind <paramref name="type"/> counts in).</param>
    public bool CollectItem(SceneObject item, int idx, int type, CollectItemType collectItemType)
    {
        if (idx < 0 || idx >= width * height)
        {
            Log.Write("CollectItem====>" + idx + "tile==》" + item);
            return false;
        }
        var record = GetLevelTile(idx);
        if (record != null && record.coverElement != ElementType.None) return false;
        if (!item.Exists()) return false;
        var tile = item.GetComponent<Tile>();
        if (tile is CreamCake cake && cake.layerNumbers > 0) return false;
        if (tile is HoneyPots pots && pots.layerNumbers < 0) return false;

        SceneObject flying = null;
        GoalItem target = null;
        // The expanding jelly's copy waits for a later goal item that might take the jelly instead.
        SceneObject jellyCopy = null;
        GoalItem jellyGoal = null;
        var goalItems = hud.GoalItems;
        for (var i = 0; i < goalItems.Count && flying == null; i++)
        {
            var goalItem = goalItems[i];
            if (!goalItem.Exists() || goalItem.isCompleted) continue;
            flying = OfferTo(goalItem, item, tile, idx, record, collectItemType, ref jellyCopy, ref jellyGoal);
            if (flying != null) target = goalItem;
        }
        if (flying == null && jellyCopy != null)
        {
            flying = jellyCopy;
            target = jellyGoal;
        }
        else if (jellyCopy != null)
        {
            SceneObject.Destroy(jellyCopy);
        }
        if (flying == null) return false;

        flying.Transform.Position = item.Transform.Position;
        target.flyItemAmount += 1;
        StartRoutine(CollectItemAnim(flying, target, type, collectItemType));
        return true;
    }

    // What flies to this goal item, or null when the item does not take the thing.
    private SceneObject OfferTo(GoalItem goalItem, SceneObject item, Tile tile, int idx, LevelTile record,
        CollectItemType collectItemType, ref SceneObject jellyCopy, ref GoalItem jellyGoal)
    {
        var sent = goalItem.flyItemAmount;
        switch (goalItem.currentGoal)
        {
            case CollectCandyGoal g:
                if (collectItemType == CollectItemType.Candy && tile is Candy candy && tile is not SodaCandy
                    && candy.color == g.candyType && sent < g.amount)
                    return PooledCopy(tilePool?.GetCandyPool(candy.color), "candy copy");
                return null;
            case CollectSodaGoal g:
                if (collectItemType == CollectItemType.Candy && tile is SodaCandy soda && sent < g.amount)
                    return PooledCopy(tilePool?.GetSodaPool(soda.color), "soda copy");
                return null;
            case CollectSpecialBlockGoal g:
                if (collectItemType == CollectItemType.SpecialBlock && tile is SpecialBlock block
                    && block.type == g.specialBlockType && sent < g.amount)
                    return BlockerCopy(block);
                return null;
            case DestroyAllExpandJellyGoal:
                if (jellyCopy == null && collectItemType == CollectItemType.SpecialBlock && tile is ExpandJelly jelly)
                {
                    jellyCopy = ItemCopy(gameItemPrefabManager?.expandJellyPrefab, "expanding jelly copy");
                    if (jellyCopy != null) jellyCopy.Transform.Position = item.Transform.Position;
                    jellyGoal = goalItem;
                    jelly.Owner.SetActive(false);
                    SceneObject.Destroy(jelly.Owner);
                    ClearTilesByIdx(idx, true);
                    if (!AnyExpandJelly()) gameState.destroyedAllExpandJellys = true;
                }
                return null;
            case CollectCollectableGoal g:
                if (collectItemType == CollectItemType.Collectable && tile is Collectable collectable
                    && collectable.type == g.collectableType && sent < g.amount)
                    return RaccoonCopy(collectable);
                return null;
            case CollectElementGoal g:
                if (collectItemType == CollectItemType.Element && record != null && record.padElement == g.elementType
                    && sent < g.amount && record.padElement == ElementType.PadJelly1)
                    return item;
                return null;
            case CollectBackgroundCollectableGoal g:
                if (collectItemType == CollectItemType.BackgroundCollectable && sent < g.amount) return item;
                return null;
            default:
                return null;
        }
    }

    // Honey pots send a honey drop, a penguin itself, any other blocker a cake; each copy counts as the blocker's kind.
    private SceneObject BlockerCopy(SpecialBlock block)
    {
        var items = gameItemPrefabManager;
        SceneObject copy;
        switch (block.type)
        {
            case SpecialBlockType.HoneyPots:
                copy = ItemCopy(items?.honeyPrefab, "honey drop");
                if (copy != null) SwapSupport.PlaySound(SoundKeys.GetHoneyPots);
                break;
            case SpecialBlockType.Penguin:
                copy = ItemCopy(items?.penguinPrefab, "penguin copy");
                if (copy != null)
                {
                    // The copy only flies: its own first-frame "idle" must not cut the wind-up's "show".
                    var penguin = copy.GetComponent<Penguin>();
                    if (penguin != null) penguin.Enabled = false;
                    var sprite = copy.GetComponent<SpriteRenderer>();
                    if (sprite != null && copy.GetComponentInChildren<SkeletonAnimation>(true) != null) sprite.Enabled = false;
                    SwapSupport.PlaySound(SoundKeys.SavePenguin);
                }
                break;
            default:
                copy = ItemCopy(items?.creamCakePrefab, "cake copy");
                break;
        }
        if (copy == null) return null;
        var kind = copy.GetComponent<SpecialBlock>() ?? copy.AddComponent<SpecialBlock>();
        kind.type = block.type;
        return copy;
    }

    private SceneObject RaccoonCopy(Collectable collectable)
    {
        var copy = ItemCopy(gameItemPrefabManager?.raccoonPrefab, "raccoon copy");
        if (copy == null) return null;
        if (collectable.skeletonAnimation != null) collectable.skeletonAnimation.Enabled = false;
        var copied = copy.GetComponent<Collectable>() ?? copy.AddComponent<Collectable>();
        copied.type = collectable.type;
        copied.skeletonAnimation?.Stop();
        SwapSupport.PlaySound(SoundKeys.GetRaccoon);
        return copy;
    }

    private SceneObject ItemCopy(Sugarfall.Engine.Resources.Template template, string what)
    {
        if (gameItemPrefabManager == null || template == null)
        {
            Log.Write("no template for the flying===>" + what);
            return null;
        }
        return gameItemPrefabManager.InitGameItemPrefab(template);
    }

    private static SceneObject PooledCopy(SceneObject copy, string what)
    {
        if (copy == null) Log.Write("no pool for the flying===>" + what);
        return copy;
    }
}
