/*
 * Reshapes a segment's linear progress into the fraction a caller can blend between two values
 * with. Evaluate settles both ends first, then picks one formula by curve, handing the bounce to a
 * piecewise helper; nothing is stored between calls.
 */
namespace Sugarfall.Engine.Animation;

/// <summary>Easing functions of <see cref="CurveEase"/>: pure functions of a progress 0…1.</summary>
public static class CurveEasing
{
    private const float BackOvershoot = 1.70158f;

    /// <summary>The eased progress for <paramref name="t"/> (clamped to 0…1); 0 maps to 0 and 1 to 1.</summary>
    public static float Evaluate(CurveEase ease, float t)
    {
        if (t <= 0f) return 0f;
        // Hold relies on this line for its jump, and OutElastic for landing exactly on 1, since
        // its formula gives about 1.0005 there.
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case CurveEase.InQuad: return t * t;
            case CurveEase.OutQuad: return t * (2f - t);
            case CurveEase.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case CurveEase.InCubic: return t * t * t;
            case CurveEase.OutCubic: { var u = 1f - t; return 1f - u * u * u; }
            case CurveEase.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - 4f * (1f - t) * (1f - t) * (1f - t);
            case CurveEase.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case CurveEase.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case CurveEase.InOutSine: return 0.5f * (1f - MathF.Cos(t * MathF.PI));
            // Leaves the 0…1 range: t = 0.5 gives about -0.088, and OutBack mirrors it with 1.088,
            // so callers must accept extrapolated values.
            case CurveEase.InBack: return t * t * ((BackOvershoot + 1f) * t - BackOvershoot);
            case CurveEase.OutBack: { var u = t - 1f; return 1f + u * u * ((BackOvershoot + 1f) * u + BackOvershoot); }
            case CurveEase.OutElastic: return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * (2f * MathF.PI / 3f)) + 1f;
            case CurveEase.OutBounce: return Bounce(t);
            case CurveEase.Hold: return 0f;
            default: return t;
        }
    }

    private static float Bounce(float t)
    {
        // n equals d squared, so neighbouring arcs meet at 1: at t = 1/d the first gives 1 and the
        // second 0.25 + 0.75.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
