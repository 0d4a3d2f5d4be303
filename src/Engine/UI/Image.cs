using Sugarfall.Engine.Resources;

namespace Sugarfall.Engine.UI;

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// A sprite stretched over the rect. Filled images show only <see cref="FillAmount"/> of it:
/// horizontally from the left (origin 0) or right (origin 1), vertically from the bottom or top,
/// or radially clockwise from the top (origin 2 in the usual numbering: 0 bottom, 1 right, 2 top, 3 left).
/// </summary>
public sealed class Image : Graphic
{
    private Sprite? sprite;
    private string? spriteName;

    public Sprite? Sprite
    {
        get => sprite;
        set { sprite = value; spriteName = value?.Name; }
    }

    /// <summary>Sets the sprite by resource name; unknown names draw a placeholder.</summary>
    public string? SpriteName
    {
        get => spriteName;
        set
        {
            spriteName = value;
            sprite = value == null ? null : Context.Resources.LoadSprite(value);
        }
    }

    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    public float FillAmount { get; set; } = 1f;
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rect to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (sprite != null && RectTransform != null)
            RectTransform.SizeDelta = new System.Numerics.Vector2(sprite.Width, sprite.Height);
    }
}
