using System.Numerics;
using Sugarfall.Engine.Rendering;

/// <summary>
/// Paints the blockers that fill a cell: the cream cake and its tiers, the honey pots and their
/// lid, the penguin, the spreading jelly, the unbreakable block, and the collectables.
/// </summary>
public static class BlockerPainter
{
    /// <summary>Top of tier k of the cake (0 is the base), in design units.</summary>
    private static float TierTop(int k) => 38f - 17f * (k + 1);

    /// <summary>
    /// One tier of the cream cake: tier 0 is the plate and the broad base, each higher tier is
    /// narrower and sits on the one below. A cherry crowns every tier; the tier above hides it.
    /// </summary>
    public static void CakeTier(Pen pen, int k)
    {
        var half = 48f - 7f * k;
        var top = TierTop(k);
        var bottom = top + 21f;
        if (k == 0)
            ArtStyle.Body(pen, p => ArtSdf.Ellipse(p - new Vector2(0, 44), new Vector2(56, 10)), new Vector2(-56, 34), new Vector2(56, 54), ArtPalette.Pearl, 3f, glint: false);
        float Sponge(Vector2 p) => ArtSdf.Box(p - new Vector2(0, (top + bottom) / 2), new Vector2(half, (bottom - top) / 2), 8f);
        ArtStyle.Body(pen, Sponge, new Vector2(-half, top), new Vector2(half, bottom), ArtPalette.Sponge, 3.5f, shadow: k == 0, glint: false, highlight: 0.4f);
        // A berry stripe through the sponge.
        pen.Fill(p => MathF.Max(Sponge(p) + 3f, MathF.Abs(p.Y - (top + 14f)) - 2.5f), ArtPalette.Berry.Mid, new Vector2(-half, top), new Vector2(half, bottom));
        // Cream on top, dripping over the edge.
        float Cream(Vector2 p)
        {
            var cap = ArtSdf.Box(p - new Vector2(0, top + 3), new Vector2(half + 2, 6), 6f);
            var drips = ArtSdf.Circle(new Vector2(((p.X + half + 100f) % 13f) - 6.5f, p.Y - (top + 9)), 4.5f);
            return ArtSdf.SmoothUnion(cap, MathF.Max(drips, MathF.Abs(p.X) - half + 2), 3f);
        }
        ArtStyle.Body(pen, Cream, new Vector2(-half - 2, top - 3), new Vector2(half + 2, top + 14), ArtPalette.Cream, 3f, shadow: false, glint: false);
        // The cherry.
        var c = new Vector2(0, top - 8);
        pen.Line(c + new Vector2(1, -4), c + new Vector2(8, -15), 2.2f, ArtPalette.Green.Ink);
        ArtStyle.Body(pen, p => ArtSdf.Circle(p - c, 8f), c - new Vector2(8), c + new Vector2(8), ArtPalette.Red, 2.5f, shadow: false);
    }

    /// <summary>A cake of <paramref name="layers"/> tiers (goal icons and pictures).</summary>
    public static void Cake(Pen pen, int layers)
    {
        for (var k = 0; k < layers; k++) CakeTier(pen, k);
    }

    /// <summary>The honey pots: two clay pots brimming with honey.</summary>
    public static void HoneyPots(Pen pen)
    {
        Pot(pen, new Vector2(-20, 8), 0.78f);
        Pot(pen, new Vector2(18, 14), 0.92f);
    }

    /// <summary>The pots' extra layer: the same pots sealed under a thick honeycomb lid, shown instead of the plain pots.</summary>
    public static void HoneyPotsSealed(Pen pen)
    {
        HoneyPots(pen);
        float Comb(Vector2 p) => ArtSdf.Box(p - new Vector2(0, -8), new Vector2(50, 34), 16f);
        ArtStyle.Body(pen, Comb, new Vector2(-50, -42), new Vector2(50, 26), ArtPalette.Honey, 4f, glint: false, highlight: 0.5f);
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 5; col++)
        {
            var at = new Vector2(-36 + col * 18 + (row % 2) * 9, -28 + row * 16);
            if (MathF.Abs(at.X) > 44) continue;
            pen.FillIn(p => ArtSdf.Polygon(p - at, 7.5f, 6, MathF.PI / 6) , ArtPalette.Honey.Dark.WithAlpha(0.55f), at, new Vector2(9));
            pen.FillIn(p => ArtSdf.Polygon(p - at - new Vector2(-1, -1), 5f, 6, MathF.PI / 6), ArtPalette.Honey.Light.WithAlpha(0.6f), at, new Vector2(9));
        }
        // Honey running off the lid.
        foreach (var x in new[] { -30f, 6f, 34f })
            ArtStyle.Body(pen, p => ArtSdf.UnevenCapsule(p - new Vector2(x, 34), 5f, 3f, 12f), new Vector2(x - 5, 18), new Vector2(x + 5, 40), ArtPalette.Honey, 2.5f, shadow: false, glint: false);
    }

    private static void Pot(Pen pen, Vector2 at, float s)
    {
        var p2 = pen.At(at, s);
        float Body(Vector2 p) => ArtSdf.SmoothUnion(ArtSdf.Circle(p - new Vector2(0, 8), 30f), ArtSdf.Box(p - new Vector2(0, -20), new Vector2(20, 8), 4f), 8f);
        ArtStyle.Body(p2, Body, new Vector2(-31, -28), new Vector2(31, 38), ArtPalette.Clay);
        ArtStyle.Body(p2, p => ArtSdf.Ellipse(p - new Vector2(0, -27), new Vector2(21, 7)), new Vector2(-22, -35), new Vector2(22, -20), ArtPalette.Honey, 2.5f, shadow: false, glint: false);
        ArtStyle.Body(p2, p => ArtSdf.UnevenCapsule(p - new Vector2(-10, -8), 5f, 3f, 14f), new Vector2(-15, -26), new Vector2(-5, -3), ArtPalette.Honey, 2f, shadow: false, glint: false);
        // A band round the pot.
        p2.Fill(p => MathF.Max(Body(p) + 3f, MathF.Abs(p.Y - 10f) - 3f), ArtPalette.Clay.Light.WithAlpha(0.55f), new Vector2(-31, 5), new Vector2(31, 15));
    }

    /// <summary>The penguin, waddling upright, cheeks pink.</summary>
    public static void Penguin(Pen pen)
    {
        float Body(Vector2 p) => ArtSdf.SmoothUnion(ArtSdf.Ellipse(p - new Vector2(0, 12), new Vector2(38, 40)), ArtSdf.Circle(p - new Vector2(0, -26), 27f), 14f);
        // Feet first: they peep from under the body.
        foreach (var s in new[] { -1f, 1f })
            ArtStyle.Body(pen, p => ArtSdf.Ellipse(p - new Vector2(s * 16, 50), new Vector2(13, 6)), new Vector2(s * 16 - 13, 44), new Vector2(s * 16 + 13, 56), ArtPalette.Orange, 2.5f, glint: false);
        ArtStyle.Body(pen, Body, new Vector2(-38, -53), new Vector2(38, 52), ArtPalette.Ink);
        // Belly and face.
        float Belly(Vector2 p) => ArtSdf.SmoothUnion(ArtSdf.Ellipse(p - new Vector2(0, 18), new Vector2(26, 30)),
            ArtSdf.SmoothUnion(ArtSdf.Circle(p - new Vector2(-10, -22), 13f), ArtSdf.Circle(p - new Vector2(10, -22), 13f), 4f), 8f);
        ArtStyle.Body(pen, Belly, new Vector2(-26, -36), new Vector2(26, 48), ArtPalette.Pearl, 0f, shadow: false, glint: false, highlight: 0.3f);
        foreach (var s in new[] { -1f, 1f })
        {
            pen.Circle(new Vector2(s * 10, -23), 5.5f, ArtPalette.Ink.Dark);
            pen.Circle(new Vector2(s * 10 - 1.5f, -25), 2f, Color.White);
            pen.Circle(new Vector2(s * 19, -12), 5f, ArtPalette.Rose.Light.WithAlpha(0.8f));
            // Flippers.
            ArtStyle.Body(pen, p => ArtSdf.Ellipse(ArtSdf.Rotate(p - new Vector2(s * 38, 10), s * 0.5f), new Vector2(8, 20)), new Vector2(s * 38 - 12, -12), new Vector2(s * 38 + 12, 32), ArtPalette.Ink, 2.5f, shadow: false, glint: false);
        }
        ArtStyle.Body(pen, p => ArtSdf.Triangle(p, new Vector2(-7, -14), new Vector2(7, -14), new Vector2(0, -4)) - 2f, new Vector2(-9, -16), new Vector2(9, -2), ArtPalette.Orange, 2f, shadow: false, glint: false);
    }

    /// <summary>The spreading jelly: a wobbly green blob that fills its cell, bubbles inside.</summary>
    public static void ExpandJelly(Pen pen)
    {
        static float Blob(Vector2 p)
        {
            var a = MathF.Atan2(p.Y, p.X);
            var wobble = 3.5f * MathF.Sin(a * 5f + 0.6f) + 2f * MathF.Sin(a * 3f);
            return ArtSdf.Box(p, new Vector2(50, 48), 24f) - wobble;
        }
        ArtStyle.Body(pen, Blob, new Vector2(-56, -54), new Vector2(56, 54), ArtPalette.Goo);
        foreach (var (at, r) in new[] { (new Vector2(18, 14), 8f), (new Vector2(-20, 22), 5f), (new Vector2(26, -14), 4f), (new Vector2(-6, 32), 3f) })
        {
            pen.Circle(at, r + 1.5f, ArtPalette.Goo.Dark.WithAlpha(0.5f));
            pen.Circle(at, r, ArtPalette.Goo.Light.WithAlpha(0.8f));
            pen.Circle(at - new Vector2(r * 0.35f), r * 0.3f, Color.White);
        }
        // A sleepy face, so the jelly reads as a creature that grows.
        pen.Line(new Vector2(-18, -6), new Vector2(-8, -6), 3f, ArtPalette.Goo.Ink);
        pen.Line(new Vector2(8, -6), new Vector2(18, -6), 3f, ArtPalette.Goo.Ink);
        pen.Fill(p => MathF.Max(MathF.Abs(ArtSdf.Circle(p - new Vector2(0, 0), 9f)) - 1.6f, -p.Y + 3f), ArtPalette.Goo.Ink, new Vector2(-11, 0), new Vector2(11, 11));
    }

    /// <summary>The unbreakable block: riveted steel, an X brace across it.</summary>
    public static void Unbreakable(Pen pen)
    {
        float Block(Vector2 p) => ArtSdf.Box(p, new Vector2(54, 54), 12f);
        ArtStyle.Body(pen, Block, new Vector2(-54), new Vector2(54), ArtPalette.Stone, glint: false, highlight: 0.6f);
        pen.Fill(p => MathF.Abs(ArtSdf.Box(p, new Vector2(42, 42), 6f)) - 2f, ArtPalette.Stone.Dark, new Vector2(-46), new Vector2(46));
        pen.Line(new Vector2(-34, -34), new Vector2(34, 34), 10f, ArtPalette.Stone.Dark);
        pen.Line(new Vector2(-34, 34), new Vector2(34, -34), 10f, ArtPalette.Stone.Dark);
        pen.Line(new Vector2(-34, -34), new Vector2(34, 34), 5f, ArtPalette.Stone.Light);
        pen.Line(new Vector2(-34, 34), new Vector2(34, -34), 5f, ArtPalette.Stone.Light);
        foreach (var at in new[] { new Vector2(-44, -44), new Vector2(44, -44), new Vector2(-44, 44), new Vector2(44, 44) })
        {
            pen.Circle(at, 5.5f, ArtPalette.Stone.Ink);
            pen.Circle(at - new Vector2(1), 4f, ArtPalette.Stone.Light);
        }
    }

    /// <summary>The raccoon collectable: a round masked face with striped ears.</summary>
    public static void Raccoon(Pen pen)
    {
        foreach (var s in new[] { -1f, 1f })
        {
            ArtStyle.Body(pen, p => ArtSdf.Triangle(p, new Vector2(s * 16, -30), new Vector2(s * 46, -28), new Vector2(s * 40, -56)) - 5f,
                new Vector2(MathF.Min(s * 16, s * 46) - 6, -62), new Vector2(MathF.Max(s * 16, s * 46) + 6, -22), ArtPalette.Fur, glint: false);
            pen.Fill(p => ArtSdf.Triangle(p, new Vector2(s * 24, -34), new Vector2(s * 40, -33), new Vector2(s * 37, -48)) - 1f, ArtPalette.Rose.Mid,
                new Vector2(MathF.Min(s * 24, s * 40) - 3, -50), new Vector2(MathF.Max(s * 24, s * 40) + 3, -30));
        }
        float Head(Vector2 p) => ArtSdf.Ellipse(p - new Vector2(0, 4), new Vector2(50, 42));
        ArtStyle.Body(pen, Head, new Vector2(-50, -38), new Vector2(50, 46), ArtPalette.Fur);
        // The mask across the eyes.
        pen.Fill(p => ArtSdf.SmoothUnion(ArtSdf.Ellipse(ArtSdf.Rotate(p - new Vector2(-17, 0), 0.25f), new Vector2(19, 12)),
            ArtSdf.Ellipse(ArtSdf.Rotate(p - new Vector2(17, 0), -0.25f), new Vector2(19, 12)), 6f), ArtPalette.Ink.Mid, new Vector2(-38, -14), new Vector2(38, 14));
        // Muzzle.
        pen.FillIn(p => ArtSdf.Ellipse(p - new Vector2(0, 22), new Vector2(20, 14)), ArtPalette.Pearl.Mid, new Vector2(0, 22), new Vector2(21, 15));
        foreach (var s in new[] { -1f, 1f })
        {
            pen.Circle(new Vector2(s * 16, -1), 6.5f, Color.White);
            pen.Circle(new Vector2(s * 16, 0), 4f, ArtPalette.Ink.Dark);
            pen.Circle(new Vector2(s * 17.5f, -2), 1.5f, Color.White);
        }
        ArtStyle.Body(pen, p => ArtSdf.Ellipse(p - new Vector2(0, 15), new Vector2(7, 5)), new Vector2(-7, 10), new Vector2(7, 20), ArtPalette.Ink, 1.5f, shadow: false);
        pen.Fill(p => MathF.Max(MathF.Abs(ArtSdf.Circle(p - new Vector2(0, 19), 8f)) - 1.5f, -p.Y + 23f), ArtPalette.Ink.Mid, new Vector2(-9, 20), new Vector2(9, 29));
    }

    /// <summary>
    /// The large picture buried under jelly: a tall ice-cream cone, three scoops over a waffle
    /// cone that points down. Its design box is 192 × 384 units (three cells by six).
    /// </summary>
    public static void BigCone(Pen pen)
    {
        float Cone(Vector2 p) => ArtSdf.Triangle(p, new Vector2(-70, -10), new Vector2(70, -10), new Vector2(0, 178)) - 8f;
        ArtStyle.Body(pen, Cone, new Vector2(-78, -18), new Vector2(78, 186), ArtPalette.Sponge, 6f, glint: false);
        // Waffle pattern.
        pen.Fill(p =>
        {
            var u = ((p.X + p.Y) % 26f + 26f) % 26f - 13f;
            var v = ((p.X - p.Y) % 26f + 26f) % 26f - 13f;
            return MathF.Max(Cone(p) + 6f, MathF.Min(MathF.Abs(u), MathF.Abs(v)) - 2.2f);
        }, ArtPalette.Sponge.Dark.WithAlpha(0.8f), new Vector2(-78, -18), new Vector2(78, 186));
        var scoops = new[] { (new Vector2(0, -22), 68f, ArtPalette.Rose), (new Vector2(-10, -90), 56f, ArtPalette.Mint), (new Vector2(6, -140), 42f, ArtPalette.Cream) };
        foreach (var (at, r, ramp) in scoops)
        {
            var c = at;
            float Scoop(Vector2 p)
            {
                var q = p - c;
                var a = MathF.Atan2(q.Y, q.X);
                var frill = q.Y > r * 0.35f ? 4f * MathF.Sin(a * 14f) : 0f;
                return ArtSdf.Circle(q, r) - frill;
            }
            ArtStyle.Body(pen, Scoop, c - new Vector2(r + 4), c + new Vector2(r + 4), ramp, 6f);
        }
        // Sprinkles and a cherry.
        for (var i = 0; i < 14; i++)
        {
            var a = i * 2.4f;
            var at = new Vector2(MathF.Cos(a) * (20 + i * 3), -40 + MathF.Sin(a) * 40 - (i % 3) * 22);
            var d = new Vector2(MathF.Cos(a * 3), MathF.Sin(a * 3)) * 6f;
            pen.Line(at - d, at + d, 5f, ArtPalette.Candy(i % 5).Mid);
        }
        var cherry = new Vector2(8, -174);
        pen.Line(cherry + new Vector2(2, -8), cherry + new Vector2(14, -16), 3.5f, ArtPalette.Green.Ink);
        ArtStyle.Body(pen, p => ArtSdf.Circle(p - cherry, 12f), cherry - new Vector2(12), cherry + new Vector2(12), ArtPalette.Red, 4f);
    }
}
