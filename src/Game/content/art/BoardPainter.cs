using System.Numerics;
using Sugarfall.Engine.Rendering;

/// <summary>
/// Paints the board: its dusk backdrop, the dark and light cells, the frame pieces that run round
/// the edge and every hole, the doorways, the selection frame and the tutorial's mask piece.
/// </summary>
public static class BoardPainter
{
    // Frame band thickness in pixels at 100 pixels per unit: the top band is thin, the sides a
    // little wider and the bottom a deep lip, so the board sits like a tray lit from above.
    public const float Top = 12f, Side = 18f, Bottom = 27f;

    /// <summary>Pixel size of a frame piece (100 pixels per unit).</summary>
    public static (int W, int H) Size(BorderPiece piece) => piece switch
    {
        BorderPiece.OuterCornerLeftTop or BorderPiece.OuterCornerRightTop => (82, 76),
        BorderPiece.OuterCornerLeftBottom or BorderPiece.OuterCornerRightBottom => (82, 91),
        BorderPiece.LineTop => (64, 12),
        BorderPiece.LineBottom => (64, 27),
        BorderPiece.LineLeft or BorderPiece.LineRight => (18, 64),
        _ => (64, 64),
    };

    /// <summary>A cell: flat, full-bleed, so neighbours join without a seam; the faint top sheen tiles too.</summary>
    public static void Cell(PixelCanvas c, Color color)
    {
        for (var y = 0; y < c.Height; y++)
        {
            var t = (y + 0.5f) / c.Height;
            var row = Color.Lerp(color, Color.Lerp(color, Color.White, 0.06f), 1f - t);
            for (var x = 0; x < c.Width; x++) c[x, y] = row.WithAlpha(0.92f);
        }
    }

    /// <summary>
    /// A frame piece. Each pixel gets its place across the band, 0 at the cell and 1 at the outer
    /// edge; the colour is a function of that place only, so pieces join without seams.
    /// </summary>
    public static void Border(PixelCanvas c, BorderPiece piece)
    {
        for (var y = 0; y < c.Height; y++)
        for (var x = 0; x < c.Width; x++)
        {
            var px = x + 0.5f;
            var py = y + 0.5f;
            var (f, bottomness, thickness) = Across(piece, px, py);
            // Coverage: inside the band between the cell edge (f = 0) and the outer edge (f = 1).
            var cover = Math.Clamp(0.5f - (f - 1f) * thickness, 0f, 1f) * Math.Clamp(0.5f + f * thickness, 0f, 1f);
            if (cover <= 0) continue;
            c.Blend(x, y, FrameColor(f, bottomness), cover);
        }
    }

    private static Color FrameColor(float f, float bottomness)
    {
        var body = Color.Lerp(ArtPalette.Frame, ArtPalette.FrameShade, ArtSdf.Smooth(0.3f, 0.75f, f) * (0.35f + 0.65f * bottomness));
        // A lit lip right at the cells, and the ink round the outside.
        if (f < 0.16f) body = Color.Lerp(Color.White, body, f / 0.16f);
        var inkStart = 0.86f - 0.08f * bottomness;
        return Color.Lerp(body, ArtPalette.FrameInk, ArtSdf.Smooth(inkStart - 0.04f, inkStart + 0.04f, f));
    }

    /// <summary>
    /// For a pixel of a piece: its place across the band (0 at the cells, 1 outside), how much of
    /// the bottom lip it belongs to, and the band's thickness in pixels (for anti-aliasing).
    /// </summary>
    private static (float F, float Bottomness, float Thickness) Across(BorderPiece piece, float x, float y)
    {
        const float round = 0.75f;
        switch (piece)
        {
            case BorderPiece.LineTop: return ((Top - y) / Top, 0f, Top);
            case BorderPiece.LineBottom: return (y / Bottom, 1f, Bottom);
            case BorderPiece.LineLeft: return ((Side - x) / Side, 0f, Side);
            case BorderPiece.LineRight: return (x / Side, 0f, Side);
            case BorderPiece.OuterCornerLeftTop: return Outer((Side - x) / Side, (Top - y) / Top, false);
            case BorderPiece.OuterCornerRightTop: return Outer((x - 64f) / Side, (Top - y) / Top, false);
            case BorderPiece.OuterCornerLeftBottom: return Outer((Side - x) / Side, (y - 64f) / Bottom, true);
            case BorderPiece.OuterCornerRightBottom: return Outer((x - 64f) / Side, (y - 64f) / Bottom, true);
            // Inner corners: a strip along one side (the neighbour cell's side band) meets a strip
            // along the other (this cell's top or bottom band) in a rounded fillet.
            case BorderPiece.InnerCornerLeftBottom: return Inner(x / Side, (64f - y) / Top, false);
            case BorderPiece.InnerCornerRightBottom: return Inner((64f - x) / Side, (64f - y) / Top, false);
            case BorderPiece.InnerCornerLeftTop: return Inner(x / Side, y / Bottom, true);
            default: return Inner((64f - x) / Side, y / Bottom, true);
        }

        static (float, float, float) Outer(float nx, float ny, bool bottom)
        {
            // Distance out of the cell's rounded corner, measured in band widths.
            var mx = nx + round;
            var my = ny + round;
            var g = MathF.Sqrt(MathF.Max(mx, 0) * MathF.Max(mx, 0) + MathF.Max(my, 0) * MathF.Max(my, 0)) + MathF.Min(MathF.Max(mx, my), 0) - round;
            var share = Math.Clamp(MathF.Max(ny, 0) / (MathF.Max(nx, 0) + MathF.Max(ny, 0) + 1e-4f), 0f, 1f);
            var thickness = bottom ? Side + (Bottom - Side) * share : Side + (Top - Side) * share;
            return (g, bottom ? ArtSdf.Smooth(0.2f, 0.8f, share) : 0f, thickness);
        }

        static (float, float, float) Inner(float a, float b, bool bottom)
        {
            // A smooth minimum rounds the concave corner where the two strips meet.
            const float k = 0.55f;
            var h = Math.Clamp(0.5f + 0.5f * (b - a) / k, 0f, 1f);
            var g = b + (a - b) * h - k * h * (1f - h);
            var share = 1f - h; // 1 where this cell's top/bottom strip is the nearer
            var thickness = Side + ((bottom ? Bottom : Top) - Side) * share;
            return (g, bottom ? share : 0f, thickness);
        }
    }

    /// <summary>The calm backdrop behind the board: a dusk gradient with a few soft lights.</summary>
    public static void Backdrop(PixelCanvas c)
    {
        var lights = new[] { new Vector3(0.2f, 0.12f, 0.22f), new Vector3(0.82f, 0.3f, 0.16f), new Vector3(0.12f, 0.72f, 0.2f), new Vector3(0.78f, 0.86f, 0.25f), new Vector3(0.5f, 0.5f, 0.3f) };
        var glow = Color.FromHex("#6E62B8");
        for (var y = 0; y < c.Height; y++)
        {
            var v = (y + 0.5f) / c.Height;
            var row = Color.Lerp(ArtPalette.BackdropTop, ArtPalette.BackdropBottom, v);
            for (var x = 0; x < c.Width; x++)
            {
                var u = (x + 0.5f) / c.Width;
                var amount = 0f;
                foreach (var l in lights)
                {
                    var d = MathF.Sqrt((u - l.X) * (u - l.X) * 0.32f + (v - l.Y) * (v - l.Y)) / l.Z;
                    if (d < 1f) amount += 0.22f * (1 - d) * (1 - d);
                }
                c[x, y] = Color.Lerp(row, glow, MathF.Min(amount, 0.5f));
            }
        }
    }

    /// <summary>
    /// A doorway: a glowing arch over a dark opening with three chevrons. <paramref name="pointsUp"/>
    /// draws the chevrons up, for the entrance, which the board turns half round below its cell.
    /// </summary>
    public static void Doorway(Pen pen, bool pointsUp)
    {
        float Rim(Vector2 p) => ArtSdf.Box(p, new Vector2(58, 16), 16f);
        ArtStyle.Body(pen, Rim, new Vector2(-58, -16), new Vector2(58, 16), ArtPalette.Sky, 3f, shadow: false, glint: false, highlight: 0.6f);
        pen.FillIn(p => ArtSdf.Box(p, new Vector2(48, 8), 8f), (p, d) =>
            Color.Lerp(ArtPalette.Ink.Dark, ArtPalette.Sky.Dark, ArtSdf.Smooth(-6f, 0f, d) * 0.6f), Vector2.Zero, new Vector2(50, 10));
        // Three bold chevrons the way pieces pass, white on a dark edge so they read on any board.
        for (var i = -1; i <= 1; i++)
        {
            var cx = i * 30f;
            var s = pointsUp ? -1f : 1f;
            foreach (var (width, colour) in new[] { (9f, ArtPalette.Sky.Ink), (5.5f, Color.White) })
            {
                pen.Line(new Vector2(cx - 11, -6 * s), new Vector2(cx, 6 * s), width, colour);
                pen.Line(new Vector2(cx + 11, -6 * s), new Vector2(cx, 6 * s), width, colour);
            }
        }
    }

    /// <summary>The selection frame: a bright gold ring round a cell, with sparkles at two corners.</summary>
    public static void SelectionFrame(Pen pen)
    {
        float Ring(Vector2 p) => MathF.Abs(ArtSdf.Box(p, new Vector2(62, 62), 18f)) - 4.5f;
        ArtStyle.Glow(pen, new Vector2(-58, -58), 18f, new Color(1f, 0.95f, 0.7f, 0.8f));
        pen.Fill(p => Ring(p) - 3f, ArtPalette.Gold.Ink, new Vector2(-70), new Vector2(70));
        pen.Fill(Ring, (p, _) => Color.Lerp(ArtPalette.Gold.Light, ArtPalette.Gold.Mid, Math.Clamp((p.Y + 64) / 128f, 0, 1)), new Vector2(-70), new Vector2(70));
        ArtStyle.Sparkle(pen, new Vector2(-58, -58), 13f, Color.White);
        ArtStyle.Sparkle(pen, new Vector2(58, 58), 9f, Color.White);
    }
}
