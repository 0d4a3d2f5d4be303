using System.Numerics;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Engine.Rendering;

/// <summary>
/// A particle system that emits bursts: a number of particles thrown out from the object, fading
/// and shrinking over their lifetime. Simulated in game time in the per-frame callback, in world units
/// (particles stay where they were born when the emitter moves). Each play draws one seed from the
/// game's random source, so a game replayed with the same seed shows the same burst. The emitter's
/// scale scales sizes, speeds and the emission radius. Drawn by the host.
/// Nothing is allocated per frame: the particle array grows only when a burst needs more room.
/// </summary>
public sealed class ParticleBurst : Component
{
    private Particle[] particles = [];
    private int alive;
    private bool emitting;
    private float elapsed;
    private int emitted;
    private int burstCount;
    private ParticleRandom random;

    public string? SpriteName { get; set; }
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
    /// <summary>Drawn with additive blending (glows, sparks).</summary>
    public bool Additive { get; set; }
    /// <summary>Play a burst each time the object is enabled (pooled effects taken again).</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>
    /// Seeds each burst from the emitter's own sequence instead of the game's random source: for
    /// purely decorative bursts, so adding them leaves the game's random draws (and so the board) as
    /// they were.
    /// </summary>
    public bool OwnSeed { get; set; }

    private uint ownSeed;

    /// <summary>How the bursts look and move.</summary>
    public ParticleSettings Settings { get; set; } = new();

    /// <summary>
    /// Where the particles show, as world corners (lower left, upper right); one outside is not drawn
    /// but lives on exactly as before. Null: anywhere.
    /// </summary>
    public (Vector2 Min, Vector2 Max)? Bounds { get; set; }

    /// <summary>Starts a new burst, clearing the particles of the last one.</summary>
    public void Play()
    {
        var s = Settings;
        if (s == null) { Context.Log.Write("ParticleBurst without settings===>" + Owner.Name); return; }
        random = new ParticleRandom(NextSeed());
        alive = 0;
        emitted = 0;
        elapsed = 0f;
        burstCount = Math.Max(0, s.Count);
        EnsureCapacity(burstCount);
        emitting = burstCount > 0;
        EmitDue();
    }

    /// <summary>Emits <paramref name="count"/> more particles now, on top of any burst running.</summary>
    public void Emit(int count)
    {
        if (count <= 0 || Settings == null) return;
        if (!emitting && alive == 0) random = new ParticleRandom(NextSeed());
        EnsureCapacity(alive + count + (emitting ? burstCount - emitted : 0));
        var (at, scale) = Origin();
        for (var i = 0; i < count; i++) Spawn(at, scale);
    }

    private uint NextSeed()
    {
        if (!OwnSeed) return (uint)Context.Random.Range(0, int.MaxValue);
        ownSeed = ownSeed * 1664525u + 1013904223u + (uint)Owner.Serial;
        return ownSeed;
    }

    /// <summary>Ends the burst and removes every particle.</summary>
    public void Stop()
    {
        emitting = false;
        alive = 0;
    }

    /// <summary>True while particles live or are still to be emitted.</summary>
    public bool IsAlive => alive > 0 || emitting;

    public int AliveCount => alive;

    /// <summary>The live particles, in world units.</summary>
    public ReadOnlySpan<Particle> Particles => new(particles, 0, alive);

    // A pooled effect is enabled first and placed after: the burst starts at the frame's late step,
    // where the object has been put, not where it was last used.
    private bool playPending;

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) playPending = true;
    }

    protected internal override void OnDisable()
    {
        playPending = false;
        Stop();
    }

    protected internal override void OnLateUpdate()
    {
        if (!playPending) return;
        playPending = false;
        Play();
    }

    protected internal override void OnUpdate()
    {
        if (!IsAlive) return;
        Simulate(Context.Clock.DeltaTime);
    }

    internal void Simulate(float dt)
    {
        var s = Settings;
        if (s == null) { Stop(); return; }
        if (Context.Undrawn)
        {
            Age(dt);
            return;
        }
        var gravity = s.Gravity * dt;
        var keep = s.Drag > 0f ? MathF.Exp(-s.Drag * dt) : 1f;
        var start = s.StartColor;
        var end = s.EndColor;
        var bounded = Bounds.HasValue;
        var (min, max) = Bounds.GetValueOrDefault();
        for (var i = 0; i < alive; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Swap the last live particle into the hole and look at this slot again.
                particles[i] = particles[alive - 1];
                alive--;
                i--;
                continue;
            }
            p.Velocity = (p.Velocity + gravity) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.RotationSpeed * dt;
            var t = p.Age / p.Lifetime;
            p.Size = p.StartSize + (p.EndSize - p.StartSize) * t;
            if (bounded && Outside(p.Position, min, max)) p.Size = 0f;
            p.Color = p.BaseColor * Color.Lerp(start, end, t);
        }
        if (emitting)
        {
            elapsed += dt;
            EmitDue();
        }
    }

    // Only drawing reads where a particle is and how it looks; when it lives and dies (which decides
    // the random draws of the next emission) is kept exactly.
    private void Age(float dt)
    {
        for (var i = 0; i < alive; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age < p.Lifetime) continue;
            particles[i] = particles[alive - 1];
            alive--;
            i--;
        }
        if (emitting)
        {
            elapsed += dt;
            EmitDue();
        }
    }

    private void EmitDue()
    {
        var s = Settings;
        var due = s.EmitDuration <= 0f
            ? burstCount
            : Math.Min(burstCount, (int)(burstCount * (elapsed / s.EmitDuration)) + 1);
        if (emitted < due)
        {
            var (at, scale) = Origin();
            for (; emitted < due; emitted++) Spawn(at, scale);
        }
        if (emitted >= burstCount) emitting = false;
    }

    private (Vector2 at, float scale) Origin()
    {
        var origin = Transform.Position;
        return (new Vector2(origin.X, origin.Y), MathF.Abs(Transform.LossyScale.X));
    }

    private void Spawn(Vector2 at, float scale)
    {
        if (alive >= particles.Length) return;
        var s = Settings;
        Vector2 offset = Vector2.Zero;
        if (s.Shape != ParticleShape.Point)
        {
            var a = random.Range(0f, MathF.PI * 2f);
            var r = s.Shape == ParticleShape.Ring ? s.Radius : s.Radius * MathF.Sqrt(random.Value());
            offset = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (r * scale);
        }
        float angle;
        if (s.Outward && offset != Vector2.Zero) angle = MathF.Atan2(offset.Y, offset.X);
        // A turned emitter throws its particles the way it faces.
        else angle = (s.Direction + Transform.Rotation + random.Range(-0.5f, 0.5f) * s.Spread) * MathF.PI / 180f;
        var speed = random.Range(s.SpeedMin, s.SpeedMax) * scale;
        var palette = s.Palette;
        var baseColor = palette is { Length: > 0 } ? palette[random.Index(palette.Length)] : Color.White;
        ref var p = ref particles[alive++];
        p.Position = at + offset;
        p.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
        p.Age = 0f;
        p.Lifetime = MathF.Max(1e-3f, random.Range(s.LifetimeMin, s.LifetimeMax));
        p.StartSize = s.StartSize * scale;
        p.EndSize = s.EndSize * scale;
        p.Size = Bounds is { } box && Outside(p.Position, box.Min, box.Max) ? 0f : p.StartSize;
        p.Rotation = s.RandomRotation ? random.Range(0f, 360f) : 0f;
        p.RotationSpeed = random.Range(s.RotationSpeedMin, s.RotationSpeedMax);
        p.BaseColor = baseColor;
        p.Color = baseColor * s.StartColor;
    }

    private static bool Outside(Vector2 p, Vector2 min, Vector2 max) => p.X < min.X || p.Y < min.Y || p.X > max.X || p.Y > max.Y;

    private void EnsureCapacity(int n)
    {
        if (particles.Length >= n) return;
        Array.Resize(ref particles, Math.Max(n, particles.Length * 2));
    }
}
