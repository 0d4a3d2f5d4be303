/*
 * Install hands a game context the check scene's painted sprites, its two synthesised clips and
 * Build, the method that makes the scene. Build refers to the pictures and clips by the shared
 * name constants, so Install has to run on a context before the scene is opened in it. Build lays
 * out the world objects first and calls BuildCanvas last for the interface part. The painters work
 * in canvas pixels with y growing downward and take all they need from the canvas and a colour;
 * Tone does the same for sound, computing samples from a formula.
 */
using System.Numerics;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Audio;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Resources;
using Sugarfall.Engine.UI;

/// <summary>
/// A scene for looking at the renderer: painted sprites (rotated, flipped, tinted, nine-sliced),
/// a masked sprite half outside its masks, a skeleton, a scrolling strip, a particle burst, and an
/// interface canvas with a radial fill, a sliced panel, a bar and outlined, wrapped texts.
/// One capture of it shows whether every kind of drawing works.
/// </summary>
public static class RenderCheckContent
{
    public const string SceneName = "RenderCheck";
    /// <summary>Build number of the check scene, far from the game's own scenes.</summary>
    public const int BuildIndex = 90;

    private const string Prefix = "Sprites/RenderCheck/";
    public const string GlossyCircle = Prefix + "GlossyCircle";
    public const string RoundedSquare = Prefix + "RoundedSquare";
    public const string Panel = Prefix + "Panel";
    public const string Ring = Prefix + "Ring";
    public const string Stripe = Prefix + "Stripe";
    public const string CellDark = Prefix + "CellDark";
    public const string CellLight = Prefix + "CellLight";
    public const string Star = Prefix + "Star";
    public const string Chime = "Audio/RenderCheck/Chime";
    public const string Pad = "Audio/RenderCheck/Pad";

    /// <summary>
    /// Pictures and clips are registered as a name, a size or length, and a callback that makes the
    /// content. The lambdas bind a colour, so one painter can serve several names, as PaintCell
    /// does for both cells.
    /// </summary>
    public static void Install(GameContext ctx)
    {
        var r = ctx.Resources;
        r.RegisterSprite(new Sprite(GlossyCircle, 128, 128, c => PaintGlossyCircle(c, new Color(0.95f, 0.25f, 0.35f))));
        r.RegisterSprite(new Sprite(RoundedSquare, 128, 128, c => PaintRoundedSquare(c, new Color(0.25f, 0.6f, 1f))));
        // The 32-pixel border covers the 2-pixel margin and the 26-pixel corner radius used in
        // PaintPanel, so the round corners stay outside the stretched middle. A larger radius
        // there needs a larger border here.
        r.RegisterSprite(new Sprite(Panel, 96, 96, PaintPanel) { Border = new Vector4(32, 32, 32, 32) });
        r.RegisterSprite(new Sprite(Ring, 160, 160, PaintRing));
        r.RegisterSprite(new Sprite(Stripe, 64, 32, PaintStripe));
        r.RegisterSprite(new Sprite(CellDark, 128, 128, c => PaintCell(c, new Color(0.16f, 0.12f, 0.3f, 0.85f))));
        r.RegisterSprite(new Sprite(CellLight, 128, 128, c => PaintCell(c, new Color(0.24f, 0.19f, 0.42f, 0.85f))));
        r.RegisterSprite(new Sprite(Star, 64, 64, PaintStar));
        r.RegisterClip(new AudioClip(Chime, 0.6f, () => Tone(0.6f, [880f, 1320f], decay: 7f)));
        r.RegisterClip(new AudioClip(Pad, 2f, () => Tone(2f, [220f, 277.5f, 330f], decay: 0f)));
        ctx.Scenes.Register(SceneName, BuildIndex, Build);
    }

    // ----- painters -----

    private static void PaintGlossyCircle(PixelCanvas c, Color body)
    {
        var centre = new Vector2(c.Width / 2f, c.Height / 2f);
        // On the 128-pixel canvas this gives a radius of 60, leaving 4 pixels clear on each side
        // for the rim and the soft edge.
        var radius = c.Width / 2f - 4;
        c.Fill(p => Sdf.Circle(p - centre, radius), (p, _) =>
        {
            // Lighter towards the upper left, darker at the rim.
            var t = Math.Clamp(Vector2.Distance(p, centre + new Vector2(-radius * 0.3f, -radius * 0.3f)) / (radius * 1.6f), 0, 1);
            // The lightest point lies 18 pixels left of and above the centre, and t is the
            // distance from it divided by 96. The nearest rim gets about 0.36 and the farthest
            // about 0.89, so the shade never quite reaches the darkest colour.
            return Color.Lerp(Color.Lerp(body, Color.White, 0.35f), Color.Lerp(body, Color.Black, 0.35f), t);
        });
        c.Stroke(p => Sdf.Circle(p - centre, radius), 3, Color.Lerp(body, Color.Black, 0.5f));
        var glint = centre + new Vector2(-radius * 0.35f, -radius * 0.42f);
        c.Fill(p => Sdf.Ellipse(p - glint, new Vector2(radius * 0.34f, radius * 0.2f)), new Color(1, 1, 1, 0.7f));
    }

    private static void PaintRoundedSquare(PixelCanvas c, Color body)
    {
        var centre = new Vector2(c.Width / 2f, c.Height / 2f);
        // One number fills both components, so the half-size is 58 by 58 and the shape suits a
        // square canvas only.
        var half = new Vector2(c.Width / 2f - 6);
        c.Fill(p => Sdf.RoundedBox(p - centre, half, 22), (p, _) =>
            Color.Lerp(Color.Lerp(body, Color.White, 0.3f), Color.Lerp(body, Color.Black, 0.3f), p.Y / c.Height));
        c.Stroke(p => Sdf.RoundedBox(p - centre, half, 22), 4, Color.Lerp(body, Color.Black, 0.45f));
        // A mark in one corner shows flips and rotation.
        c.FillCircle(new Vector2(32, 32), 12, Color.White);
    }

    private static void PaintPanel(PixelCanvas c)
    {
        var centre = new Vector2(c.Width / 2f, c.Height / 2f);
        var half = new Vector2(c.Width / 2f - 2);
        c.Fill(p => Sdf.RoundedBox(p - centre, half, 26), (p, _) =>
            Color.Lerp(new Color(1f, 0.93f, 0.78f), new Color(0.98f, 0.78f, 0.55f), p.Y / c.Height));
        // Both the half-size and the radius shrink by 3 (26 to 23), which keeps the outline
        // parallel to the panel's edge, round the corners too.
        c.Stroke(p => Sdf.RoundedBox(p - centre, half - new Vector2(3), 23), 5, new Color(0.62f, 0.36f, 0.2f));
    }

    private static void PaintRing(PixelCanvas c)
    {
        var centre = new Vector2(c.Width / 2f, c.Height / 2f);
        // Taking the absolute distance to a circle and subtracting 14 turns the circle into a
        // band. At 160 pixels the middle radius is 62, so the ring runs from 48 to 76 and stops 4
        // pixels short of the canvas edge.
        c.Fill(p => MathF.Abs(Sdf.Circle(p - centre, c.Width / 2f - 18)) - 14, (p, _) =>
            Color.Lerp(new Color(1f, 0.85f, 0.2f), new Color(1f, 0.45f, 0.1f), p.Y / c.Height));
    }

    private static void PaintStripe(PixelCanvas c)
    {
        for (var y = 0; y < c.Height; y++)
        for (var x = 0; x < c.Width; x++)
        {
            // Goes from near 0 at the top and bottom rows to near 1 in the middle. Row 0 of 32
            // gives 0.03 and an alpha of about 0.07; once the value passes 0.45 the factor 2.2
            // makes the strip fully opaque.
            var across = 1 - MathF.Abs((y + 0.5f) / c.Height * 2 - 1);
            // Two colours along the length make each repeat of the picture, and any shift of it,
            // visible on the line.
            var band = x < c.Width / 2 ? new Color(0.55f, 0.95f, 1f) : new Color(1f, 1f, 1f);
            c[x, y] = band.WithAlpha(MathF.Min(1, across * 2.2f));
        }
    }

    private static void PaintCell(PixelCanvas c, Color color)
    {
        c.Clear(color);
    }

    private static void PaintStar(PixelCanvas c)
    {
        var centre = new Vector2(c.Width / 2f, c.Height / 2f);
        c.Fill(p =>
        {
            var q = p - centre;
            // The swapped arguments put angle zero straight up, so the first of the five points
            // faces upward.
            var a = MathF.Atan2(q.X, -q.Y);
            // The cosine peaks five times a turn and is moved into 0 to 1, so the outline swings
            // between radius 12 in the notches and 28 at the tips, inside the canvas half-width of
            // 32.
            var spoke = MathF.Cos(a * 5) * 0.5f + 0.5f;
            return q.Length() - (12 + 16 * spoke);
        }, new Color(1f, 0.95f, 0.5f));
    }

    /// <summary>
    /// A sum of sines, fading out by <paramref name="decay"/> per second (0 for a steady loop: every
    /// frequency is a whole number of cycles over the length, so the loop has no seam).
    /// </summary>
    private static float[] Tone(float seconds, float[] frequencies, float decay)
    {
        const int rate = 44100;
        // The 0.6 second chime takes 26460 samples and the 2 second pad 88200.
        var samples = new float[(int)(seconds * rate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            var v = 0f;
            foreach (var f in frequencies) v += MathF.Sin(MathF.Tau * f * t);
            // The fading case also ramps up over the first 5 milliseconds (t * 200 reaches 1 at
            // 0.005), since a sudden start would click. A loop gets neither the ramp nor the fade,
            // as both would be heard at every repeat. The pad's 220, 277.5 and 330 hertz make 440,
            // 555 and 660 whole cycles in 2 seconds.
            var envelope = decay > 0 ? MathF.Exp(-decay * t) * MathF.Min(1, t * 200) : 1f;
            // Dividing by the number of sines keeps the sum within -1 to 1, so samples stay within
            // a quarter of full scale however many frequencies are given.
            samples[i] = 0.25f * v / frequencies.Length * envelope;
        }
        return samples;
    }

    // ----- the scene -----

    private static void Build()
    {
        var cam = new SceneObject("Main Camera").AddComponent<Camera>();
        cam.OrthographicSize = 6.4f;
        cam.Background = new Color(0.1f, 0.07f, 0.18f);

        // A 4×3 board of cells with one mask each; a candy above it is cut at the board's top edge.
        var board = new SceneObject("Board");
        board.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
        for (var y = 0; y < 3; y++)
        for (var x = 0; x < 4; x++)
        {
            var cell = new SceneObject($"Cell{x}_{y}", board);
            // Centres the grid on the board: columns at -1.92, -0.64, 0.64 and 1.92, rows at 1.28,
            // 0 and -1.28. Row 0 is the top one, because y grows upward in the scene.
            cell.Transform.LocalPosition = new Vector3(1.28f * x - 1.92f, 1.28f - 1.28f * y, 0);
            var bg = cell.AddComponent<SpriteRenderer>();
            bg.SpriteName = (x + y) % 2 == 0 ? CellDark : CellLight;
            bg.DrawSize = new Vector2(1.28f, 1.28f);
            // Puts the cells behind the candies, which keep the default order.
            bg.SortingOrder = -10;
            cell.AddComponent<SpriteMask>().Size = new Vector2(1.28f, 1.28f);
        }
        for (var x = 0; x < 4; x++)
        {
            var candy = new SceneObject($"Candy{x}", board).AddComponent<SpriteRenderer>();
            // Even columns get a candy in the top row and odd columns one in the middle row, which
            // leaves the top of column 1 free for the entering candy.
            candy.Transform.LocalPosition = new Vector3(1.28f * x - 1.92f, x % 2 == 0 ? 1.28f : 0, 0);
            candy.SpriteName = x % 2 == 0 ? GlossyCircle : RoundedSquare;
            candy.Material = SpriteMaterial.InsideMasks;
        }
        // Half outside: the top half is above the board, so only the lower half shows.
        var entering = new SceneObject("Entering", board).AddComponent<SpriteRenderer>();
        // The top row's centre is 1.28 and half a cell is 0.64, so 1.92 puts this candy's centre
        // exactly on the board's top edge, over column 1.
        entering.Transform.LocalPosition = new Vector3(-0.64f, 1.92f, 0);
        entering.SpriteName = GlossyCircle;
        entering.Material = SpriteMaterial.InsideMasks;

        // Transforms: rotated and scaled, flipped, faded, and a nine-sliced sprite stretched wide.
        var spun = new SceneObject("Spun").AddComponent<SpriteRenderer>();
        spun.Transform.LocalPosition = new Vector3(-2.4f, -2.0f, 0);
        spun.Transform.LocalRotation = 30;
        // Unequal scale together with rotation shows whether the two are applied in the right
        // order; the wrong one would skew the square.
        spun.Transform.LocalScale = new Vector3(1.2f, 0.8f, 1);
        spun.SpriteName = RoundedSquare;
        var flipped = new SceneObject("Flipped").AddComponent<SpriteRenderer>();
        flipped.Transform.LocalPosition = new Vector3(-0.8f, -2.0f, 0);
        flipped.SpriteName = RoundedSquare;
        // Flipping both ways moves the white corner mark to the opposite corner, so one look
        // checks both flags.
        flipped.FlipX = true;
        flipped.FlipY = true;
        var faded = new SceneObject("Faded").AddComponent<SpriteRenderer>();
        faded.Transform.LocalPosition = new Vector3(0.8f, -2.0f, 0);
        faded.SpriteName = GlossyCircle;
        faded.Alpha = 0.5f;
        var sliced = new SceneObject("SlicedSprite").AddComponent<SpriteRenderer>();
        sliced.Transform.LocalPosition = new Vector3(0, -3.1f, 0);
        sliced.SpriteName = Panel;
        // Seven times as wide as high, while the picture is square: plain stretching would visibly
        // distort the corners.
        sliced.DrawSize = new Vector2(5.6f, 0.8f);
        var missing = new SceneObject("Missing").AddComponent<SpriteRenderer>();
        missing.Transform.LocalPosition = new Vector3(2.4f, -2.0f, 0);
        missing.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        // Install registers no sprite by this name, so the object shows what the renderer does
        // with a missing picture.
        missing.SpriteName = Prefix + "NotPainted";

        var skeleton = new SceneObject("Skeleton").AddComponent<SkeletonAnimation>();
        skeleton.Transform.LocalPosition = new Vector3(2.8f, 4.6f, 0);
        skeleton.Data = new SkeletonData("check", Star);
        skeleton.Play("idle");

        var line = new SceneObject("Bolt").AddComponent<LineRenderer>();
        // The ends differ in height, so the strip is drawn on a slant and not just along an axis.
        line.SetPositions(new Vector3(-3.2f, -0.95f, 0), new Vector3(3.2f, -1.25f, 0));
        line.Width = 0.3f;
        line.SpriteName = Stripe;
        line.TextureScale = new Vector2(6, 1);
        line.TextureOffset = new Vector2(0.25f, 0);
        line.SortingOrder = 5;

        var burst = new SceneObject("Burst").AddComponent<ParticleBurst>();
        burst.Transform.LocalPosition = new Vector3(-2.7f, 3.6f, 0);
        burst.SpriteName = Star;
        burst.Additive = true;
        burst.SortingOrder = 10;
        // Played after the settings, so the burst starts with its picture, blending and order in
        // place.
        burst.Play();

        // A chime once and a quiet pad looping: both ways of playing sound run.
        var sound = new SceneObject("Sound");
        var chime = sound.AddComponent<AudioSource>();
        chime.Clip = GameContext.Current.Resources.LoadClip(Chime);
        chime.Play();
        // A second source on the same object, so the pad and the chime sound together.
        var pad = sound.AddComponent<AudioSource>();
        pad.Clip = GameContext.Current.Resources.LoadClip(Pad);
        pad.Loop = true;
        pad.Volume = 0.15f;
        pad.Play();

        BuildCanvas();
    }

    private static void BuildCanvas()
    {
        var canvasObject = new SceneObject("Canvas", ui: true);
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<GraphicRaycaster>();

        var title = new SceneObject("Title", canvasObject, ui: true).AddComponent<Text>();
        // In these calls the first pair is the anchor as a fraction of the parent, with y = 1 at
        // the top, followed by the offset from it and the size. Offsets from the top are therefore
        // negative.
        title.RectTransform!.Place(new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(640, 110));
        title.Value = "Sugarfall";
        title.FontSize = 96;
        title.Bold = true;
        title.Color = new Color(1f, 0.86f, 0.35f);
        title.Outline = new Color(0.45f, 0.12f, 0.3f);
        title.OutlineWidth = 5;

        var ring = new SceneObject("Timer", canvasObject, ui: true).AddComponent<Image>();
        ring.RectTransform!.Place(new Vector2(0, 1), new Vector2(110, -230), new Vector2(150, 150));
        ring.SpriteName = Ring;
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        // Clicks take this from 0.7 through 0.8 and 0.9 to 1, and the next one drops it to 0.1.
        // The test uses 0.95 because repeated additions of 0.1 may not land exactly on 1.
        ring.FillAmount = 0.7f;
        // A click on the ring grows the fill: a quick check that the mouse lands where it points.
        ring.Owner.AddComponent<Button>().OnClick.AddListener(() => ring.FillAmount = ring.FillAmount >= 0.95f ? 0.1f : ring.FillAmount + 0.1f);

        var panel = new SceneObject("Panel", canvasObject, ui: true).AddComponent<Image>();
        panel.RectTransform!.Place(new Vector2(0.5f, 0), new Vector2(0, 170), new Vector2(600, 220));
        panel.SpriteName = Panel;
        panel.Type = ImageType.Sliced;

        var body = new SceneObject("Body", panel.Owner, ui: true).AddComponent<Text>();
        body.RectTransform!.Stretch();
        // These insets follow Stretch, which fits the text to its parent. On the 600 by 220 panel
        // they leave 528 by 126, with the wide gap of 70 at the bottom kept for the bar.
        body.RectTransform.OffsetMin = new Vector2(36, 70);
        body.RectTransform.OffsetMax = new Vector2(-36, -24);
        body.Value = "A sliced panel keeps its corners while it stretches; this text wraps inside it.";
        body.FontSize = 30;
        body.Alignment = TextAlign.UpperLeft;
        body.Color = new Color(0.35f, 0.18f, 0.1f);

        var bar = new SceneObject("Bar", panel.Owner, ui: true).AddComponent<Image>();
        bar.RectTransform!.Place(new Vector2(0.5f, 0), new Vector2(0, 45), new Vector2(520, 28));
        // The bar has no sprite name, so it also checks a filled image drawn from its colour
        // alone.
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.6f;
        bar.Color = new Color(0.3f, 0.8f, 0.35f);

        var tilted = new SceneObject("Tilted", canvasObject, ui: true).AddComponent<Text>();
        tilted.RectTransform!.Place(new Vector2(1, 1), new Vector2(-150, -300), new Vector2(260, 60));
        // Turned text shows whether the letters and their outline rotate together.
        tilted.Transform.LocalRotation = -12;
        tilted.Value = "Level 12";
        tilted.FontSize = 44;
        tilted.Color = Color.White;
        tilted.Outline = new Color(0.1f, 0.3f, 0.6f);
        tilted.OutlineWidth = 3;
    }
}
