namespace Sugarfall.Engine.Animation;

/// <summary>The shape of one keyframe segment of an animation track (see <see cref="CurveEasing"/>).</summary>
public enum CurveEase
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    /// <summary>Pulls back a little before leaving the start value.</summary>
    InBack,
    /// <summary>Overshoots the end value a little and settles on it (pop-ins).</summary>
    OutBack,
    OutElastic,
    OutBounce,
    /// <summary>Holds the start value until the segment's end, then jumps.</summary>
    Hold,
}
