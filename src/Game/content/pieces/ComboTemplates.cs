using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;

/// <summary>
/// The animations played where two special candies meet: two colour bombs circling in while rainbow
/// sparks gather, two square bombs drawing together, a swirl of butterflies, and a square bomb taking a
/// stripe before three lines shoot out. Each removes itself when it has played.
/// </summary>
public static class ComboTemplates
{
    public const string Root = "Prefabs/Board/Combo/";
    public const string TwoColorBomb = Root + "TwoColorBomb";
    public const string TwoSquareBomb = Root + "TwoSquareBomb";
    public const string TwoButterflyBomb = Root + "TwoButterflyBomb";
    public const string StripedWithSquareBomb = Root + "StripedWithSquareBomb";

    // Above the pieces and the plain effects, below items flying to the display.
    private const int PictureOrder = 22, SparkOrder = 24;

    private static readonly Color[] rainbow =
        [ArtPalette.Red.Light, ArtPalette.Orange.Light, ArtPalette.Green.Light, ArtPalette.Blue.Light, ArtPalette.Purple.Light];

    public static void Install(GameContext ctx)
    {
        var r = ctx.Resources;
        r.RegisterTemplate(TwoColorBomb, BuildTwoColorBomb);
        r.RegisterTemplate(TwoSquareBomb, BuildTwoSquareBomb);
        r.RegisterTemplate(TwoButterflyBomb, BuildTwoButterflyBomb);
        r.RegisterTemplate(StripedWithSquareBomb, BuildStripedWithSquareBomb);
    }

    /// <summary>Gives the board its four combination templates, installing them first if the game has none.</summary>
    public static void Wire(GameBoard board)
    {
        var resources = GameContext.Current.Resources;
        if (!resources.HasTemplate(TwoColorBomb)) Install(GameContext.Current);
        board.twoColorBombAnimationPrefab = resources.LoadTemplate(TwoColorBomb);
        board.twoSquareBombAnimationPrefab = resources.LoadTemplate(TwoSquareBomb);
        board.twoButterflyBombAnimationPrefab = resources.LoadTemplate(TwoButterflyBomb);
        board.stripedWithSquareBombAnimationPrefab = resources.LoadTemplate(StripedWithSquareBomb);
    }

    // Plays through the board's 2.8 s wait: the bombs circle in, then the whole board goes in a rainbow ring.
    private static SceneObject BuildTwoColorBomb()
    {
        var o = new SceneObject("TwoColorBombAnimation");
        Picture(o, ArtNames.ColorBomb, new Vector3(-0.64f, 0f, 0f));
        Picture(o, ArtNames.ColorBomb, new Vector3(0.64f, 0f, 0f));
        var gather = Burst(o, "Gather", new ParticleSettings
        {
            Count = 70, EmitDuration = 2.4f, LifetimeMin = 0.5f, LifetimeMax = 0.8f, SpeedMin = 1.5f, SpeedMax = 2.5f,
            Shape = ParticleShape.Ring, Radius = 1.4f, Drag = 1f, StartSize = 0.22f, EndSize = 0f, Palette = rainbow,
        }, true);
        var ring = Burst(o, "Ring", Ring(90, 9f, 13f, 0.8f, rainbow), false);
        EffectTemplates.AddBlast(o, 2.8f, 5f);
        return Play(o, new ComboFlourish { gatherTime = 2.4f, growTo = 1.4f, spin = 160f, finaleAt = 2.8f, finales = [ring] }, gather, ring);
    }

    // Plays through the board's 1.8 s wait: the bombs draw together, then a golden ring.
    private static SceneObject BuildTwoSquareBomb()
    {
        var o = new SceneObject("TwoSquareBombAnimation");
        Picture(o, ArtNames.Wrapped, new Vector3(-0.64f, 0f, 0f));
        Picture(o, ArtNames.Wrapped, new Vector3(0.64f, 0f, 0f));
        var gold = new[] { ArtPalette.Gold.Light, ArtPalette.Gold.Mid, ArtPalette.Orange.Light };
        var ring = Burst(o, "Ring", Ring(60, 7f, 10f, 0.6f, gold), false);
        EffectTemplates.AddBlast(o, 1.8f, 3.5f);
        return Play(o, new ComboFlourish { gatherTime = 1.5f, growTo = 1.5f, spin = 60f, finaleAt = 1.8f, finales = [ring] }, null, ring);
    }

    // Played at the burst: three butterflies flutter out from the centre and fade among pastel sparks.
    private static SceneObject BuildTwoButterflyBomb()
    {
        var o = new SceneObject("TwoButterflyBombAnimation");
        for (var i = 0; i < 3; i++)
        {
            var a = MathF.PI / 2f + i * MathF.PI * 2f / 3f;
            Picture(o, ArtNames.Butterfly, new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * 0.3f);
        }
        var pastel = new[] { ArtPalette.Rose.Light, ArtPalette.Sky.Light, ArtPalette.Mint.Light, ArtPalette.Pearl.Light };
        var sparks = Burst(o, "Sparks", Ring(40, 3f, 6f, 0.5f, pastel), true);
        return Play(o, new ComboFlourish { gatherTime = 0.5f, spread = 5f, growTo = 0.6f, spin = 90f, finaleAt = 0.35f, fadeTime = 0.2f }, sparks, null);
    }

    // Plays through the board's 0.9 s wait: the stripe sinks into the square bomb, then wide beams, three
    // lines across, sweep all four ways as the three rows and three columns go (upright here; the board
    // turns it for a horizontal stripe). Like a striped candy's beams they light only the board's cells.
    private static SceneObject BuildStripedWithSquareBomb()
    {
        var o = new SceneObject("StripedWithSquareBombAnimation");
        Picture(o, ArtNames.Wrapped, new Vector3(0f, -0.3f, 0f));
        Picture(o, ArtNames.StripedVertical, new Vector3(0f, 0.5f, 0f));
        const float linesAt = 0.9f;
        foreach (var turn in new[] { -90f, 90f, 0f, 180f }) EffectTemplates.AddWideBeam(o, turn, linesAt);
        return Play(o, new ComboFlourish { gatherTime = 0.8f, growTo = 1.3f, finaleAt = linesAt }, null, null, LineBeam.Lasts);
    }

    private static void Picture(SceneObject under, string sprite, Vector3 at)
    {
        var p = new SceneObject("Picture", under);
        p.Transform.LocalPosition = at;
        var r = p.AddComponent<SpriteRenderer>();
        r.SpriteName = sprite;
        r.SortingOrder = PictureOrder;
    }

    private static ParticleBurst Burst(SceneObject under, string name, ParticleSettings settings, bool playAtOnce)
    {
        var b = new SceneObject(name, under).AddComponent<ParticleBurst>();
        b.Settings = settings;
        b.Additive = true;
        b.SortingOrder = SparkOrder;
        b.PlayOnEnable = playAtOnce;
        return b;
    }

    private static ParticleSettings Ring(int count, float speedMin, float speedMax, float life, Color[] palette) => new()
    {
        Count = count, LifetimeMin = life * 0.7f, LifetimeMax = life, SpeedMin = speedMin, SpeedMax = speedMax,
        Shape = ParticleShape.Ring, Radius = 0.4f, Outward = true, Drag = 2.5f, StartSize = 0.45f, EndSize = 0f, Palette = palette,
    };

    // The animation removes itself once its longest part has played (a part lasting past the finale by
    // afterFinale seconds included).
    private static SceneObject Play(SceneObject o, ComboFlourish flourish, ParticleBurst opening, ParticleBurst closing, float afterFinale = 0f)
    {
        o.AddComponent(flourish);
        var end = flourish.finaleAt + MathF.Max(flourish.fadeTime, afterFinale);
        if (opening != null) end = MathF.Max(end, opening.Settings.MaxDuration);
        if (closing != null) end = MathF.Max(end, flourish.finaleAt + closing.Settings.MaxDuration);
        o.AddComponent(new AutoKillPooled { time = end + 0.05f });
        return o;
    }
}
