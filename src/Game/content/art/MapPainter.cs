using System.Numerics;
using Sugarfall.Engine.Rendering;

/// <summary>
/// Paints the level map and the title screen: the regions' skies and hills, the sugar road, the
/// level buttons, the avatar's pin, the sweets that stand beside the road, the clouds over the
/// levels still to come, the settings gear and the title's icing plaque.
/// </summary>
public static class MapPainter
{
    /// <summary>The looks of the map's regions, in turn: sky top, sky bottom, hill ramp.</summary>
    public static readonly (Color Top, Color Bottom, Ramp Hill)[] Looks =
    [
        (Color.FromHex("#BFF3DA"), Color.FromHex("#7FD9A8"), ArtPalette.Mint),      // mint meadow
        (Color.FromHex("#FFE7B0"), Color.FromHex("#F7C26E"), ArtPalette.Sponge),    // caramel dunes
        (Color.FromHex("#FFD3E6"), Color.FromHex("#F79AC2"), ArtPalette.Berry),     // berry grove
        (Color.FromHex("#DDF3FF"), Color.FromHex("#9ED2F2"), ArtPalette.Ice),       // frosty peaks
        (Color.FromHex("#F3C9A8"), Color.FromHex("#C98A62"), ArtPalette.Chocolate), // cocoa canyon
        (Color.FromHex("#D9C6FF"), Color.FromHex("#9B7FE0"), ArtPalette.Purple),    // twilight
    ];

    /// <summary>A region's sky: a soft vertical gradient with a few pale glows (stretched over the region).</summary>
    public static void Sky(PixelCanvas c, int look)
    {
        var (top, bottom, _) = Looks[look];
        var w = c.Width;
        var h = c.Height;
        c.Fill(p => -1f, (p, _) =>
        {
            var t = p.Y / h;
            var col = Color.Lerp(top, bottom, t);
            // Two broad bands of light keep a tall region from looking flat.
            var band = 0.06f * MathF.Max(0, MathF.Cos((t * 2.4f + 0.2f) * MathF.PI * 2)) * (0.6f + 0.4f * MathF.Sin(p.X / w * MathF.PI));
            return Color.Lerp(col, Color.White, band);
        });
        var pen = Pen.Whole(c, w);
        for (var i = 0; i < 6; i++)
        {
            var x = (i % 2 == 0 ? -0.28f : 0.3f) * w;
            var y = (-0.42f + i * 0.16f) * h;
            ArtStyle.Glow(pen, new Vector2(x, y), w * 0.2f, Color.White.WithAlpha(0.22f));
        }
    }

    /// <summary>A rolling hill in the region's colour, lit from the upper left (360 × 200 design units).</summary>
    public static void Hill(Pen pen, Ramp ramp)
    {
        float Shape(Vector2 p) => ArtSdf.SmoothUnion(ArtSdf.Ellipse(p - new Vector2(-60, 40), new Vector2(130, 90)), ArtSdf.Ellipse(p - new Vector2(70, 55), new Vector2(120, 70)), 30f);
        ArtStyle.Body(pen, p => MathF.Max(Shape(p), p.Y - 96), new Vector2(-178, -50), new Vector2(178, 96), ramp, 3f, shadow: false, glint: false, highlight: 0.55f);
        // Sprinkles on the slope.
        var colours = new[] { ArtPalette.Red.Mid, ArtPalette.Blue.Mid, ArtPalette.Orange.Mid, ArtPalette.Green.Light, ArtPalette.Purple.Mid };
        for (var i = 0; i < 11; i++)
        {
            var at = new Vector2(-130 + i * 25, 30 + (i * 37 % 40));
            var angle = i * 1.3f;
            pen.FillIn(p => ArtSdf.Box(ArtSdf.Rotate(p - at, angle), new Vector2(7, 2.6f), 2.5f), colours[i % colours.Length].WithAlpha(0.85f), at, new Vector2(9));
        }
    }

    /// <summary>The sugar road between two levels: a cream band with a dotted middle, sliced across its length.</summary>
    public static void Road(PixelCanvas c)
    {
        var h = c.Height;
        c.Fill(p => MathF.Abs(p.Y - h / 2f) - (h / 2f - 2), (p, d) =>
        {
            var t = MathF.Abs(p.Y - h / 2f) / (h / 2f - 2);
            var col = Color.Lerp(ArtPalette.Paper, ArtPalette.PaperShade, t * t);
            if (t > 0.78f) col = Color.Lerp(col, ArtPalette.PaperInk, 0.55f);
            // The dotted middle: sugar pearls every 16 pixels.
            var dx = (p.X % 16f) - 8f;
            var dy = p.Y - h / 2f;
            if (dx * dx + dy * dy < 12f) col = Color.Lerp(col, ArtPalette.Rose.Mid, 0.8f);
            return col.WithAlpha(0.96f);
        });
    }

    /// <summary>An open level: a round glossy candy button with a pale rim (the number is drawn over it).</summary>
    public static void LevelOpen(Pen pen)
    {
        pen.Fill(p => ArtSdf.Circle(p - new Vector2(0, 6), 54f), ArtPalette.Shadow, new Vector2(-58), new Vector2(58, 64));
        pen.Fill(p => ArtSdf.Circle(p, 54f), ArtPalette.Rose.Ink, new Vector2(-56), new Vector2(56));
        pen.Fill(p => ArtSdf.Circle(p, 50f), Color.FromHex("#FFF3F8"), new Vector2(-52), new Vector2(52));
        ArtStyle.Body(pen, p => ArtSdf.Circle(p, 42f), new Vector2(-42), new Vector2(42), ArtPalette.Rose, 3f, shadow: false);
    }

    /// <summary>A locked level: a grey gumdrop stone with a lock on it (86 × 81).</summary>
    public static void LevelLocked(Pen pen)
    {
        float Shape(Vector2 p) => ArtSdf.Box(p - new Vector2(0, 2), new Vector2(36, 32), 20f);
        ArtStyle.Body(pen, Shape, new Vector2(-36, -30), new Vector2(36, 34), ArtPalette.Stone, 3f);
        UiPainter.Lock(pen.At(new Vector2(0, 2), 0.42f));
    }

    /// <summary>The shine round the next level: a soft golden ring with four sparkles.</summary>
    public static void Shine(Pen pen)
    {
        pen.Fill(p => MathF.Abs(ArtSdf.Circle(p, 52f)) - 12f, (p, d) =>
        {
            var a = 1f - ArtSdf.Smooth(-12f, 0f, -MathF.Abs(d + 6f) + 6f);
            return ArtPalette.Gold.Light.WithAlpha(0.75f * (1 - ArtSdf.Smooth(-8f, 0f, d)) * (0.4f + 0.6f * (1 - a)));
        }, new Vector2(-64), new Vector2(64));
        for (var i = 0; i < 4; i++)
        {
            var angle = i * MathF.PI / 2 + 0.4f;
            ArtStyle.Sparkle(pen, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 52f, 11f, Color.White);
        }
    }

    /// <summary>The avatar: a cream pin with the guide inside it, pointing down at the level.</summary>
    public static void AvatarPin(Pen pen)
    {
        float Pin(Vector2 p) => ArtSdf.SmoothUnion(ArtSdf.Circle(p - new Vector2(0, -12), 46f), ArtSdf.Triangle(p, new Vector2(-26, 22), new Vector2(26, 22), new Vector2(0, 58)), 10f);
        ArtStyle.Body(pen, Pin, new Vector2(-48, -60), new Vector2(48, 60), ArtPalette.Cream, 4f);
        pen.Fill(p => ArtSdf.Circle(p - new Vector2(0, -12), 37f), ArtPalette.Sky.Light, new Vector2(-40, -52), new Vector2(40, 28));
        CharacterPainter.Guide(pen.At(new Vector2(0, -16), 0.62f), false);
    }

    /// <summary>A lollipop on a striped stick.</summary>
    public static void Lollipop(Pen pen, Ramp ramp)
    {
        ArtStyle.Flat(pen, p => ArtSdf.Box(p - new Vector2(0, 30), new Vector2(5, 32), 4f), new Vector2(-6, -2), new Vector2(6, 62), ArtPalette.Paper, ArtPalette.PaperInk, 2.5f);
        ArtStyle.Body(pen, p => ArtSdf.Circle(p - new Vector2(0, -22), 34f), new Vector2(-34, -56), new Vector2(34, 12), ramp, 3.5f);
        // The swirl.
        pen.Fill(p =>
        {
            var q = p - new Vector2(0, -22);
            var r = q.Length();
            var a = MathF.Atan2(q.Y, q.X);
            var band = MathF.Abs(((r - a / MathF.Tau * 14f) % 14f + 14f) % 14f - 7f) - 2.2f;
            return MathF.Max(band, r - 30f);
        }, Color.White.WithAlpha(0.7f), new Vector2(-32, -54), new Vector2(32, 10));
    }

    /// <summary>A striped candy cane.</summary>
    public static void CandyCane(Pen pen)
    {
        float Shape(Vector2 p)
        {
            var hook = MathF.Abs(ArtSdf.Circle(p - new Vector2(-14, -34), 16f)) - 7f;
            hook = MathF.Max(hook, p.Y + 34f - 0.01f);
            var stick = ArtSdf.Box(p - new Vector2(2, 8), new Vector2(7, 44), 6f);
            return MathF.Min(hook, stick);
        }
        ArtStyle.Flat(pen, Shape, new Vector2(-40, -58), new Vector2(12, 54), Color.White, ArtPalette.Red.Ink, 3f);
        pen.Fill(p => MathF.Max(Shape(p), MathF.Abs(((p.X + p.Y) % 16f + 16f) % 16f - 8f) - 3.5f), ArtPalette.Red.Mid, new Vector2(-40, -58), new Vector2(12, 54));
        ArtStyle.Glow(pen, new Vector2(-4, -40), 10f, Color.White.WithAlpha(0.5f));
    }

    /// <summary>A cupcake with icing and a cherry.</summary>
    public static void Cupcake(Pen pen, Ramp icing)
    {
        // The paper case narrows towards its foot.
        float Case(Vector2 p) => ArtSdf.Box(new Vector2(p.X * (1f + (p.Y - 6f) / 180f), p.Y - 30f), new Vector2(32, 22), 6f);
        ArtStyle.Body(pen, Case, new Vector2(-36, 6), new Vector2(36, 54), ArtPalette.Sponge, 3f, glint: false);
        foreach (var x in new[] { -18f, -6f, 6f, 18f })
            pen.Line(new Vector2(x, 12), new Vector2(x * 0.85f, 50), 3f, ArtPalette.Sponge.Dark);
        float Icing(Vector2 p) => ArtSdf.SmoothUnion(ArtSdf.Ellipse(p - new Vector2(0, 2), new Vector2(40, 16)), ArtSdf.Ellipse(p - new Vector2(0, -16), new Vector2(26, 18)), 8f);
        ArtStyle.Body(pen, Icing, new Vector2(-40, -34), new Vector2(40, 18), icing, 3f, shadow: false);
        ArtStyle.Body(pen, p => ArtSdf.Circle(p - new Vector2(0, -38), 9f), new Vector2(-9, -47), new Vector2(9, -29), ArtPalette.Red, 2.5f, shadow: false);
    }

    /// <summary>A sugared gumdrop.</summary>
    public static void Gumdrop(Pen pen, Ramp ramp)
    {
        float Shape(Vector2 p) => ArtSdf.SmoothUnion(ArtSdf.Ellipse(p - new Vector2(0, 4), new Vector2(40, 34)), ArtSdf.Box(p - new Vector2(0, 24), new Vector2(42, 14), 10f), 10f);
        ArtStyle.Body(pen, Shape, new Vector2(-44, -32), new Vector2(44, 40), ramp, 3.5f);
        for (var i = 0; i < 7; i++)
        {
            var at = new Vector2(-24 + i * 8, -14 + (i * 13 % 9));
            pen.FillIn(p => ArtSdf.Box(ArtSdf.Rotate(p - at, i * 0.9f), new Vector2(2.6f, 1.6f), 1f), Color.White.WithAlpha(0.8f), at, new Vector2(4));
        }
    }

    /// <summary>A candy-floss tree on a cinnamon trunk.</summary>
    public static void FlossTree(Pen pen, Ramp crown)
    {
        ArtStyle.Body(pen, p => ArtSdf.Box(p - new Vector2(0, 38), new Vector2(9, 26), 5f), new Vector2(-9, 12), new Vector2(9, 64), ArtPalette.Clay, 3f, glint: false);
        float Crown(Vector2 p) => ArtSdf.SmoothUnion(ArtSdf.SmoothUnion(ArtSdf.Circle(p - new Vector2(-20, -10), 28f), ArtSdf.Circle(p - new Vector2(20, -12), 28f), 12f), ArtSdf.Circle(p - new Vector2(0, -34), 28f), 12f);
        ArtStyle.Body(pen, Crown, new Vector2(-48, -62), new Vector2(48, 18), crown, 3.5f);
    }

    /// <summary>A fluffy cloud (256 × 128).</summary>
    public static void Cloud(Pen pen)
    {
        float Shape(Vector2 p) => ArtSdf.SmoothUnion(ArtSdf.SmoothUnion(ArtSdf.Circle(p - new Vector2(-50, 10), 40f), ArtSdf.Circle(p - new Vector2(10, -10), 52f), 18f),
            ArtSdf.SmoothUnion(ArtSdf.Circle(p - new Vector2(70, 14), 36f), ArtSdf.Box(p - new Vector2(0, 34), new Vector2(100, 16), 16f), 18f), 18f);
        ArtStyle.Body(pen, Shape, new Vector2(-104, -62), new Vector2(108, 52), ArtPalette.Pearl, 0f, shadow: false, glint: false, highlight: 0.4f);
    }

    /// <summary>The clouds above the player's level: a band of mist with a row of clouds across it (720 × 400).</summary>
    public static void CloudBank(PixelCanvas c)
    {
        var w = c.Width;
        var h = c.Height;
        c.Fill(p => -1f, (p, _) =>
        {
            // Mist thickest in the middle of the band, fading out above and below.
            var t = MathF.Abs(p.Y / h - 0.5f) * 2f;
            var a = 0.75f * (1f - ArtSdf.Smooth(0.35f, 1f, t));
            return Color.FromHex("#F6F1FF").WithAlpha(a);
        });
        var pen = Pen.Whole(c, w);
        for (var i = 0; i < 7; i++)
            Cloud(pen.At(new Vector2(-w / 2f + 30 + i * 110, -h * 0.06f + (i % 2) * 28), 0.68f + (i % 3) * 0.1f));
    }

    /// <summary>A cog for the settings button, cream on the round sky button.</summary>
    public static void Gear(Pen pen)
    {
        UiPainter.RoundButton(pen, ArtPalette.Sky);
        float Cog(Vector2 p)
        {
            var a = MathF.Atan2(p.Y, p.X);
            var teeth = 26f + 6f * MathF.Max(-0.4f, MathF.Min(0.6f, MathF.Cos(a * 8f) * 1.6f));
            return MathF.Max(p.Length() - teeth, -(p.Length() - 11f));
        }
        pen.Fill(p => Cog(p) - 3f, ArtPalette.Sky.Ink, new Vector2(-38), new Vector2(38));
        pen.Fill(Cog, ArtPalette.Paper, new Vector2(-36), new Vector2(36));
    }

    /// <summary>The title's plaque: a glossy strawberry-icing cloud with drips along its lower edge (640 × 300).</summary>
    public static void TitlePlaque(PixelCanvas c)
    {
        var pen = Pen.Whole(c, 640);
        float Shape(Vector2 p)
        {
            var body = ArtSdf.Box(p - new Vector2(0, -10), new Vector2(290, 92), 70f);
            // Drips hang from the lower edge.
            foreach (var (x, len, r) in new[] { (-210f, 58f, 17f), (-120f, 34f, 13f), (-40f, 70f, 19f), (60f, 40f, 14f), (150f, 62f, 17f), (236f, 30f, 12f) })
                body = ArtSdf.SmoothUnion(body, ArtSdf.UnevenCapsule(p - new Vector2(x, 60 + len), r, r * 0.6f, len), 14f);
            return body;
        }
        ArtStyle.Body(pen, Shape, new Vector2(-300, -110), new Vector2(300, 142), ArtPalette.Berry, 6f, highlight: 0.8f);
        // Sprinkles scattered over the icing.
        var colours = new[] { ArtPalette.Orange.Light, ArtPalette.Blue.Light, ArtPalette.Green.Light, Color.White, ArtPalette.Gold.Mid };
        for (var i = 0; i < 26; i++)
        {
            var at = new Vector2(-262 + (i * 97 % 524), -86 + (i * 53 % 150));
            if (MathF.Abs(at.Y) < 60 && MathF.Abs(at.X) < 230) continue; // the word sits here
            var angle = i * 0.77f;
            pen.FillIn(p => ArtSdf.Box(ArtSdf.Rotate(p - at, angle), new Vector2(9, 3.2f), 3f), colours[i % colours.Length], at, new Vector2(11));
        }
    }
}
