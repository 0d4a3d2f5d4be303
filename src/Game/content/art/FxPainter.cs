using System.Numerics;
using Sugarfall.Engine.Rendering;

/// <summary>Paints the effects' own sprites: the beam of a line blast, a blast's shockwave ring, confetti.</summary>
public static class FxPainter
{
    /// <summary>
    /// A band of white light whose level depends only on the distance across it: a hard bright core
    /// a sixth of the band wide and a glow falling off to nothing at its edges, so it stretches into
    /// an even beam. <paramref name="upright"/> paints it for a column.
    /// </summary>
    public static void Beam(PixelCanvas c, bool upright)
    {
        var across = upright ? c.Width : c.Height;
        var half = across / 2f;
        for (var y = 0; y < c.Height; y++)
        for (var x = 0; x < c.Width; x++)
        {
            var d = MathF.Abs((upright ? x : y) + 0.5f - half) / half; // 0 in the middle, 1 at the edge
            var glow = MathF.Pow(1f - d, 1.6f);
            var core = Math.Clamp((0.2f - d) / 0.08f, 0f, 1f);
            c[x, y] = Color.White.WithAlpha(MathF.Min(1f, glow * 0.85f + core));
        }
    }

    /// <summary>A thin white ring near the edge with a soft glow inside it, tinted where drawn.</summary>
    public static void Shockwave(Pen pen)
    {
        pen.Fill(p => p.Length() - 62f, (p, _) =>
        {
            var r = p.Length();
            var ring = Math.Clamp(1f - MathF.Abs(r - 54f) / 7f, 0f, 1f);
            var inner = r < 54f ? MathF.Pow(r / 54f, 3f) * 0.35f : 0f;
            return Color.White.WithAlpha(MathF.Min(1f, ring + inner));
        }, new Vector2(-62), new Vector2(62));
    }

    /// <summary>A small rounded paper rectangle, lighter at its top edge.</summary>
    public static void Confetti(PixelCanvas c)
    {
        var pen = Pen.Whole(c, 12f);
        pen.Fill(p => ArtSdf.Box(p, new Vector2(5f, 9f), 1.5f), (p, _) => Color.Lerp(Color.White, new Color(0.85f, 0.85f, 0.85f, 1f), Math.Clamp((p.Y + 9f) / 18f, 0f, 1f)),
            new Vector2(-6, -10), new Vector2(6, 10));
    }
}
