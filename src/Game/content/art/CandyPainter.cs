using System.Numerics;
using Sugarfall.Engine.Rendering;

/// <summary>Paints the candies and sodas: the glossy body of each colour's shape and its inner mark.</summary>
public static class CandyPainter
{
    /// <summary>A plain candy of a colour, filling a 128-unit cell.</summary>
    public static void Candy(Pen pen, int colorIndex)
    {
        var ramp = ArtPalette.Candy(colorIndex);
        var (sdf, min, max) = CandyShapes.Of(colorIndex);
        ArtStyle.Body(pen, sdf, min, max, ramp);
        Mark(pen, colorIndex, sdf, ramp);
    }

    /// <summary>The inner mark of each candy: it repeats the shape idea so the piece reads at a glance.</summary>
    private static void Mark(Pen pen, int colorIndex, Func<Vector2, float> sdf, Ramp ramp)
    {
        var soft = ramp.Light.WithAlpha(0.55f);
        switch (colorIndex)
        {
            case 0: // drop: a curved streak along the left side
                pen.Fill(p => MathF.Max(MathF.Abs(ArtSdf.Circle(p - new Vector2(6, 16), 24f)) - 3.5f, p.X + p.Y * 0.2f - 2f),
                    soft, new Vector2(-22, -12), new Vector2(8, 44));
                break;
            case 1: // square: a smaller bevelled square inside
                pen.Fill(p => MathF.Abs(ArtSdf.Box(p, new Vector2(25, 25), 8f)) - 2.5f, (p, _) =>
                    p.Y < -p.X ? ramp.Light.WithAlpha(0.6f) : ramp.Dark.WithAlpha(0.45f), new Vector2(-30, -30), new Vector2(30, 30));
                break;
            case 2: // round: segments like a slice of fruit
                for (var i = 0; i < 6; i++)
                {
                    var a = i * MathF.PI / 3f + 0.26f;
                    var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a));
                    pen.Line(new Vector2(0, 5) + dir * 10f, new Vector2(0, 5) + dir * 31f, 3.5f, ramp.Light.WithAlpha(0.5f));
                }
                pen.Circle(new Vector2(0, 5), 7f, ramp.Light.WithAlpha(0.6f));
                // The leaf is green whatever the fruit: the shape carries the cue, the colour the charm.
                pen.FillIn(p => ArtSdf.Ellipse(ArtSdf.Rotate(p - new Vector2(12, -40), -0.5f), new Vector2(14, 5.5f)), ArtPalette.Green.Mid, new Vector2(12, -40), new Vector2(16));
                pen.Line(new Vector2(2, -36), new Vector2(22, -44), 1.8f, ArtPalette.Green.Dark);
                break;
            case 3: // star: a lighter star inside
                pen.Fill(p => ArtSdf.Star5(p - new Vector2(0, 5), 24f, 0.46f) - 2f, soft, new Vector2(-28, -24), new Vector2(28, 28));
                break;
            default: // heart: a small heart inside
                pen.Fill(p => ArtSdf.Heart(p - new Vector2(0, 6), 38f), soft, new Vector2(-26, -20), new Vector2(26, 30));
                break;
        }
    }

    /// <summary>A soda bottle of a colour with a label showing the colour's candy shape.</summary>
    public static void Soda(Pen pen, int colorIndex) => Bottle(pen, ArtPalette.Candy(colorIndex), colorIndex);

    /// <summary>A bottle; the label carries the shape of <paramref name="colorIndex"/>, or five dots for the any-colour soda.</summary>
    public static void Bottle(Pen pen, Ramp ramp, int colorIndex)
    {
        static float Shape(Vector2 p)
        {
            var body = ArtSdf.Box(p - new Vector2(0, 14), new Vector2(30, 38), 16f);
            var neck = ArtSdf.Box(p - new Vector2(0, -32), new Vector2(11, 16), 5f);
            return ArtSdf.SmoothUnion(body, neck, 12f);
        }
        ArtStyle.Body(pen, Shape, new Vector2(-31, -48), new Vector2(31, 53), ramp);
        // Cap.
        ArtStyle.Body(pen, p => ArtSdf.Box(p - new Vector2(0, -50), new Vector2(14, 7), 4f),
            new Vector2(-14, -57), new Vector2(14, -43), ArtPalette.Pearl, 3f, shadow: false, glint: false);
        // Label.
        ArtStyle.Flat(pen, p => ArtSdf.Box(p - new Vector2(0, 18), new Vector2(31, 17), 6f),
            new Vector2(-32, 0), new Vector2(32, 36), ArtPalette.Pearl.Mid, ramp.Ink, 2.5f);
        var label = pen.At(new Vector2(0, 18), 0.3f);
        if (colorIndex >= 0 && colorIndex < 5)
        {
            var (sdf, min, max) = CandyShapes.Of(colorIndex);
            ArtStyle.Flat(label, sdf, min, max, ramp.Mid, ramp.Ink, 6f);
        }
        else
        {
            for (var i = 0; i < 5; i++)
                pen.Circle(new Vector2(-20 + i * 10, 18), 4.5f, ArtPalette.Candy(i).Mid);
        }
        // Bubbles rising in the glass.
        pen.Circle(new Vector2(-14, -4), 3f, new Color(1, 1, 1, 0.7f));
        pen.Circle(new Vector2(-8, -14), 2f, new Color(1, 1, 1, 0.6f));
    }
}
