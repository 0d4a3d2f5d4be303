using System.Collections;
using System.Numerics;
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Tweening;

namespace Sugarfall.Engine.Tests.Tweening;

public class TweenTimingTests
{
    private sealed class Holder : Component;

    [Theory]
    [InlineData(Ease.Linear, 9, 0.25f)]
    [InlineData(Ease.Linear, 18, 0.5f)]
    [InlineData(Ease.Linear, 27, 0.75f)]
    [InlineData(Ease.Linear, 36, 1f)]
    [InlineData(Ease.OutQuad, 9, 0.4375f)]
    [InlineData(Ease.OutQuad, 18, 0.75f)]
    [InlineData(Ease.OutQuad, 27, 0.9375f)]
    [InlineData(Ease.OutQuad, 36, 1f)]
    [InlineData(null, 18, 0.75f)]      // the default ease is out-quad
    [InlineData(Ease.Linear, 50, 1f)]  // stays at the end value
    public void ValueFollowsItsEaseOverTheDuration(Ease? ease, int frames, float expected)
    {
        var host = new HeadlessHost();
        var o = new SceneObject("o");
        o.Transform.LocalPosition = new Vector3(2, 5, 0);
        var t = o.Transform.LocalMoveTo(new Vector3(6, 5, 0), 0.6f);
        if (ease != null) t.SetEase(ease.Value);
        host.Step(frames);
        Assert.Equal(2 + 4 * expected, o.Transform.LocalPosition.X, 1e-3f);
        Assert.Equal(5f, o.Transform.LocalPosition.Y, 1e-5f);
    }

    [Theory]
    [InlineData(0f, 0.18f, 1, 11)]      // 11 × 1/60 s is the first frame at or past 0.18 s
    [InlineData(0.1f, 0.2f, 6, 18)]     // the delay comes first and is not part of the duration
    [InlineData(0.05f, 0.18f, 3, 14)]
    [InlineData(0.1f, 0f, 6, 6)]        // no duration: starts and completes when the delay ends
    public void DelayThenDurationWithStartAndCompletionFrames(float delay, float duration, int startFrame, int completeFrame)
    {
        var host = new HeadlessHost();
        var o = new SceneObject("o");
        var clock = host.Context.Clock;
        long started = -1, completed = -1;
        var xAtStart = float.NaN;
        var t = o.Transform.MoveTo(new Vector3(1, 0, 0), duration).SetEase(Ease.Linear).SetDelay(delay)
            .OnStart(() => { started = clock.FrameCount; xAtStart = o.Transform.Position.X; })
            .OnComplete(() => completed = clock.FrameCount);
        Assert.Equal(duration, t.Duration, 1e-6f);
        Assert.Equal(delay, t.Delay, 1e-6f);

        host.Step(completeFrame - 1);
        Assert.True(t.IsActive);
        Assert.Equal(-1, completed);
        host.Step();
        Assert.Equal(startFrame, started);
        Assert.Equal(completeFrame, completed);
        Assert.Equal(0f, xAtStart, 1e-6f);       // OnStart runs before the first change
        Assert.Equal(1f, o.Transform.Position.X, 1e-6f);
        Assert.False(t.IsActive);
        Assert.True(t.IsComplete);
    }

    [Fact]
    public void TweenCreatedDuringAFrameFirstAdvancesInTheNextFrame()
    {
        var host = new HeadlessHost();
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        var holder = a.AddComponent<Holder>();
        holder.StartRoutine(CreateAfterOneFrame());
        // A tween created by a callback during the tween phase waits for the next frame as well.
        Tween.DelayedCall(0, () => b.Transform.LocalMoveTo(Vector3.UnitX, 1f).SetEase(Ease.Linear));

        host.Step();   // frame 1: the routine resumes and creates a's tween; the delayed call creates b's
        Assert.Equal(0f, a.Transform.LocalPosition.X);
        Assert.Equal(0f, b.Transform.LocalPosition.X);
        host.Step();
        Assert.Equal(1 / 60f, a.Transform.LocalPosition.X, 1e-5f);
        Assert.Equal(1 / 60f, b.Transform.LocalPosition.X, 1e-5f);

        IEnumerator CreateAfterOneFrame()
        {
            yield return null;
            a.Transform.LocalMoveTo(Vector3.UnitX, 1f).SetEase(Ease.Linear);
        }
    }

    [Fact]
    public void ARoutineCanWaitForATween()
    {
        var host = new HeadlessHost();
        var o = new SceneObject("o");
        long resumed = -1;
        o.AddComponent<Holder>().StartRoutine(Body());
        host.Step(20);
        Assert.Equal(12, resumed);   // the tween completes in frame 11's tween phase; the routine sees it a frame later

        IEnumerator Body()
        {
            yield return o.Transform.ScaleTo(2f, 0.17f);
            resumed = host.Context.Clock.FrameCount;
        }
    }

    [Fact]
    public void DelayedCallsIgnoreTheTimeScaleTweensDoNot()
    {
        var host = new HeadlessHost();
        host.Context.Clock.TimeScale = 0.5f;
        var clock = host.Context.Clock;
        long called = -1, scaledCalled = -1, tweenDone = -1;
        Tween.DelayedCall(0.5f, () => called = clock.FrameCount);
        Tween.DelayedCall(0.5f, () => scaledCalled = clock.FrameCount, ignoreTimeScale: false);
        new SceneObject("o").Transform.ScaleTo(2f, 0.5f).OnComplete(() => tweenDone = clock.FrameCount);
        host.Step(70);
        Assert.Equal(30, called);
        Assert.Equal(60, scaledCalled);
        Assert.Equal(60, tweenDone);
    }

    [Theory]
    [InlineData(LoopType.Restart, 6, 0.5f)]
    [InlineData(LoopType.Restart, 18, 0.5f)]
    [InlineData(LoopType.Restart, 24, 1f)]   // the last cycle ends at the end value
    [InlineData(LoopType.Yoyo, 6, 0.5f)]
    [InlineData(LoopType.Yoyo, 15, 0.75f)]   // second cycle runs backwards
    [InlineData(LoopType.Yoyo, 24, 0f)]      // an even number of yoyo cycles ends at the start
    public void LoopsRestartOrRunBackwards(LoopType type, int frames, float expected)
    {
        var host = new HeadlessHost();
        var o = new SceneObject("o");
        var t = o.Transform.RotateTo(100f, 0.2f).SetEase(Ease.Linear).SetLoops(2, type);
        host.Step(frames);
        Assert.Equal(100 * expected, o.Transform.LocalRotation, 1e-2f);
        Assert.Equal(frames < 24, t.IsActive);
    }
}
