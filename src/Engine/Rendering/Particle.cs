using System.Numerics;

namespace Sugarfall.Engine.Rendering;

/// <summary>One live particle, in world units.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    /// <summary>Drawn size (world units), between the start and end sizes by age.</summary>
    public float Size;
    /// <summary>Degrees.</summary>
    public float Rotation;
    /// <summary>Drawn colour: the particle's own colour times the start-to-end colour by age.</summary>
    public Color Color;
    /// <summary>Degrees per second.</summary>
    public float RotationSpeed;
    /// <summary>The particle's own colour (white, or its pick from the palette).</summary>
    public Color BaseColor;
    /// <summary>Size at birth and at death; the emitter's scale is already in them.</summary>
    public float StartSize, EndSize;
}
