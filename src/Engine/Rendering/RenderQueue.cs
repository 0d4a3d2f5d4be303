using System.Numerics;
using System.Runtime.InteropServices;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

namespace Sugarfall.Engine.Rendering;

/// <summary>
/// Builds the ordered draw list of a frame, without a window and without allocating once its lists
/// have grown. The world comes first: sprites, particles, lines, skeletons and the graphics of
/// screen-space-camera canvases, by sorting layer, then sorting order, then creation order (a
/// canvas's graphics keep their hierarchy order). Overlay canvases follow, by their sorting canvas's
/// layer and order, then depth-first in the hierarchy (later siblings on top). Only active objects'
/// enabled components take part. Sprite masks are collected on the side.
/// </summary>
public sealed class RenderQueue
{
    private readonly List<DrawItem> items = new(256);
    private readonly List<DrawItem> overlay = new(128);
    private readonly List<MaskRegion> masks = new(128);
    // Cached delegates: sorting through an IComparer would make a new delegate on every sort.
    private static readonly Comparison<DrawItem> worldOrder = CompareWorld;
    private static readonly Comparison<DrawItem> overlayOrder = CompareOverlay;
    private int sequence;

    /// <summary>Every item of the frame in draw order (back to front).</summary>
    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(items);

    /// <summary>How many of <see cref="Items"/> are world items; overlay graphics follow them.</summary>
    public int WorldCount { get; private set; }

    /// <summary>The regions where <see cref="DrawItem.Masked"/> items show.</summary>
    public ReadOnlySpan<MaskRegion> Masks => CollectionsMarshal.AsSpan(masks);

    /// <summary>Whether any item of the frame is masked.</summary>
    public bool HasMasked { get; private set; }

    /// <summary>Collects and orders the frame's items from the loaded scenes of <paramref name="ctx"/>.</summary>
    public void Build(GameContext ctx)
    {
        items.Clear();
        overlay.Clear();
        masks.Clear();
        HasMasked = false;
        sequence = 0;
        var roots = ctx.Scenes.ActiveScene.Roots;
        var top = new CanvasScope { GroupAlpha = 1f };
        for (var i = 0; i < roots.Count; i++) Walk(roots[i], top);
        roots = ctx.Scenes.Persistent.Roots;
        for (var i = 0; i < roots.Count; i++) Walk(roots[i], top);

        items.Sort(worldOrder);
        overlay.Sort(overlayOrder);
        WorldCount = items.Count;
        items.AddRange(overlay);
    }

    /// <summary>What the walk knows about the canvases above an object.</summary>
    private struct CanvasScope
    {
        public Canvas? Root;
        public Canvas? Sorting;
        public float GroupAlpha;
        public bool Overlay;
    }

    private void Walk(SceneObject o, CanvasScope scope)
    {
        if (!o.ActiveInHierarchy || o.IsDestroyed) return;
        var comps = o.ComponentList;

        // Canvas groups and canvases of this object apply to its own graphics too.
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed || !c.Enabled) continue;
            if (c is CanvasGroup g) scope.GroupAlpha *= g.Alpha;
            else if (c is Canvas cv)
            {
                if (scope.Root == null)
                {
                    scope.Root = cv;
                    scope.Sorting = cv;
                    scope.Overlay = cv.RenderMode == CanvasRenderMode.ScreenSpaceOverlay;
                }
                else if (cv.OverrideSorting) scope.Sorting = cv;
            }
        }

        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed || !c.Enabled) continue;
            switch (c)
            {
                case SpriteRenderer s:
                    if (s.Sprite == null && s.SpriteName == null) break;
                    var world = s.DrawScale == Vector2.One ? o.Transform.WorldMatrix : Matrix3x2.CreateScale(s.DrawScale) * o.Transform.WorldMatrix;
                    AddWorld(DrawKind.Sprite, s, world, s.Color, s.Material == SpriteMaterial.InsideMasks, s.SortingLayer, s.SortingOrder);
                    break;
                case ParticleBurst p:
                    if (p.AliveCount == 0) break;
                    AddWorld(DrawKind.Particles, p, o.Transform.WorldMatrix, Color.White, false, p.SortingLayer, p.SortingOrder);
                    break;
                case LineRenderer l:
                    AddWorld(DrawKind.Line, l, o.Transform.WorldMatrix, l.Color, false, l.SortingLayer, l.SortingOrder);
                    break;
                case SkeletonAnimation k:
                    if (k.Data == null) break;
                    var pose = k.CurrentPose;
                    var m = Matrix3x2.CreateScale(pose.Scale)
                            * Matrix3x2.CreateRotation(pose.Rotation * MathF.PI / 180f)
                            * Matrix3x2.CreateTranslation(pose.Offset)
                            * o.Transform.WorldMatrix;
                    AddWorld(DrawKind.Skeleton, k, m, k.Color.WithAlpha(k.Color.A * pose.Alpha), false, k.SortingLayer, k.SortingOrder);
                    break;
                case SpriteMask mask:
                    masks.Add(new MaskRegion(mask, o.Transform.WorldMatrix, mask.Size));
                    break;
                case Graphic gr when scope.Root != null:
                    AddGraphic(gr, scope);
                    break;
            }
        }

        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i].Owner, scope);
    }

    private void AddWorld(DrawKind kind, Component c, Matrix3x2 world, Color color, bool masked, int layer, int order)
    {
        HasMasked |= masked;
        items.Add(new DrawItem
        {
            Kind = kind, Component = c, World = world, Color = color, Masked = masked,
            SortingLayer = layer, SortingOrder = order, Group = c.Owner.Serial, Sequence = sequence++,
        });
    }

    private void AddGraphic(Graphic g, CanvasScope scope)
    {
        DrawKind kind;
        if (g is Image) kind = DrawKind.Image;
        else if (g is Text t && !string.IsNullOrEmpty(t.Value)) kind = DrawKind.Text;
        else return;
        var sorting = scope.Sorting!;
        var item = new DrawItem
        {
            Kind = kind, Component = g, World = g.Transform.WorldMatrix,
            Color = g.Color.WithAlpha(g.Color.A * scope.GroupAlpha), ScreenSpace = true,
            SortingLayer = sorting.SortingLayer, SortingOrder = sorting.SortingOrder,
            Group = sorting.Owner.Serial, Sequence = sequence++,
        };
        if (scope.Overlay) overlay.Add(item);
        else items.Add(item);
    }

    private static int CompareWorld(DrawItem a, DrawItem b)
    {
        var c = a.SortingLayer.CompareTo(b.SortingLayer);
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0) return c;
        c = a.Group.CompareTo(b.Group);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }

    private static int CompareOverlay(DrawItem a, DrawItem b)
    {
        var c = a.SortingLayer.CompareTo(b.SortingLayer);
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }
}
