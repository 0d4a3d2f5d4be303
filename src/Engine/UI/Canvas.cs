using System.Numerics;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything in the world, in screen pixels.</summary>
    ScreenSpaceOverlay,
    /// <summary>Screen-sized, but sorted with the world's sprites by sorting layer and order.</summary>
    ScreenSpaceCamera,
}

/// <summary>
/// An interface canvas. A root canvas lays its rectangle over the whole screen and scales its
/// reference resolution to it (portrait 720×1280 by default, matching width and height half
/// and half); a nested canvas only changes sorting when <see cref="OverrideSorting"/> is set.
/// </summary>
public sealed class Canvas : Component
{
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
    public bool OverrideSorting { get; set; }
    public Vector2 ReferenceResolution { get; set; } = new(720, 1280);
    /// <summary>0 matches the width, 1 the height, between them a logarithmic blend.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>A canvas with no canvas above it.</summary>
    public bool IsRoot => Transform.Parent?.Owner.GetComponentInParent<Canvas>() == null;

    /// <summary>The canvas whose sorting this one uses: itself if root or overriding, else the parent's.</summary>
    public Canvas SortingCanvas
    {
        get
        {
            if (OverrideSorting || IsRoot) return this;
            return Transform.Parent!.Owner.GetComponentInParent<Canvas>()!.SortingCanvas;
        }
    }

    public float ScaleFactor
    {
        get
        {
            var s = Context.Screen;
            var lw = MathF.Log2(s.Width / ReferenceResolution.X);
            var lh = MathF.Log2(s.Height / ReferenceResolution.Y);
            return MathF.Pow(2, lw + (lh - lw) * MatchWidthOrHeight);
        }
    }

    protected internal override void OnCreate() => Fit();

    protected internal override void OnLateUpdate() => Fit();

    /// <summary>Lays a root canvas over the screen (the screen can change size between frames).</summary>
    public void Fit()
    {
        if (Transform is not RectTransform rt || !IsRoot) return;
        var s = Context.Screen;
        var k = ScaleFactor;
        var size = new Vector2(s.Width / k, s.Height / k);
        var pos = new Vector2(s.Width / 2f, s.Height / 2f);
        if (rt.SizeDelta != size || rt.AnchoredPosition != pos || rt.LocalScale.X != k)
        {
            rt.Pivot = new Vector2(0.5f, 0.5f);
            rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
            rt.SizeDelta = size;
            rt.AnchoredPosition = pos;
            rt.LocalScale = new Vector3(k, k, 1);
        }
    }
}

/// <summary>Fades and blocks a whole subtree of the interface.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool BlocksRaycasts { get; set; } = true;
    public bool Interactable { get; set; } = true;
}

/// <summary>Lets a canvas (and its graphics) receive pointer events: its "touch raycaster".</summary>
public sealed class GraphicRaycaster : Component;
