using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.UI;

/// <summary>
/// The parts every in-level dialog is made of, in the catalogue's interface skin: a card that drops
/// in and can move out ("Bg"), a ribbon title, body lines, pushed-in buttons, icons and the corner
/// close button. Sizes in canvas units of the 720×1280 reference.
/// </summary>
public static class DialogCards
{
    /// <summary>Body text colour on the card.</summary>
    public static readonly Color Ink = Color.FromHex("#5A2448");
    /// <summary>Numbers that matter (prices, scores).</summary>
    public static readonly Color Gold = Color.FromHex("#F2A81D");

    /// <summary>A full-screen dialog root holding the card "Bg" with its drop-in animation, and the ribbon title.</summary>
    public static SceneObject Card<T>(string name, Vector2 size, string title, out T dialog, out SceneObject card) where T : BaseDialog, new()
    {
        var root = PlayUi.Fill(name, null);
        dialog = root.AddComponent<T>();
        card = PlayUi.Node("Bg", root, PlayUi.Middle, new Vector2(0, 10), size);
        var image = card.AddComponent<Image>();
        image.SpriteName = ArtNames.Panel;
        image.Type = ImageType.Sliced;
        card.AddComponent<Animator>().Controller = PlayAnimations.DialogCard();
        if (title != null) Ribbon(card, title);
        return root;
    }

    /// <summary>The ribbon across the card's top edge with its caption.</summary>
    public static Text Ribbon(SceneObject card, string title, float width = 470)
    {
        var ribbon = PlayUi.Picture("Ribbon", card, ArtNames.Ribbon, PlayUi.Top, new Vector2(0, 4), new Vector2(width, 104));
        ribbon.Type = ImageType.Sliced;
        var text = PlayUi.Label("Title", ribbon.Owner, title, 48, PlayUi.Cream, PlayUi.Middle, new Vector2(0, 6), new Vector2(width - 60, 90), outlined: true);
        return text;
    }

    /// <summary>A centred line of body text, <paramref name="y"/> from the card's centre.</summary>
    /// <summary>"Level" and the level's number side by side at <paramref name="y"/>; returns the number's text.</summary>
    public static Text LevelHeading(SceneObject card, float y, float size)
    {
        // The dialog writes the number into a hidden text; the heading shows "Level N" as one centred line.
        var label = Line(card, "LevelLabel", "Level 1", y, size, width: 420);
        label.Bold = true;
        var number = Line(card, "LevelText", "1", y, size, width: 200);
        number.Enabled = false;
        label.Owner.AddComponent(new HeadingMirror { source = number });
        return number;
    }

    public static Text Line(SceneObject card, string name, string value, float y, float size = 34, Color? color = null, float width = 520)
    {
        var text = PlayUi.Label(name, card, value, size, color ?? Ink, PlayUi.Middle, new Vector2(0, y), new Vector2(width, size * 1.6f));
        return text;
    }

    /// <summary>A picture, <paramref name="at"/> from the card's centre.</summary>
    public static Image Icon(SceneObject parent, string name, string sprite, Vector2 at, float size) =>
        PlayUi.Picture(name, parent, sprite, PlayUi.Middle, at, new Vector2(size, size));

    /// <summary>Colour of a push button.</summary>
    public enum Tint { Green, Orange, Blue }

    /// <summary>A wide push button with a caption, <paramref name="at"/> from the card's centre; it shows its pressed picture while held.</summary>
    public static AnimatedButton Button(SceneObject parent, string name, string caption, Tint tint, Vector2 at, Action onClick, float width = 250, float height = 104)
    {
        var (normal, pressed) = tint switch
        {
            Tint.Orange => (ArtNames.ButtonOrange, ArtNames.ButtonOrangePressed),
            Tint.Blue => (ArtNames.ButtonBlue, ArtNames.ButtonBluePressed),
            _ => (ArtNames.ButtonGreen, ArtNames.ButtonGreenPressed),
        };
        var button = PlayUi.Button(name, parent, caption, normal, PlayUi.Middle, at, new Vector2(width, height), onClick);
        var image = button.GetComponent<Image>();
        image.Type = ImageType.Sliced;
        var skin = button.Owner.AddComponent<ButtonSkin>();
        skin.image = image;
        skin.normalSprite = normal;
        skin.pressedSprite = pressed;
        var text = button.Owner.Transform.Find("Text")?.Owner.GetComponent<Text>();
        if (text != null)
        {
            text.FontSize = 38;
            // Lifted a little: the button's lip is at its bottom.
            text.RectTransform!.OffsetMin = new Vector2(0, 8);
        }
        return button;
    }

    /// <summary>The round close button on the card's top-right corner.</summary>
    public static AnimatedButton CloseCorner(SceneObject card, Action onClick)
    {
        var button = PlayUi.Button("CloseButton", card, null, ArtNames.ButtonClose, new Vector2(1, 1), new Vector2(-18, -18), new Vector2(84, 84), onClick);
        return button;
    }

    /// <summary>A round switch showing one of two pictures, with a caption under it.</summary>
    public static SpriteSwapper Switch(SceneObject card, string name, string caption, string on, string off, Vector2 at, Action onClick)
    {
        var button = PlayUi.Button(name, card, null, ArtNames.ButtonRound, PlayUi.Middle, at, new Vector2(150, 150), onClick);
        var icon = Icon(button.Owner, "Icon", on, Vector2.Zero, 110);
        var swapper = icon.Owner.AddComponent<SpriteSwapper>();
        swapper.image = icon;
        var resources = Sugarfall.Engine.Core.GameContext.Current.Resources;
        swapper.enabledSprite = resources.LoadSprite(on);
        swapper.disabledSprite = resources.LoadSprite(off);
        Line(card, name + "Caption", caption, at.Y - 105, 30, width: 200).RectTransform!.AnchoredPosition = new Vector2(at.X, at.Y - 105);
        return swapper;
    }
}
