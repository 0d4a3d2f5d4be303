namespace Sugarfall.Engine.Tweening;

/// <summary>
/// The shape of a tween's progress over its duration. "In" curves start slowly, "Out" curves end
/// slowly, "InOut" curves do both. The Back curves (<see cref="OutBack"/> …) and the Elastic curves (<see cref="OutElastic"/> …) overshoot.
/// </summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
    /// <summary>Holds the start value until the end, then jumps (keyframe steps).</summary>
    Hold,
}
