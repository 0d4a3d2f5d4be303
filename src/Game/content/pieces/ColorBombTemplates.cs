using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Resources;

/// <summary>
/// The colour bomb's templates: the spinning bomb that throws the lightning, the glow at the bomb while
/// it gathers, the bolt (a crawling textured line), the spark at each struck candy and the burst when the
/// bomb goes. Nothing here flickers: the bolt's frames differ in shape, not in brightness, and change
/// fewer than three times a second.
/// </summary>
public static class ColorBombTemplates
{
    public const string Root = "Prefabs/Board/ColorBomb/";
    public const string SpinningColorBomb = Root + "SpinningColorBomb";
    public const string LightningStart = Root + "LightningStart";
    public const string LightningBolt = Root + "LightningBolt";
    public const string LightningEnd = Root + "LightningEnd";
    public const string Explosion = Root + "Explosion";

    /// <summary>The bolt's texture: <see cref="BoltFrames"/> jagged strokes stacked from top to bottom.</summary>
    public const string BoltSprite = "Sprites/Fx/ColorBombBolt";
    public const int BoltFrames = 4;
    private const int BoltWidth = 256, FrameHeight = 32;

    /// <summary>Above the pieces and the board's other effects, below items flying to the display.</summary>
    private const int BoltOrder = 21, GlowOrder = 20;
    /// <summary>Frames per second of the spin.</summary>
    private const float SpinSpeed = 12f;

    public static void Install(GameContext ctx)
    {
        var r = ctx.Resources;
        if (r.FindSprite(BoltSprite) == null) r.RegisterSprite(new Sprite(BoltSprite, BoltWidth, FrameHeight * BoltFrames, PaintBolt));
        var controller = SpinController();
        r.RegisterTemplate(SpinningColorBomb, () => Spinning(ctx, controller));
        r.RegisterTemplate(LightningStart, () => Glow("LightningStart", new ParticleSettings
        {
            // A steady swirl of light gathering round the bomb for as long as it spins.
            Count = 60, EmitDuration = 1.7f, LifetimeMin = 0.35f, LifetimeMax = 0.5f, SpeedMin = 0.4f, SpeedMax = 0.9f,
            Shape = ParticleShape.Ring, Radius = 0.7f, Outward = false, StartSize = 0.22f, EndSize = 0.05f,
            Palette = [ArtPalette.Pearl.Light, ArtPalette.Sky.Light, ArtPalette.Berry.Light],
        }, 0f));
        r.RegisterTemplate(LightningBolt, Bolt);
        r.RegisterTemplate(LightningEnd, () => Glow("LightningEnd", new ParticleSettings
        {
            // Small sparks crackling on the struck candy until the strike.
            Count = 30, EmitDuration = 1.5f, LifetimeMin = 0.2f, LifetimeMax = 0.3f, SpeedMin = 0.8f, SpeedMax = 1.6f,
            Shape = ParticleShape.Circle, Radius = 0.2f, Outward = true, StartSize = 0.16f, EndSize = 0f,
            Palette = [ArtPalette.Pearl.Light, ArtPalette.Sky.Light],
        }, 0f));
        r.RegisterTemplate(Explosion, () => Glow("ColorBombExplosion", new ParticleSettings
        {
            Count = 30, LifetimeMin = 0.3f, LifetimeMax = 0.5f, SpeedMin = 3f, SpeedMax = 5.5f, Drag = 2.5f,
            Shape = ParticleShape.Circle, Radius = 0.3f, Outward = true, StartSize = 0.4f, EndSize = 0f,
            Palette = [ArtPalette.Pearl.Light, ArtPalette.Berry.Mid, ArtPalette.Sky.Mid, ArtPalette.Gold.Light],
        }, 0.6f));
    }

    /// <summary>The scale-up of a bomb about to throw its lightning, reached by the trigger "Scale".</summary>
    public static AnimatorController SpinController() =>
        new AnimatorController("SpinningColorBomb")
            .State("Idle")
            .State("Scale", 0.3f, c => c.Keys(AnimatedProperty.Scale, k => k.At(0f, 1f).At(0.6f, 1.35f).At(1f, 1.2f)))
            .OnAny("Scale", "Scale");

    private static SceneObject Spinning(GameContext ctx, AnimatorController controller)
    {
        var o = new SceneObject("SpinningColorBomb");
        var sprite = o.AddComponent<SpriteRenderer>();
        sprite.SpriteName = PieceSprites.ColorBomb;
        o.AddComponent(new Animator { Controller = controller });
        o.AddComponent<ColorBomb>();
        var frames = o.AddComponent<FrameAnimation>();
        frames.startAnimation = false;
        frames.speed = SpinSpeed;
        frames.defaultSprites = ctx.Resources.FindSprite(PieceSprites.ColorBomb);
        // The catalogue's spin frames when it has them; without them the bomb keeps its own picture.
        for (var i = 1; i <= ArtNames.FrameCount; i++)
        {
            var frame = ctx.Resources.FindSprite(ArtNames.ColorBombSpin + i);
            if (frame != null) frames.Sprites.Add(frame);
        }
        return o;
    }

    private static SceneObject Bolt()
    {
        var o = new SceneObject("LightningBolt");
        var line = o.AddComponent<LineRenderer>();
        line.SpriteName = BoltSprite;
        line.Width = 0.42f;
        line.Additive = true;
        line.SortingOrder = BoltOrder;
        line.Color = new Color(0.85f, 0.92f, 1f, 0.95f);
        o.AddComponent(new LightningRenderContrl
        {
            TexSheetCount = BoltFrames,
            // 0.4 s a frame: the bolt changes shape 2.5 times a second.
            TexSheetTotalTime = 1.6f,
            TexMoverTotalTime = 0.6f,
            TexAutoDistanceDiv = true,
            TexDistanceDivValue = 2.56f,
        });
        return o;
    }

    // A particle effect; with a lifetime it goes back to its pool by itself, else its user returns it.
    private static SceneObject Glow(string name, ParticleSettings settings, float lifetime)
    {
        var o = new SceneObject(name);
        var burst = o.AddComponent<ParticleBurst>();
        burst.Settings = settings;
        burst.Additive = true;
        burst.SortingOrder = GlowOrder;
        if (lifetime > 0f) o.AddComponent(new AutoKillPooled { time = lifetime });
        return o;
    }

    // Each frame a jagged stroke across the whole width with a soft halo, ends matching so it repeats
    // along the bolt; the frames differ only in their zigzag.
    private static void PaintBolt(PixelCanvas c)
    {
        c.Clear(Color.Clear);
        for (var f = 0; f < BoltFrames; f++)
        {
            var top = f * FrameHeight;
            var mid = top + FrameHeight / 2f;
            var points = new List<Vector2>();
            const int steps = 8;
            for (var i = 0; i <= steps; i++)
            {
                // A fixed zigzag per frame: alternate sides with amplitudes picked by the frame number.
                var amplitude = i == 0 || i == steps ? 0f : (((i * 7 + f * 3) % 5) - 2) * 2.6f;
                points.Add(new Vector2(i * BoltWidth / (float)steps, mid + amplitude));
            }
            float Distance(Vector2 p)
            {
                var d = float.MaxValue;
                for (var i = 0; i < points.Count - 1; i++) d = MathF.Min(d, ArtSdf.Segment(p, points[i], points[i + 1]));
                return d;
            }
            // The shape is the halo's reach; the shade brightens towards the stroke itself.
            const float reach = 7f;
            c.Fill(p => Distance(p) - reach, (_, d) =>
            {
                var core = Math.Clamp(1.6f - (d + reach), 0f, 1f);
                var halo = Math.Clamp(-d / reach, 0f, 1f);
                return Color.Lerp(ArtPalette.Sky.Light.WithAlpha(halo * 0.6f), Color.White, core);
            }, 0, top, BoltWidth, top + FrameHeight);
        }
    }
}
