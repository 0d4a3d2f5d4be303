using System.Numerics;
using Sugarfall.Engine.Rendering;

namespace Sugarfall.Engine.Tweening;

/// <summary>
/// Fluent settings for any tween or sequence, each returning the same object:
/// <c>piece.Transform.MoveTo(p, 0.18f).SetEase(Ease.OutBack).OnComplete(Land)</c>.
/// Callbacks replace an earlier one of the same kind.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Sets the own delay (not part of the duration); ignored once the tween has started.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.ChangeDelay(seconds);
        return tween;
    }

    /// <summary>Runs <paramref name="count"/> cycles (−1: for ever); ignored once started.</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.ApplyLoops(count, type);
        return tween;
    }

    /// <summary>A free label read back by the per-target queries.</summary>
    public static T SetTag<T>(this T tween, object? tag) where T : Tween
    {
        tween.Tag = tag;
        return tween;
    }

    /// <summary>The object the queries and per-target controls find this tween by.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        if (tween is Sequence s) s.MarkExplicitTarget();
        tween.SetTargetObject(target);
        return tween;
    }

    /// <summary>Advance with unscaled time.</summary>
    public static T SetIgnoreTimeScale<T>(this T tween, bool ignore = true) where T : Tween
    {
        tween.ignoreTimeScale = ignore;
        return tween;
    }

    /// <summary>The end value is an offset from the start value.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        if (!tween.started) tween.relative = relative;
        return tween;
    }

    /// <summary>Start from <paramref name="start"/> instead of the target's value when the tween starts.</summary>
    public static T From<T>(this T tween, Vector3 start) where T : Tween
    {
        if (!tween.started) tween.SetValues(new Vector4(start, 0), tween.to);
        return tween;
    }

    /// <summary>Start from a single number (rotation, alpha, number values).</summary>
    public static T From<T>(this T tween, float start) where T : Tween
    {
        if (!tween.started) tween.SetValues(new Vector4(start, 0, 0, 0), tween.to);
        return tween;
    }

    /// <summary>Start from a colour (colour tweens and colour values).</summary>
    public static T From<T>(this T tween, Color start) where T : Tween
    {
        if (!tween.started) tween.SetValues(Tween.ToVector(start), tween.to);
        return tween;
    }

    /// <summary>Called when the delay is over, before the first change.</summary>
    public static T OnStart<T>(this T tween, Action callback) where T : Tween
    {
        tween.onStart = callback;
        return tween;
    }

    /// <summary>Called every frame the tween changes its value, after the change.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.onUpdate = callback;
        return tween;
    }

    /// <summary>Called when the tween reaches its end (also on <c>Kill(complete: true)</c>).</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.onComplete = callback;
        return tween;
    }

    /// <summary>Called whenever the tween ends, completed or killed (not when its target was destroyed).</summary>
    public static T OnKill<T>(this T tween, Action callback) where T : Tween
    {
        tween.onKill = callback;
        return tween;
    }
}
