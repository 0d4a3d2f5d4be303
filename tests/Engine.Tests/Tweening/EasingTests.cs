/*
 * Tests Easing.Evaluate as a pure function of curve and time, with no host or frames. One theory
 * runs over nearly the whole Ease enum to check the end points, another compares selected curves
 * with values worked out by hand, and the last test checks overshoot and symmetry.
 */
using Sugarfall.Engine.Tweening;

namespace Sugarfall.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Reads the enum at run time, so a newly added curve is tested without touching this list.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Hold is a step, not a curve: it jumps at the end by design.
        foreach (var e in Enum.GetValues<Ease>()) if (e != Ease.Hold) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryCurveStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 1e-4f);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 1e-4f);
        // Just inside the ends the curves must already be continuous with them.
        Assert.InRange(Easing.Evaluate(ease, 0.999f), 0.9f, 1.1f);
        // The margin is 0.1 both ways because some curves dip below 0 or rise above 1 near their
        // ends.
        Assert.InRange(Easing.Evaluate(ease, 0.001f), -0.1f, 0.1f);
    }

    /// <summary>
    /// For example InOutQuad at 0.25 is 2 × 0.25² = 0.125, and InQuint at 0.5 is 0.5 to the fifth,
    /// 0.03125.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InOutExpo, 0.5f, 0.5f)]
    public void KnownPoints(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-4f);

    [Fact]
    public void BackOvershootsAndInIsTheMirrorOfOut()
    {
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f);
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f);
        // Mirroring means In(t) = 1 - Out(1 - t): for cubic at 0.1, Out(0.9) is 0.999 and In(0.1)
        // is 0.001.
        foreach (var t in new[] { 0.1f, 0.4f, 0.8f })
        {
            Assert.Equal(1f - Easing.Evaluate(Ease.OutCubic, 1f - t), Easing.Evaluate(Ease.InCubic, t), 1e-5f);
            Assert.Equal(1f - Easing.Evaluate(Ease.OutBounce, 1f - t), Easing.Evaluate(Ease.InBounce, t), 1e-5f);
        }
    }
}
