/*
 * Pins down when routines run in relation to frames: at once on start, then again when what they
 * yielded is over. Each test starts local iterator methods on a Holder component, steps a
 * HeadlessHost, and reads what the bodies wrote into captured variables. Frame numbers from the
 * host's clock make the timing exact.
 */
using System.Collections;
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Routines;

namespace Sugarfall.Engine.Tests.Routines;

public class RoutineTests
{
    /// <summary>
    /// An empty component, there to give the routines an owner.
    /// </summary>
    private sealed class Holder : Component;

    [Theory]
    [InlineData(0f, 1)]       // "wait 0 s" is the next frame
    [InlineData(0.5f, 30)]    // exactly 30 frames of 1/60 s
    [InlineData(0.51f, 31)]   // the first frame at or past the target
    public void SecondsWaitResumesOnTheFirstFrameAtOrPastItsTime(float seconds, int frames)
    {
        var host = new HeadlessHost();
        var holder = new SceneObject("h").AddComponent<Holder>();
        long resumedAt = -1;
        var startFrame = host.Context.Clock.FrameCount;
        holder.StartRoutine(Body());
        // Forty frames outlast the longest case, 0.51 s, which is 30.6 frames and so resumes on
        // frame 31.
        host.Step(40);
        Assert.Equal(frames, resumedAt - startFrame);

        IEnumerator Body()
        {
            yield return Wait.Seconds(seconds);
            resumedAt = host.Context.Clock.FrameCount;
        }
    }

    [Fact]
    public void BodyRunsAtOnceNestedRoutinesContinueTheParentAndDeactivationStops()
    {
        var host = new HeadlessHost();
        var obj = new SceneObject("h");
        var holder = obj.AddComponent<Holder>();
        var log = new List<string>();
        var r = holder.StartRoutine(Outer());
        // No frame has been stepped yet: both bodies ran up to the first yield null inside
        // StartRoutine.
        Assert.Equal(["outer", "inner"], log);
        host.Step();
        // One step both ends the inner routine and resumes the outer one; the parent loses no
        // extra frame.
        Assert.Equal(["outer", "inner", "inner-done", "after-inner"], log);
        obj.SetActive(false);
        Assert.False(r.IsRunning);
        // Reactivating must not revive the stopped routine, which was one frame away from logging
        // "never".
        obj.SetActive(true);
        host.Step(3);
        Assert.DoesNotContain("never", log);

        IEnumerator Outer()
        {
            log.Add("outer");
            yield return Inner();
            log.Add("after-inner");
            yield return null;
            log.Add("never");
        }

        IEnumerator Inner()
        {
            log.Add("inner");
            yield return null;
            log.Add("inner-done");
        }
    }

    [Fact]
    public void AThrowingRoutineIsLoggedAndOthersGoOn()
    {
        var host = new HeadlessHost();
        var holder = new SceneObject("thrower").AddComponent<Holder>();
        var ticks = 0;
        holder.StartRoutine(Bad());
        holder.StartRoutine(Good());
        host.Step(3);
        // Bad was started first and throws during the first step, yet Good gets its tick in that
        // frame too.
        Assert.Equal(3, ticks);
        Assert.True(host.Context.Log.Contains("routine of thrower"));

        IEnumerator Bad()
        {
            yield return null;
            throw new InvalidOperationException("bad routine");
        }

        IEnumerator Good()
        {
            while (true) { yield return null; ticks++; }
        }
    }
}
