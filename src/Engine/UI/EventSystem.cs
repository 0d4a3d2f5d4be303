using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Engine.UI;

/// <summary>
/// Turns the pointer into interface events. The target is the topmost raycast-target graphic under
/// the pointer whose canvas has a <see cref="GraphicRaycaster"/>; handlers are looked up from the
/// target towards the root. Anything under a topmost target (a darkening panel, say) gets nothing.
/// </summary>
public sealed class EventSystem(GameContext ctx)
{
    /// <summary>Pixels the pointer must travel before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    private readonly List<UiOrder.Item> items = new();
    private readonly PointerEvent evt = new();
    // The handlers of one event, copied out first: a handler may add or remove components. Reused, so a drag allocates nothing.
    private readonly List<Component> handlers = new();
    private SceneObject? downHandler;
    private SceneObject? clickHandler;
    private SceneObject? dragHandler;
    private Vector2 lastPosition;

    /// <summary>The topmost raycast target under a screen point, or null.</summary>
    public SceneObject? Raycast(Vector2 screen)
    {
        UiOrder.Collect(ctx, items);
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var it = items[i];
            var g = it.Graphic;
            if (!g.RaycastTarget || g.RectTransform == null) continue;
            var raycaster = it.Canvas.GetComponent<GraphicRaycaster>();
            if (raycaster == null || !raycaster.Enabled) continue;
            if (!BlocksRaycasts(g.Transform)) continue;
            if (g.RectTransform.ContainsWorldPoint(screen)) return g.Owner;
        }
        return null;
    }

    /// <summary>Whether the pointer is over an interface element this frame.</summary>
    public bool IsPointerOverUi => Raycast(ctx.Input.PointerPosition) != null;

    private static bool BlocksRaycasts(Transform t)
    {
        for (var p = t; p != null; p = p.Parent)
        {
            var g = p.Owner.GetComponent<CanvasGroup>();
            if (g != null && g.Enabled && !g.BlocksRaycasts) return false;
        }
        return true;
    }

    internal void Process()
    {
        var input = ctx.Input;
        evt.Position = input.PointerPosition;
        evt.Button = input.PointerButton;
        evt.Delta = input.PointerPosition - lastPosition;
        lastPosition = input.PointerPosition;

        if (input.PointerDown)
        {
            var hit = Raycast(input.PointerPosition);
            evt.PressPosition = input.PointerPosition;
            evt.PressedObject = hit;
            evt.Dragging = false;
            downHandler = Find<IPointerDownHandler>(hit);
            clickHandler = Find<IPointerClickHandler>(hit);
            dragHandler = Find<IDragHandler>(hit) ?? Find<IBeginDragHandler>(hit);
            Send<IPointerDownHandler>(downHandler, static (h, e) => h.OnPointerDown(e));
        }
        else if (input.PointerHeld && evt.PressedObject != null)
        {
            if (!evt.Dragging && dragHandler != null && Vector2.Distance(input.PointerPosition, evt.PressPosition) >= DragThreshold)
            {
                evt.Dragging = true;
                Send<IBeginDragHandler>(dragHandler, static (h, e) => h.OnBeginDrag(e));
            }
            if (evt.Dragging && evt.Delta != Vector2.Zero) Send<IDragHandler>(dragHandler, static (h, e) => h.OnDrag(e));
        }

        if (input.PointerUp && evt.PressedObject != null)
        {
            Send<IPointerUpHandler>(Find<IPointerUpHandler>(evt.PressedObject), static (h, e) => h.OnPointerUp(e));
            if (evt.Dragging) Send<IEndDragHandler>(dragHandler, static (h, e) => h.OnEndDrag(e));
            else if (clickHandler.Exists())
            {
                var now = Raycast(input.PointerPosition);
                if (now != null && now.Transform.IsChildOf(clickHandler!.Transform))
                    Send<IPointerClickHandler>(clickHandler, static (h, e) => h.OnPointerClick(e));
            }
            Reset();
        }
    }

    private static SceneObject? Find<T>(SceneObject? from) where T : class
    {
        for (var t = from?.Transform; t != null; t = t.Parent)
            foreach (var c in t.Owner.ComponentList)
                if (c is T && c.IsActiveAndEnabled) return t.Owner;
        return null;
    }

    private void Send<T>(SceneObject? target, Action<T, PointerEvent> call) where T : class
    {
        if (!target.Exists() || !target!.ActiveInHierarchy) return;
        var start = handlers.Count;
        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T) handlers.Add(components[i]);
        try
        {
            for (var i = start; i < handlers.Count; i++)
            {
                var c = handlers[i];
                if (!c.IsActiveAndEnabled) continue;
                try { call((T)(object)c, evt); }
                catch (Exception e) { ctx.Log.Exception($"{c} pointer event", e); }
            }
        }
        finally { handlers.RemoveRange(start, handlers.Count - start); }
    }

    /// <summary>Forgets any press in progress (scene change).</summary>
    internal void Reset()
    {
        evt.PressedObject = null;
        evt.Dragging = false;
        downHandler = clickHandler = dragHandler = null;
    }

    internal void Forget(SceneObject o)
    {
        if (evt.PressedObject == o) evt.PressedObject = null;
        if (downHandler == o) downHandler = null;
        if (clickHandler == o) clickHandler = null;
        if (dragHandler == o) dragHandler = null;
    }
}
