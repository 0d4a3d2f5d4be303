using System.Numerics;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Engine.Tweening;

/// <summary>Tweens of a transform: <c>piece.Transform.MoveTo(target, 0.18f)</c>. The target of each is the transform.</summary>
public static class TransformTweens
{
    /// <summary>World position to <paramref name="end"/>.</summary>
    public static Tween MoveTo(this Transform transform, Vector3 end, float duration) =>
        Make(transform, TweenKind.Move, new Vector4(end, 0), duration);

    /// <summary>Position relative to the parent to <paramref name="end"/>.</summary>
    public static Tween LocalMoveTo(this Transform transform, Vector3 end, float duration) =>
        Make(transform, TweenKind.LocalMove, new Vector4(end, 0), duration);

    /// <summary>Local scale to <paramref name="end"/>.</summary>
    public static Tween ScaleTo(this Transform transform, Vector3 end, float duration) =>
        Make(transform, TweenKind.Scale, new Vector4(end, 0), duration);

    /// <summary>Local scale to <paramref name="end"/> on every axis.</summary>
    public static Tween ScaleTo(this Transform transform, float end, float duration) =>
        Make(transform, TweenKind.Scale, new Vector4(end, end, end, 0), duration);

    /// <summary>Local rotation about the view axis to <paramref name="degrees"/> (no wrapping: 0 → 370 turns past a full circle).</summary>
    public static Tween RotateTo(this Transform transform, float degrees, float duration) =>
        Make(transform, TweenKind.Rotate, new Vector4(degrees, 0, 0, 0), duration);

    /// <summary>Ends the tweens of this transform (see <see cref="TweenEngine.Kill"/>).</summary>
    public static int KillTweens(this Transform transform, bool complete = false) =>
        transform.Owner.Context.Tweens.Kill(transform, complete);

    /// <summary>True while a tween of this transform is alive.</summary>
    public static bool IsTweening(this Transform transform) => transform.Owner.Context.Tweens.IsTweening(transform);

    private static Tween Make(Transform transform, TweenKind kind, Vector4 end, float duration)
    {
        var t = new Tween(transform.Owner.Context.Tweens, kind, transform, duration);
        t.to = end;
        return t;
    }
}
