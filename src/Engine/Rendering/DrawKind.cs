namespace Sugarfall.Engine.Rendering;

/// <summary>What a <see cref="DrawItem"/> draws, and so which component type it carries.</summary>
public enum DrawKind
{
    /// <summary>A <see cref="SpriteRenderer"/>.</summary>
    Sprite,
    /// <summary>The live particles of a <see cref="ParticleBurst"/> (their positions are world points).</summary>
    Particles,
    /// <summary>A <see cref="LineRenderer"/> strip between two world points.</summary>
    Line,
    /// <summary>A <see cref="Animation.SkeletonAnimation"/>: its data's sprite, with the current pose folded into the matrix.</summary>
    Skeleton,
    /// <summary>An interface <see cref="UI.Image"/>, in screen pixels.</summary>
    Image,
    /// <summary>An interface <see cref="UI.Text"/>, in screen pixels.</summary>
    Text,
}
