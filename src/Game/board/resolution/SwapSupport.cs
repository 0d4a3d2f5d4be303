using Brackwen.Utils;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;

/// <summary>Small piece and sound chores of input and match resolution.</summary>
internal static class SwapSupport
{
    /// <summary>Plays a board sound once, when a sound manager runs.</summary>
    public static void PlaySound(string soundName) => SoundsManager.instance?.PlaySound(soundName, false);

    /// <summary>Fires an animation trigger on an active piece that has an animator.</summary>
    public static void Trigger(Tile tile, string trigger)
    {
        if (tile == null || !tile.Owner.ActiveInHierarchy) return;
        tile.GetComponent<Animator>()?.SetTrigger(trigger);
    }

    /// <summary>Gives an object back to the pool that made it; one no pool made stays.</summary>
    public static void ReturnPooled(SceneObject o)
    {
        var link = o.GetComponent<PooledObject>();
        if (link != null && link.pool.Exists()) link.pool.ReturnObject(o);
    }

    public static void SetSortingOrder(Tile tile, int order)
    {
        var sprite = tile.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.SortingOrder = order;
    }
}
