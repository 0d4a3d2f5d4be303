/*
 * Registers each picture under a string key with its pixel size and a callback that paints it, so
 * scenes and dialogs refer to pictures by key alone. Most painting here rests on distance
 * functions, negative inside a shape, paired with a function that colours a point from its
 * distance. One painter serves the five sweets and another the two backdrops, while panels, rings
 * and the spark are left to ShellArt. The keys in Sweets and the registrations in Install are
 * paired by index, so they must be changed together.
 */
using System.Collections.Immutable;
using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Resources;

/// <summary>The pictures of the demo scenes, painted in code: backdrops, sweets, buttons, cards and the progress ring.</summary>
public static class DemoSprites
{
    public const string Backdrop = "Demo/Backdrop";
    public const string Backdrop2 = "Demo/Backdrop2";
    public const string Shadow = "Demo/Shadow";
    public const string Card = "Demo/Card";
    public const string Ribbon = "Demo/Ribbon";
    public const string RingTrack = "Demo/RingTrack";
    public const string Ring = "Demo/Ring";
    public const string Spark = "Demo/Spark";
    public const string ButtonCoral = "Demo/Button/Coral";
    public const string ButtonHoney = "Demo/Button/Honey";
    public const string ButtonMint = "Demo/Button/Mint";

    /// <summary>The five sweets, each its own colour and shape.</summary>
    public static readonly ImmutableArray<string> Sweets = ["Demo/Sweet/Drop", "Demo/Sweet/Square", "Demo/Sweet/Star", "Demo/Sweet/Hex", "Demo/Sweet/Bean"];

    public static void Install(GameContext ctx)
    {
        var r = ctx.Resources;
        // Each backdrop's top colour is also the camera background its scene passes to Stage, so
        // change both places together to keep them matching.
        r.RegisterSprite(new Sprite(Backdrop, 180, 320, c => PaintBackdrop(c, DemoPalette.Apricot, DemoPalette.Rose, DemoPalette.Cream), 25f));
        r.RegisterSprite(new Sprite(Backdrop2, 180, 320, c => PaintBackdrop(c, Color.FromHex("#BFEBD9"), Color.FromHex("#C9A4EE"), Color.FromHex("#F4FFF9")), 25f));
        // The ellipse leaves 4 pixels free at the sides and 3 above and below. Its distance falls
        // from 0 at the edge to about -13 in the middle, so the 12-pixel fade spans nearly its
        // whole half height.
        r.RegisterSprite(new Sprite(Shadow, 100, 32, c =>
            c.Fill(p => Sdf.Ellipse(p - new Vector2(50, 16), new Vector2(46, 13)), (p, d) =>
                new Color(0.3f, 0.08f, 0.2f, 0.28f * ShellArt.Smooth(0f, -12f, d)))));

        r.RegisterSprite(new Sprite(Sweets[0], 110, 110, c => PaintSweet(c, SweetShape.Drop, Color.FromHex("#FF8A8A"), Color.FromHex("#D8263F"), Color.FromHex("#8E1029"))));
        r.RegisterSprite(new Sprite(Sweets[1], 110, 110, c => PaintSweet(c, SweetShape.Square, Color.FromHex("#FFC98A"), Color.FromHex("#F0761A"), Color.FromHex("#9A420A"))));
        r.RegisterSprite(new Sprite(Sweets[2], 110, 110, c => PaintSweet(c, SweetShape.Star, Color.FromHex("#FFF0A0"), Color.FromHex("#F5B51E"), Color.FromHex("#A86D05"))));
        r.RegisterSprite(new Sprite(Sweets[3], 110, 110, c => PaintSweet(c, SweetShape.Hex, Color.FromHex("#E3C2FF"), Color.FromHex("#9B55E0"), Color.FromHex("#55228C"))));
        r.RegisterSprite(new Sprite(Sweets[4], 110, 110, c => PaintSweet(c, SweetShape.Bean, Color.FromHex("#B8F5D8"), Color.FromHex("#2FB785"), Color.FromHex("#146B4B"))));

        // The buttons are painted at 380 by 100, the same size DemoUi.Button gives its objects, so
        // their rounded corners are not stretched out of shape.
        r.RegisterSprite(new Sprite(ButtonCoral, 380, 100, c => ShellArt.GlossyPanel(c, Color.FromHex("#FF9A8C"), DemoPalette.Raspberry, Color.FromHex("#9E1F42"), 40f)));
        r.RegisterSprite(new Sprite(ButtonHoney, 380, 100, c => ShellArt.GlossyPanel(c, Color.FromHex("#FFE08A"), DemoPalette.Amber, Color.FromHex("#A3540A"), 40f)));
        r.RegisterSprite(new Sprite(ButtonMint, 380, 100, c => ShellArt.GlossyPanel(c, Color.FromHex("#A8F0D4"), DemoPalette.Teal, Color.FromHex("#0F5E52"), 40f)));
        r.RegisterSprite(new Sprite(Ribbon, 440, 100, c => ShellArt.GlossyPanel(c, Color.FromHex("#FF8FA8"), DemoPalette.Raspberry, DemoPalette.Plum, 36f)));
        // The card stretches to any dialog size: nine slices keep its corners round.
        r.RegisterSprite(new Sprite(Card, 200, 200, c => ShellArt.GlossyPanel(c, DemoPalette.Cream, Color.FromHex("#FFE2C4"), Color.FromHex("#E59A7A"), 44f, 8f))
        {
            // Borders of 70 leave a middle of 60 in the 200-pixel picture. On a card 600 wide the
            // corners keep their 70 and the middle stretches to 460.
            Border = new Vector4(70, 70, 70, 70),
        });

        r.RegisterSprite(new Sprite(RingTrack, 260, 260, c => ShellArt.Ring(c, new Color(0.43f, 0.16f, 0.33f, 0.18f), new Color(0.43f, 0.16f, 0.33f, 0.28f), 17f, 13f)));
        // Size and the last two numbers are the same as the track's, so the filling ring lies
        // exactly over it.
        r.RegisterSprite(new Sprite(Ring, 260, 260, c => ShellArt.Ring(c, Color.FromHex("#FFE7A0"), DemoPalette.Amber, 17f, 13f)));
        r.RegisterSprite(new Sprite(Spark, 56, 56, c => ShellArt.Sparkle(c, Color.FromHex("#FFFBEA"))));
    }

    private enum SweetShape { Drop, Square, Star, Hex, Bean }

    private static void PaintSweet(PixelCanvas c, SweetShape shape, Color light, Color dark, Color rim)
    {
        var centre = new Vector2(c.Width / 2f, c.Height / 2f);
        // On the 110-pixel canvas this gives 49, keeping 6 pixels free on each side for outlines
        // that reach beyond r.
        var r = c.Width / 2f - 6f;
        // Taking a constant off the distance, as the star and hexagon do, moves the outline
        // outward by that many pixels and rounds its points. The last arm serves the bean and
        // would also catch any new shape that has no arm of its own.
        Func<Vector2, float> sdf = shape switch
        {
            SweetShape.Drop => p => Sdf.Circle(p - centre, r),
            SweetShape.Square => p => Sdf.RoundedBox(p - centre, new Vector2(r * 0.86f), r * 0.32f),
            SweetShape.Star => p => ArtSdf.Star5(p - centre, r * 0.98f, 0.5f) - 6f,
            SweetShape.Hex => p => Sdf.Polygon(p - centre, r * 0.94f, 6) - 5f,
            _ => p => Sdf.Ellipse(Rotate(p - centre, 0.6f), new Vector2(r, r * 0.66f)),
        };
        ShellArt.Glossy(c, sdf, centre.Y - r, centre.Y + r, light, dark, rim, 4f);
        // Max keeps only points inside both regions: the square shrunk by 7 pixels, and bands 8
        // wide in every 28 of x + y. For example, x + y = 40 leaves 12, which is 2 from the band's
        // middle at 14 and so inside it.
        if (shape == SweetShape.Square)
        {
            // Candy stripes across the wrapped square.
            c.Fill(p => MathF.Max(sdf(p) + 7f, MathF.Abs(((p.X + p.Y) % 28f + 28f) % 28f - 14f) - 4f),
                (p, d) => new Color(1, 1, 1, 0.28f));
        }
        // A small bright glint at the upper left.
        c.FillCircle(centre + new Vector2(-r * 0.38f, -r * 0.42f), r * 0.13f, new Color(1, 1, 1, 0.85f));
    }

    /// <summary>
    /// Turning the sampled point turns the drawn shape the opposite way, so the bean's 0.6 radians
    /// tilt it about 34 degrees against the rotation given.
    /// </summary>
    private static Vector2 Rotate(Vector2 p, float a)
    {
        var (s, co) = MathF.SinCos(a);
        return new Vector2(p.X * co - p.Y * s, p.X * s + p.Y * co);
    }

    /// <summary>
    /// Paints in layers: the gradient, then the glow spots, then the stripes. The stripes are bands
    /// 10 wide in every 36 of x - 0.6y, which goes negative towards the lower left, so the
    /// remainder is taken twice to stay positive: x = 0, y = 319 gives -191.4, then -11.4, then
    /// 24.6, which is 1.6 outside a band.
    /// </summary>
    private static void PaintBackdrop(PixelCanvas c, Color top, Color bottom, Color glow)
    {
        for (var y = 0; y < c.Height; y++)
        {
            // Dividing by Height - 1 makes the first row exactly the top colour and the last
            // exactly the bottom one. It needs at least two rows, as a single row would divide
            // zero by zero.
            var row = Color.Lerp(top, bottom, y / (float)(c.Height - 1));
            for (var x = 0; x < c.Width; x++) c[x, y] = row;
        }
        // Soft light spots, like sugar out of focus.
        ReadOnlySpan<(float x, float y, float r, float a)> spots =
        [
            (30, 40, 46, 0.35f), (150, 80, 30, 0.25f), (120, 170, 56, 0.18f), (20, 250, 34, 0.22f), (160, 290, 40, 0.2f), (80, 110, 14, 0.35f),
        ];
        // Spot centres and radii are pixels of the 180 by 320 canvas, so resizing a backdrop means
        // moving them as well.
        foreach (var (x, y, r, a) in spots)
        {
            var centre = new Vector2(x, y);
            var radius = r;
            var alpha = a;
            c.Fill(p => Sdf.Circle(p - centre, radius), (p, d) => glow.WithAlpha(alpha * ShellArt.Smooth(0f, -radius, d)));
        }
        // Faint diagonal candy stripes.
        c.Fill(p => MathF.Abs(((p.X - p.Y * 0.6f) % 36f + 36f) % 36f - 18f) - 5f, (p, d) => new Color(1, 1, 1, 0.05f));
    }
}
