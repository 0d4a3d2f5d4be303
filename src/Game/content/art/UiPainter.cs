using System.Numerics;
using Sugarfall.Engine.Rendering;

/// <summary>
/// Paints the interface skin: cream panels with a warm brown edge, glossy buttons (a pressed
/// frame sits lower and darker), badges, bars, the charge ring, stars, ticks and the toast pill.
/// </summary>
public static class UiPainter
{
    /// <summary>A panel that nine-slices: cream paper, soft inner shade, brown edge, drop shadow.</summary>
    public static void Panel(PixelCanvas c)
    {
        var pen = Pen.Whole(c, c.Width);
        var half = new Vector2(c.Width / 2f - 8, c.Height / 2f - 10);
        float Shape(Vector2 p) => ArtSdf.Box(p - new Vector2(0, -2), half, 34f);
        ArtStyle.Shadow(pen, Shape, -half - new Vector2(4), half + new Vector2(4), new Vector2(0, 6), 6f, ArtPalette.Shadow);
        pen.Fill(p => Shape(p) - 4f, ArtPalette.PaperInk, -half - new Vector2(6), half + new Vector2(6));
        pen.Fill(Shape, (p, d) =>
        {
            var edge = 1f - ArtSdf.Smooth(-16f, -2f, d);
            return Color.Lerp(ArtPalette.PaperShade, ArtPalette.Paper, edge);
        }, -half - new Vector2(2), half + new Vector2(2));
        pen.Fill(p => MathF.Abs(Shape(p) + 9f) - 1.5f, ArtPalette.PaperShade, -half, half);
    }

    /// <summary>A title ribbon for the top of a panel (nine-slices across).</summary>
    public static void Ribbon(PixelCanvas c) => Pill(Pen.Whole(c, c.Width), new Vector2(c.Width / 2f - 8, c.Height / 2f - 10), ArtPalette.Rose, 0f);

    /// <summary>A glossy button; pressed, it drops by its lip and darkens.</summary>
    public static void Button(PixelCanvas c, Ramp ramp, bool pressed)
    {
        var pen = Pen.Whole(c, c.Width);
        var half = new Vector2(c.Width / 2f - 8, c.Height / 2f - 14);
        var lip = 7f;
        float Face(Vector2 p, float drop) => ArtSdf.Box(p - new Vector2(0, drop - lip / 2), half, MathF.Min(half.Y, 30f));
        ArtStyle.Shadow(pen, p => Face(p, lip), -half - new Vector2(4, 4), half + new Vector2(4, 10), new Vector2(0, 3), 4f, ArtPalette.Shadow);
        // The lip under the face, then the face (lower when pressed).
        pen.Fill(p => Face(p, lip) - 3f, ramp.Ink, -half - new Vector2(6), half + new Vector2(6, 14));
        pen.Fill(p => Face(p, lip), ramp.Dark, -half - new Vector2(2), half + new Vector2(2, 12));
        var drop = pressed ? lip - 1f : 0f;
        var face = pressed ? new Ramp(Color.Lerp(ramp.Light, ramp.Mid, 0.5f), Color.Lerp(ramp.Mid, ramp.Dark, 0.25f), ramp.Dark, ramp.Ink) : ramp;
        ArtStyle.Body(pen, p => Face(p, drop), new Vector2(-half.X, -half.Y + drop - lip / 2), new Vector2(half.X, half.Y + drop - lip / 2), face, 0f, shadow: false, glint: !pressed, highlight: pressed ? 0.5f : 1f);
    }

    /// <summary>A round button (close, pause, settings backs).</summary>
    public static void RoundButton(Pen pen, Ramp ramp)
    {
        pen.Fill(p => ArtSdf.Circle(p - new Vector2(0, 5), 50f), ramp.Ink, new Vector2(-52, -46), new Vector2(52, 58));
        pen.Fill(p => ArtSdf.Circle(p - new Vector2(0, 5), 47f), ramp.Dark, new Vector2(-52, -46), new Vector2(52, 58));
        ArtStyle.Body(pen, p => ArtSdf.Circle(p, 46f), new Vector2(-46), new Vector2(46), ramp, 0f, shadow: false);
    }

    /// <summary>A cross for the close button.</summary>
    public static void Cross(Pen pen, Color c, Color ink)
    {
        foreach (var (a, b) in new[] { (new Vector2(-18, -18), new Vector2(18, 18)), (new Vector2(-18, 18), new Vector2(18, -18)) })
            pen.Line(a, b, 16f, ink);
        foreach (var (a, b) in new[] { (new Vector2(-18, -18), new Vector2(18, 18)), (new Vector2(-18, 18), new Vector2(18, -18)) })
            pen.Line(a, b, 10f, c);
    }

    /// <summary>A plus sign (the buy mark on booster buttons and bars).</summary>
    public static void Plus(Pen pen)
    {
        ArtStyle.Body(pen, p => ArtSdf.Circle(p, 44f), new Vector2(-44), new Vector2(44), ArtPalette.Green);
        foreach (var (a, b) in new[] { (new Vector2(-20, 0), new Vector2(20, 0)), (new Vector2(0, -20), new Vector2(0, 20)) })
            pen.Line(a, b, 17f, ArtPalette.Green.Ink);
        foreach (var (a, b) in new[] { (new Vector2(-20, 0), new Vector2(20, 0)), (new Vector2(0, -20), new Vector2(0, 20)) })
            pen.Line(a, b, 11f, Color.White);
    }

    /// <summary>A pill (badges, toast, bar backs) of half size <paramref name="half"/>, transparent <paramref name="alpha"/> = 0 for opaque.</summary>
    public static void Pill(Pen pen, Vector2 half, Ramp ramp, float alpha)
    {
        float Shape(Vector2 p) => ArtSdf.Box(p, half, half.Y);
        if (alpha > 0)
        {
            pen.Fill(Shape, (p, d) => ramp.Mid.WithAlpha(alpha * (0.85f + 0.15f * ArtSdf.Smooth(-6, 0, d))), -half - new Vector2(1), half + new Vector2(1));
            pen.Fill(p => MathF.Abs(Shape(p) + 2f) - 1.5f, ramp.Light.WithAlpha(0.5f), -half, half);
            return;
        }
        ArtStyle.Body(pen, Shape, -half, half, ramp, 4f, glint: false);
    }

    /// <summary>The empty track of the score bar.</summary>
    public static void BarTrack(PixelCanvas c)
    {
        var pen = Pen.Whole(c, c.Width);
        var half = new Vector2(c.Width / 2f - 4, c.Height / 2f - 4);
        float Shape(Vector2 p) => ArtSdf.Box(p, half, half.Y);
        pen.Fill(p => Shape(p) - 2f, ArtPalette.PaperInk, -half - new Vector2(3), half + new Vector2(3));
        pen.Fill(Shape, (p, d) => Color.Lerp(Color.FromHex("#3A1F3F"), Color.FromHex("#5B3560"), Math.Clamp((p.Y + half.Y) / (2 * half.Y), 0, 1)), -half, half);
    }

    /// <summary>The score bar's fill: a glossy candy-pink rod with light stripes (a filled image crops it).</summary>
    public static void BarFill(PixelCanvas c)
    {
        var pen = Pen.Whole(c, c.Width);
        var half = new Vector2(c.Width / 2f - 6, c.Height / 2f - 6);
        float Shape(Vector2 p) => ArtSdf.Box(p, half, half.Y);
        ArtStyle.Body(pen, Shape, -half, half, ArtPalette.Berry, 0f, shadow: false, glint: false);
        pen.Fill(p => MathF.Max(Shape(p) + 3f, MathF.Abs(((p.X - p.Y * 0.8f) % 24f + 24f) % 24f - 12f) - 4f), new Color(1, 1, 1, 0.18f), -half, half);
    }

    /// <summary>A ring; <paramref name="track"/> paints the empty groove, else the lit charge.</summary>
    public static void Ring(Pen pen, bool track)
    {
        float Shape(Vector2 p) => MathF.Abs(ArtSdf.Circle(p, 50f)) - 9f;
        if (track)
        {
            pen.Fill(p => Shape(p) - 2.5f, ArtPalette.Ink.Dark.WithAlpha(0.8f), new Vector2(-64), new Vector2(64));
            pen.Fill(Shape, ArtPalette.Ink.Mid.WithAlpha(0.9f), new Vector2(-64), new Vector2(64));
            return;
        }
        pen.Fill(Shape, (p, d) =>
        {
            var a = (MathF.Atan2(p.X, -p.Y) / MathF.Tau + 1f) % 1f;
            var c = Color.Lerp(ArtPalette.Honey.Light, ArtPalette.Coral.Mid, a);
            return Color.Lerp(c, Color.White, 0.5f * (1f - ArtSdf.Smooth(-9f, 0f, d)) * ArtSdf.Smooth(-9f, -4f, d));
        }, new Vector2(-64), new Vector2(64));
    }

    /// <summary>The charge ring's marker: a small flame.</summary>
    public static void Flame(Pen pen)
    {
        ArtStyle.Glow(pen, new Vector2(0, 6), 40f, new Color(1f, 0.7f, 0.2f, 0.55f));
        ArtStyle.Body(pen, p => ArtSdf.UnevenCapsule(p - new Vector2(0, 14), 22f, 3f, 38f), new Vector2(-23, -28), new Vector2(23, 37), ArtPalette.Coral, 3f, shadow: false, glint: false);
        pen.Fill(p => ArtSdf.UnevenCapsule(p - new Vector2(0, 20), 12f, 2f, 22f), ArtPalette.Honey.Light, new Vector2(-13, -6), new Vector2(13, 33));
    }

    /// <summary>A star, lit (gold) or unlit (a grey-violet socket).</summary>
    public static void Star(Pen pen, bool lit)
    {
        float Shape(Vector2 p) => ArtSdf.Star5(p - new Vector2(0, 4), 52f, 0.5f) - 5f;
        if (lit)
        {
            // One crisp glint inside the upper-left arm, clear of the outline, instead of a soft blob on the rim.
            ArtStyle.Body(pen, Shape, new Vector2(-56, -53), new Vector2(56, 52), ArtPalette.Gold, glint: false);
            ArtStyle.Sparkle(pen, new Vector2(-14, -12), 12f, Color.White);
            pen.Circle(new Vector2(-3, -22), 3.2f, Color.White.WithAlpha(0.9f));
        }
        else
        {
            pen.Fill(p => Shape(p) - 4f, ArtPalette.Ink.Dark.WithAlpha(0.85f), new Vector2(-62), new Vector2(62));
            pen.Fill(Shape, (p, d) => Color.Lerp(ArtPalette.Ink.Light, ArtPalette.Ink.Mid, ArtSdf.Smooth(-12f, 0f, d)), new Vector2(-58), new Vector2(58));
        }
    }

    /// <summary>The tick of a completed goal: a white check on a green disc.</summary>
    public static void Tick(Pen pen)
    {
        ArtStyle.Body(pen, p => ArtSdf.Circle(p, 44f), new Vector2(-44), new Vector2(44), ArtPalette.Green);
        var pts = new[] { new Vector2(-20, 2), new Vector2(-6, 17), new Vector2(22, -15) };
        pen.Line(pts[0], pts[1], 17f, ArtPalette.Green.Ink);
        pen.Line(pts[1], pts[2], 17f, ArtPalette.Green.Ink);
        pen.Line(pts[0], pts[1], 10f, Color.White);
        pen.Line(pts[1], pts[2], 10f, Color.White);
    }

    /// <summary>A padlock (locked booster buttons and levels).</summary>
    public static void Lock(Pen pen)
    {
        pen.Fill(p => MathF.Max(MathF.Abs(ArtSdf.Circle(p - new Vector2(0, -12), 22f)) - 6.5f, p.Y + 4f), ArtPalette.Stone.Ink, new Vector2(-30, -42), new Vector2(30, 0));
        pen.Fill(p => MathF.Max(MathF.Abs(ArtSdf.Circle(p - new Vector2(0, -12), 22f)) - 4f, p.Y + 4f), ArtPalette.Stone.Light, new Vector2(-30, -42), new Vector2(30, 0));
        ArtStyle.Body(pen, p => ArtSdf.Box(p - new Vector2(0, 18), new Vector2(34, 27), 9f), new Vector2(-34, -9), new Vector2(34, 45), ArtPalette.Gold);
        pen.Circle(new Vector2(0, 14), 6.5f, ArtPalette.Gold.Ink);
        pen.Line(new Vector2(0, 16), new Vector2(0, 28), 5f, ArtPalette.Gold.Ink);
    }

    /// <summary>The tutorial's pointing hand.</summary>
    public static void Hand(Pen pen)
    {
        float Shape(Vector2 p)
        {
            var palm = ArtSdf.Box(p - new Vector2(4, 22), new Vector2(24, 24), 12f);
            var finger = ArtSdf.Box(p - new Vector2(-10, -18), new Vector2(8, 30), 8f);
            var thumb = ArtSdf.Box(ArtSdf.Rotate(p - new Vector2(-26, 20), -0.7f), new Vector2(7, 15), 7f);
            return ArtSdf.SmoothUnion(ArtSdf.SmoothUnion(palm, finger, 6f), thumb, 5f);
        }
        ArtStyle.Body(pen, Shape, new Vector2(-38, -48), new Vector2(30, 46), ArtPalette.Cream, 4f, glint: false);
        pen.Line(new Vector2(4, 4), new Vector2(4, 14), 3f, ArtPalette.Cream.Ink.WithAlpha(0.6f));
        pen.Line(new Vector2(16, 6), new Vector2(16, 16), 3f, ArtPalette.Cream.Ink.WithAlpha(0.6f));
    }

    /// <summary>A speaker or a note, with a slash when off (sound and music switches).</summary>
    public static void SoundIcon(Pen pen, bool music, bool on)
    {
        RoundButton(pen, on ? ArtPalette.Sky : ArtPalette.Stone);
        var ink = (on ? ArtPalette.Sky : ArtPalette.Stone).Ink;
        if (music)
        {
            pen.Circle(new Vector2(-12, 16), 11f, ink);
            pen.Circle(new Vector2(-12, 16), 7.5f, Color.White);
            pen.Line(new Vector2(-4, 16), new Vector2(-4, -22), 8f, ink);
            pen.Line(new Vector2(-4, -22), new Vector2(16, -12), 8f, ink);
            pen.Line(new Vector2(-4, 16), new Vector2(-4, -22), 4f, Color.White);
            pen.Line(new Vector2(-4, -22), new Vector2(16, -12), 4f, Color.White);
        }
        else
        {
            pen.Fill(p => ArtSdf.Triangle(p, new Vector2(-20, 0), new Vector2(4, -22), new Vector2(4, 22)) - 3f, ink, new Vector2(-26, -28), new Vector2(10, 28));
            pen.Fill(p => ArtSdf.Box(p - new Vector2(-18, 0), new Vector2(8, 10), 2f), ink, new Vector2(-30, -14), new Vector2(-6, 14));
            pen.Fill(p => ArtSdf.Triangle(p, new Vector2(-18, 0), new Vector2(2, -18), new Vector2(2, 18)), Color.White, new Vector2(-26, -28), new Vector2(10, 28));
            pen.Fill(p => ArtSdf.Box(p - new Vector2(-18, 0), new Vector2(6, 8), 2f), Color.White, new Vector2(-30, -14), new Vector2(-6, 14));
            pen.Fill(p => MathF.Max(MathF.Abs(ArtSdf.Circle(p - new Vector2(4, 0), 18f)) - 2.5f, -(p.X - 14f)), Color.White, new Vector2(0, -24), new Vector2(30, 24));
        }
        if (!on)
        {
            pen.Line(new Vector2(-28, -28), new Vector2(28, 28), 11f, ArtPalette.Red.Ink);
            pen.Line(new Vector2(-28, -28), new Vector2(28, 28), 6f, ArtPalette.Red.Mid);
        }
    }
}
