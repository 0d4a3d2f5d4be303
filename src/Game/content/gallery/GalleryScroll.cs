using System.Numerics;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

/// <summary>Scrolls the gallery's content up and down while the pointer drags anywhere on the screen.</summary>
public sealed class GalleryScroll : Component, IDragHandler
{
    /// <summary>The content being scrolled (anchored to the top of the canvas).</summary>
    public RectTransform Content;
    /// <summary>Height of the content in canvas units.</summary>
    public float ContentHeight;
    public float ViewHeight = GalleryContent.PageHeight;

    public void OnDrag(PointerEvent e)
    {
        if (Content == null) return;
        var canvas = Owner.GetComponentInParent<Canvas>();
        var scale = canvas?.ScaleFactor ?? 1f;
        ScrollTo(Content.AnchoredPosition.Y + e.Delta.Y / scale);
    }

    /// <summary>Shows the content from <paramref name="offset"/> canvas units below its top, within its length.</summary>
    public void ScrollTo(float offset)
    {
        if (Content == null) return;
        var y = Math.Clamp(offset, 0f, MathF.Max(0f, ContentHeight - ViewHeight));
        Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, y);
    }
}
