using System.Numerics;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.UI;

/// <summary>
/// Lays the gallery out from the top down, in canvas units: headings, rows of labelled tiles that
/// wrap at the screen's width, and page breaks so that every page of 1280 units starts clean.
/// </summary>
public sealed class GalleryLayout(SceneObject content)
{
    private const float Width = 720f;
    private const float Margin = 20f;
    private float x = Margin;
    private float rowHeight;

    /// <summary>Distance from the content's top to the next free row.</summary>
    public float Y { get; private set; } = 16f;
    public SceneObject Content { get; } = content;

    /// <summary>Where each page starts, from the content's top: the gallery's pages are screenfuls of the one tall content.</summary>
    public List<float> PageStarts { get; } = [0f];

    /// <summary>Starts the next page on a fresh row.</summary>
    public void PageBreak()
    {
        NewRow();
        Y += 16f;
        PageStarts.Add(Y - 16f);
    }

    public void NewRow()
    {
        if (x > Margin) Y += rowHeight + 10f;
        x = Margin;
        rowHeight = 0;
    }

    public void Heading(string text)
    {
        NewRow();
        var t = Label(Content, text, new Vector2(Width / 2, -(Y + 24)), new Vector2(Width - 2 * Margin, 48), 34, ArtPalette.Paper);
        t.Bold = true;
        t.Outline = ArtPalette.FrameInk;
        t.OutlineWidth = 3;
        Y += 56f;
    }

    /// <summary>A tile of the given size with a label under it; <paramref name="fill"/> puts things into the tile's box.</summary>
    public SceneObject Tile(string label, Vector2 size, Action<SceneObject> fill = null)
    {
        var labelHeight = label.Length > 0 ? 22f : 0f;
        // Small tiles still leave room for their label.
        var slot = label.Length > 0 ? MathF.Max(size.X, 8.5f * label.Length) : size.X;
        if (x + slot > Width - Margin + 0.5f) NewRow();
        x += (slot - size.X) / 2;
        var box = new SceneObject(label.Length > 0 ? label : "Tile", Content, ui: true);
        box.RectTransform!.Place(new Vector2(0, 1), new Vector2(x + size.X / 2, -(Y + size.Y / 2)), size);
        fill?.Invoke(box);
        if (label.Length > 0)
            Label(Content, label, new Vector2(x + size.X / 2, -(Y + size.Y + labelHeight / 2)), new Vector2(size.X + 8, labelHeight), 15, ArtPalette.Paper.WithAlpha(0.85f));
        x += size.X + (slot - size.X) / 2 + 10f;
        rowHeight = MathF.Max(rowHeight, size.Y + labelHeight);
        return box;
    }

    /// <summary>A tile showing one sprite at a size.</summary>
    public Image Sprite(string spriteName, string label, Vector2 size)
    {
        Image image = null;
        Tile(label, size, box => image = GalleryContent.AddImage(box, spriteName, Vector2.Zero, size));
        return image!;
    }

    public static Text Label(SceneObject parent, string text, Vector2 topCentrePosition, Vector2 size, float fontSize, Color color)
    {
        var t = new SceneObject("Label", parent, ui: true).AddComponent<Text>();
        t.RectTransform!.Place(new Vector2(0, 1), topCentrePosition, size);
        t.Value = text;
        t.FontSize = fontSize;
        t.Color = color;
        t.RaycastTarget = false;
        t.Wrap = false;
        return t;
    }
}
