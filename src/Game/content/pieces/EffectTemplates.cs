using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Resources;
using Sugarfall.Engine.Tweening;

/// <summary>
/// The board's short-lived effects: a burst of the piece's own colours when it is cleared, shards,
/// threads and drops for the layers, a ring for the square bomb and a streak for the striped wave;
/// a gathering glow where a special candy forms, a flutter of sparkles where a butterfly takes off,
/// jelly specks where an expanding jelly spawns, and the glowing orbs of charge and energy that fly to
/// the display. Bursts go back to their pool once
/// their longest particle has faded (the orbs are returned by whoever flies them). With reduced
/// motion, bursts throw fewer particles.
/// </summary>
public static class EffectTemplates
{
    public const string Root = "Prefabs/Board/Fx/";
    /// <summary>Above the pieces (which sort at 0 … 10) and below items flying to the display.</summary>
    private const int FxOrder = 20;

    public static string CandyBurst(int colorIndex) => Root + "CandyBurst/" + ArtNames.Colors[colorIndex];
    public static string SodaBurst(int colorIndex) => Root + "SodaBurst/" + ArtNames.Colors[colorIndex];
    public const string IceBurst = Root + "IceBurst";
    public const string RopeBurst = Root + "RopeBurst";
    public const string JellyBurst = Root + "JellyBurst";
    public const string HoneyBurst = Root + "HoneyBurst";
    public const string CakeBurst = Root + "CakeBurst";
    public const string GooBurst = Root + "GooBurst";
    public const string SquareBlast = Root + "SquareBlast";
    public const string StripedWave = Root + "StripedWave";
    public const string GenerateBoosterGlow = Root + "GenerateBoosterGlow";
    public const string SpawnSpecks = Root + "SpawnSpecks";
    public const string ChargeOrb = Root + "ChargeOrb";
    public const string EnergyOrb = Root + "EnergyOrb";
    public const string ButterflyPuff = Root + "ButterflyPuff";

    public static void Install(GameContext ctx)
    {
        var r = ctx.Resources;
        for (var i = 0; i < ArtNames.Colors.Length; i++)
        {
            var ramp = ArtPalette.Candy(i);
            var candy = Sparks(14, 2.2f, 4.2f, 0.32f, ramp.Light, ramp.Mid, ramp.Dark);
            var soda = Sparks(18, 1.2f, 2.6f, 0.22f, ramp.Light, ramp.Mid, Color.White);
            soda.Gravity = new System.Numerics.Vector2(0, 3f); // fizz rises
            r.RegisterTemplate(CandyBurst(i), () => Effect("CandyBurst", candy, false));
            r.RegisterTemplate(SodaBurst(i), () => Effect("SodaBurst", soda, true));
        }
        r.RegisterTemplate(IceBurst, () => Effect("IceBurst", Sparks(16, 2f, 4.5f, 0.26f, ArtPalette.Ice.Light, ArtPalette.Ice.Mid, ArtPalette.Ice.Dark), true));
        r.RegisterTemplate(RopeBurst, () => Effect("RopeBurst", Falling(Sparks(10, 1.5f, 3f, 0.24f, ArtPalette.Rope.Light, ArtPalette.Rope.Mid, ArtPalette.Rope.Dark)), false));
        r.RegisterTemplate(JellyBurst, () => Effect("JellyBurst", Sparks(12, 1.2f, 2.8f, 0.36f, ArtPalette.Jelly.Light, ArtPalette.Jelly.Mid, ArtPalette.Jelly.Dark), false));
        r.RegisterTemplate(HoneyBurst, () => Effect("HoneyBurst", Falling(Sparks(12, 1.2f, 2.8f, 0.3f, ArtPalette.Honey.Light, ArtPalette.Honey.Mid, ArtPalette.Honey.Dark)), false));
        r.RegisterTemplate(CakeBurst, () => Effect("CakeBurst", Falling(Sparks(14, 1.5f, 3.2f, 0.3f, ArtPalette.Cream.Mid, ArtPalette.Sponge.Mid, ArtPalette.Berry.Mid)), false));
        r.RegisterTemplate(GooBurst, () => Effect("GooBurst", Sparks(12, 1.2f, 2.8f, 0.36f, ArtPalette.Goo.Light, ArtPalette.Goo.Mid, ArtPalette.Goo.Dark), false));
        r.RegisterTemplate(SquareBlast, () =>
        {
            var o = Effect("SquareBlast", new ParticleSettings
            {
                Count = 36, LifetimeMin = 0.35f, LifetimeMax = 0.55f, SpeedMin = 5f, SpeedMax = 7f,
                Shape = ParticleShape.Ring, Radius = 0.4f, Outward = true, Drag = 3f,
                StartSize = 0.5f, EndSize = 0.1f, Palette = [ArtPalette.Gold.Light, ArtPalette.Gold.Mid, Color.White],
            }, true);
            AddBlast(o, 0f, 2.5f);
            return o;
        });
        InstallGlowsAndOrbs(r);
        r.RegisterTemplate(StripedWave, BuildLineBeam);
    }

    /// <summary>A striped candy's beam, one way: glow, core, flare and halo sprites clipped to the cells, and the sparks it throws.</summary>
    private static SceneObject BuildLineBeam()
    {
        var o = new SceneObject("StripedWave");
        AddBeam(o, 1f);
        o.AddComponent(new AutoKillPooled { time = LineBeam.Lasts });
        return o;
    }

    /// <summary>
    /// A wide beam carried by a combination's animation: three lines across, going the way
    /// <paramref name="turn"/> gives within the animation (0° left, 180° right, 90° down, −90° up),
    /// setting off <paramref name="delay"/> seconds after the animation starts.
    /// </summary>
    public static LineBeam AddWideBeam(SceneObject under, float turn, float delay)
    {
        var beam = AddBeam(new SceneObject("WideBeam", under), 3f);
        beam.carried = true;
        beam.turn = turn;
        beam.delay = delay;
        beam.sparksPerCell = 9;
        return beam;
    }

    private static LineBeam AddBeam(SceneObject o, float lanes)
    {
        var beam = o.AddComponent<LineBeam>();
        beam.lanes = lanes;
        beam.glow = BeamPart(o, "Glow", ArtNames.BeamAcross, ArtPalette.Sky.Light, FxOrder);
        beam.core = BeamPart(o, "Core", ArtNames.BeamAcross, ArtPalette.Pearl.Light, FxOrder + 1);
        beam.halo = BeamPart(o, "Halo", ArtNames.Speck, ArtPalette.Sky.Light, FxOrder + 2);
        var halo = 1.7f + 0.9f * (lanes - 1f);
        beam.halo.Transform.LocalScale = new Vector3(halo, halo, 1f);
        beam.flare = BeamPart(o, "Flare", ArtNames.Sparkle, Color.White, FxOrder + 3);
        var sparks = new SceneObject("Sparks", o).AddComponent<ParticleBurst>();
        sparks.SpriteName = ArtNames.Speck;
        sparks.Additive = true;
        sparks.SortingOrder = FxOrder + 2;
        sparks.PlayOnEnable = false;
        sparks.OwnSeed = true;
        sparks.Settings = new ParticleSettings
        {
            LifetimeMin = 0.22f, LifetimeMax = 0.42f, SpeedMin = 2.2f, SpeedMax = 4.8f, Drag = 3f,
            Shape = ParticleShape.Circle, Radius = 0.35f * lanes, Outward = true, Gravity = new Vector2(0, -5f),
            StartSize = 0.4f, EndSize = 0f, Palette = [ArtPalette.Pearl.Light, ArtPalette.Sky.Light, ArtPalette.Gold.Light],
        };
        beam.sparks = sparks;
        return beam;
    }

    private static SpriteRenderer BeamPart(SceneObject under, string name, string sprite, Color color, int order)
    {
        var r = new SceneObject(name, under).AddComponent<SpriteRenderer>();
        r.SpriteName = sprite;
        r.Color = color;
        r.SortingOrder = order;
        r.Material = SpriteMaterial.InsideMasks;
        return r;
    }

    /// <summary>
    /// Adds a big blast's shockwave, flash and debris to an effect, going off <paramref name="at"/>
    /// seconds after it starts and reaching <paramref name="reach"/> cells out.
    /// </summary>
    public static BlastFlourish AddBlast(SceneObject effect, float at, float reach)
    {
        // A holder of its own, so an animation that moves its pictures leaves these alone.
        var o = new SceneObject("Blast", effect);
        var blast = o.AddComponent<BlastFlourish>();
        blast.at = at;
        blast.reach = reach;
        blast.ring = BlastPart(o, "Shockwave", ArtNames.Shockwave, ArtPalette.Gold.Light, FxOrder + 4);
        blast.flash = BlastPart(o, "Flash", ArtNames.Speck, ArtPalette.Pearl.Light, FxOrder + 5);
        var debris = new SceneObject("Debris", o).AddComponent<ParticleBurst>();
        debris.SpriteName = ArtNames.Confetti;
        debris.SortingOrder = FxOrder + 3;
        debris.PlayOnEnable = false;
        debris.OwnSeed = true;
        // Speeds over drag bound how far a piece flies: from half the reach to about the reach (with
        // the fall), so the debris of a blast stays over the cells it cleared and on screen.
        const float drag = 3f;
        var units = reach * GameBoard.CellSize;
        debris.Settings = new ParticleSettings
        {
            Count = ReducedMotion.Count((int)(14 * reach)), LifetimeMin = 0.45f, LifetimeMax = 0.8f,
            SpeedMin = 0.45f * units * drag, SpeedMax = 0.8f * units * drag, Drag = drag, Gravity = new Vector2(0, -6f),
            Shape = ParticleShape.Circle, Radius = 0.5f, Outward = true, StartSize = 0.36f, EndSize = 0.12f,
            RandomRotation = true, RotationSpeedMin = -540f, RotationSpeedMax = 540f, Palette = blast.palette,
        };
        blast.debris = debris;
        return blast;
    }

    private static SpriteRenderer BlastPart(SceneObject under, string name, string sprite, Color color, int order)
    {
        var r = new SceneObject(name, under).AddComponent<SpriteRenderer>();
        r.SpriteName = sprite;
        r.Color = color.WithAlpha(0f);
        r.SortingOrder = order;
        // Lit only over the board's cells, as the beams are: a wide ring never crosses the frame or the bars.
        r.Material = SpriteMaterial.InsideMasks;
        return r;
    }

    private static void InstallGlowsAndOrbs(ResourceStore r)
    {
        r.RegisterTemplate(GenerateBoosterGlow, BuildGenerateBoosterGlow);
        r.RegisterTemplate(SpawnSpecks, () => Effect("SpawnSpecks", new ParticleSettings
        {
            Count = 12, LifetimeMin = 0.35f, LifetimeMax = 0.6f, SpeedMin = 0.8f, SpeedMax = 2.2f, Drag = 2f,
            Shape = ParticleShape.Circle, Radius = 0.35f, Outward = true, Gravity = new Vector2(0, 1.5f),
            StartSize = 0.22f, EndSize = 0.02f, Palette = [ArtPalette.Goo.Light, ArtPalette.Goo.Mid, Color.White],
        }, true, ArtNames.Speck));
        // A butterfly taking off: rose and lilac sparkles flutter out over its four neighbours and drift up.
        r.RegisterTemplate(ButterflyPuff, () => Effect("ButterflyPuff", new ParticleSettings
        {
            Count = 22, LifetimeMin = 0.35f, LifetimeMax = 0.6f, SpeedMin = 2.6f, SpeedMax = 4.2f, Drag = 3f,
            Shape = ParticleShape.Circle, Radius = 0.3f, Outward = true, Gravity = new Vector2(0, 2f),
            StartSize = 0.45f, EndSize = 0.05f, Palette = [ArtPalette.Rose.Mid, ArtPalette.Purple.Light, ArtPalette.Pearl.Light],
        }, true, ArtNames.Sparkle));
        r.RegisterTemplate(ChargeOrb, () => Orb("ChargeOrb", ArtPalette.Honey.Light, ArtPalette.Coral.Mid, 0.8f));
        r.RegisterTemplate(EnergyOrb, () => Orb("EnergyOrb", ArtPalette.Mint.Light, ArtPalette.Sky.Mid, 1f));
    }

    /// <summary>Light gathering where a special candy forms: a swelling gold glow and a ring of sparks drawn inwards.</summary>
    private static SceneObject BuildGenerateBoosterGlow()
    {
        var o = new SceneObject("GenerateBoosterGlow");
        var glow = new SceneObject("Glow", o);
        glow.Transform.LocalScale = new Vector3(2.2f, 2.2f, 1);
        var r = glow.AddComponent<SpriteRenderer>();
        r.SpriteName = ArtNames.Speck;
        r.Color = ArtPalette.Gold.Light.WithAlpha(0.85f);
        r.SortingOrder = FxOrder;
        var sparks = new SceneObject("Sparks", o).AddComponent<ParticleBurst>();
        sparks.SpriteName = ArtNames.Speck;
        sparks.Additive = true;
        sparks.SortingOrder = FxOrder + 1;
        // Sparks start on a ring and fall inwards, so the light seems to gather into the new candy.
        sparks.Settings = Reduced(new ParticleSettings
        {
            Count = 16, LifetimeMin = 0.3f, LifetimeMax = 0.4f, SpeedMin = -2.6f, SpeedMax = -2.2f,
            Shape = ParticleShape.Ring, Radius = 1f, Outward = true, Drag = 0.5f,
            StartSize = 0.12f, EndSize = 0.24f, Palette = [ArtPalette.Gold.Light, Color.White, ArtPalette.Honey.Light],
        });
        o.AddComponent<Animator>().Controller = new AnimatorController("GenerateBoosterGlow")
            .State("Glow", 0.45f, c => c.Keys(AnimatedProperty.Scale, k => k.At(0f, 0.3f).At(0.6f, 1f, Ease.OutQuad).At(1f, 0.5f, Ease.InQuad), "Glow")
                .Keys(AnimatedProperty.Alpha, k => k.At(0f, 0f).At(0.3f, 0.85f, Ease.OutQuad).At(1f, 0f, Ease.InQuad), "Glow"));
        o.AddComponent(new AutoKillPooled { time = 0.5f });
        return o;
    }

    /// <summary>A glowing orb with a turning sparkle at its heart, for particles that fly to the display.</summary>
    private static SceneObject Orb(string name, Color core, Color halo, float size)
    {
        var o = new SceneObject(name);
        var glow = new SceneObject("Glow", o);
        glow.Transform.LocalScale = new Vector3(size * 1.6f, size * 1.6f, 1);
        var g = glow.AddComponent<SpriteRenderer>();
        g.SpriteName = ArtNames.Speck;
        g.Color = halo.WithAlpha(0.8f);
        g.SortingOrder = FxOrder + 2;
        var spark = new SceneObject("Spark", o);
        spark.Transform.LocalScale = new Vector3(size * 0.7f, size * 0.7f, 1);
        var s = spark.AddComponent<SpriteRenderer>();
        s.SpriteName = ArtNames.Sparkle;
        s.Color = core;
        s.SortingOrder = FxOrder + 3;
        var turn = ReducedMotion.Amplitude(360f);
        o.AddComponent<Animator>().Controller = new AnimatorController(name)
            .State("Fly", 0.6f, c => c.Rotate(0f, turn, path: "Spark")
                .Keys(AnimatedProperty.Scale, k => k.At(0f, 1f).At(0.5f, 1f + ReducedMotion.Amplitude(0.15f), Ease.InOutSine).At(1f, 1f, Ease.InOutSine), "Glow"), loop: true);
        return o;
    }

    private static ParticleSettings Reduced(ParticleSettings s)
    {
        s.Count = ReducedMotion.Count(s.Count);
        return s;
    }

    private static ParticleSettings Sparks(int count, float speedMin, float speedMax, float size, Color a, Color b, Color c) => new()
    {
        Count = count, LifetimeMin = 0.3f, LifetimeMax = 0.5f, SpeedMin = speedMin, SpeedMax = speedMax,
        Drag = 2.5f, StartSize = size, EndSize = 0f, Palette = [a, b, c],
        Shape = ParticleShape.Circle, Radius = 0.25f, Outward = true,
    };

    private static ParticleSettings Falling(ParticleSettings s)
    {
        s.Gravity = new System.Numerics.Vector2(0, -9f);
        return s;
    }

    private static SceneObject Effect(string name, ParticleSettings settings, bool additive, string sprite = null)
    {
        var o = new SceneObject(name);
        var burst = o.AddComponent<ParticleBurst>();
        burst.Settings = ReducedMotion.On ? Reduced(Copy(settings)) : settings;
        burst.SpriteName = sprite;
        burst.Additive = additive;
        burst.SortingOrder = FxOrder;
        o.AddComponent(new AutoKillPooled { time = settings.MaxDuration + 0.05f });
        return o;
    }

    // Settings are shared by every instance of a template, so a reduced copy is made rather than a change.
    private static ParticleSettings Copy(ParticleSettings s) => new()
    {
        Count = s.Count, EmitDuration = s.EmitDuration, LifetimeMin = s.LifetimeMin, LifetimeMax = s.LifetimeMax,
        SpeedMin = s.SpeedMin, SpeedMax = s.SpeedMax, Direction = s.Direction, Spread = s.Spread, Outward = s.Outward,
        Gravity = s.Gravity, Drag = s.Drag, StartSize = s.StartSize, EndSize = s.EndSize, StartColor = s.StartColor,
        EndColor = s.EndColor, Palette = s.Palette, RotationSpeedMin = s.RotationSpeedMin, RotationSpeedMax = s.RotationSpeedMax,
        RandomRotation = s.RandomRotation, Shape = s.Shape, Radius = s.Radius,
    };
}
