using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.UI;

namespace Brackwen.Utils;

/// <summary>Sets the sorting order of an object on its first frame: its own canvas for interface objects, else every renderer below it.</summary>
public class UIDepth : Component
{
    /// <summary>The sorting order to use.</summary>
    public int order;

    /// <summary>An interface object (gets a canvas of its own) rather than scene renderers.</summary>
    public bool isUI;

    protected override void OnStart()
    {
        if (isUI)
        {
            var canvas = GetComponent<Canvas>() ?? Owner.AddComponent<Canvas>();
            canvas.OverrideSorting = true;
            canvas.SortingOrder = order;
            return;
        }
        foreach (var r in GetComponentsInChildren<SpriteRenderer>()) r.SortingOrder = order;
        foreach (var r in GetComponentsInChildren<LineRenderer>()) r.SortingOrder = order;
        foreach (var r in GetComponentsInChildren<ParticleBurst>()) r.SortingOrder = order;
        foreach (var r in GetComponentsInChildren<SkeletonAnimation>()) r.SortingOrder = order;
    }
}
