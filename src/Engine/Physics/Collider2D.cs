using System.Numerics;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Engine.Physics;

/// <summary>A 2D shape for point hit tests, in the object's local space.</summary>
public abstract class Collider2D : Component
{
    public Vector2 Offset { get; set; }

    /// <summary>Whether a world point lies inside the shape.</summary>
    public abstract bool Contains(Vector2 worldPoint);
}

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    public override bool Contains(Vector2 worldPoint)
    {
        var p = Transform.InverseTransformPoint(worldPoint) - Offset;
        return MathF.Abs(p.X) <= Size.X / 2 && MathF.Abs(p.Y) <= Size.Y / 2;
    }
}

public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    public override bool Contains(Vector2 worldPoint)
    {
        var p = Transform.InverseTransformPoint(worldPoint) - Offset;
        return p.LengthSquared() <= Radius * Radius;
    }
}
