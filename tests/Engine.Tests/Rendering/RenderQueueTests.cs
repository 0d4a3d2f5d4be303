/*
 * Checks the draw list that RenderQueue.Build makes from a live scene: item order, world matrices,
 * colors and masks. Every test creates a HeadlessHost before its scene objects, sets up sprites,
 * canvases or rigs through the private helpers or by hand, steps the host one frame, and then
 * builds a queue from host.Context. The helpers give components readable names, and Names turns
 * the queue back into those names, so a whole draw order is compared in one assertion. Where a
 * test changes a component afterwards, it calls Build again on the same queue to see the result
 * follow the scene.
 */
using System.Numerics;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.UI;

namespace Sugarfall.Engine.Tests.Rendering;

public class RenderQueueTests
{
    /// <summary>
    /// The order of calls matters: sprites with equal layer and order are expected in the order
    /// they were created.
    /// </summary>
    private static SpriteRenderer Sprite(string name, int layer = 0, int order = 0, SceneObject? parent = null)
    {
        var r = new SceneObject(name, parent).AddComponent<SpriteRenderer>();
        r.Sprite = new Resources.Sprite(name, 10, 10);
        r.SortingLayer = layer;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>
    /// Takes order before layer, the reverse of Sprite, so name the arguments when calling either.
    /// </summary>
    private static Canvas RootCanvas(string name, CanvasRenderMode mode, int order = 0, int layer = 0)
    {
        var c = new SceneObject(name, ui: true).AddComponent<Canvas>();
        c.RenderMode = mode;
        c.SortingOrder = order;
        c.SortingLayer = layer;
        return c;
    }

    /// <summary>
    /// A Text shows its own name, which gives it something to draw; passing an empty name therefore
    /// makes an empty text.
    /// </summary>
    private static T Graphic<T>(string name, SceneObject parent) where T : Graphic, new()
    {
        var g = new SceneObject(name, parent, ui: true).AddComponent<T>();
        if (g is Text t) t.Value = name;
        return g;
    }

    /// <summary>
    /// Copies the names into a new array, so a later Build on the same queue cannot alter an
    /// earlier result.
    /// </summary>
    private static string[] Names(RenderQueue q)
    {
        var names = new List<string>();
        foreach (var it in q.Items) names.Add(it.Component.Name);
        return names.ToArray();
    }

    [Fact]
    public void WorldSortsByLayerOrderThenCreationAndOverlaysComeLast()
    {
        var host = new HeadlessHost();
        // Created first and with the lowest sorting values here, yet its image must come last:
        // overlays are not compared with world items.
        var overlay = RootCanvas("overlay", CanvasRenderMode.ScreenSpaceOverlay, order: -5, layer: -5);
        Graphic<Image>("hud", overlay.Owner);
        var b = Sprite("b", order: 1);
        var a = Sprite("a", order: 1);              // same layer and order as b: made later, drawn later
        Sprite("back", layer: -1, order: 99);
        Sprite("front", layer: 2);
        // Shares layer 0 and order 1 with b and a, so creation order has to settle the tie between
        // sprites and a canvas.
        var camera = RootCanvas("cam", CanvasRenderMode.ScreenSpaceCamera, order: 1, layer: 0);
        Graphic<Image>("panel", camera.Owner);
        Graphic<Text>("label", camera.Owner);
        // Two ways to leave the queue: an inactive object here, a disabled component on the next
        // line.
        Sprite("hidden").Owner.SetActive(false);
        Sprite("off").Enabled = false;
        Graphic<Text>("", camera.Owner);            // empty text draws nothing
        host.Step();

        var q = new RenderQueue();
        q.Build(host.Context);
        // The camera canvas was made after a and b with the same sorting: its graphics follow them, in hierarchy order.
        Assert.Equal(["back", "b", "a", "panel", "label", "front", "hud"], Names(q));
        // The six are back, b, a, panel, label and front, so index 6 is the first screen-space
        // item.
        Assert.Equal(6, q.WorldCount);
        Assert.True(q.Items[6].ScreenSpace);
        Assert.False(q.Items[0].ScreenSpace);

        // Changing a sorting order moves the item on the next build.
        b.SortingOrder = 3;
        // With order 3, b passes a and the camera canvas, both at order 1, but stays before front
        // because layer 2 outranks any order in layer 0.
        q.Build(host.Context);
        Assert.Equal(["back", "a", "panel", "label", "b", "front", "hud"], Names(q));
    }

    [Fact]
    public void OverlayCanvasesSortByCanvasThenHierarchyWithGroupAlpha()
    {
        var host = new HeadlessHost();
        // Made before "under" but with the higher order, so a sort by creation alone would fail.
        var top = RootCanvas("top", CanvasRenderMode.ScreenSpaceOverlay, order: 10);
        var dialog = Graphic<Image>("dialog", top.Owner);
        var group = dialog.Owner.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        var button = Graphic<Image>("button", dialog.Owner);
        button.Color = new Color(1, 0, 0, 0.8f);
        var under = RootCanvas("under", CanvasRenderMode.ScreenSpaceOverlay, order: 0);
        var first = Graphic<Image>("first", under.Owner);
        Graphic<Image>("second", under.Owner);
        // A nested canvas that overrides sorting lifts its subtree above "top"; one that does not stays in place.
        var lifted = new SceneObject("liftedCanvas", first.Owner, ui: true).AddComponent<Canvas>();
        lifted.OverrideSorting = true;
        lifted.SortingOrder = 20;
        Graphic<Image>("tooltip", lifted.Owner);
        // Leaves OverrideSorting unset, so its order of 99 must have no effect and badge stays
        // between first and second.
        var plain = new SceneObject("plainCanvas", first.Owner, ui: true).AddComponent<Canvas>();
        plain.SortingOrder = 99;
        Graphic<Image>("badge", plain.Owner);
        host.Step();

        var q = new RenderQueue();
        q.Build(host.Context);
        // By canvas order: under at 0 gives first, badge, second; top at 10 gives dialog, button;
        // the lifted canvas at 20 gives tooltip.
        Assert.Equal(["first", "badge", "second", "dialog", "button", "tooltip"], Names(q));
        var b = q.Items[4];
        Assert.Equal(button.EffectiveAlpha, b.Color.A, 5);
        // The button's own alpha 0.8 times 0.5 from the group on its parent; the red channel below
        // stays at 1, so alpha is not multiplied into the color.
        Assert.Equal(0.4f, b.Color.A, 5);
        Assert.Equal(1f, b.Color.R);
        Assert.Equal(button.Transform.WorldMatrix, b.World);
    }

    [Fact]
    public void MasksAreCollectedAndSkeletonPoseIsFoldedIntoTheMatrix()
    {
        var host = new HeadlessHost();
        var cell = new SceneObject("cell");
        cell.Transform.LocalPosition = new Vector3(2, 3, 0);
        cell.AddComponent<SpriteMask>().Size = new Vector2(1.28f, 1.28f);
        new SceneObject("cell2").AddComponent<SpriteMask>();
        var hiddenMask = new SceneObject("gone").AddComponent<SpriteMask>();
        hiddenMask.Enabled = false;
        var candy = Sprite("candy");
        candy.Material = SpriteMaterial.InsideMasks;
        var rig = new SceneObject("rig");
        rig.Transform.LocalPosition = new Vector3(1, 0, 0);
        var skeleton = rig.AddComponent<SkeletonAnimation>();
        skeleton.Data = new SkeletonData("penguin", "Sprites/Penguin");
        skeleton.Color = new Color(1, 1, 1, 0.5f);
        host.Step();

        var q = new RenderQueue();
        q.Build(host.Context);
        // Depends on candy's material, not on masks being present: the last assertion finds it
        // false while the masks are still in the scene.
        Assert.True(q.HasMasked);
        // Three masks exist, but the disabled one is skipped.
        Assert.Equal(2, q.Masks.Length);
        Assert.Equal(new Vector2(2, 3), q.Masks[0].World.Translation);
        Assert.Equal(new Vector2(1.28f, 1.28f), q.Masks[0].Size);
        Assert.True(q.Items[0].Masked);

        var item = q.Items[1];
        Assert.Equal(DrawKind.Skeleton, item.Kind);
        var pose = skeleton.CurrentPose;
        // Matrix3x2 works on row vectors, so the leftmost factor applies first: scale, rotate
        // (degrees turned into radians), shift by the pose offset, then the object's own
        // transform. Another order would rotate or scale the offset as well.
        var expected = Matrix3x2.CreateScale(pose.Scale) * Matrix3x2.CreateRotation(pose.Rotation * MathF.PI / 180f)
                       * Matrix3x2.CreateTranslation(pose.Offset) * rig.Transform.WorldMatrix;
        Assert.Equal(expected, item.World);
        Assert.Equal(0.5f * pose.Alpha, item.Color.A, 5);

        candy.Material = SpriteMaterial.Default;
        q.Build(host.Context);
        Assert.False(q.HasMasked);
    }
}
