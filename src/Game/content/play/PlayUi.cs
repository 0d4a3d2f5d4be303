/*
 * Builds the interface pieces that the level's display, the dialogs and the title scene are put
 * together from. Node is the base: it makes an interface object and places it by anchor, offset
 * and size. Picture and Label add one component to such a node, and Button adds a face, a press
 * animation and an optional caption. The helpers return the component or object they made, so
 * callers can adjust it afterwards.
 */
using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.UI;

/// <summary>Small builders for the level's display and dialogs: nodes, pictures, labels, push buttons.</summary>
public static class PlayUi
{
    /// <summary>
    /// Anchors are fractions of the parent with y growing upwards, so an offset from Top is
    /// normally negative and one from Bottom positive.
    /// </summary>
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    public static readonly Color Plum = Color.FromHex("#6B2A55");
    public static readonly Color DeepPlum = Color.FromHex("#3F1233");
    public static readonly Color Cream = Color.FromHex("#FFF6E8");

    /// <summary>An empty interface object at <paramref name="anchor"/> of its parent.</summary>
    public static SceneObject Node(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, parent, ui: true);
        o.RectTransform.Place(anchor, position, size);
        return o;
    }

    /// <summary>An interface object filling its parent.</summary>
    public static SceneObject Fill(string name, SceneObject parent)
    {
        var o = new SceneObject(name, parent, ui: true);
        o.RectTransform.Stretch();
        return o;
    }

    public static Image Picture(string name, SceneObject parent, string sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Node(name, parent, anchor, position, size).AddComponent<Image>();
        image.SpriteName = sprite;
        // Pictures are decoration, so they must not catch presses meant for a button beneath or
        // around them.
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(string name, SceneObject parent, string value, float fontSize, Color color, Vector2 anchor, Vector2 position, Vector2 size, bool outlined = false)
    {
        var text = Node(name, parent, anchor, position, size).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Wrap = false;
        // An outlined label also turns bold. A caller wanting another outline colour can set
        // Outline afterwards and keep the width and weight.
        if (outlined)
        {
            text.Bold = true;
            text.Outline = DeepPlum.WithAlpha(0.85f);
            text.OutlineWidth = 3;
        }
        return text;
    }

    /// <summary>A push button with a caption; <paramref name="onClick"/> runs when it is pressed.</summary>
    public static AnimatedButton Button(string name, SceneObject parent, string caption, string sprite, Vector2 anchor, Vector2 position, Vector2 size, Action onClick)
    {
        var o = Node(name, parent, anchor, position, size);
        // Unlike Picture, the face keeps its raycast setting, because it is the surface that
        // receives the press.
        var face = o.AddComponent<Image>();
        face.SpriteName = sprite;
        var button = o.AddComponent<AnimatedButton>();
        // A button with a pressed face shows it over the normal one while the press plays.
        var pressed = HudSprites.Pressed(sprite);
        // Only sprites with a pressed version get the second face and sliced drawing. That face
        // starts inactive and ignores raycasts, and its name comes from PlayAnimations, so it must
        // match what the faced animation looks for.
        if (pressed != null)
        {
            face.Type = ImageType.Sliced;
            var down = Fill(PlayAnimations.PressedFace, o);
            var downImage = down.AddComponent<Image>();
            downImage.SpriteName = pressed;
            downImage.Type = ImageType.Sliced;
            downImage.RaycastTarget = false;
            down.SetActive(false);
        }
        o.AddComponent<Animator>().Controller = pressed != null ? PlayAnimations.FacedButton() : PlayAnimations.Button();
        // A null caption creates no "Text" child, so code that looks the child up must pass a
        // caption. It is made after the pressed face so that it stays on top.
        if (caption != null)
        {
            var text = new SceneObject("Text", o, ui: true);
            text.RectTransform.Stretch();
            var t = text.AddComponent<Text>();
            t.Value = caption;
            // The caption scales with the button's height: 110 gives a font size of 44.
            t.FontSize = size.Y * 0.4f;
            t.Bold = true;
            t.Color = Cream;
            t.Outline = DeepPlum.WithAlpha(0.8f);
            t.OutlineWidth = 2;
            t.Wrap = false;
        }
        if (onClick != null) button.OnClick.AddListener(onClick);
        return button;
    }
}
