namespace Sugarfall.Engine.Rendering;

/// <summary>Where particles are born around the emitter.</summary>
public enum ParticleShape
{
    /// <summary>All at the emitter's position.</summary>
    Point,
    /// <summary>Anywhere inside a circle of <see cref="ParticleSettings.Radius"/>.</summary>
    Circle,
    /// <summary>On the rim of a circle of <see cref="ParticleSettings.Radius"/>.</summary>
    Ring,
}
