using Sugarfall.Engine.Objects;

/// <summary>
/// Offers a destroyed or leaving thing to the level's goals: a goal that still needs it may send a
/// copy flying to its item on the display, counted when it lands.
/// </summary>
public interface IItemCollection
{
    /// <summary>
    /// Offers <paramref name="tile"/> from cell <paramref name="idx"/>; <paramref name="type"/> is the number
    /// of its colour or kind. True when something flies and will be counted on landing; false when the
    /// caller counts it itself.
    /// </summary>
    bool CollectItem(Tile tile, int idx, int type, CollectItemType collectItemType);

    /// <summary>
    /// Offers a board object that is not a piece (a pad jelly, a background picture). Goals without
    /// flights take none of them, so the caller counts it itself.
    /// </summary>
    bool CollectItem(SceneObject item, int idx, int type, CollectItemType collectItemType) => false;
}
