using System.Numerics;
using Sugarfall.Engine.Rendering;

/// <summary>
/// Paints the economy screens' art in the house style: the lucky wheel (slices, rim, lights, pointer, hub),
/// the chest's cards, the coin shop's gift bundles and coin packs, the daily bonus's days, the rays behind
/// a prize and the pills of the map's bars.
/// </summary>
public static class EconomyPainter
{
    // The slices' colours, slot 1 first: candy hues and sweets, neighbours always far apart.
    private static readonly Ramp[] sliceRamps =
        [ArtPalette.Red, ArtPalette.Gold, ArtPalette.Blue, ArtPalette.Green, ArtPalette.Purple, ArtPalette.Orange, ArtPalette.Sky, ArtPalette.Berry];

    /// <summary>
    /// The wheel's face, in a 128-unit design box: slice k (slot k + 1) is centred 45° × k clockwise from the
    /// top, so turning the wheel by 45° × k brings slot k + 1 under the pointer.
    /// </summary>
    public static void WheelDisk(Pen pen)
    {
        const float rim = 62f, face = 55f;
        ArtStyle.Shadow(pen, p => ArtSdf.Circle(p, rim), new Vector2(-rim), new Vector2(rim), new Vector2(0, 2f), 2.5f, ArtPalette.Shadow);
        pen.Fill(p => ArtSdf.Circle(p, rim + 1f), ArtPalette.Gold.Ink, new Vector2(-rim - 2), new Vector2(rim + 2));
        pen.Fill(p => ArtSdf.Circle(p, rim), (p, d) =>
        {
            var light = Math.Clamp(0.5f - (p.X + p.Y) / (2.4f * rim), 0f, 1f);
            return Color.Lerp(ArtPalette.Gold.Dark, ArtPalette.Gold.Light, light);
        }, new Vector2(-rim - 1), new Vector2(rim + 1));
        pen.Fill(p => ArtSdf.Circle(p, face + 1.2f), ArtPalette.Gold.Ink, new Vector2(-face - 2), new Vector2(face + 2));
        pen.Fill(p => ArtSdf.Circle(p, face), (p, d) =>
        {
            var (slice, within) = Slice(p);
            var ramp = sliceRamps[slice];
            var r = p.Length() / face;
            // Lighter towards the rim, the middle of each slice a touch brighter: a dome lit from above.
            var tone = Color.Lerp(ramp.Mid, ramp.Light, 0.15f + 0.35f * r * (1f - MathF.Abs(within) * 1.6f));
            var shade = Color.Lerp(tone, ramp.Dark, Math.Clamp((p.X + p.Y) / (3f * face) + 0.1f, 0f, 0.45f));
            return Color.Lerp(ramp.Dark, shade, ArtSdf.Smooth(0f, -3f, d) * 0.35f + 0.65f);
        }, new Vector2(-face - 1), new Vector2(face + 1));
        // Gold spokes between the slices.
        for (var k = 0; k < 8; k++)
        {
            var a = (k + 0.5f) * MathF.Tau / 8f;
            var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            pen.Line(dir * 8f, dir * face, 2.6f, ArtPalette.Gold.Ink);
            pen.Line(dir * 8f, dir * (face - 0.5f), 1.4f, ArtPalette.Gold.Light);
        }
        // Lights on the rim, lit and unlit in turn.
        for (var k = 0; k < 16; k++)
        {
            var a = k * MathF.Tau / 16f;
            var at = new Vector2(MathF.Sin(a), -MathF.Cos(a)) * 58.6f;
            var lit = k % 2 == 0;
            pen.Circle(at, 2.6f, ArtPalette.Gold.Ink);
            pen.Circle(at, 2f, lit ? ArtPalette.Cream.Light : ArtPalette.Honey.Mid);
            if (lit) ArtStyle.Glow(pen, at, 4.5f, new Color(1f, 0.97f, 0.8f, 0.7f));
        }
        // A broad sheen across the top half.
        pen.Fill(p => MathF.Max(ArtSdf.Circle(p, face - 3f), p.Y + 6f), (p, _) =>
            new Color(1, 1, 1, 0.16f * Math.Clamp(-(p.Y + 6f) / face, 0f, 1f)), new Vector2(-face), new Vector2(face, 0));
    }

    /// <summary>Which slice a point is in (0 … 7) and how far from the slice's middle line (−0.5 … 0.5).</summary>
    private static (int slice, float within) Slice(Vector2 p)
    {
        var turn = MathF.Atan2(p.X, -p.Y) / MathF.Tau; // clockwise from the top, −0.5 … 0.5
        var s = (turn * 8f + 8.5f) % 8f;
        var slice = (int)s % 8;
        return (slice, s - slice - 0.5f);
    }

    /// <summary>The pointer: a red candy drop pointing down, with a gold cap.</summary>
    public static void WheelPointer(Pen pen)
    {
        float Drop(Vector2 p) => ArtSdf.SmoothUnion(ArtSdf.Circle(p - new Vector2(0, -18), 26f),
            ArtSdf.Triangle(p, new Vector2(-22, -8), new Vector2(22, -8), new Vector2(0, 50)) - 3f, 8f);
        ArtStyle.Body(pen, Drop, new Vector2(-30, -46), new Vector2(30, 54), ArtPalette.Red);
        ArtStyle.Body(pen, p => ArtSdf.Circle(p - new Vector2(0, -18), 10f), new Vector2(-10, -28), new Vector2(10, -8), ArtPalette.Gold, 3f, shadow: false);
    }

    /// <summary>The hub: a gold boss with a star.</summary>
    public static void WheelHub(Pen pen)
    {
        ArtStyle.Body(pen, p => ArtSdf.Circle(p, 44f), new Vector2(-44), new Vector2(44), ArtPalette.Gold);
        pen.Fill(p => MathF.Abs(ArtSdf.Circle(p, 34f)) - 1.6f, ArtPalette.Gold.Dark.WithAlpha(0.7f), new Vector2(-37), new Vector2(37));
        ArtStyle.Body(pen, p => ArtSdf.Star5(p - new Vector2(0, 2), 24f, 0.5f) - 1.5f, new Vector2(-26), new Vector2(26), ArtPalette.Red, 3f, shadow: false);
    }

    /// <summary>A card face down: berry with a lattice and a gold star, in a 160 × 200 design box.</summary>
    public static void CardBack(Pen pen)
    {
        var half = new Vector2(70, 90);
        float Shape(Vector2 p) => ArtSdf.Box(p, half, 16f);
        ArtStyle.Body(pen, Shape, -half, half, ArtPalette.Berry, 4f, glint: false, highlight: 0.6f);
        pen.Fill(p => MathF.Max(Shape(p) + 10f, MathF.Abs(MathF.Abs((p.X + p.Y) % 28f) - 14f) - 1.6f), ArtPalette.Berry.Light.WithAlpha(0.35f), -half, half);
        pen.Fill(p => MathF.Max(Shape(p) + 10f, MathF.Abs(MathF.Abs((p.X - p.Y + 400f) % 28f) - 14f) - 1.6f), ArtPalette.Berry.Light.WithAlpha(0.35f), -half, half);
        pen.Fill(p => MathF.Abs(Shape(p) + 9f) - 2f, ArtPalette.Gold.Mid, -half, half);
        ArtStyle.Body(pen, p => ArtSdf.Circle(p, 30f), new Vector2(-30), new Vector2(30), ArtPalette.Cream, 3f, shadow: false);
        ArtStyle.Body(pen, p => ArtSdf.Star5(p - new Vector2(0, 2), 22f, 0.5f) - 1.5f, new Vector2(-24), new Vector2(24), ArtPalette.Gold, 3f, shadow: false);
    }

    /// <summary>A card face up: cream paper in a gold frame with soft rays behind where the prize sits.</summary>
    public static void CardFront(Pen pen)
    {
        var half = new Vector2(70, 90);
        float Shape(Vector2 p) => ArtSdf.Box(p, half, 16f);
        ArtStyle.Shadow(pen, Shape, -half, half, new Vector2(0, 4), 5f, ArtPalette.Shadow);
        pen.Fill(p => Shape(p) - 4f, ArtPalette.Gold.Ink, -half - new Vector2(6), half + new Vector2(6));
        pen.Fill(Shape, ArtPalette.Gold.Mid, -half - new Vector2(1), half + new Vector2(1));
        float Inner(Vector2 p) => ArtSdf.Box(p, half - new Vector2(8), 11f);
        pen.Fill(Inner, (p, d) =>
        {
            var q = p - new Vector2(0, -18);
            var a = MathF.Atan2(q.Y, q.X);
            var ray = MathF.Max(0f, MathF.Cos(a * 8f)) * Math.Clamp(1f - q.Length() / 80f, 0f, 1f);
            var paper = Color.Lerp(ArtPalette.PaperShade, ArtPalette.Paper, ArtSdf.Smooth(0f, -12f, d));
            return Color.Lerp(paper, ArtPalette.Gold.Light, 0.55f * ray);
        }, -half, half);
        ArtStyle.Sparkle(pen, new Vector2(46, -66), 9f, Color.White);
    }

    /// <summary>
    /// Gift bundle <paramref name="tier"/> (1 … 6): a wrapped box with a bow, bigger and richer with the tier:
    /// coins spill round it from the second, a second box from the fourth, a crown of sparkles on the last.
    /// </summary>
    public static void Bundle(Pen pen, int tier)
    {
        var ramps = new[] { ArtPalette.Sky, ArtPalette.Green, ArtPalette.Berry, ArtPalette.Purple, ArtPalette.Red, ArtPalette.Gold };
        var ramp = ramps[Math.Clamp(tier - 1, 0, 5)];
        var ribbon = tier == 6 ? ArtPalette.Red : ArtPalette.Gold;
        if (tier >= 4) GiftBox(pen.At(new Vector2(38, 14), 0.62f), tier == 6 ? ArtPalette.Berry : ArtPalette.Sky, ArtPalette.Gold);
        var scale = 0.8f + tier * 0.04f;
        GiftBox(pen.At(new Vector2(tier >= 4 ? -12 : 0, 6), scale), ramp, ribbon);
        if (tier >= 2)
        {
            var coins = Math.Min(tier, 5);
            for (var i = 0; i < coins; i++)
            {
                var x = -56f + i * 24f;
                IconPainter.Coin(pen.At(new Vector2(x, 42 - (i % 2) * 6), 0.3f));
            }
        }
        if (tier == 6)
            foreach (var (x, y) in new[] { (-50f, -44f), (8f, -56f), (54f, -34f) }) ArtStyle.Sparkle(pen, new Vector2(x, y), 10f, Color.White);
    }

    /// <summary>A wrapped gift box with a bow, in a design box of about 100 × 100 units.</summary>
    public static void GiftBox(Pen pen, Ramp box, Ramp ribbon)
    {
        float Body(Vector2 p) => ArtSdf.Box(p - new Vector2(0, 14), new Vector2(38, 30), 6f);
        float Lid(Vector2 p) => ArtSdf.Box(p - new Vector2(0, -20), new Vector2(44, 11), 5f);
        ArtStyle.Body(pen, Body, new Vector2(-38, -16), new Vector2(38, 44), box);
        ArtStyle.Body(pen, Lid, new Vector2(-44, -31), new Vector2(44, -9), box, shadow: false, glint: false);
        pen.Fill(p => MathF.Max(ArtSdf.Union(Body(p), Lid(p)), MathF.Abs(p.X) - 7f), ribbon.Mid, new Vector2(-8, -32), new Vector2(8, 45));
        pen.Fill(p => MathF.Max(ArtSdf.Union(Body(p), Lid(p)), MathF.Abs(p.X + 3f) - 2f), ribbon.Light.WithAlpha(0.8f), new Vector2(-6, -32), new Vector2(0, 45));
        foreach (var s in new[] { -1f, 1f })
            ArtStyle.Body(pen, p => ArtSdf.Ellipse(ArtSdf.Rotate(p - new Vector2(s * 14, -38), s * 0.5f), new Vector2(15, 9)), new Vector2(s * 14 - 16, -50), new Vector2(s * 14 + 16, -26), ribbon, 3f, shadow: false, glint: false);
        ArtStyle.Body(pen, p => ArtSdf.Circle(p - new Vector2(0, -35), 7f), new Vector2(-7, -42), new Vector2(7, -28), ribbon, 3f, shadow: false);
    }

    /// <summary>Coin pack <paramref name="tier"/> (1 … 6): one stack of coins more with each tier, a sack from the fifth.</summary>
    public static void CoinPack(Pen pen, int tier)
    {
        if (tier >= 5)
        {
            float Sack(Vector2 p) => ArtSdf.SmoothUnion(ArtSdf.Ellipse(p - new Vector2(0, 14), new Vector2(40, 34)), ArtSdf.Box(p - new Vector2(0, -24), new Vector2(14, 10), 5f), 10f);
            ArtStyle.Body(pen, Sack, new Vector2(-40, -34), new Vector2(40, 48), ArtPalette.Sponge);
            pen.Fill(p => ArtSdf.Box(p - new Vector2(0, -16), new Vector2(17, 3.5f), 2f), ArtPalette.Red.Mid, new Vector2(-19, -21), new Vector2(19, -11));
            IconPainter.Coin(pen.At(new Vector2(0, 14), 0.42f));
        }
        var stacks = tier >= 5 ? tier - 3 : tier;
        for (var s = 0; s < stacks; s++)
        {
            var x = (s - (stacks - 1) / 2f) * (tier >= 5 ? 52f : 30f);
            var height = 2 + (s * 7 + tier) % 3 + tier / 2;
            var baseY = tier >= 5 ? 44f : 40f;
            for (var h = 0; h < height; h++)
            {
                var y = baseY - h * 8f;
                var at = new Vector2(x, y);
                pen.FillIn(p => ArtSdf.Ellipse(p - at, new Vector2(16, 6)), ArtPalette.Gold.Ink, at, new Vector2(18, 8));
                pen.FillIn(p => ArtSdf.Ellipse(p - at - new Vector2(0, -1.5f), new Vector2(14.5f, 4.5f)), ArtPalette.Gold.Mid, at, new Vector2(18, 8));
                pen.FillIn(p => ArtSdf.Ellipse(p - at - new Vector2(-3, -2.5f), new Vector2(7, 1.6f)), ArtPalette.Gold.Light, at, new Vector2(18, 8));
            }
        }
        ArtStyle.Sparkle(pen, new Vector2(44, -30), 8f, Color.White);
    }

    /// <summary>A day of the daily bonus: a cream tile (gold for the last day) with a rose header band.</summary>
    public static void DayTile(Pen pen, bool gold)
    {
        var half = gold ? new Vector2(146, 76) : new Vector2(66, 76);
        float Shape(Vector2 p) => ArtSdf.Box(p, half, 18f);
        var paper = gold ? ArtPalette.Gold : ArtPalette.Cream;
        ArtStyle.Body(pen, Shape, -half, half, paper, 4f, glint: false, highlight: 0.5f);
        var band = gold ? ArtPalette.Red : ArtPalette.Rose;
        pen.Fill(p => MathF.Max(Shape(p) + 6f, p.Y + 44f), band.Mid, -half, new Vector2(half.X, -44));
        pen.Fill(p => MathF.Max(Shape(p) + 6f, MathF.Abs(p.Y + 46f) - 2f), band.Dark, -half, new Vector2(half.X, -42));
    }

    /// <summary>Soft gold rays round a bright middle (the glow behind a prize).</summary>
    public static void RewardRays(Pen pen)
    {
        pen.FillIn(p => p.Length() - 63f, (p, d) =>
        {
            var a = MathF.Atan2(p.Y, p.X);
            var r = p.Length() / 63f;
            var ray = MathF.Pow(MathF.Max(0f, MathF.Cos(a * 6f)), 3f);
            var fall = Math.Clamp(1f - r, 0f, 1f);
            var alpha = fall * (0.25f + 0.55f * ray) + MathF.Max(0, 1f - r * 2.2f) * 0.6f;
            return new Color(1f, 0.9f, 0.45f, Math.Clamp(alpha, 0f, 1f));
        }, Vector2.Zero, new Vector2(64));
    }

    /// <summary>The dark glassy pill behind a map bar.</summary>
    public static void BarPill(PixelCanvas c)
    {
        var pen = Pen.Whole(c, c.Width);
        var half = new Vector2(c.Width / 2f - 4, c.Height / 2f - 4);
        float Shape(Vector2 p) => ArtSdf.Box(p, half, half.Y);
        pen.Fill(p => Shape(p) - 2.5f, ArtPalette.Ink.Dark.WithAlpha(0.9f), -half - new Vector2(3), half + new Vector2(3));
        pen.Fill(Shape, (p, d) => Color.Lerp(ArtPalette.Ink.Mid, ArtPalette.Ink.Light, Math.Clamp(-p.Y / half.Y * 0.5f + 0.2f, 0f, 1f)).WithAlpha(0.92f), -half - new Vector2(1), half + new Vector2(1));
        pen.Fill(p => MathF.Max(Shape(p) + 3f, p.Y + 2f), new Color(1, 1, 1, 0.12f), -half, new Vector2(half.X, 0));
    }

    /// <summary>A grey plus: the bar has nothing to add now.</summary>
    public static void PlusOff(Pen pen)
    {
        ArtStyle.Body(pen, p => ArtSdf.Circle(p, 44f), new Vector2(-44), new Vector2(44), ArtPalette.Stone);
        foreach (var (a, b) in new[] { (new Vector2(-20, 0), new Vector2(20, 0)), (new Vector2(0, -20), new Vector2(0, 20)) })
            pen.Line(a, b, 17f, ArtPalette.Stone.Ink);
        foreach (var (a, b) in new[] { (new Vector2(-20, 0), new Vector2(20, 0)), (new Vector2(0, -20), new Vector2(0, 20)) })
            pen.Line(a, b, 11f, ArtPalette.Stone.Light);
    }

    /// <summary>A rewarded video's mark: a white screen with a green play triangle.</summary>
    public static void VideoIcon(Pen pen)
    {
        ArtStyle.Body(pen, p => ArtSdf.Box(p, new Vector2(48, 36), 12f), new Vector2(-48, -36), new Vector2(48, 36), ArtPalette.Pearl);
        ArtStyle.Body(pen, p => ArtSdf.Triangle(p, new Vector2(-12, -20), new Vector2(-12, 20), new Vector2(22, 0)) - 3f, new Vector2(-16, -24), new Vector2(26, 24), ArtPalette.Green, 3f, shadow: false, glint: false);
    }
}
