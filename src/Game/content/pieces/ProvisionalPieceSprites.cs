/*
 * Paints simple sprites in code and registers them under the names in PieceSprites, wherever the
 * resource store does not find a sprite of that name. Install is the way in: it pairs each name
 * with a size and a paint callback and passes them to Add, which makes the check. The callbacks
 * draw on a PixelCanvas, inline or through painters such as Sweet and Ropes, and later shapes
 * cover earlier ones. Artwork meant to win over these pictures has to be registered before Install
 * runs, because the check is made at that moment.
 */
using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Resources;

/// <summary>
/// Plain painted stand-ins for the board's sprites, registered only under names the art catalogue has
/// not registered yet, so the board always draws something recognisable.
/// </summary>
public static class ProvisionalPieceSprites
{
    /// <summary>
    /// Indexed by candy kind in step with candySides, PieceSprites.Candies and PieceSprites.Sodas,
    /// so reordering one means reordering all four. ColorBombPainter also draws one dot per entry,
    /// so a sixth colour would change the bomb too.
    /// </summary>
    private static readonly Color[] candyColors =
    [
        Color.FromHex("#3D8BFF"), Color.FromHex("#3CC45A"), Color.FromHex("#FF9A1F"), Color.FromHex("#A55BE8"), Color.FromHex("#F03C4C"),
    ];

    // Each colour has its own outline too: round, square, hexagon, triangle, pentagon.
    private static readonly int[] candySides = [0, 4, 6, 3, 5];

    public static void Install(GameContext ctx)
    {
        var r = ctx.Resources;
        // The bound is the number of candy names, so Sodas, candyColors and candySides must each
        // be at least that long or the loop throws an index error.
        for (var i = 0; i < PieceSprites.Candies.Length; i++)
        {
            // Copied into locals of the loop body so that each callback captures its own colour
            // and outline. A callback that read i itself would see the final value if it ran after
            // the loop.
            var color = candyColors[i];
            var sides = candySides[i];
            Add(r, PieceSprites.Candies[i], 110, 110, c => Sweet(c, color, sides));
            Add(r, PieceSprites.Sodas[i], 110, 110, c => Bottle(c, color));
        }
        var cream = Color.FromHex("#FFF4E0");
        Add(r, PieceSprites.StripedHorizontal, 110, 110, c => { Sweet(c, cream, 0); Stripes(c, true); });
        Add(r, PieceSprites.StripedVertical, 110, 110, c => { Sweet(c, cream, 0); Stripes(c, false); });
        // The inner square spans 30 to 80 inside the outer 10 to 100, which leaves an even yellow
        // rim of 20.
        Add(r, PieceSprites.Wrapped, 110, 110, c => { c.FillRoundedRect(10, 10, 90, 90, 22, Color.FromHex("#FFD23F")); c.FillRoundedRect(30, 30, 50, 50, 12, cream); });
        Add(r, PieceSprites.Butterfly, 110, 110, Butterfly);
        Add(r, PieceSprites.ColorBomb, 110, 110, ColorBombPainter);

        // Both backgrounds fill the full 128 square, so neighbouring cells meet without a gap, and
        // the 0.85 alpha lets the scene behind show through a little.
        Add(r, PieceSprites.DarkBackground, 128, 128, c => c.Clear(new Color(0.16f, 0.2f, 0.42f, 0.85f)));
        Add(r, PieceSprites.LightBackground, 128, 128, c => c.Clear(new Color(0.26f, 0.31f, 0.58f, 0.85f)));

        var rim = Color.FromHex("#F6E7FF");
        Add(r, PieceSprites.BorderLineTop, 128, 12, c => c.Clear(rim));
        Add(r, PieceSprites.BorderLineBottom, 128, 12, c => c.Clear(rim));
        Add(r, PieceSprites.BorderLineLeft, 12, 128, c => c.Clear(rim));
        Add(r, PieceSprites.BorderLineRight, 12, 128, c => c.Clear(rim));
        // One dot serves all eight corners because a circle looks the same whichever way a corner
        // faces. Radius 10 about the middle of a 24 canvas leaves 2 pixels free on each side.
        foreach (var corner in new[]
                 {
                     PieceSprites.BorderOuterCornerLeftTop, PieceSprites.BorderOuterCornerRightTop,
                     PieceSprites.BorderOuterCornerLeftBottom, PieceSprites.BorderOuterCornerRightBottom,
                     PieceSprites.BorderInnerCornerLeftTop, PieceSprites.BorderInnerCornerRightTop,
                     PieceSprites.BorderInnerCornerLeftBottom, PieceSprites.BorderInnerCornerRightBottom,
                 })
            Add(r, corner, 24, 24, c => c.FillCircle(new Vector2(12, 12), 10, rim));

        Add(r, PieceSprites.SelectionFrame, 128, 128, c => c.Stroke(p => Sdf.RoundedBox(p - new Vector2(64, 64), new Vector2(58, 58), 14), 6, Color.White));
        Add(r, PieceSprites.Doorway, 110, 30, c => c.FillRoundedRect(4, 4, 102, 22, 10, Color.FromHex("#7CF0FF")));
        // The cream goes on second and spans 30 to 52, overlapping the cake, which starts at 40,
        // so no seam shows between them.
        Add(r, PieceSprites.CreamCake, 110, 110, c => { c.FillRoundedRect(12, 40, 86, 60, 14, Color.FromHex("#F7C9DA")); c.FillRoundedRect(12, 30, 86, 22, 10, cream); });
        Add(r, PieceSprites.CreamCakeLayer, 110, 30, c => c.FillRoundedRect(8, 4, 94, 22, 10, Color.FromHex("#FF8FB1")));
        Add(r, PieceSprites.HoneyPots, 110, 110, c => { c.FillCircle(new Vector2(55, 62), 40, Color.FromHex("#E89B2E")); c.FillRoundedRect(30, 14, 50, 18, 6, Color.FromHex("#8C5A1E")); });
        // Uses the same shapes and positions as HoneyPots with only the pot's colour changed, so
        // the two pictures line up exactly when stacked. Move both together.
        Add(r, PieceSprites.HoneyPotsLayer, 110, 110, c => { c.FillCircle(new Vector2(55, 62), 40, Color.FromHex("#FFC64A")); c.FillRoundedRect(30, 14, 50, 18, 6, Color.FromHex("#8C5A1E")); });
        Add(r, PieceSprites.Penguin, 110, 110, c => { c.Fill(p => Sdf.Ellipse(p - new Vector2(55, 58), new Vector2(36, 46)), Color.FromHex("#1F2A44")); c.Fill(p => Sdf.Ellipse(p - new Vector2(55, 66), new Vector2(24, 34)), Color.White); });
        Add(r, PieceSprites.ExpandJelly, 110, 110, c => c.FillRoundedRect(8, 8, 94, 94, 30, new Color(0.55f, 0.9f, 0.35f, 0.9f)));
        Add(r, PieceSprites.PadJelly, 128, 128, c => c.FillRoundedRect(6, 6, 116, 116, 20, new Color(1f, 0.55f, 0.8f, 0.55f)));
        Add(r, PieceSprites.PadJellyLayer, 128, 128, c => c.FillRoundedRect(16, 16, 96, 96, 18, new Color(0.9f, 0.3f, 0.65f, 0.55f)));
        Add(r, PieceSprites.CoverRope, 128, 128, c => Ropes(c, Color.FromHex("#C08A4E")));
        Add(r, PieceSprites.CoverRopeLayer, 128, 128, c => Ropes(c, Color.FromHex("#8A5A2A")));
        Add(r, PieceSprites.CoverIceFlower, 128, 128, c => c.FillRoundedRect(4, 4, 120, 120, 18, new Color(0.75f, 0.92f, 1f, 0.7f)));
        Add(r, PieceSprites.CoverIceFlowerLayer, 128, 128, c => c.Stroke(p => Sdf.Polygon(p - new Vector2(64, 64), 44, 6), 6, Color.White));
        Add(r, PieceSprites.Raccoon, 110, 110, c => { c.FillCircle(new Vector2(55, 58), 40, Color.FromHex("#8D8D99")); c.Fill(p => Sdf.Ellipse(p - new Vector2(55, 54), new Vector2(32, 12)), Color.FromHex("#2B2B33")); });
        Add(r, PieceSprites.BackgroundCollect, 384, 384, c => c.FillRoundedRect(12, 12, 360, 360, 60, new Color(1f, 0.85f, 0.4f, 0.8f)));
        Add(r, PieceSprites.Burst, 96, 96, c => c.Fill(p => Sdf.Polygon(p - new Vector2(48, 48), 40, 8), new Color(1f, 1f, 1f, 0.85f)));
    }

    /// <summary>
    /// A name that is already taken keeps its sprite and the paint callback is simply dropped.
    /// </summary>
    private static void Add(ResourceStore r, string name, int w, int h, Action<PixelCanvas> paint)
    {
        if (r.FindSprite(name) == null) r.RegisterSprite(new Sprite(name, w, h, paint));
    }

    // A glossy sweet: a circle (sides 0) or a regular polygon, with a light spot upper left.
    private static void Sweet(PixelCanvas c, Color color, int sides)
    {
        var centre = new Vector2(c.Width / 2f, c.Height / 2f);
        // Taken from the width alone, so the canvas should be square. At 110 this gives 55 - 8 =
        // 47.
        var radius = c.Width / 2f - 8f;
        Func<Vector2, float> shape = sides == 0 ? p => Sdf.Circle(p - centre, radius) : p => Sdf.Polygon(p - centre, radius, sides);
        var dark = Color.Lerp(color, Color.Black, 0.35f);
        // Here d is the signed distance to the outline, negative inside. At the edge d = 0 gives
        // 1, the dark shade; at d = -7 it gives half; from d = -14 inwards it is 0, the plain
        // colour. The clamp keeps deeper pixels from running past that range.
        c.Fill(shape, (_, d) => Color.Lerp(color, dark, Math.Clamp(1f + d / 14f, 0f, 1f)));
        c.FillCircle(centre + new Vector2(-radius * 0.35f, -radius * 0.35f), radius * 0.22f, new Color(1f, 1f, 1f, 0.6f));
    }

    /// <summary>
    /// Coordinates are fixed for a 110 canvas, with body and neck both centred on x = 55. The neck
    /// ends at 36 and the body starts at 30, so they overlap and join.
    /// </summary>
    private static void Bottle(PixelCanvas c, Color color)
    {
        c.FillRoundedRect(28, 30, 54, 72, 16, color);
        c.FillRoundedRect(42, 8, 26, 28, 6, Color.Lerp(color, Color.White, 0.4f));
        c.FillRoundedRect(36, 50, 10, 36, 5, new Color(1f, 1f, 1f, 0.5f));
    }

    private static void Stripes(PixelCanvas c, bool horizontal)
    {
        var red = Color.FromHex("#F03C4C");
        for (var k = 0; k < 3; k++)
        {
            // Gives 30, 50 and 70: three bars 8 thick with gaps of 12.
            var o = 30 + k * 20;
            if (horizontal) c.FillRoundedRect(14, o, 82, 8, 4, red);
            else c.FillRoundedRect(o, 14, 8, 82, 4, red);
        }
    }

    private static void Butterfly(PixelCanvas c)
    {
        var wing = Color.FromHex("#FF6FD8");
        c.Fill(p => Sdf.Ellipse(p - new Vector2(34, 46), new Vector2(26, 32)), wing);
        c.Fill(p => Sdf.Ellipse(p - new Vector2(76, 46), new Vector2(26, 32)), wing);
        // The left wing reaches x = 60 and the right one starts at 50, so this body, painted last
        // from 50 to 60, exactly covers the strip where they overlap.
        c.FillRoundedRect(50, 24, 10, 66, 5, Color.FromHex("#3A1F4F"));
    }

    private static void ColorBombPainter(PixelCanvas c)
    {
        var centre = new Vector2(55, 55);
        c.FillCircle(centre, 46, Color.FromHex("#3A2A22"));
        for (var i = 0; i < candyColors.Length; i++)
        {
            // Spreads the dots evenly round the circle: five colours stand 72 degrees apart, so
            // the second lands near (63, 80). The ring reaches 26 + 8 = 34 from the centre, well
            // inside the bomb's 46.
            var a = i * MathF.Tau / candyColors.Length;
            c.FillCircle(centre + 26 * new Vector2(MathF.Cos(a), MathF.Sin(a)), 8, candyColors[i]);
        }
    }

    private static void Ropes(PixelCanvas c, Color color)
    {
        // The distance from the diagonal x = y is |x - y| divided by the square root of two;
        // taking off 6 makes it negative within a band 12 wide. The point (64, 64) gives -6 and is
        // painted, while (64, 74) gives about 1 and is not.
        c.Fill(p => MathF.Abs(p.X - p.Y) / 1.414f - 6f, color);
        // The other diagonal, where x + y equals the width. It meets the corners only on a square
        // canvas.
        c.Fill(p => MathF.Abs(p.X + p.Y - c.Width) / 1.414f - 6f, color);
    }
}
