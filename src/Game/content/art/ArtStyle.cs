using System.Numerics;
using Sugarfall.Engine.Rendering;

/// <summary>
/// The house style, in one place: every piece is a glossy body with a soft shadow below it, an
/// outline in the deep ink of its own hue, light from the upper left, a broad highlight across
/// its top and one bright glint.
/// </summary>
public static class ArtStyle
{
    /// <summary>Outline width of a cell-sized piece, in design units of a 128-unit cell.</summary>
    public const float Outline = 4f;

    /// <summary>
    /// Paints a glossy body: shadow, outline, shaded fill, highlight and glint. The box
    /// <paramref name="min"/> … <paramref name="max"/> must hold the shape; the gradient runs over it.
    /// </summary>
    public static void Body(Pen pen, Func<Vector2, float> sdf, Vector2 min, Vector2 max, Ramp ramp,
        float outline = Outline, bool shadow = true, bool glint = true, float highlight = 1f)
    {
        var pad = new Vector2(outline + 8);
        if (shadow) Shadow(pen, sdf, min - pad, max + pad, new Vector2(0, 4f), 5f, ArtPalette.Shadow);
        if (outline > 0) pen.Fill(p => sdf(p) - outline, ramp.Ink, min - pad, max + pad);
        var size = max - min;
        var light = min + size * new Vector2(0.3f, 0.22f);
        var reach = MathF.Max(size.X, size.Y) * 0.95f;
        pen.Fill(sdf, (p, d) =>
        {
            var t = Math.Clamp(Vector2.Distance(p, light) / reach, 0f, 1f);
            var body = t < 0.5f ? Color.Lerp(ramp.Light, ramp.Mid, t * 2f) : Color.Lerp(ramp.Mid, ramp.Dark, (t - 0.5f) * 2f);
            // The rim turns towards the dark tone, so a body reads round rather than flat.
            var rim = 1f - ArtSdf.Smooth(-7f, 0f, d);
            return Color.Lerp(ramp.Dark, body, 0.3f + 0.7f * rim);
        }, min - new Vector2(1), max + new Vector2(1));
        if (highlight > 0)
        {
            var top = min.Y;
            var h = size.Y * 0.46f;
            var inset = MathF.Max(3f, size.X * 0.07f);
            pen.Fill(p => MathF.Max(sdf(p) + inset, p.Y - (top + h)), (p, _) =>
            {
                var t = Math.Clamp((p.Y - top) / h, 0f, 1f);
                return new Color(1, 1, 1, highlight * (0.62f * (1f - t) * (1f - t) + 0.05f));
            }, min, new Vector2(max.X, top + h + 1));
        }
        if (glint)
        {
            var g = min + size * new Vector2(0.3f, 0.24f);
            var r = MathF.Max(2.5f, MathF.Min(size.X, size.Y) * 0.075f);
            pen.FillIn(p => ArtSdf.Ellipse(ArtSdf.Rotate(p - g, 0.7f), new Vector2(r * 1.5f, r)), new Color(1, 1, 1, 0.92f), g, new Vector2(r * 2));
        }
    }

    /// <summary>A soft shadow of a shape, moved by <paramref name="offset"/> and blurred over <paramref name="blur"/> units.</summary>
    public static void Shadow(Pen pen, Func<Vector2, float> sdf, Vector2 min, Vector2 max, Vector2 offset, float blur, Color color)
    {
        pen.Fill(p => sdf(p - offset) - blur, (p, d) =>
        {
            var a = 1f - ArtSdf.Smooth(-blur, blur, d + blur * 0.5f);
            return color.WithAlpha(color.A * a);
        }, min + offset - new Vector2(blur), max + offset + new Vector2(blur));
    }

    /// <summary>A flat fill with the ink outline but no gloss (small details: labels, marks).</summary>
    public static void Flat(Pen pen, Func<Vector2, float> sdf, Vector2 min, Vector2 max, Color fill, Color ink, float outline)
    {
        var pad = new Vector2(outline + 2);
        if (outline > 0) pen.Fill(p => sdf(p) - outline, ink, min - pad, max + pad);
        pen.Fill(sdf, fill, min - new Vector2(1), max + new Vector2(1));
    }

    /// <summary>A soft round glow (for sparkles and lit things).</summary>
    public static void Glow(Pen pen, Vector2 at, float r, Color c)
    {
        pen.FillIn(p => Vector2.Distance(p, at) - r, (p, d) =>
        {
            var t = Math.Clamp(Vector2.Distance(p, at) / r, 0f, 1f);
            return c.WithAlpha(c.A * (1f - t) * (1f - t));
        }, at, new Vector2(r + 1));
    }

    /// <summary>A four-pointed sparkle.</summary>
    public static void Sparkle(Pen pen, Vector2 at, float r, Color c)
    {
        pen.FillIn(p =>
        {
            var q = Vector2.Abs(p - at);
            var d1 = q.X / r + q.Y / (r * 0.24f) - 1f;
            var d2 = q.Y / r + q.X / (r * 0.24f) - 1f;
            return MathF.Min(d1, d2) * r * 0.22f;
        }, c, at, new Vector2(r + 1));
        Glow(pen, at, r * 0.55f, c.WithAlpha(0.6f));
    }
}
