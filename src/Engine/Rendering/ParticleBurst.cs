using System.Numerics;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Engine.Rendering;

/// <summary>One live particle, in world units.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public Color Color;
}

/// <summary>
/// A particle system that emits bursts: a number of particles thrown out from the object, fading
/// and shrinking over their lifetime. Simulated in game time (deterministic, seeded), drawn by the host.
/// (Skeleton of the public surface; filled in with the animation work.)
/// </summary>
public sealed class ParticleBurst : Component
{
    public string? SpriteName { get; set; }
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
    /// <summary>Drawn with additive blending (glows, sparks).</summary>
    public bool Additive { get; set; }
    public bool PlayOnEnable { get; set; } = true;

    public void Play() { }
    public void Stop() { }
    public bool IsAlive => false;
    public int AliveCount => 0;
    public ReadOnlySpan<Particle> Particles => ReadOnlySpan<Particle>.Empty;
}
