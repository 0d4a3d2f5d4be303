using System.Numerics;
using Sugarfall.Engine.Rendering;

/// <summary>
/// Draws into a region of a <see cref="PixelCanvas"/> in design units: point (0, 0) is the
/// region's centre, y grows downward and one unit is <see cref="Scale"/> pixels. Every painter of
/// the catalogue works through a pen, so the same piece can be painted as a sprite of its own or
/// small inside a bigger picture (tutorial pictures, goal icons).
/// </summary>
public readonly struct Pen
{
    public Pen(PixelCanvas canvas, Vector2 centre, float scale)
    {
        Canvas = canvas;
        Centre = centre;
        Scale = scale;
    }

    public PixelCanvas Canvas { get; }
    /// <summary>Pixel position of the design origin.</summary>
    public Vector2 Centre { get; }
    /// <summary>Pixels per design unit.</summary>
    public float Scale { get; }

    /// <summary>A pen whose design box of <paramref name="designWidth"/> units spans the canvas width, origin at the centre.</summary>
    public static Pen Whole(PixelCanvas c, float designWidth) =>
        new(c, new Vector2(c.Width / 2f, c.Height / 2f), c.Width / designWidth);

    /// <summary>A pen for a smaller drawing at <paramref name="at"/> (design units of this pen), <paramref name="scale"/> times as large.</summary>
    public Pen At(Vector2 at, float scale = 1f) => new(Canvas, Centre + at * Scale, Scale * scale);

    /// <summary>
    /// Fills a shape (signed distance in design units, negative inside) within the design box
    /// <paramref name="min"/> … <paramref name="max"/>; <paramref name="shade"/> gets the design
    /// point and distance. One pixel of anti-aliasing at any scale.
    /// </summary>
    public void Fill(Func<Vector2, float> sdf, Func<Vector2, float, Color> shade, Vector2 min, Vector2 max)
    {
        var centre = Centre;
        var scale = Scale;
        var inv = 1f / scale;
        var p0 = centre + min * scale;
        var p1 = centre + max * scale;
        Canvas.Fill(
            p => sdf((p - centre) * inv) * scale,
            (p, d) => shade((p - centre) * inv, d * inv),
            (int)MathF.Floor(p0.X) - 1, (int)MathF.Floor(p0.Y) - 1, (int)MathF.Ceiling(p1.X) + 1, (int)MathF.Ceiling(p1.Y) + 1);
    }

    public void Fill(Func<Vector2, float> sdf, Color c, Vector2 min, Vector2 max) => Fill(sdf, (_, _) => c, min, max);

    /// <summary>Fills within a box given by its centre and half size.</summary>
    public void FillIn(Func<Vector2, float> sdf, Func<Vector2, float, Color> shade, Vector2 centre, Vector2 half) =>
        Fill(sdf, shade, centre - half, centre + half);

    public void FillIn(Func<Vector2, float> sdf, Color c, Vector2 centre, Vector2 half) =>
        Fill(sdf, (_, _) => c, centre - half, centre + half);

    public void Circle(Vector2 at, float r, Color c) =>
        FillIn(p => Vector2.Distance(p, at) - r, c, at, new Vector2(r + 1));

    /// <summary>A line of round ends and the given width.</summary>
    public void Line(Vector2 a, Vector2 b, float width, Color c)
    {
        var min = Vector2.Min(a, b) - new Vector2(width);
        var max = Vector2.Max(a, b) + new Vector2(width);
        Fill(p => ArtSdf.Segment(p, a, b) - width / 2, c, min, max);
    }
}
