using System;
using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Resources;

/// <summary>
/// The names of every picture the level's display and dialogs use, and simple painted stand-ins for
/// those the catalogue has not registered yet (a registered picture is never replaced).
/// </summary>
public static class HudSprites
{
    public const string Background = "Sprites/Common/GameBackground";
    public const string Panel = "Sprites/Common/HudPanel";
    public const string GameStage = "Sprites/Common/GameStage";
    public const string MovesBadge = "Sprites/Common/MovesBadge";
    public const string GoalSlot = "Sprites/Common/GoalSlot";
    public const string AmountBg = "Sprites/Common/AmountBg";
    public const string Tick = "Sprites/Common/Tick";
    public const string ScoreBarBack = "Sprites/Common/ScoreBarBack";
    public const string ScoreBarFill = "Sprites/Common/ScoreBarFill";
    public const string StarOn = "Sprites/Common/StarOn";
    public const string StarOff = "Sprites/Common/StarOff";
    public const string ChargeTrack = "Sprites/Common/ChargeTrack";
    public const string ChargeRing = "Sprites/Common/ChargeRing";
    public const string ChargeSpark = "Sprites/Common/ChargeSpark";
    public const string BoosterButton = "Sprites/Common/BoosterButton";
    public const string BoosterSelected = "Sprites/Common/BoosterSelected";
    public const string Lock = "Sprites/Common/Lock";
    public const string AddSign = "Sprites/Common/AddSign";
    public const string PauseButton = "Sprites/Common/PauseButton";
    public const string DialogCard = "Sprites/Common/DialogCard";
    public const string Ribbon = "Sprites/Common/Ribbon";
    public const string ButtonGreen = "Sprites/Common/ButtonGreen";
    public const string ButtonRed = "Sprites/Common/ButtonRed";
    public const string Arrow = "Sprites/Common/Arrow";
    public const string Sparkle = "Sprites/Common/Sparkle";
    public const string Mask = "Sprites/Common/Mask";

    /// <summary>The picture of an in-game booster.</summary>
    public static string Booster(BoosterType booster) => "Sprites/Booster/" + booster;

    private static readonly Color Plum = Color.FromHex("#6B2A55");
    private static readonly Color Cream = Color.FromHex("#FFF6E8");

    public static void Install(GameContext ctx)
    {
        var r = ctx.Resources;
        Add(r, new Sprite(Background, 180, 320, PaintBackground, 25f));
        Add(r, new Sprite(Panel, 160, 160, c => ShellArt.GlossyPanel(c, Color.FromHex("#FFF3FA"), Color.FromHex("#F7C9E0"), Color.FromHex("#B0477F"), 36f)) { Border = new Vector4(56, 56, 56, 56) });
        Add(r, new Sprite(GameStage, 160, 160, c => c.FillRoundedRect(4, 4, 152, 152, 34, new Color(0.32f, 0.1f, 0.3f, 0.22f))) { Border = new Vector4(50, 50, 50, 50) });
        Add(r, new Sprite(MovesBadge, 150, 150, c => Round(c, Color.FromHex("#FFB0C8"), Color.FromHex("#E0457B"), Color.FromHex("#8E1E4B"))));
        Add(r, new Sprite(GoalSlot, 110, 110, c => c.FillRoundedRect(3, 3, 104, 104, 26, new Color(1f, 1f, 1f, 0.55f))));
        Add(r, new Sprite(AmountBg, 70, 44, c => ShellArt.GlossyPanel(c, Color.FromHex("#8C3E74"), Plum, Color.FromHex("#3F1233"), 16f, 2f)));
        Add(r, new Sprite(Tick, 60, 60, PaintTick));
        Add(r, new Sprite(ScoreBarBack, 400, 40, c => c.FillRoundedRect(2, 4, 396, 32, 16, new Color(0.35f, 0.1f, 0.3f, 0.35f))));
        Add(r, new Sprite(ScoreBarFill, 400, 40, c => ShellArt.Glossy(c, p => Sdf.RoundedBox(p - new Vector2(200, 20), new Vector2(196, 14), 14), 6, 34, Color.FromHex("#FFF0A0"), Color.FromHex("#F5A11E"), Color.FromHex("#A8620A"))));
        Add(r, new Sprite(StarOn, 64, 64, c => PaintStar(c, Color.FromHex("#FFF3A6"), Color.FromHex("#F7B21A"), Color.FromHex("#A86B05"))));
        Add(r, new Sprite(StarOff, 64, 64, c => PaintStar(c, Color.FromHex("#D9C7D3"), Color.FromHex("#A8899E"), Color.FromHex("#6E5066"))));
        Add(r, new Sprite(ChargeTrack, 150, 150, c => ShellArt.Ring(c, new Color(0.35f, 0.1f, 0.3f, 0.35f), new Color(0.35f, 0.1f, 0.3f, 0.45f), 12f, 8f)));
        Add(r, new Sprite(ChargeRing, 150, 150, c => ShellArt.Ring(c, Color.FromHex("#A8F0FF"), Color.FromHex("#2F9BE0"), 12f, 8f)));
        Add(r, new Sprite(ChargeSpark, 44, 44, c => ShellArt.Sparkle(c, Color.FromHex("#FFFBEA"))));
        Add(r, new Sprite(BoosterButton, 140, 140, c => Round(c, Color.FromHex("#FFF7EC"), Color.FromHex("#F9D2B4"), Color.FromHex("#C9744A"))));
        Add(r, new Sprite(BoosterSelected, 150, 150, c => c.Stroke(p => Sdf.Circle(p - new Vector2(75, 75), 66), 7, Color.FromHex("#7CFF9E"))));
        Add(r, new Sprite(Lock, 70, 80, PaintLock));
        Add(r, new Sprite(AddSign, 48, 48, c => PaintPlus(c, Color.FromHex("#4CD07A"))));
        Add(r, new Sprite(PauseButton, 90, 90, PaintPause));
        Add(r, new Sprite(DialogCard, 200, 200, c => ShellArt.GlossyPanel(c, Cream, Color.FromHex("#FFE2C4"), Color.FromHex("#E59A7A"), 44f, 8f)) { Border = new Vector4(70, 70, 70, 70) });
        Add(r, new Sprite(Ribbon, 440, 100, c => ShellArt.GlossyPanel(c, Color.FromHex("#FF8FA8"), Color.FromHex("#E0457B"), Plum, 36f)));
        Add(r, new Sprite(ButtonGreen, 300, 96, c => ShellArt.GlossyPanel(c, Color.FromHex("#A8F0C0"), Color.FromHex("#2FB765"), Color.FromHex("#11603A"), 40f)));
        Add(r, new Sprite(ButtonRed, 300, 96, c => ShellArt.GlossyPanel(c, Color.FromHex("#FFA79A"), Color.FromHex("#E0455B"), Color.FromHex("#8E1E2E"), 40f)));
        Add(r, new Sprite(Arrow, 40, 80, c => c.Fill(p => Sdf.Polygon(p - new Vector2(20, 40), 20, 3, MathF.PI), Color.FromHex("#FFE27A"))));
        Add(r, new Sprite(Sparkle, 80, 80, c => ShellArt.Sparkle(c, Color.FromHex("#FFF6C8"))));
        Add(r, Sprite.Solid(Mask, new Color(0, 0, 0, 0.45f)));

        Add(r, new Sprite(Booster(BoosterType.Hammer), 96, 96, PaintHammer));
        Add(r, new Sprite(Booster(BoosterType.Anvil), 96, 96, PaintAnvil));
        Add(r, new Sprite(Booster(BoosterType.Rocket), 96, 96, PaintRocket));

        // Goal pictures: candies by colour, then the other things a goal can ask for.
        foreach (var color in Enum.GetValues<CandyColor>())
            if (color != CandyColor.None) Add(r, new Sprite("Sprites/Candy/" + color, 100, 100, c => PaintCandy(c, CandyTint(color))));
        Add(r, new Sprite("Sprites/SpecialItem/ColorSoda", 100, 100, PaintSoda));
        foreach (var element in Enum.GetValues<ElementType>())
            if (element != ElementType.None) Add(r, new Sprite("Sprites/SpecialItem/" + element, 100, 100, c => PaintTile(c, ItemTint(element.ToString()))));
        foreach (var block in Enum.GetValues<SpecialBlockType>())
            Add(r, new Sprite("Sprites/SpecialItem/" + block, 100, 100, c => PaintBlock(c, ItemTint(block.ToString()))));
        foreach (var collectable in Enum.GetValues<CollectableType>())
            Add(r, new Sprite("Sprites/SpecialItem/" + collectable, 100, 100, PaintCritter));
        foreach (var big in Enum.GetValues<BackgroundCollectableType>())
            Add(r, new Sprite("Sprites/SpecialItem/" + big, 80, 155, PaintToy));
    }

    private static void Add(ResourceStore r, Sprite s)
    {
        if (r.FindSprite(s.Name) == null) r.RegisterSprite(s);
    }

    private static Color CandyTint(CandyColor color) => color switch
    {
        CandyColor.Blue => Color.FromHex("#3F8CF0"),
        CandyColor.Green => Color.FromHex("#37C05A"),
        CandyColor.Orange => Color.FromHex("#F58A1F"),
        CandyColor.Purple => Color.FromHex("#A552E0"),
        _ => Color.FromHex("#E8324A"),
    };

    private static Color ItemTint(string name)
    {
        if (name.StartsWith("PadJelly")) return Color.FromHex("#F06FB0");
        if (name.StartsWith("CoverRope")) return Color.FromHex("#B9824A");
        if (name.StartsWith("CoverIceFlower")) return Color.FromHex("#9FDDF5");
        return name switch
        {
            "CreamCake" => Color.FromHex("#FFD9A8"),
            "HoneyPots" => Color.FromHex("#F5B51E"),
            "Penguin" => Color.FromHex("#3A4A6B"),
            _ => Color.FromHex("#7BE07F"),
        };
    }

    private static Color Darker(Color c, float k) => new Color(c.R * k, c.G * k, c.B * k, c.A);
    private static Color Lighter(Color c, float k) => Color.Lerp(c, Color.White, k);

    private static void Round(PixelCanvas c, Color top, Color bottom, Color rim)
    {
        var centre = new Vector2(c.Width / 2f, c.Height / 2f - 2);
        var r = c.Width / 2f - 8;
        float Shape(Vector2 p) => Sdf.Circle(p - centre, r);
        ShellArt.SoftShadow(c, Shape, new Vector2(0, 4), 5, new Color(0.24f, 0.06f, 0.16f, 0.3f));
        ShellArt.Glossy(c, Shape, centre.Y - r, centre.Y + r, top, bottom, rim);
    }

    private static void PaintBackground(PixelCanvas c)
    {
        var top = Color.FromHex("#FFC3D9");
        var bottom = Color.FromHex("#B98AE8");
        for (var y = 0; y < c.Height; y++)
        {
            var row = Color.Lerp(top, bottom, y / (float)(c.Height - 1));
            for (var x = 0; x < c.Width; x++) c[x, y] = row;
        }
        // Soft dots, like sugar out of focus.
        ReadOnlySpan<(float x, float y, float r)> spots = [(28, 36, 30), (150, 70, 22), (130, 200, 40), (24, 260, 26), (160, 300, 30)];
        foreach (var (x, y, rad) in spots)
        {
            var centre = new Vector2(x, y);
            var radius = rad;
            c.Fill(p => Sdf.Circle(p - centre, radius), (p, d) => new Color(1, 1, 1, 0.22f * ShellArt.Smooth(0f, -radius, d)));
        }
    }

    private static void PaintStar(PixelCanvas c, Color light, Color dark, Color rim)
    {
        var centre = new Vector2(c.Width / 2f, c.Height / 2f + 2);
        var r = c.Width / 2f - 4;
        float Shape(Vector2 p) => ArtSdf.Star5(p - centre, r, 0.5f) - 3f;
        ShellArt.Glossy(c, Shape, centre.Y - r, centre.Y + r, light, dark, rim, 2.5f);
    }

    private static void PaintTick(PixelCanvas c)
    {
        var centre = new Vector2(30, 30);
        c.FillCircle(centre, 27, Color.FromHex("#2FB765"));
        c.Stroke(p => ArtSdf.Segment(p, new Vector2(17, 31), new Vector2(26, 40)), 5, Color.White);
        c.Stroke(p => ArtSdf.Segment(p, new Vector2(26, 40), new Vector2(44, 21)), 5, Color.White);
    }

    private static void PaintPlus(PixelCanvas c, Color color)
    {
        var m = c.Width / 2f;
        c.FillCircle(new Vector2(m, m), m - 2, color);
        c.FillRoundedRect(m - 4, 10, 8, c.Height - 20, 3, Color.White);
        c.FillRoundedRect(10, m - 4, c.Width - 20, 8, 3, Color.White);
    }

    private static void PaintLock(PixelCanvas c)
    {
        c.Stroke(p => MathF.Abs(Sdf.Circle(p - new Vector2(35, 32), 16)) + MathF.Max(0, p.Y - 32) * 10, 6, Color.FromHex("#8A8A99"));
        c.FillRoundedRect(12, 34, 46, 38, 8, Color.FromHex("#F2B531"));
        c.FillCircle(new Vector2(35, 50), 5, Color.FromHex("#7A4A06"));
    }

    private static void PaintPause(PixelCanvas c)
    {
        Round(c, Color.FromHex("#FFD38A"), Color.FromHex("#F08A1F"), Color.FromHex("#9A4A0A"));
        c.FillRoundedRect(30, 28, 10, 32, 3, Color.White);
        c.FillRoundedRect(50, 28, 10, 32, 3, Color.White);
    }

    private static void PaintHammer(PixelCanvas c)
    {
        c.Stroke(p => ArtSdf.Segment(p, new Vector2(30, 78), new Vector2(58, 36)), 7, Color.FromHex("#9A5A2A"));
        ShellArt.Glossy(c, p => Sdf.RoundedBox(Rotate(p - new Vector2(60, 30), -0.6f), new Vector2(26, 13), 5), 12, 48,
            Color.FromHex("#E6E9F2"), Color.FromHex("#8C93A8"), Color.FromHex("#4A4F62"));
    }

    private static void PaintAnvil(PixelCanvas c)
    {
        ShellArt.Glossy(c, p => MathF.Min(Sdf.RoundedBox(p - new Vector2(48, 40), new Vector2(38, 12), 5),
            MathF.Min(Sdf.RoundedBox(p - new Vector2(48, 60), new Vector2(14, 14), 3), Sdf.RoundedBox(p - new Vector2(48, 76), new Vector2(26, 8), 3))),
            26, 84, Color.FromHex("#B8BED0"), Color.FromHex("#5A6178"), Color.FromHex("#2E3242"));
    }

    private static void PaintRocket(PixelCanvas c)
    {
        float Body(Vector2 p) => Sdf.Ellipse(Rotate(p - new Vector2(48, 48), 0.78f), new Vector2(14, 34));
        ShellArt.Glossy(c, Body, 14, 82, Color.FromHex("#FFB0A0"), Color.FromHex("#E0453B"), Color.FromHex("#8E1E1E"));
        c.FillCircle(new Vector2(54, 42), 6, Color.FromHex("#BFEFFF"));
        c.FillCircle(new Vector2(24, 72), 7, Color.FromHex("#FFC83A"));
    }

    private static void PaintCandy(PixelCanvas c, Color tint)
    {
        var centre = new Vector2(50, 50);
        float Shape(Vector2 p) => Sdf.Circle(p - centre, 40);
        ShellArt.Glossy(c, Shape, 10, 90, Lighter(tint, 0.45f), tint, Darker(tint, 0.55f));
        c.FillCircle(new Vector2(36, 34), 6, new Color(1, 1, 1, 0.85f));
    }

    private static void PaintSoda(PixelCanvas c)
    {
        ShellArt.Glossy(c, p => MathF.Min(Sdf.RoundedBox(p - new Vector2(50, 60), new Vector2(22, 30), 10), Sdf.RoundedBox(p - new Vector2(50, 22), new Vector2(8, 12), 3)),
            10, 90, Color.FromHex("#C9F2FF"), Color.FromHex("#3FA8E0"), Color.FromHex("#1A5A8E"));
    }

    private static void PaintTile(PixelCanvas c, Color tint)
    {
        ShellArt.Glossy(c, p => Sdf.RoundedBox(p - new Vector2(50, 50), new Vector2(38, 38), 14), 12, 88, Lighter(tint, 0.5f), tint, Darker(tint, 0.6f));
    }

    private static void PaintBlock(PixelCanvas c, Color tint)
    {
        ShellArt.Glossy(c, p => Sdf.Polygon(p - new Vector2(50, 52), 42, 6) - 4, 8, 94, Lighter(tint, 0.5f), tint, Darker(tint, 0.55f));
    }

    private static void PaintCritter(PixelCanvas c)
    {
        var fur = Color.FromHex("#9C8C86");
        float Head(Vector2 p) => MathF.Min(Sdf.Circle(p - new Vector2(50, 56), 34), MathF.Min(Sdf.Circle(p - new Vector2(24, 26), 12), Sdf.Circle(p - new Vector2(76, 26), 12)));
        ShellArt.Glossy(c, Head, 14, 90, Lighter(fur, 0.4f), fur, Darker(fur, 0.5f));
        c.Fill(p => Sdf.Ellipse(p - new Vector2(50, 54), new Vector2(28, 11)), Color.FromHex("#3A3340"));
        c.FillCircle(new Vector2(38, 54), 5, Color.White);
        c.FillCircle(new Vector2(62, 54), 5, Color.White);
        c.FillCircle(new Vector2(50, 70), 5, Color.FromHex("#2A2228"));
    }

    private static void PaintToy(PixelCanvas c)
    {
        var fur = Color.FromHex("#D89A5A");
        float Bear(Vector2 p) => MathF.Min(Sdf.Circle(p - new Vector2(40, 44), 26), MathF.Min(Sdf.Ellipse(p - new Vector2(40, 104), new Vector2(30, 40)),
            MathF.Min(Sdf.Circle(p - new Vector2(20, 20), 9), Sdf.Circle(p - new Vector2(60, 20), 9))));
        ShellArt.Glossy(c, Bear, 10, 146, Lighter(fur, 0.45f), fur, Darker(fur, 0.5f));
        c.FillCircle(new Vector2(31, 42), 3.5f, Color.FromHex("#2A1A10"));
        c.FillCircle(new Vector2(49, 42), 3.5f, Color.FromHex("#2A1A10"));
        c.Fill(p => Sdf.Ellipse(p - new Vector2(40, 108), new Vector2(16, 20)), Lighter(fur, 0.55f));
    }

    private static Vector2 Rotate(Vector2 p, float a)
    {
        var (s, co) = MathF.SinCos(a);
        return new Vector2(p.X * co - p.Y * s, p.X * s + p.Y * co);
    }
}
