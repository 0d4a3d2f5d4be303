/*
 * Draws two kinds of finished picture straight onto a PixelCanvas. Loading fills each pixel itself
 * with sky, sun glow and two hill layers, then lays clouds, candies and sparkles over them through
 * a Pen. Diagram works wholly through a Pen, building up the card, the board, an arrow and the
 * result from back to front. Both borrow the other painters for the game pieces, Diagram by way of
 * DrawCell, which maps a Cell to its art. No state is kept between calls, but paint order matters
 * throughout, since later shapes cover earlier ones.
 */
using System.Numerics;
using Sugarfall.Engine.Rendering;

/// <summary>Paints the larger pictures: the four loading illustrations and the tutorial diagrams.</summary>
public static class PicturePainter
{
    /// <summary>
    /// A loading picture: a sky of its own colours over rolling sugar hills, with big candies
    /// floating in it. <paramref name="variant"/> 1 … 4 picks sky, hills and candies.
    /// </summary>
    public static void Loading(PixelCanvas c, int variant)
    {
        var skies = new[]
        {
            (Color.FromHex("#FFB7C9"), Color.FromHex("#FFE6C2")),
            (Color.FromHex("#A9D8FF"), Color.FromHex("#E9F6FF")),
            (Color.FromHex("#CDB4FF"), Color.FromHex("#FFD8EC")),
            (Color.FromHex("#9FE6CF"), Color.FromHex("#FFF4C4")),
        };
        var hills = new[] { ArtPalette.Mint, ArtPalette.Rose, ArtPalette.Sky, ArtPalette.Berry };
        // Turns 1 … 4 into index 0 … 3, and 5 starts over at 0. The variant must be at least 1, as
        // 0 would give -1 and fall outside the arrays. The 4 here and below must match the length
        // of both arrays.
        var v = (variant - 1) % 4;
        var (top, bottom) = skies[v];
        var near = hills[v];
        // The far hill takes the next ramp along, so the two layers never share one: variant 4 has
        // Berry near and wraps to Mint far.
        var far = hills[(v + 1) % 4];
        int w = c.Width, h = c.Height;
        // The hill crests depend on the column only: work them out once per column.
        var farCrest = new float[w];
        var nearCrest = new float[w];
        for (var x = 0; x < w; x++)
        {
            var u = (x + 0.5f) / w;
            // Heights are fractions of h measured down from the top. The far crest stays within
            // 0.63 … 0.77 and the near one within 0.75 … 0.89, so the far hill shows above the
            // near one almost everywhere.
            farCrest[x] = (0.7f + 0.04f * MathF.Sin(u * 7f + v) + 0.03f * MathF.Sin(u * 13f + 2 * v)) * h;
            nearCrest[x] = (0.82f + 0.05f * MathF.Sin(u * 5f + 1.7f + v) + 0.02f * MathF.Sin(u * 17f)) * h;
        }
        // Mixing the upper sky colour into the far hill makes it look hazy and distant.
        var farLight = Color.Lerp(far.Light, top, 0.45f);
        var farBody = Color.Lerp(far.Mid, top, 0.35f);
        for (var y = 0; y < h; y++)
        {
            var t = (y + 0.5f) / h;
            var sky = Color.Lerp(top, bottom, t);
            for (var x = 0; x < w; x++)
            {
                var u = (x + 0.5f) / w;
                // The sun's glow.
                var sd = (u - 0.72f) * (u - 0.72f) + (t - 0.2f) * (t - 0.2f) * 0.8f;
                // 0.09 is 0.3 squared, so the blend falls from 0.7 at the centre to exactly 0 at
                // the cut-off and leaves no visible rim.
                var col = sd < 0.09f ? Color.Lerp(sky, Color.FromHex("#FFFBEA"), (1 - MathF.Sqrt(sd) / 0.3f) * 0.7f) : sky;
                // Far and near hills: soft crests, each a lit top fading into its body.
                col = Hill(col, y + 0.5f - farCrest[x], farLight, farBody);
                // The near hill goes second so that it covers the far one where they overlap.
                col = Hill(col, y + 0.5f - nearCrest[x], near.Light, near.Mid);
                c[x, y] = col;
            }
        }
        // From here on positions are in units of 1/720 of the width, so the layout scales with the
        // canvas.
        var pen = new Pen(c, Vector2.Zero, w / 720f);
        // Clouds.
        foreach (var (cx, cy, s) in new[] { (140f, 150f, 1f), (560f, 300f, 0.8f), (330f, 90f, 0.6f) })
            Cloud(pen, new Vector2(cx, cy + v * 12), s);
        // Floating candies, each of the five, big and glossy, with a few specials.
        var spots = new[] { (150f, 470f, 1.5f), (330f, 360f, 1.25f), (520f, 470f, 1.6f), (250f, 600f, 1.1f), (460f, 640f, 1.2f) };
        for (var i = 0; i < spots.Length; i++)
        {
            var (x, y, s) = spots[i];
            // Only odd spots move with the variant, from 21 units up at v = 0 to 21 down at v = 3,
            // which changes the grouping.
            var piece = pen.At(new Vector2(x, y + (i % 2) * 14f * (v - 1.5f)), s);
            // Kinds 0 … 4 are plain candies, 5 is the bomb and 6 the butterfly. With v = 0 the
            // five spots give 0 … 4, all plain; with v = 1 they give 2, 3, 4, 5, 6, so both
            // specials appear.
            var kind = (i + v * 2) % 7;
            if (kind < 5) CandyPainter.Candy(piece, (kind + v) % 5);
            else if (kind == 5) SpecialPainter.ColorBomb(piece, 0.3f * v);
            else SpecialPainter.Butterfly(piece, 1f);
        }
        foreach (var (x, y, r) in new[] { (80f, 300f, 12f), (640f, 560f, 16f), (420f, 220f, 10f), (600f, 130f, 9f), (70f, 680f, 11f) })
            ArtStyle.Sparkle(pen, new Vector2(x, y), r * 1.6f, Color.White);
    }

    private static Color Hill(Color col, float d, Color light, Color body)
    {
        // d is the distance in pixels below the crest. Cover is already 0 from -0.5 upwards, so
        // this only spares sky pixels the blending.
        if (d < -1f) return col;
        // Softens the crest over one pixel: d = -0.5 gives 0, 0 gives half, 0.5 gives full cover.
        var cover = Math.Clamp(d + 0.5f, 0f, 1f);
        var shade = Color.Lerp(light, body, ArtSdf.Smooth(0f, 60f, d));
        return Color.Lerp(col, shade, cover);
    }

    private static void Cloud(Pen pen, Vector2 at, float s)
    {
        float Shape(Vector2 p)
        {
            // The cloud is modelled at size 1 around its own centre. The result is multiplied by s
            // again so that distances come back in pen units and the edge stays equally sharp at
            // any size.
            var q = (p - at) / s;
            var d = ArtSdf.Box(q - new Vector2(0, 14), new Vector2(70, 16), 16f);
            d = ArtSdf.SmoothUnion(d, ArtSdf.Circle(q - new Vector2(-30, 0), 26f), 10f);
            d = ArtSdf.SmoothUnion(d, ArtSdf.Circle(q - new Vector2(12, -12), 34f), 10f);
            return d * s;
        }
        // The bounds must hold the whole shape, which reaches about 70 sideways and 46 up before
        // scaling. The tint runs from white at 30 above the centre to lilac at 30 below.
        pen.FillIn(Shape, (p, d) => Color.Lerp(Color.White, Color.FromHex("#F1E6FF"), Math.Clamp((p.Y - at.Y + 30 * s) / (60 * s), 0, 1)).WithAlpha(0.92f), at, new Vector2(90, 60) * s);
    }

    /// <summary>What a tutorial diagram shows in one of its cells.</summary>
    public enum Cell { None, Blue, Green, Orange, Purple, Red, StripedH, StripedV, Wrapped, Butterfly, ColorBomb, Jelly, Rope, Ice, Cake, Honey, Penguin, Goo, Hammer, Rocket, Anvil, Hand, Burst }

    /// <summary>
    /// A tutorial picture: on a paper card, a small board (rows of cells, '.' empty) on the left,
    /// an arrow, and what it becomes on the right. The card is 480 × 260 units.
    /// </summary>
    public static void Diagram(PixelCanvas c, Cell[,] board, Cell result, Cell mark)
    {
        var pen = Pen.Whole(c, 480); // design units: the card is 480 × 260
        float CardShape(Vector2 p) => ArtSdf.Box(p, new Vector2(232, 120), 30f);
        ArtStyle.Shadow(pen, CardShape, new Vector2(-236, -124), new Vector2(236, 124), new Vector2(0, 5), 5f, ArtPalette.Shadow);
        // Taking 4 off the distance grows the card by 4 units; the paper painted next leaves that
        // much showing as its edge.
        pen.Fill(p => CardShape(p) - 4f, ArtPalette.PaperInk, new Vector2(-240, -130), new Vector2(240, 130));
        pen.Fill(CardShape, (p, d) => Color.Lerp(ArtPalette.PaperShade, ArtPalette.Paper, ArtSdf.Smooth(-2f, -18f, d)), new Vector2(-234, -122), new Vector2(234, 122));
        int rows = board.GetLength(0), cols = board.GetLength(1);
        // The tighter of width and height decides, capped at 62 so small boards don't get huge
        // cells: 3 × 3 gives 62, 5 columns by 3 rows gives 50.
        var cell = MathF.Min(MathF.Min(250f / cols, 190f / rows), 62f);
        // Centre of the top-left cell, with the board centred on x = -100. For 3 × 3 at 62 that is
        // (-162, -62).
        var origin = new Vector2(-100 - cols * cell / 2f + cell / 2f, -rows * cell / 2f + cell / 2f);
        for (var r = 0; r < rows; r++)
        for (var k = 0; k < cols; k++)
        {
            var at = origin + new Vector2(k * cell, r * cell);
            var tone = (r + k) % 2 == 0 ? ArtPalette.CellDark : ArtPalette.CellLight;
            pen.FillIn(p => ArtSdf.Box(p - at, new Vector2(cell / 2f - 1), 6f), tone, at, new Vector2(cell / 2f));
            // Cell art is drawn for 128 units, so this shrinks it to the tile; an empty cell still
            // keeps its tile.
            DrawCell(pen.At(at, cell / 128f), board[r, k]);
        }
        // The arrow.
        var ax = 70f;
        // Shaft and head are both inked before any gold goes on, so no dark seam crosses the arrow
        // where they join.
        pen.Line(new Vector2(ax - 26, 0), new Vector2(ax + 14, 0), 16f, ArtPalette.PaperInk);
        pen.Fill(p => ArtSdf.Triangle(p, new Vector2(ax + 30, 0), new Vector2(ax + 8, -20), new Vector2(ax + 8, 20)) - 3f, ArtPalette.PaperInk, new Vector2(ax, -26), new Vector2(ax + 36, 26));
        pen.Line(new Vector2(ax - 24, 0), new Vector2(ax + 14, 0), 9f, ArtPalette.Gold.Mid);
        pen.Fill(p => ArtSdf.Triangle(p, new Vector2(ax + 25, 0), new Vector2(ax + 11, -13), new Vector2(ax + 11, 13)), ArtPalette.Gold.Mid, new Vector2(ax, -20), new Vector2(ax + 30, 20));
        // The result, large, with a glow.
        var res = new Vector2(170, 0);
        ArtStyle.Glow(pen, res, 70f, new Color(1f, 0.95f, 0.7f, 0.9f));
        DrawCell(pen.At(res, 0.95f), result);
        // Painted last, at about half size, so the mark sits over the lower right of the result.
        if (mark != Cell.None) DrawCell(pen.At(res + new Vector2(36, 38), 0.5f), mark);
    }

    /// <summary>Paints one diagram cell at cell size (128 units).</summary>
    public static void DrawCell(Pen pen, Cell what)
    {
        // There is no default, so a Cell value without a case here paints nothing.
        switch (what)
        {
            case Cell.None: break;
            case Cell.Blue: CandyPainter.Candy(pen, 0); break;
            case Cell.Green: CandyPainter.Candy(pen, 1); break;
            case Cell.Orange: CandyPainter.Candy(pen, 2); break;
            case Cell.Purple: CandyPainter.Candy(pen, 3); break;
            case Cell.Red: CandyPainter.Candy(pen, 4); break;
            case Cell.StripedH: SpecialPainter.Striped(pen, true); break;
            case Cell.StripedV: SpecialPainter.Striped(pen, false); break;
            case Cell.Wrapped: SpecialPainter.Wrapped(pen); break;
            case Cell.Butterfly: SpecialPainter.Butterfly(pen, 1f); break;
            case Cell.ColorBomb: SpecialPainter.ColorBomb(pen, 0f); break;
            // Order sets the depth: the jelly lies under its candy, while rope and ice below go
            // over theirs. The candy shrinks to 0.8 to leave them visible.
            case Cell.Jelly: ElementPainter.PadJelly(pen); CandyPainter.Candy(pen.At(Vector2.Zero, 0.8f), 2); break;
            case Cell.Rope: CandyPainter.Candy(pen.At(Vector2.Zero, 0.8f), 0); ElementPainter.Rope(pen, false); break;
            case Cell.Ice: CandyPainter.Candy(pen.At(Vector2.Zero, 0.8f), 3); ElementPainter.Ice(pen); break;
            case Cell.Cake: BlockerPainter.Cake(pen, 3); break;
            case Cell.Honey: BlockerPainter.HoneyPots(pen); break;
            case Cell.Penguin: BlockerPainter.Penguin(pen); break;
            case Cell.Goo: BlockerPainter.ExpandJelly(pen); break;
            case Cell.Hammer: IconPainter.Hammer(pen); break;
            case Cell.Rocket: IconPainter.Rocket(pen); break;
            case Cell.Anvil: IconPainter.Anvil(pen); break;
            case Cell.Hand: UiPainter.Hand(pen); break;
            case Cell.Burst:
                for (var i = 0; i < 8; i++)
                {
                    // Eight rays, 45 degrees apart, run from radius 20 to 52 and so stay inside
                    // the cell's half size of 64.
                    var a = i * MathF.Tau / 8f;
                    var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    pen.Line(d * 20f, d * 52f, 9f, ArtPalette.Gold.Mid);
                }
                ArtStyle.Sparkle(pen, Vector2.Zero, 40f, Color.White);
                break;
        }
    }
}
