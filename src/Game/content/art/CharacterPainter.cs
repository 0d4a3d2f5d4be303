using System.Numerics;
using Sugarfall.Engine.Rendering;

/// <summary>
/// Paints the characters and props that move by named animations: the guide (a gumdrop with a
/// face, cheerful on the display, glum on the lose dialog), the star chest and the lucky wheel's button.
/// </summary>
public static class CharacterPainter
{
    /// <summary>The gumdrop guide; <paramref name="glum"/> gives it lowered brows and a frown.</summary>
    public static void Guide(Pen pen, bool glum)
    {
        var ramp = glum ? ArtPalette.Sky : ArtPalette.Berry;
        float Body(Vector2 p) => ArtSdf.SmoothUnion(ArtSdf.Ellipse(p - new Vector2(0, 10), new Vector2(48, 44)), ArtSdf.Box(p - new Vector2(0, 36), new Vector2(50, 16), 14f), 10f);
        ArtStyle.Body(pen, Body, new Vector2(-52, -36), new Vector2(52, 54), ramp);
        // Sugar grains on the top.
        foreach (var (x, y) in new[] { (-22f, -18f), (4f, -26f), (24f, -12f), (-6f, -6f) })
            pen.FillIn(p => ArtSdf.Box(ArtSdf.Rotate(p - new Vector2(x, y), 0.6f), new Vector2(3.5f, 2f), 1.5f), Color.White.WithAlpha(0.75f), new Vector2(x, y), new Vector2(6));
        foreach (var x in new[] { -16f, 16f })
        {
            pen.Circle(new Vector2(x, 12), 8.5f, ArtPalette.Ink.Dark);
            pen.Circle(new Vector2(x - 2.5f, 9), 3f, Color.White);
            pen.Circle(new Vector2(x * 1.9f, 26), 7f, ramp.Light.WithAlpha(0.7f));
        }
        if (glum)
        {
            foreach (var s in new[] { -1f, 1f })
                pen.Line(new Vector2(s * 8, -2), new Vector2(s * 24, 2), 4f, ArtPalette.Ink.Dark);
            pen.Fill(p => MathF.Max(MathF.Abs(ArtSdf.Circle(p - new Vector2(0, 44), 13f)) - 2.5f, p.Y - 36f), ArtPalette.Ink.Dark, new Vector2(-16, 28), new Vector2(16, 40));
        }
        else
        {
            pen.Fill(p => MathF.Max(MathF.Abs(ArtSdf.Circle(p - new Vector2(0, 20), 12f)) - 2.5f, -(p.Y - 26f)), ArtPalette.Ink.Dark, new Vector2(-15, 24), new Vector2(15, 36));
        }
    }

    /// <summary>The star chest: a wooden box with gold bands and a star on its lock.</summary>
    public static void StarChest(Pen pen)
    {
        ArtStyle.Body(pen, p => ArtSdf.Box(p - new Vector2(0, 22), new Vector2(52, 28), 8f), new Vector2(-52, -6), new Vector2(52, 50), ArtPalette.Clay);
        ArtStyle.Body(pen, p => ArtSdf.Box(p - new Vector2(0, -18), new Vector2(54, 20), 18f), new Vector2(-54, -38), new Vector2(54, 2), ArtPalette.Clay, glint: false);
        foreach (var x in new[] { -34f, 34f })
            pen.Fill(p => ArtSdf.Box(p - new Vector2(x, 8), new Vector2(7, 44), 3f), ArtPalette.Gold.Mid, new Vector2(x - 8, -38), new Vector2(x + 8, 52));
        pen.Fill(p => ArtSdf.Box(p - new Vector2(0, 2), new Vector2(54, 4), 2f), ArtPalette.Gold.Dark, new Vector2(-56, -3), new Vector2(56, 7));
        ArtStyle.Body(pen, p => ArtSdf.Star5(p - new Vector2(0, 8), 18f, 0.5f) - 2f, new Vector2(-20, -12), new Vector2(20, 26), ArtPalette.Gold, 3f, shadow: false);
        ArtStyle.Sparkle(pen, new Vector2(40, -40), 10f, Color.White);
    }

    /// <summary>The lucky wheel's button: a wheel of the five candy colours with a gold hub and a pointer on top.</summary>
    public static void LuckyWheel(Pen pen)
    {
        pen.Fill(p => ArtSdf.Circle(p - new Vector2(0, 4), 52f), ArtPalette.Gold.Ink, new Vector2(-54, -50), new Vector2(54, 58));
        pen.Fill(p => ArtSdf.Circle(p - new Vector2(0, 4), 48f), (p, d) =>
        {
            var q = p - new Vector2(0, 4);
            var a = (MathF.Atan2(q.Y, q.X) / MathF.Tau + 1f) % 1f;
            var k = (int)(a * 10f) % 10;
            var ramp = ArtPalette.Candy(k % 5);
            var tone = k % 2 == 0 ? ramp.Mid : ramp.Light;
            // The rim is gold, with a darker groove inside it.
            return d > -6f ? ArtPalette.Gold.Mid : Color.Lerp(ramp.Dark, tone, ArtSdf.Smooth(-48f, -12f, d) * 0.4f + 0.6f);
        }, new Vector2(-49, -45), new Vector2(49, 53));
        ArtStyle.Body(pen, p => ArtSdf.Circle(p - new Vector2(0, 4), 13f), new Vector2(-13, -9), new Vector2(13, 17), ArtPalette.Gold, 3f, shadow: false);
        ArtStyle.Body(pen, p => ArtSdf.Triangle(p, new Vector2(-12, -56), new Vector2(12, -56), new Vector2(0, -36)) - 2f, new Vector2(-14, -58), new Vector2(14, -34), ArtPalette.Red, 3f, glint: false);
    }
}
