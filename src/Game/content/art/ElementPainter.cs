using System.Numerics;
using Sugarfall.Engine.Rendering;

/// <summary>
/// Paints the elements of a cell: the pad jelly under a piece, ropes and the ice flower over it.
/// Covers stay translucent in the middle so the covered piece still shows.
/// </summary>
public static class ElementPainter
{
    private static float Cell(Vector2 p) => ArtSdf.Box(p, new Vector2(60, 60), 16f);

    /// <summary>One layer of jelly: a translucent pink slab filling the cell.</summary>
    public static void PadJelly(Pen pen)
    {
        pen.Fill(Cell, (p, d) =>
        {
            var rim = 1f - ArtSdf.Smooth(-10f, 0f, d);
            var c = Color.Lerp(ArtPalette.Jelly.Dark, ArtPalette.Jelly.Mid, rim);
            return c.WithAlpha(0.5f + 0.35f * (1f - rim));
        }, new Vector2(-61), new Vector2(61));
        pen.Fill(p => MathF.Abs(Cell(p) + 3f) - 1.6f, ArtPalette.Jelly.Light.WithAlpha(0.8f), new Vector2(-61), new Vector2(61));
        pen.FillIn(p => ArtSdf.Ellipse(ArtSdf.Rotate(p - new Vector2(-36, -40), 0.6f), new Vector2(12, 5)), new Color(1, 1, 1, 0.55f), new Vector2(-36, -40), new Vector2(14));
    }

    /// <summary>The second jelly layer, drawn over the first: a deeper, thicker rim with beads in the corners.</summary>
    public static void PadJellyLayer(Pen pen)
    {
        pen.Fill(p => MathF.Abs(Cell(p) + 8f) - 8f, (p, d) => ArtPalette.Jelly.Dark.WithAlpha(0.75f), new Vector2(-61), new Vector2(61));
        pen.Fill(p => MathF.Abs(Cell(p) + 14f) - 1.6f, ArtPalette.Jelly.Light.WithAlpha(0.7f), new Vector2(-61), new Vector2(61));
        foreach (var at in new[] { new Vector2(-44, -44), new Vector2(44, -44), new Vector2(-44, 44), new Vector2(44, 44) })
        {
            pen.Circle(at, 6f, ArtPalette.Jelly.Ink);
            pen.Circle(at, 4.5f, ArtPalette.Jelly.Light);
        }
    }

    /// <summary>A rope across the cell, twisted, with knots at its ends; <paramref name="otherDiagonal"/> picks the diagonal.</summary>
    public static void Rope(Pen pen, bool otherDiagonal)
    {
        var a = otherDiagonal ? new Vector2(52, -52) : new Vector2(-52, -52);
        var b = -a;
        var dir = Vector2.Normalize(b - a);
        var min = new Vector2(-62);
        var max = new Vector2(62);
        pen.Fill(p => ArtSdf.Segment(p, a, b) - 10f, ArtPalette.Rope.Ink, min, max);
        pen.Fill(p => ArtSdf.Segment(p, a, b) - 7.5f, (p, _) =>
        {
            // Twists: bands slanting across the strand.
            var along = Vector2.Dot(p - a, dir);
            var across = Vector2.Dot(p - a, new Vector2(-dir.Y, dir.X));
            var t = ((along + across * 0.9f) % 11f + 11f) % 11f / 11f;
            var lit = 1f - MathF.Abs(across) / 8f;
            var c = t < 0.5f ? ArtPalette.Rope.Mid : ArtPalette.Rope.Dark;
            return Color.Lerp(c, ArtPalette.Rope.Light, 0.45f * lit * lit);
        }, min, max);
        foreach (var end in new[] { a, b })
            ArtStyle.Body(pen, p => ArtSdf.Circle(p - end, 9f), end - new Vector2(9), end + new Vector2(9), ArtPalette.Rope, 2.5f, shadow: false);
    }

    /// <summary>The ice sheet over a cell: frosted edges, clear in the middle, a crystal flower in one corner.</summary>
    public static void Ice(Pen pen)
    {
        pen.Fill(Cell, (p, d) =>
        {
            var edge = 1f - ArtSdf.Smooth(-18f, 0f, d);
            return Color.Lerp(ArtPalette.Ice.Mid, ArtPalette.Ice.Dark, edge * 0.4f).WithAlpha(0.32f + 0.45f * (1f - edge));
        }, new Vector2(-61), new Vector2(61));
        pen.Fill(p => MathF.Abs(Cell(p) + 2f) - 2f, ArtPalette.Ice.Ink.WithAlpha(0.8f), new Vector2(-61), new Vector2(61));
        pen.Fill(p => MathF.Abs(Cell(p) + 6f) - 1.5f, Color.White.WithAlpha(0.9f), new Vector2(-61), new Vector2(61));
        // Glassy streaks.
        pen.Line(new Vector2(-40, 10), new Vector2(10, -40), 5f, new Color(1, 1, 1, 0.45f));
        pen.Line(new Vector2(-28, 26), new Vector2(26, -28), 2.5f, new Color(1, 1, 1, 0.35f));
        Flower(pen, new Vector2(-36, -36), 14f, 0.95f);
    }

    /// <summary>
    /// One more ice layer (k = 1 … 4): a crystal flower grows in another corner and the frost
    /// thickens, so each extra hit still needed shows.
    /// </summary>
    public static void IceLayer(Pen pen, int k)
    {
        pen.Fill(p => MathF.Abs(Cell(p) + 9f + 3f * k) - 3f, new Color(1, 1, 1, 0.32f), new Vector2(-61), new Vector2(61));
        var corners = new[] { new Vector2(36, -36), new Vector2(36, 36), new Vector2(-36, 36), new Vector2(0, 0) };
        Flower(pen, corners[(k - 1) % 4], k == 4 ? 20f : 14f, 0.95f);
    }

    /// <summary>A six-petalled ice crystal.</summary>
    public static void Flower(Pen pen, Vector2 at, float r, float alpha)
    {
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            pen.FillIn(p => ArtSdf.Ellipse(ArtSdf.Rotate(p - at - d * r * 0.55f, -a), new Vector2(r * 0.58f, r * 0.24f)) - 1.5f, ArtPalette.Ice.Ink.WithAlpha(alpha * 0.8f), at, new Vector2(r * 1.3f));
            pen.FillIn(p => ArtSdf.Ellipse(ArtSdf.Rotate(p - at - d * r * 0.55f, -a), new Vector2(r * 0.58f, r * 0.24f)), Color.Lerp(ArtPalette.Ice.Light, ArtPalette.Ice.Dark, 0.25f).WithAlpha(alpha), at, new Vector2(r * 1.3f));
        }
        pen.Circle(at, r * 0.28f, Color.White.WithAlpha(alpha));
    }
}
