using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;

/// <summary>
/// The board's short-lived effects: a burst of the piece's own colours when it is cleared, shards,
/// threads and drops for the layers, a ring for the square bomb and a streak for the striped wave.
/// Each goes back to its pool once its longest particle has faded.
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
        r.RegisterTemplate(SquareBlast, () => Effect("SquareBlast", new ParticleSettings
        {
            Count = 36, LifetimeMin = 0.35f, LifetimeMax = 0.55f, SpeedMin = 5f, SpeedMax = 7f,
            Shape = ParticleShape.Ring, Radius = 0.4f, Outward = true, Drag = 3f,
            StartSize = 0.5f, EndSize = 0.1f, Palette = [ArtPalette.Gold.Light, ArtPalette.Gold.Mid, Color.White],
        }, true));
        r.RegisterTemplate(StripedWave, () => Effect("StripedWave", new ParticleSettings
        {
            // Travels left when unturned; the effect pool turns it to face its direction.
            Count = 40, EmitDuration = 0.25f, LifetimeMin = 0.25f, LifetimeMax = 0.4f, SpeedMin = 14f, SpeedMax = 18f,
            Direction = 180f, Spread = 4f, StartSize = 0.34f, EndSize = 0.05f,
            Palette = [ArtPalette.Pearl.Light, ArtPalette.Sky.Light, ArtPalette.Gold.Light],
        }, true));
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

    private static SceneObject Effect(string name, ParticleSettings settings, bool additive)
    {
        var o = new SceneObject(name);
        var burst = o.AddComponent<ParticleBurst>();
        burst.Settings = settings;
        burst.Additive = additive;
        burst.SortingOrder = FxOrder;
        o.AddComponent(new AutoKillPooled { time = settings.MaxDuration + 0.05f });
        return o;
    }
}
