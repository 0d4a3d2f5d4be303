using Sugarfall.Engine.Tweening;
using System.Numerics;

namespace Sugarfall.Engine.Animation;

/// <summary>
/// Ready-made pose shapes for <see cref="SkeletonData.Add"/>: each returns the pose at a point of one
/// play (0…1). Loops are seamless (they start and end on the same pose).
/// </summary>
public static class SkeletonPoses
{
    private const float Tau = MathF.PI * 2f;

    /// <summary>Standing still.</summary>
    public static Func<float, SkeletonPose> Still() => _ => SkeletonPose.Identity;

    /// <summary>Breathing: a slow squash and stretch.</summary>
    public static Func<float, SkeletonPose> Breathe(float amount = 0.04f) => t =>
    {
        var s = MathF.Sin(t * Tau) * amount;
        return SkeletonPose.Identity with { Scale = new Vector2(1f - s * 0.5f, 1f + s) };
    };

    /// <summary>Bobbing up and down by <paramref name="height"/> local units.</summary>
    public static Func<float, SkeletonPose> Bob(float height = 0.08f) => t =>
        SkeletonPose.Identity with { Offset = new Vector2(0f, (0.5f - 0.5f * MathF.Cos(t * Tau)) * height) };

    /// <summary>Popping in: from nothing, past full size, and settling.</summary>
    public static Func<float, SkeletonPose> PopIn(float overshoot = 1.2f) => t =>
    {
        float s;
        if (t < 0.6f) s = Easing.Evaluate(Ease.OutQuad, t / 0.6f) * overshoot;
        else s = overshoot + (1f - overshoot) * Easing.Evaluate(Ease.InOutSine, (t - 0.6f) / 0.4f);
        return SkeletonPose.Identity with { Scale = new Vector2(s, s), Alpha = MathF.Min(1f, t * 4f) };
    };

    /// <summary>A squash on landing and a springy recovery.</summary>
    public static Func<float, SkeletonPose> Squash(float amount = 0.2f) => t =>
    {
        var s = MathF.Sin(t * MathF.PI) * (1f - t) * amount * 2f;
        return SkeletonPose.Identity with { Scale = new Vector2(1f + s * 0.6f, 1f - s) };
    };

    /// <summary>Wiggling side to side <paramref name="cycles"/> times, fading out by the end.</summary>
    public static Func<float, SkeletonPose> Wiggle(float degrees = 10f, int cycles = 3) => t =>
        SkeletonPose.Identity with { Rotation = MathF.Sin(t * Tau * cycles) * degrees * (1f - t) };

    /// <summary>Dropping in from <paramref name="height"/> local units above, with a bounce.</summary>
    public static Func<float, SkeletonPose> DropIn(float height = 3f) => t =>
    {
        var y = (1f - Easing.Evaluate(Ease.OutBounce, t)) * height;
        return SkeletonPose.Identity with { Offset = new Vector2(0f, y), Alpha = MathF.Min(1f, t * 5f) };
    };

    /// <summary>Fading from one alpha to another.</summary>
    public static Func<float, SkeletonPose> Fade(float from = 0f, float to = 1f) => t =>
        SkeletonPose.Identity with { Alpha = from + (to - from) * t };

    /// <summary>One shape followed by another within a play: <paramref name="first"/> takes the fraction <paramref name="split"/>.</summary>
    public static Func<float, SkeletonPose> Sequence(Func<float, SkeletonPose> first, Func<float, SkeletonPose> second, float split = 0.5f) => t =>
        t < split ? first(split <= 0f ? 1f : t / split) : second(split >= 1f ? 1f : (t - split) / (1f - split));

    /// <summary>Two shapes at once (offsets and rotations add, scales and alphas multiply).</summary>
    public static Func<float, SkeletonPose> Combine(Func<float, SkeletonPose> a, Func<float, SkeletonPose> b) => t => a(t).Then(b(t));
}
