using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;

namespace Sugarfall.Engine.Animation;

/// <summary>
/// Stand-in for a skeletal-animation runtime: named animations played with a repeat count,
/// stopped, drawn at a sorting order. Drawn as a sprite moved by the current animation's pose.
/// (Skeleton of the public surface; filled in with the animation work.)
/// </summary>
public sealed class SkeletonAnimation : Component
{
    public SkeletonData? Data { get; set; }
    public string? AnimationName { get; private set; }
    public bool IsPlaying { get; private set; }
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Raised with the animation's name when a finite play ends.</summary>
    public event Action<string>? Completed;

    /// <summary>Plays a named animation <paramref name="repeatCount"/> times; 0 repeats forever.</summary>
    public void Play(string animationName, int repeatCount = 0) { AnimationName = animationName; IsPlaying = true; }

    public void Stop() { IsPlaying = false; }

    /// <summary>The pose to draw this frame, relative to the object's transform.</summary>
    public SkeletonPose CurrentPose => SkeletonPose.Identity;

    internal void RaiseCompleted(string name) => Completed?.Invoke(name);
}

/// <summary>What the stand-in draws: the sprite and how each animation moves it.</summary>
public sealed class SkeletonData(string name, string spriteName)
{
    public string Name { get; } = name;
    public string SpriteName { get; } = spriteName;
}

/// <summary>Offset (local units), scale, rotation (degrees) and alpha applied on top of the transform.</summary>
public readonly record struct SkeletonPose(System.Numerics.Vector2 Offset, System.Numerics.Vector2 Scale, float Rotation, float Alpha)
{
    public static readonly SkeletonPose Identity = new(System.Numerics.Vector2.Zero, System.Numerics.Vector2.One, 0, 1);
}
