using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Engine.UI;

/// <summary>
/// The draw order of interface graphics: overlay canvases after the world, then by the sorting
/// canvas's layer and order, then depth-first in the hierarchy (later siblings on top).
/// </summary>
public static class UiOrder
{
    /// <summary>One graphic with the canvas it belongs to and its sorting canvas.</summary>
    public readonly record struct Item(Graphic Graphic, Canvas Canvas, Canvas SortingCanvas, int Sequence);

    /// <summary>Fills <paramref name="into"/> with every visible graphic in draw order.</summary>
    public static void Collect(GameContext ctx, List<Item> into)
    {
        into.Clear();
        var seq = 0;
        foreach (var root in ctx.Scenes.ActiveScene.Roots) Walk(root, null, null, into, ref seq);
        foreach (var root in ctx.Scenes.Persistent.Roots) Walk(root, null, null, into, ref seq);
        into.Sort(Compare);
    }

    private static void Walk(SceneObject o, Canvas? canvas, Canvas? sorting, List<Item> into, ref int seq)
    {
        if (!o.ActiveInHierarchy) return;
        var own = o.GetComponent<Canvas>();
        if (own != null && own.Enabled)
        {
            canvas = own;
            sorting = own.OverrideSorting || sorting == null ? own : sorting;
        }
        if (canvas != null)
        {
            foreach (var c in o.ComponentList)
                if (c is Graphic g && g.Enabled) into.Add(new Item(g, canvas, sorting!, seq++));
        }
        foreach (var child in o.Transform.Children) Walk(child.Owner, canvas, sorting, into, ref seq);
    }

    public static int Compare(Item a, Item b)
    {
        var oa = a.SortingCanvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay ? 1 : 0;
        var ob = b.SortingCanvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay ? 1 : 0;
        if (oa != ob) return oa.CompareTo(ob);
        var c = a.SortingCanvas.SortingLayer.CompareTo(b.SortingCanvas.SortingLayer);
        if (c != 0) return c;
        c = a.SortingCanvas.SortingOrder.CompareTo(b.SortingCanvas.SortingOrder);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }
}
