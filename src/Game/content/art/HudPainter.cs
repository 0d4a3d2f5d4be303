using System.Numerics;
using Sugarfall.Engine.Rendering;

/// <summary>
/// Paints the level display's own pieces: the moves badge, the pause button, the soft tray behind
/// the board, the sparkle the effects scatter and the arrow of the moves award.
/// </summary>
public static class HudPainter
{
    /// <summary>A round berry badge with a pale inner disc, for the moves left.</summary>
    public static void MovesBadge(Pen pen)
    {
        UiPainter.RoundButton(pen, ArtPalette.Berry);
        pen.Fill(p => MathF.Abs(ArtSdf.Circle(p, 38f)) - 1.5f, ArtPalette.Berry.Light.WithAlpha(0.55f), new Vector2(-42), new Vector2(42));
    }

    /// <summary>The pause button: two bars on a round orange button.</summary>
    public static void PauseButton(Pen pen)
    {
        UiPainter.RoundButton(pen, ArtPalette.Orange);
        foreach (var x in new[] { -11f, 11f })
        {
            pen.Fill(p => ArtSdf.Box(p - new Vector2(x, 2), new Vector2(8, 21), 4f), ArtPalette.Orange.Ink, new Vector2(x - 12, -23), new Vector2(x + 12, 27));
            pen.Fill(p => ArtSdf.Box(p - new Vector2(x, 1), new Vector2(5, 18), 3f), Color.White, new Vector2(x - 8, -20), new Vector2(x + 8, 22));
        }
    }

    /// <summary>A dark hollow under the board, deepest in the middle and fading out well before its edges, so the tray sits in the backdrop.</summary>
    public static void Stage(PixelCanvas c)
    {
        var pen = Pen.Whole(c, c.Width);
        var half = new Vector2(c.Width / 2f - 4, c.Height / 2f - 4);
        pen.Fill(p => ArtSdf.Box(p, half * 0.55f, 20f) - half.X * 0.45f, (p, d) =>
        {
            var t = ArtSdf.Smooth(0f, -half.X * 0.6f, d);
            return ArtPalette.FrameInk.WithAlpha(0.6f * t * t);
        }, -half, half);
    }

    /// <summary>A white-gold four-pointed sparkle with a glow, for goal and level effects.</summary>
    public static void Sparkle(Pen pen)
    {
        ArtStyle.Glow(pen, Vector2.Zero, 60f, ArtPalette.Gold.Light.WithAlpha(0.55f));
        ArtStyle.Sparkle(pen, Vector2.Zero, 58f, ArtPalette.Gold.Light);
        ArtStyle.Sparkle(pen, Vector2.Zero, 34f, Color.White);
    }

    /// <summary>A soft round speck of light, tinted when drawn (spawn, charge and energy particles).</summary>
    public static void Speck(Pen pen)
    {
        ArtStyle.Glow(pen, Vector2.Zero, 62f, Color.White);
        pen.Circle(Vector2.Zero, 16f, Color.White);
    }

    /// <summary>The moves award's arrow, pointing down.</summary>
    public static void Arrow(Pen pen)
    {
        float Shape(Vector2 p) => ArtSdf.SmoothUnion(ArtSdf.Triangle(p, new Vector2(-24, 0), new Vector2(24, 0), new Vector2(0, 30)),
            ArtSdf.Box(p - new Vector2(0, -22), new Vector2(10, 24), 4f), 4f);
        ArtStyle.Body(pen, Shape, new Vector2(-24, -46), new Vector2(24, 30), ArtPalette.Honey, 4f, glint: false);
    }
}
