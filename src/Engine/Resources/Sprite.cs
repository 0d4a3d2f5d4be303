using System.Numerics;
using Sugarfall.Engine.Rendering;

namespace Sugarfall.Engine.Resources;

/// <summary>
/// A picture known by its resource name. The headless host only needs its size; the desktop host
/// bakes <see cref="Paint"/> into a texture once. Sizes are in pixels; world size is pixels divided
/// by <see cref="PixelsPerUnit"/>.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, Action<PixelCanvas>? paint = null, float pixelsPerUnit = 100f)
    {
        Name = name;
        Width = width;
        Height = height;
        Paint = paint;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public float PixelsPerUnit { get; }
    /// <summary>Pivot as a fraction of the size (0.5, 0.5 is the centre).</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);
    /// <summary>Nine-slice borders in pixels (left, bottom, right, top); zero for none.</summary>
    public Vector4 Border { get; init; }
    /// <summary>Draws the picture; null for a sprite made elsewhere (a 1×1 colour, say).</summary>
    public Action<PixelCanvas>? Paint { get; }
    /// <summary>A sprite made at run time (the fade overlay's 1×1 colour) carries its pixels directly.</summary>
    public Color? SolidColor { get; init; }

    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>A 1×1 sprite of one colour.</summary>
    public static Sprite Solid(string name, Color color) => new(name, 1, 1, null, 1f) { SolidColor = color };

    public override string ToString() => Name;
}
