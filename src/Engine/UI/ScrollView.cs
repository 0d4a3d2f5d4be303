using System.Numerics;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Engine.UI;

/// <summary>
/// A vertical scroll view: the object it sits on is the viewport, <see cref="Content"/> a taller
/// child moved up and down inside it. Dragging anywhere on the viewport or its children moves the
/// content with the pointer; let go, it glides on and slows down; the mouse wheel steps it while the
/// pointer is over the viewport. The content never leaves the viewport: its ends are hard stops.
/// The content's vertical anchors must be equal (anchored to one height of the viewport).
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The scrolled child.</summary>
    public RectTransform? Content;

    /// <summary>Scrolling on: drags, the glide and the wheel move the content only while it is set.</summary>
    public bool Vertical = true;

    /// <summary>Fraction of the glide's speed left after one second.</summary>
    public float DecelerationRate = 0.135f;

    /// <summary>Interface units one wheel step moves the content.</summary>
    public float WheelStep = 160f;

    /// <summary>Below this speed (units a second) the glide stops.</summary>
    public float StopSpeed = 5f;

    private bool dragging;
    private float velocity;

    /// <summary>The glide's speed in interface units a second (positive moves the content up).</summary>
    public float Velocity => velocity;

    /// <summary>Whether the pointer is dragging the content now.</summary>
    public bool Dragging => dragging;

    /// <summary>The content's vertical anchored position.</summary>
    public float Position => Content?.AnchoredPosition.Y ?? 0f;

    /// <summary>
    /// The lowest and highest anchored positions the content may take: its top not below the
    /// viewport's top and its bottom not above the viewport's bottom. Content shorter than the
    /// viewport stays with its top at the viewport's top.
    /// </summary>
    public (float Min, float Max) Range
    {
        get
        {
            var viewport = RectTransform;
            if (Content == null || viewport == null) return (0, 0);
            var view = viewport.Size.Y;
            var height = Content.Size.Y;
            // Where the content's bottom sits, relative to the viewport's bottom, at anchored position 0.
            var bottomAtZero = view * Content.AnchorMin.Y - Content.Pivot.Y * height;
            var highest = -bottomAtZero;
            var lowest = view - height - bottomAtZero;
            return height <= view ? (lowest, lowest) : (lowest, highest);
        }
    }

    /// <summary>Puts the content at anchored position <paramref name="y"/>, within <see cref="Range"/>, and stops the glide.</summary>
    public void ScrollTo(float y)
    {
        velocity = 0;
        SetPosition(y);
    }

    /// <summary>Stops the glide where the content is.</summary>
    public void StopMovement() => velocity = 0;

    private bool SetPosition(float y)
    {
        if (Content == null) return false;
        var (min, max) = Range;
        var clamped = Math.Clamp(y, min, max);
        var p = Content.AnchoredPosition;
        if (p.Y != clamped) Content.AnchoredPosition = new Vector2(p.X, clamped);
        return clamped == y;
    }

    /// <summary>Interface pointer events arrive in screen pixels; the content moves in its canvas's units.</summary>
    private float CanvasScale
    {
        get
        {
            var canvas = Owner.GetComponentInParent<Canvas>();
            return canvas?.ScaleFactor ?? 1f;
        }
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (!Vertical) return;
        dragging = true;
        velocity = 0;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!Vertical || !dragging || Content == null) return;
        var dy = e.Delta.Y / CanvasScale;
        if (!SetPosition(Content.AnchoredPosition.Y + dy))
        {
            velocity = 0;
            return;
        }
        var dt = Context.Clock.UnscaledDeltaTime;
        if (dt > 0) velocity = velocity + (dy / dt - velocity) * MathF.Min(1f, dt * 10f);
    }

    public void OnEndDrag(PointerEvent e) => dragging = false;

    protected internal override void OnDisable()
    {
        dragging = false;
        velocity = 0;
    }

    protected internal override void OnUpdate()
    {
        if (Content == null || !Vertical) return;
        var input = Context.Input;
        var wheel = input.WheelDelta;
        if (wheel != 0 && RectTransform != null && RectTransform.ContainsWorldPoint(input.PointerPosition))
        {
            // Rolling up shows what lies above: the content goes down.
            ScrollTo(Content.AnchoredPosition.Y - wheel * WheelStep);
            return;
        }
        if (dragging || velocity == 0) return;
        var dt = Context.Clock.UnscaledDeltaTime;
        if (!SetPosition(Content.AnchoredPosition.Y + velocity * dt))
        {
            velocity = 0;
            return;
        }
        velocity *= MathF.Pow(DecelerationRate, dt);
        if (MathF.Abs(velocity) < StopSpeed) velocity = 0;
    }
}
