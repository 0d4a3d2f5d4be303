/*
 * Creates interface objects under a given parent and hands back the main component, so the caller
 * can adjust it further or reach its object through Owner. Nodes, pictures and anchors are
 * forwarded to PlayUi, while the look of text is set here. Button joins these pieces: a node with
 * an image and press behaviour, plus a stretched caption as its child.
 */
using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.UI;

/// <summary>Small builders for the demo's interface: pictures, labels and push buttons.</summary>
public static class DemoUi
{
    public static readonly Vector2 Top = PlayUi.Top;
    public static readonly Vector2 Middle = PlayUi.Middle;
    public static readonly Vector2 Bottom = PlayUi.Bottom;

    /// <summary>An empty interface object placed at <paramref name="anchor"/> of its parent.</summary>
    public static SceneObject Node(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        PlayUi.Node(name, parent, anchor, position, size);

    public static Image Picture(string name, SceneObject parent, string sprite, Vector2 anchor, Vector2 position, Vector2 size) =>
        PlayUi.Picture(name, parent, sprite, anchor, position, size);

    public static Text Label(string name, SceneObject parent, string value, float fontSize, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var text = Node(name, parent, anchor, position, size).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        return text;
    }

    /// <summary>Fills the parent with a label (button captions, ribbon titles).</summary>
    public static Text Caption(SceneObject parent, string value, float fontSize)
    {
        var o = new SceneObject("Text", parent, ui: true);
        o.RectTransform.Stretch();
        // The insets are uneven on purpose of placement: 12 at each side, 10 below and 4 above. On
        // a 380 by 100 button the text gets 356 by 86, with its centre 3 units above the button's.
        o.RectTransform.OffsetMin = new Vector2(12, 10);
        o.RectTransform.OffsetMax = new Vector2(-12, -4);
        var text = o.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Bold = true;
        text.Color = DemoPalette.Cream;
        text.Outline = DemoPalette.DeepPlum.WithAlpha(0.8f);
        text.OutlineWidth = 2;
        return text;
    }

    /// <summary>A glossy push button (image + caption) that springs when pressed and raises <paramref name="onClick"/>.</summary>
    public static AnimatedButton Button(string name, SceneObject parent, string label, string sprite, Vector2 anchor, Vector2 position, Action onClick)
    {
        var o = Node(name, parent, anchor, position, new Vector2(380, 100));
        o.AddComponent<Image>().SpriteName = sprite;
        var button = o.AddComponent<AnimatedButton>();
        o.AddComponent<PressBounce>();
        Caption(o, label, 38);
        // A null handler is allowed and leaves the button without a listener, for callers that
        // need the finished button first, as the scene-change buttons do.
        if (onClick != null) button.OnClick.AddListener(onClick);
        return button;
    }
}
