using System.Numerics;
using Sugarfall.Engine.Rendering;

/// <summary>Painting helpers for art made in code: glossy rounded shapes with soft shadows.</summary>
public static class ShellArt
{
    /// <summary>0 below <paramref name="a"/>, 1 above <paramref name="b"/>, smooth between.</summary>
    public static float Smooth(float a, float b, float x)
    {
        var t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    /// <summary>A soft shadow of a shape: full strength inside, fading over <paramref name="blur"/> pixels outside.</summary>
    public static void SoftShadow(PixelCanvas c, Func<Vector2, float> sdf, Vector2 offset, float blur, Color color)
    {
        c.Fill(p => sdf(p - offset) - blur, (p, d) =>
        {
            var inner = d + blur; // distance to the shape itself
            var a = 1f - Smooth(-blur * 0.2f, blur, inner);
            return color.WithAlpha(color.A * a);
        });
    }

    /// <summary>
    /// A glossy body: a vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>,
    /// a darker rim, and a soft highlight across the upper part.
    /// </summary>
    public static void Glossy(PixelCanvas c, Func<Vector2, float> sdf, float yTop, float yBottom, Color top, Color bottom, Color rim, float rimWidth = 3f)
    {
        var span = MathF.Max(1f, yBottom - yTop);
        c.Fill(sdf, (p, d) =>
        {
            var t = Math.Clamp((p.Y - yTop) / span, 0f, 1f);
            var body = Color.Lerp(top, bottom, t);
            // Darken towards the rim for a rounded, candy-like edge.
            var edge = 1f - Smooth(-rimWidth * 2.5f, 0f, d);
            body = Color.Lerp(rim, body, 0.35f + 0.65f * edge);
            return body;
        });
        // Highlight: the shape shrunk and pushed up, fading downward.
        var h = span * 0.42f;
        c.Fill(p => MathF.Max(sdf(p) + rimWidth * 1.6f, p.Y - (yTop + h)), (p, d) =>
        {
            var t = Math.Clamp((p.Y - yTop) / h, 0f, 1f);
            return new Color(1, 1, 1, 0.55f * (1f - t) * (1f - t) + 0.06f);
        });
    }

    /// <summary>A glossy rounded rectangle filling the canvas, leaving room for its shadow.</summary>
    public static void GlossyPanel(PixelCanvas c, Color top, Color bottom, Color rim, float radius, float shadowDepth = 6f)
    {
        var inset = shadowDepth + 4f;
        var half = new Vector2(c.Width / 2f - inset, c.Height / 2f - inset);
        var centre = new Vector2(c.Width / 2f, c.Height / 2f - shadowDepth / 2f);
        float Shape(Vector2 p) => Sdf.RoundedBox(p - centre, half, radius);
        SoftShadow(c, Shape, new Vector2(0, shadowDepth), shadowDepth + 2f, new Color(0.24f, 0.06f, 0.16f, 0.35f));
        Glossy(c, Shape, centre.Y - half.Y, centre.Y + half.Y, top, bottom, rim);
    }

    /// <summary>A small four-pointed sparkle centred in the canvas.</summary>
    public static void Sparkle(PixelCanvas c, Color color)
    {
        var centre = new Vector2(c.Width / 2f, c.Height / 2f);
        var r = c.Width / 2f - 1;
        c.Fill(p =>
        {
            var q = Vector2.Abs(p - centre);
            // A star made of two thin diamonds; the glow is added below.
            var d1 = (q.X / r + q.Y / (r * 0.22f)) - 1f;
            var d2 = (q.Y / r + q.X / (r * 0.22f)) - 1f;
            return MathF.Min(d1, d2) * r * 0.2f;
        }, color);
        c.Fill(p => Sdf.Circle(p - centre, r * 0.5f), (p, d) => color.WithAlpha(0.5f * Smooth(0, -r * 0.5f, d)));
    }

    /// <summary>
    /// A ring centred on the canvas, <paramref name="halfWidth"/> either side of a circle
    /// <paramref name="inset"/> inside the edge, shaded from <paramref name="inner"/> to <paramref name="outer"/>.
    /// </summary>
    public static void Ring(PixelCanvas c, Color inner, Color outer, float inset, float halfWidth)
    {
        var centre = new Vector2(c.Width / 2f, c.Height / 2f);
        var mid = c.Width / 2f - inset;
        c.Fill(p => MathF.Abs(Sdf.Circle(p - centre, mid)) - halfWidth, (p, d) =>
        {
            var t = Math.Clamp(((p - centre).Length() - (mid - halfWidth)) / (2 * halfWidth), 0f, 1f);
            return Color.Lerp(inner, outer, MathF.Abs(t - 0.35f) * 1.5f);
        });
    }
}
