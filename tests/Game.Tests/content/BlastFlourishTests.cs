/*
 * Starts three blasts 0.2 s apart and checks that one following another too closely keeps its ring
 * but loses its flash, while a later one flashes again.
 */
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Game.Tests.Content;

public class BlastFlourishTests
{
    private static BlastFlourish Blast(float at) => EffectTemplates.AddBlast(new SceneObject("Effect"), at, 2.5f);

    [Fact]
    public void BlastsCloserThanAThirdOfASecondFlashOnceAndTheRingStillGoesOut()
    {
        var host = new HeadlessHost();
        var first = Blast(0f);
        var second = Blast(0.2f);
        var third = Blast(0.4f);
        host.Step(2);
        Assert.True(first.flash.Alpha > 0.3f, "the first blast does not flash");
        // About 0.28 s in, the second blast has been running for 0.08 s.
        host.StepSeconds(0.25f);
        Assert.Equal(0f, second.flash.Alpha);
        Assert.True(second.ring.Alpha > 0f, "the second blast shows no shockwave");
        host.StepSeconds(0.2f);
        Assert.True(third.flash.Alpha > 0f, "a blast a third of a second later does not flash");
    }
}
