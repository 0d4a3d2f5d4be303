using System.Numerics;

namespace Sugarfall.Engine.Animation;

/// <summary>Offset (local units), scale, rotation (degrees) and alpha applied on top of the transform.</summary>
public readonly record struct SkeletonPose(Vector2 Offset, Vector2 Scale, float Rotation, float Alpha)
{
    public static readonly SkeletonPose Identity = new(Vector2.Zero, Vector2.One, 0, 1);

    /// <summary>Both poses applied one after the other: offsets and rotations add, scales and alphas multiply.</summary>
    public SkeletonPose Then(SkeletonPose other) =>
        new(Offset + other.Offset, Scale * other.Scale, Rotation + other.Rotation, Alpha * other.Alpha);
}
