/*
 * Draws each icon by layering signed-distance shapes through the Pen it is given, in design units
 * around the origin with y growing downward. Paint order is the stacking order: later calls cover
 * earlier ones, so outlines and hidden parts come first. Where a highlight or trim must follow an
 * outline, a local distance function is shared between the body and the trim. The class holds no
 * state, and the heap and unlimited-lives icons are composed by calling the coin and heart
 * painters.
 */
using System.Numerics;
using Sugarfall.Engine.Rendering;

/// <summary>Paints the icons: the in-game boosters, coins, lives, unlimited lives and the five-moves reward.</summary>
public static class IconPainter
{
    /// <summary>The hammer: a pink candy mallet on a striped stick, tilted to strike.</summary>
    public static void Hammer(Pen pen)
    {
        // The stick runs from its lower end a to b, which the head painted afterwards covers.
        var a = new Vector2(30, 44);
        var b = new Vector2(-8, -6);
        // Three strokes of falling width on one line make the outline: 17 under 11 leaves 3 units
        // of ink on each side.
        pen.Line(a, b, 17f, ArtPalette.Rope.Ink);
        pen.Line(a, b, 11f, ArtPalette.Rope.Mid);
        pen.Line(a + new Vector2(-3, -3), b + new Vector2(-3, -3), 3f, ArtPalette.Rope.Light);
        var head = pen.At(new Vector2(-14, -16));
        float Head(Vector2 p) => ArtSdf.Box(ArtSdf.Rotate(p, 0.65f), new Vector2(38, 20), 12f);
        ArtStyle.Body(head, Head, new Vector2(-40, -36), new Vector2(40, 36), ArtPalette.Berry);
        // Max intersects two shapes: the head shrunk by 4 units and a band 10 units wide across
        // its rotated X axis. The stripe therefore turns with the head and stops short of its rim.
        head.Fill(p => MathF.Max(Head(p) + 4f, MathF.Abs(ArtSdf.Rotate(p, 0.65f).X) - 5f), ArtPalette.Berry.Light.WithAlpha(0.7f), new Vector2(-40, -36), new Vector2(40, 36));
    }

    /// <summary>The rocket: cream body, red nose and fins, a flame behind, flying up and to the right.</summary>
    public static void Rocket(Pen pen)
    {
        var r = pen.At(Vector2.Zero);
        const float tilt = 0.78f;
        // Subtracting (-6, 6) and rotating by tilt takes a picture point into the rocket's own
        // upright frame. The nose cut below uses the same mapping, so the two must change
        // together.
        float Body(Vector2 p) => ArtSdf.UnevenCapsule(ArtSdf.Rotate(p - new Vector2(-6, 6), tilt) + new Vector2(0, 18), 17f, 6f, 50f);
        // Flame first, behind the body.
        var tail = new Vector2(-30, 30);
        ArtStyle.Glow(r, tail, 28f, new Color(1f, 0.7f, 0.2f, 0.6f));
        ArtStyle.Body(r, p => ArtSdf.UnevenCapsule(ArtSdf.Rotate(p - tail, tilt + MathF.PI), 11f, 2f, 24f), tail - new Vector2(30), tail + new Vector2(30), ArtPalette.Coral, 2.5f, shadow: false, glint: false);
        foreach (var s in new[] { -1f, 1f })
        {
            // Rotating by -tilt and adding (-6, 6) is the reverse mapping: it places a point given
            // in the rocket's frame, here 18 to either side, into the picture.
            var fin = ArtSdf.Rotate(new Vector2(s * 18, 14), -tilt) + new Vector2(-6, 6);
            // Scaling the point before the circle test makes an ellipse: 11 / 1.6 gives about 6.9
            // units across and 11 / 0.8 gives 13.75 along, which the 16-unit box still contains.
            ArtStyle.Body(r, p => ArtSdf.Circle(ArtSdf.Rotate(p - fin, tilt) * new Vector2(1.6f, 0.8f), 11f), fin - new Vector2(16), fin + new Vector2(16), ArtPalette.Red, 3f, shadow: false, glint: false);
        }
        // Painted after the flame and fins so that it hides their inner ends.
        ArtStyle.Body(r, Body, new Vector2(-44, -50), new Vector2(44, 44), ArtPalette.Pearl);
        // Nose cone and a window.
        r.Fill(p => MathF.Max(Body(p) + 0.5f, ArtSdf.Rotate(p - new Vector2(-6, 6), tilt).Y + 40f), ArtPalette.Red.Mid, new Vector2(-10, -50), new Vector2(44, 10));
        var win = ArtSdf.Rotate(new Vector2(0, -16), -tilt) + new Vector2(-6, 6);
        r.Circle(win, 9.5f, ArtPalette.Sky.Ink);
        r.Circle(win, 7f, ArtPalette.Sky.Mid);
        r.Circle(win - new Vector2(2.5f), 2.5f, Color.White);
    }

    /// <summary>The anvil: a heavy steel anvil with a bright top face.</summary>
    public static void Anvil(Pen pen)
    {
        float Shape(Vector2 p)
        {
            var top = ArtSdf.Box(p - new Vector2(6, -18), new Vector2(38, 11), 5f);
            // Subtracting 2 from the distance grows the triangle by 2 units and rounds its
            // corners.
            var horn = ArtSdf.Triangle(p, new Vector2(-30, -29), new Vector2(-58, -26), new Vector2(-30, -8)) - 2f;
            var waist = ArtSdf.Box(p - new Vector2(4, 6), new Vector2(18, 16), 3f);
            var foot = ArtSdf.Box(p - new Vector2(4, 30), new Vector2(36, 10), 5f);
            // The horn joins the top with a hard union, keeping a crisp edge, while the waist and
            // foot blend in over 8 units.
            return ArtSdf.SmoothUnion(ArtSdf.SmoothUnion(ArtSdf.Union(top, horn), waist, 8f), foot, 8f);
        }
        ArtStyle.Body(pen, Shape, new Vector2(-58, -30), new Vector2(46, 42), ArtPalette.Stone);
        // Keeps only points above y = -22 and at least 3 units inside the outline. The top edge
        // lies at -29, so the bright strip runs from about -26 to -22.
        pen.Fill(p => MathF.Max(Shape(p) + 3f, p.Y + 22f), ArtPalette.Stone.Light.WithAlpha(0.7f), new Vector2(-56, -30), new Vector2(44, -20));
    }

    /// <summary>A gold coin with a star stamped in it.</summary>
    public static void Coin(Pen pen)
    {
        // These two discs sit 5 units lower than the face and show beneath it as the coin's
        // thickness: the face ends at y = 41, the dark edge at 46 and the ink at 49.
        pen.FillIn(p => ArtSdf.Ellipse(p - new Vector2(0, 5), new Vector2(44, 44)), ArtPalette.Gold.Ink, new Vector2(0, 5), new Vector2(46));
        pen.FillIn(p => ArtSdf.Ellipse(p - new Vector2(0, 5), new Vector2(41, 41)), ArtPalette.Gold.Dark, new Vector2(0, 5), new Vector2(46));
        ArtStyle.Body(pen, p => ArtSdf.Circle(p, 41f), new Vector2(-41), new Vector2(41), ArtPalette.Gold, 0f, shadow: false);
        // The absolute distance to a circle turns it into a ring, here from radius 29.2 to 32.8.
        pen.Fill(p => MathF.Abs(ArtSdf.Circle(p, 31f)) - 1.8f, ArtPalette.Gold.Dark.WithAlpha(0.7f), new Vector2(-34), new Vector2(34));
        pen.Fill(p => ArtSdf.Star5(p - new Vector2(0, 2), 20f, 0.48f) - 2f, ArtPalette.Gold.Dark, new Vector2(-24), new Vector2(24));
        pen.Fill(p => ArtSdf.Star5(p - new Vector2(-1, 1), 19f, 0.48f) - 1f, ArtPalette.Gold.Light, new Vector2(-24), new Vector2(24));
    }

    /// <summary>A small heap of coins (the wide coins icon, 128 × 82).</summary>
    public static void CoinHeap(Pen pen)
    {
        // The middle coin comes last so it overlaps both side coins. The side coins reach down to
        // 8 + 49 × 0.62, about 38, inside the 41 units available below the centre.
        Coin(pen.At(new Vector2(-30, 8), 0.62f));
        Coin(pen.At(new Vector2(30, 8), 0.62f));
        Coin(pen.At(new Vector2(0, -2), 0.72f));
    }

    /// <summary>A life: a glossy red heart.</summary>
    public static void Heart(Pen pen, bool full)
    {
        // The flag changes only the colours; an empty heart keeps the same outline in stone.
        var ramp = full ? ArtPalette.Red : ArtPalette.Stone;
        ArtStyle.Body(pen, p => ArtSdf.Heart(p - new Vector2(0, 2), 88f), new Vector2(-54, -48), new Vector2(54, 51), ramp);
    }

    /// <summary>Unlimited lives: the heart with an infinity loop across it.</summary>
    public static void Unlimited(Pen pen)
    {
        Heart(pen, true);
        // Distance to the nearer of two circle outlines. They are 4 units apart at the middle, so
        // the stroke widths added below close the gap and join them into one loop.
        float Loop(Vector2 p) => MathF.Min(MathF.Abs(ArtSdf.Circle(p - new Vector2(-15, 2), 13f)), MathF.Abs(ArtSdf.Circle(p - new Vector2(15, 2), 13f)));
        pen.Fill(p => Loop(p) - 7f, ArtPalette.Red.Ink, new Vector2(-38, -20), new Vector2(38, 24));
        pen.Fill(p => Loop(p) - 4f, Color.White, new Vector2(-38, -20), new Vector2(38, 24));
    }

    /// <summary>Five more moves: a green badge with "+5" drawn in strokes.</summary>
    public static void AddFiveMoves(Pen pen)
    {
        ArtStyle.Body(pen, p => ArtSdf.Circle(p, 50f), new Vector2(-50), new Vector2(50), ArtPalette.Mint);
        // The first pair forms the plus; the second pair is the top bar and stem of the five,
        // whose bowl is the arc filled below.
        var strokes = new (Vector2, Vector2)[]
        {
            (new Vector2(-34, 0), new Vector2(-10, 0)), (new Vector2(-22, -12), new Vector2(-22, 12)),
            (new Vector2(26, -24), new Vector2(6, -24)), (new Vector2(6, -24), new Vector2(4, -2)),
        };
        // The whole ink pass finishes before the white one, so no stroke's outline cuts across a
        // neighbour's white.
        foreach (var w in new[] { 15f, 9f })
        {
            var col = w > 10 ? ArtPalette.Mint.Ink : Color.White;
            foreach (var (a, b) in strokes) pen.Line(a, b, w, col);
            // A ring of width w, cut on its left to open the bowl. From y = 4 down only x > 4
            // remains; above that the limit moves left one unit per unit, so at y = -2 it is x >
            // -2 and the arc meets the stem.
            pen.Fill(p => MathF.Max(MathF.Abs(ArtSdf.Circle(p - new Vector2(12, 10), 14f)) - w / 2, -(p.X - 4f) - MathF.Max(0, -p.Y + 4f)), col, new Vector2(-6, -8), new Vector2(34, 32));
        }
    }
}
