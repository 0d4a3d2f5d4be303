using System.Numerics;

namespace Sugarfall.Engine.Rendering;

/// <summary>
/// A pixel buffer that sprite painters draw into, with anti-aliased shapes made from signed
/// distances (negative inside). Row 0 is the top row. Painting is plain .NET, so the art can be
/// made and checked without a window; the desktop host uploads the pixels as a texture.
/// </summary>
public sealed class PixelCanvas
{
    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new Color[width * height];
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>Straight-alpha colours, row-major from the top-left.</summary>
    public Color[] Pixels { get; }

    public Color this[int x, int y]
    {
        get => Pixels[x + y * Width];
        set => Pixels[x + y * Width] = value;
    }

    public void Clear(Color c) => Array.Fill(Pixels, c);

    /// <summary>Blends <paramref name="c"/> over the pixel with the given coverage.</summary>
    public void Blend(int x, int y, Color c, float coverage = 1f)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        var a = c.A * Math.Clamp(coverage, 0f, 1f);
        if (a <= 0) return;
        ref var d = ref Pixels[x + y * Width];
        var outA = a + d.A * (1 - a);
        if (outA <= 0) { d = Color.Clear; return; }
        d = new Color(
            (c.R * a + d.R * d.A * (1 - a)) / outA,
            (c.G * a + d.G * d.A * (1 - a)) / outA,
            (c.B * a + d.B * d.A * (1 - a)) / outA,
            outA);
    }

    /// <summary>
    /// Fills the shape whose signed distance (in pixels, negative inside) is <paramref name="sdf"/>,
    /// colouring each covered pixel with <paramref name="shade"/> (given the pixel centre and the distance).
    /// Edges get one pixel of anti-aliasing.
    /// </summary>
    public void Fill(Func<Vector2, float> sdf, Func<Vector2, float, Color> shade) => Fill(sdf, shade, 0, 0, Width, Height);

    /// <summary>
    /// Like <see cref="Fill(Func{Vector2, float}, Func{Vector2, float, Color})"/>, but only the pixels
    /// of columns x0 … x1 − 1 and rows y0 … y1 − 1 are looked at (clipped to the canvas): a small shape
    /// on a large picture then costs only its own area.
    /// </summary>
    public void Fill(Func<Vector2, float> sdf, Func<Vector2, float, Color> shade, int x0, int y0, int x1, int y1)
    {
        x0 = Math.Max(0, x0); y0 = Math.Max(0, y0);
        x1 = Math.Min(Width, x1); y1 = Math.Min(Height, y1);
        for (var y = y0; y < y1; y++)
        for (var x = x0; x < x1; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            var d = sdf(p);
            if (d >= 0.5f) continue;
            Blend(x, y, shade(p, d), 0.5f - d);
        }
    }

    public void Fill(Func<Vector2, float> sdf, Color c) => Fill(sdf, (_, _) => c);

    public void FillCircle(Vector2 centre, float radius, Color c) => Fill(p => Sdf.Circle(p - centre, radius), c);

    public void FillRoundedRect(float x, float y, float w, float h, float radius, Color c)
    {
        var centre = new Vector2(x + w / 2, y + h / 2);
        Fill(p => Sdf.RoundedBox(p - centre, new Vector2(w / 2, h / 2), radius), c);
    }

    /// <summary>A ring (outline of a shape) of the given thickness.</summary>
    public void Stroke(Func<Vector2, float> sdf, float thickness, Color c) =>
        Fill(p => MathF.Abs(sdf(p)) - thickness / 2, c);
}

/// <summary>Signed distance functions for painters; negative inside.</summary>
public static class Sdf
{
    public static float Circle(Vector2 p, float r) => p.Length() - r;

    public static float RoundedBox(Vector2 p, Vector2 halfSize, float r)
    {
        var q = Vector2.Abs(p) - halfSize + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - r;
    }

    public static float Ellipse(Vector2 p, Vector2 radii)
    {
        // A close approximation, good enough for anti-aliased edges.
        var k0 = (p / radii).Length();
        var k1 = (p / (radii * radii)).Length();
        return k1 == 0 ? -MathF.Min(radii.X, radii.Y) : k0 * (k0 - 1) / k1;
    }

    /// <summary>A regular polygon with <paramref name="sides"/> corners at radius r, one corner pointing up.</summary>
    public static float Polygon(Vector2 p, float r, int sides, float rotation = 0)
    {
        var an = MathF.PI / sides;
        var a = MathF.Atan2(p.X, -p.Y) - rotation;
        var bn = (a % (2 * an) + 2 * an) % (2 * an) - an;
        return p.Length() * MathF.Cos(bn) - r * MathF.Cos(an);
    }

    public static float Union(float a, float b) => MathF.Min(a, b);
    public static float Subtract(float a, float b) => MathF.Max(a, -b);
    public static float Intersect(float a, float b) => MathF.Max(a, b);
}
