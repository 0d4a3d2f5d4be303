using System.Numerics;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Resources;

/// <summary>One sprite of the catalogue: its name, pixel size, pixels per unit, painter, nine-slice border and gallery section.</summary>
public sealed record ArtEntry(string Name, int Width, int Height, float PixelsPerUnit, Action<PixelCanvas> Paint, string Section)
{
    public Vector4 Border { get; init; }
    /// <summary>Pivot as a fraction of the size; the centre unless a picture hangs from an edge.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    public Sprite ToSprite() => new(Name, Width, Height, Paint, PixelsPerUnit) { Border = Border, Pivot = Pivot };

    /// <summary>Texture bytes of this sprite on the graphics card, with a third more for mipmaps when it has them.</summary>
    public long TextureBytes => (long)Width * Height * 4 * (Border == Vector4.Zero ? 4 : 3) / 3;
}
