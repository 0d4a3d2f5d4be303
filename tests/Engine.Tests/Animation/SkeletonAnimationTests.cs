/*
 * Plays named skeleton animations on a headless host and checks when they end, what they report
 * and which pose they leave. Make builds the host first, then a chest with three animations, and
 * collects the names passed to Completed. Time moves only through the host's steps of 1/60 s, so
 * play lengths are given as frame counts.
 */
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Engine.Tests.Animation;

public class SkeletonAnimationTests
{
    /// <summary>
    /// Completed is subscribed before any Play, so no ending can be missed.
    /// </summary>
    private static (HeadlessHost host, SkeletonAnimation skeleton, List<string> completed) Make()
    {
        var host = new HeadlessHost();
        var data = new SkeletonData("Chest", "Sprites/Chest")
            .Add("idle", 1f, SkeletonPoses.Breathe())
            .Add("show", 0.5f, SkeletonPoses.PopIn(), defaultRepeatCount: 1)
            .Add("starbox-xialuo", 0.5f, SkeletonPoses.DropIn());
        var skeleton = new SceneObject("chest").AddComponent(new SkeletonAnimation { Data = data });
        var completed = new List<string>();
        skeleton.Completed += completed.Add;
        return (host, skeleton, completed);
    }

    [Theory]
    [InlineData("starbox-xialuo", 2, 60)] // 2 × 0.5 s
    [InlineData("show", SkeletonAnimation.DefaultRepeats, 30)] // the animation's own count: once
    public void FinitePlayCompletesOnceAfterItsRepeats(string name, int repeats, int frames)
    {
        var (host, skeleton, completed) = Make();
        skeleton.Play(name, repeats);
        // Stops one frame short of the end: two repeats of 0.5 s are 60 frames, so after 59 it
        // must still be playing.
        host.Step(frames - 1);
        Assert.True(skeleton.IsPlaying);
        Assert.Empty(completed);

        host.Step();
        Assert.False(skeleton.IsPlaying);
        Assert.Equal([name], completed);
        Assert.Equal(name, skeleton.AnimationName);

        // A further second shows that the ending is reported once and not again on later frames.
        host.Step(60);
        Assert.Single(completed);
    }

    [Fact]
    public void ZeroRepeatsLoopsUntilStoppedAndUnknownNamesKeepTheCurrentAnimation()
    {
        var (host, skeleton, completed) = Make();
        skeleton.Play("idle", 0);
        host.Step(15); // a quarter into the breath: the pose is not the identity
        Assert.NotEqual(SkeletonPose.Identity, skeleton.CurrentPose);

        // An unknown name is logged and otherwise ignored, so "idle" goes on through about ten
        // more loops of 1 s.
        skeleton.Play("no-such-animation");
        host.StepSeconds(10);
        Assert.True(skeleton.IsPlaying);
        Assert.Equal("idle", skeleton.AnimationName);
        Assert.Empty(completed);
        Assert.Single(host.Context.Log.Lines, l => l.Contains("no-such-animation"));

        // Stopping by hand returns the pose to the identity but does not count as completion.
        skeleton.Stop();
        host.Step();
        Assert.False(skeleton.IsPlaying);
        Assert.Equal(SkeletonPose.Identity, skeleton.CurrentPose);
        Assert.Empty(completed);
    }
}
