using System.Numerics;
using Sugarfall.Engine.Rendering;

/// <summary>
/// Paints the special candies. They have no colour of their own, so they use the pearl, gold and
/// chocolate ramps with all five candy hues as accents: nothing special is mistaken for a plain candy.
/// </summary>
public static class SpecialPainter
{
    /// <summary>A striped candy: a pearl capsule banded in the five hues, with arrows at both ends along its direction.</summary>
    public static void Striped(Pen pen, bool horizontal)
    {
        Vector2 Turn(Vector2 p) => horizontal ? p : new Vector2(p.Y, -p.X);
        float Shape(Vector2 p) => ArtSdf.Box(Turn(p), new Vector2(46, 30), 28f);
        var min = horizontal ? new Vector2(-47, -31) : new Vector2(-31, -47);
        ArtStyle.Body(pen, Shape, min, -min, ArtPalette.Pearl, highlight: 0f, glint: false);
        // Bands run along the direction the candy clears.
        pen.Fill(p => MathF.Max(Shape(p) + 5f, MathF.Abs(Turn(p).Y) - 22f), (p, _) =>
        {
            var band = (int)MathF.Floor((Turn(p).Y + 22f) / 8.8f);
            var c = ArtPalette.Candy(Math.Clamp(band, 0, 4));
            return Color.Lerp(c.Mid, c.Light, 0.15f);
        }, min, -min);
        // Thin pearl gaps between the bands.
        for (var i = 1; i < 5; i++)
        {
            var y = -22f + i * 8.8f;
            var (a, b) = horizontal ? (new Vector2(-34, y), new Vector2(34, y)) : (new Vector2(-y, -34), new Vector2(-y, 34));
            pen.Line(a, b, 1.6f, ArtPalette.Pearl.Light.WithAlpha(0.85f));
        }
        // Arrow heads at both ends, white on ink.
        foreach (var s in new[] { -1f, 1f })
        {
            var tip = new Vector2(s * 58, 0);
            var b1 = new Vector2(s * 44, -12);
            var b2 = new Vector2(s * 44, 12);
            Vector2 T(Vector2 v) => horizontal ? v : new Vector2(v.Y, v.X);
            var (t0, t1, t2) = (T(tip), T(b1), T(b2));
            var lo = Vector2.Min(t0, Vector2.Min(t1, t2)) - new Vector2(6);
            var hi = Vector2.Max(t0, Vector2.Max(t1, t2)) + new Vector2(6);
            pen.Fill(p => ArtSdf.Triangle(p, t0, t1, t2) - 3.5f, ArtPalette.Pearl.Ink, lo, hi);
            pen.Fill(p => ArtSdf.Triangle(p, t0, t1, t2) - 0.5f, Color.White, lo, hi);
        }
        // Gloss over the bands.
        pen.Fill(p => MathF.Max(Shape(p) + 6f, p.Y - (min.Y + (-min.Y * 2) * 0.42f)), (p, _) =>
            new Color(1, 1, 1, 0.45f * (1f - Math.Clamp((p.Y - min.Y) / (-min.Y * 0.84f), 0f, 1f))), min, -min);
    }

    /// <summary>The wrapped candy: a round sweet in gold foil, twisted ends left and right.</summary>
    public static void Wrapped(Pen pen)
    {
        static float Ends(Vector2 p)
        {
            var q = new Vector2(MathF.Abs(p.X), p.Y);
            var fan = ArtSdf.Triangle(q, new Vector2(20, 0), new Vector2(58, -28), new Vector2(58, 28)) - 4f;
            return fan;
        }
        ArtStyle.Body(pen, Ends, new Vector2(-62, -32), new Vector2(62, 32), ArtPalette.Berry, glint: false);
        // Folds of the twisted foil.
        foreach (var s in new[] { -1f, 1f })
        {
            pen.Line(new Vector2(s * 30, 0), new Vector2(s * 54, -18), 2.5f, ArtPalette.Berry.Light.WithAlpha(0.7f));
            pen.Line(new Vector2(s * 30, 0), new Vector2(s * 54, 18), 2.5f, ArtPalette.Berry.Dark.WithAlpha(0.6f));
        }
        ArtStyle.Body(pen, p => ArtSdf.Circle(p, 36f), new Vector2(-37, -37), new Vector2(37, 37), ArtPalette.Gold);
        // A ring of dots in the five hues: the wrapper's print.
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5f - MathF.PI / 2f;
            var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 21f;
            pen.Circle(at, 6f, ArtPalette.Candy(i).Ink);
            pen.Circle(at, 4.6f, ArtPalette.Candy(i).Mid);
        }
        ArtStyle.Sparkle(pen, new Vector2(0, 0), 10f, Color.White);
    }

    /// <summary>
    /// The butterfly. <paramref name="open"/> is how far the wings are spread (1 fully, 0.3 nearly
    /// closed); the flap frames are the same picture at different openings.
    /// </summary>
    public static void Butterfly(Pen pen, float open)
    {
        float Wings(Vector2 p)
        {
            var q = new Vector2(MathF.Abs(p.X) / open, p.Y);
            var upper = ArtSdf.Ellipse(ArtSdf.Rotate(q - new Vector2(26, -16), -0.5f), new Vector2(27, 21));
            var lower = ArtSdf.Ellipse(ArtSdf.Rotate(q - new Vector2(20, 20), 0.55f), new Vector2(18, 14));
            return ArtSdf.SmoothUnion(upper, lower, 6f) * MathF.Min(1f, open + 0.15f);
        }
        var w = 56f * open + 6f;
        ArtStyle.Body(pen, Wings, new Vector2(-w, -42), new Vector2(w, 38), ArtPalette.Rose, glint: false);
        // Wing spots in the candy hues.
        var spots = new[] { (new Vector2(30, -20), 8f, 3), (new Vector2(17, -27), 5f, 0), (new Vector2(22, 22), 6f, 1) };
        foreach (var (at, r, hue) in spots)
            foreach (var s in new[] { -1f, 1f })
            {
                var c = new Vector2(s * at.X * open, at.Y);
                pen.FillIn(p => ArtSdf.Ellipse(p - c, new Vector2(r * open + 0.5f, r)), ArtPalette.Candy(hue).Light, c, new Vector2(r + 1));
            }
        // Body and feelers.
        pen.Line(new Vector2(-3, -30), new Vector2(-12, -46), 2.6f, ArtPalette.Ink.Mid);
        pen.Line(new Vector2(3, -30), new Vector2(12, -46), 2.6f, ArtPalette.Ink.Mid);
        pen.Circle(new Vector2(-12, -46), 3.5f, ArtPalette.Ink.Mid);
        pen.Circle(new Vector2(12, -46), 3.5f, ArtPalette.Ink.Mid);
        ArtStyle.Body(pen, p => ArtSdf.Box(p - new Vector2(0, 2), new Vector2(7, 31), 7f), new Vector2(-7, -29), new Vector2(7, 33), ArtPalette.Ink, 2.5f, glint: false);
        pen.Circle(new Vector2(-2.5f, -21), 1.8f, Color.White);
        pen.Circle(new Vector2(2.5f, -21), 1.8f, Color.White);
    }

    /// <summary>The colour bomb: a chocolate ball studded with sprinkles of every hue, turned by <paramref name="turn"/> radians (its spin frames).</summary>
    public static void ColorBomb(Pen pen, float turn)
    {
        ArtStyle.Body(pen, p => ArtSdf.Circle(p, 46f), new Vector2(-46), new Vector2(46), ArtPalette.Chocolate, glint: false, highlight: 0.7f);
        // Sprinkles in two rings, placed with four-fold symmetry so a quarter turn loops seamlessly.
        for (var ring = 0; ring < 2; ring++)
        {
            var radius = ring == 0 ? 33f : 17f;
            var count = ring == 0 ? 12 : 8;
            for (var i = 0; i < count; i++)
            {
                var a = turn + i * MathF.Tau / count + ring * 0.4f;
                var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
                var dir = new Vector2(MathF.Cos(a + 1.1f + i), MathF.Sin(a + 1.1f + i)) * 5f;
                var hue = (i + ring * 2) % 5;
                pen.Line(at - dir, at + dir, 5.2f, ArtPalette.Candy(hue).Ink.WithAlpha(0.8f));
                pen.Line(at - dir, at + dir, 3.6f, ArtPalette.Candy(hue).Light);
            }
        }
        ArtStyle.Glow(pen, new Vector2(-14, -18), 16f, new Color(1, 0.9f, 0.8f, 0.35f));
        pen.FillIn(p => ArtSdf.Ellipse(ArtSdf.Rotate(p - new Vector2(-17, -25), 0.7f), new Vector2(9, 5)), new Color(1, 1, 1, 0.85f), new Vector2(-17, -25), new Vector2(12));
    }
}
