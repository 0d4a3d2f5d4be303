using System.Numerics;

namespace Sugarfall.Engine.Rendering;

/// <summary>
/// How a <see cref="ParticleBurst"/> emits and moves its particles. Lengths are world units, angles
/// degrees (0 = right, 90 = up), times seconds; ranges are drawn uniformly per particle. One settings
/// object may be shared by many bursts (a template's preset); it is only read.
/// </summary>
public sealed class ParticleSettings
{
    /// <summary>Particles in one burst.</summary>
    public int Count { get; set; } = 12;
    /// <summary>Seconds over which the burst is emitted evenly; 0 emits all at once on play.</summary>
    public float EmitDuration { get; set; }
    public float LifetimeMin { get; set; } = 0.4f;
    public float LifetimeMax { get; set; } = 0.7f;
    public float SpeedMin { get; set; } = 1.5f;
    public float SpeedMax { get; set; } = 3f;
    /// <summary>Centre of the emission direction.</summary>
    public float Direction { get; set; } = 90f;
    /// <summary>Full width of the cone of directions around <see cref="Direction"/>; 360 is all around.</summary>
    public float Spread { get; set; } = 360f;
    /// <summary>With a circle or ring shape, particles fly away from the centre instead of along the cone.</summary>
    public bool Outward { get; set; }
    /// <summary>Acceleration, world units per second² (negative y falls).</summary>
    public Vector2 Gravity { get; set; }
    /// <summary>Fraction of velocity lost per second (exponential).</summary>
    public float Drag { get; set; }
    public float StartSize { get; set; } = 0.3f;
    public float EndSize { get; set; }
    public Color StartColor { get; set; } = Color.White;
    /// <summary>Colour at death; a clear end fades the particles out.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    /// <summary>When set, each particle takes one of these colours (tinted by start→end colour).</summary>
    public Color[]? Palette { get; set; }
    public float RotationSpeedMin { get; set; }
    public float RotationSpeedMax { get; set; }
    /// <summary>Give each particle a random starting rotation.</summary>
    public bool RandomRotation { get; set; } = true;
    public ParticleShape Shape { get; set; } = ParticleShape.Point;
    public float Radius { get; set; } = 0.3f;

    /// <summary>Seconds from play until the last particle is dead at the latest.</summary>
    public float MaxDuration => MathF.Max(0f, EmitDuration) + MathF.Max(LifetimeMin, LifetimeMax);
}
