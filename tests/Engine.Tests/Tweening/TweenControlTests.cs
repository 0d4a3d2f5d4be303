/*
 * Tests what happens to tweens that are killed, paused, orphaned by a destroyed target, or given
 * callbacks that throw. The tests start tweens on scene objects, step a HeadlessHost partway,
 * interfere, and then step well past the planned end to see that nothing fires late. Counters and
 * logs filled by the callbacks show which events fired, while IsActive, IsComplete and IsTweening
 * show what state the tween and the engine are left in.
 */
using System.Numerics;
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Tweening;

namespace Sugarfall.Engine.Tests.Tweening;

public class TweenControlTests
{
    /// <summary>
    /// Frame 3 is 0.05 s, inside the 0.1 s delay. Frame 9 is 0.15 s, so the 0.2 s fade has run for
    /// 0.05 s.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]   // killed during its delay
    [InlineData(false, 9)]   // killed half-way
    [InlineData(true, 3)]
    [InlineData(true, 9)]
    public void KillWithCompleteJumpsToTheEndAndFiresCompletionButNeverStart(bool complete, int framesBefore)
    {
        var host = new HeadlessHost();
        var sprite = new SceneObject("s").AddComponent<SpriteRenderer>();
        int starts = 0, completes = 0, kills = 0;
        var t = sprite.FadeTo(0f, 0.2f).SetEase(Ease.Linear).SetDelay(0.1f)
            .OnStart(() => starts++).OnComplete(() => completes++).OnKill(() => kills++);
        host.Step(framesBefore);
        // Taken before the kill because the start callback may or may not have fired by then; the
        // kill must leave the count unchanged either way.
        var startedBefore = starts;
        var alphaBefore = sprite.Alpha;

        t.Kill(complete);
        // Runs past the planned end at 0.3 s, so a tween still alive in the engine would change
        // the alpha or the counters.
        host.Step(30);

        Assert.Equal(startedBefore, starts);
        Assert.Equal(complete ? 1 : 0, completes);
        // The kill callback fires once whether or not the kill also completes the tween.
        Assert.Equal(1, kills);
        Assert.Equal(complete ? 0f : alphaBefore, sprite.Alpha, 1e-6f);
        Assert.False(t.IsActive);
        Assert.Equal(complete, t.IsComplete);
        Assert.False(host.Context.Tweens.IsTweening(sprite));
    }

    [Fact]
    public void KillingASequenceWithCompleteFinishesEverythingInIt()
    {
        var host = new HeadlessHost();
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        var log = new List<string>();
        var seq = Tween.Sequence()
            .Append(a.LocalMoveTo(Vector3.UnitX, 0.2f))
            .AppendCallback(() => log.Add("callback"))
            .Append(b.ScaleTo(3f, 0.2f).OnStart(() => log.Add("b start")).OnComplete(() => log.Add("b end")))
            .OnStart(() => log.Add("sequence start"))
            .OnComplete(() => log.Add("sequence end"));
        // At 0.05 s a is still moving, and neither the callback nor b's tween has been reached.
        host.Step(3);

        host.Context.Tweens.Kill(a, complete: true);   // the sequence's target is a's transform

        // "sequence start" came from normal playing; the rest was fired by the kill, in timeline
        // order. "b start" is missing because completing a tween that never began skips its start
        // callback, though its end value is still applied.
        Assert.Equal(new[] { "sequence start", "callback", "b end", "sequence end" }, log);
        Assert.Equal(Vector3.UnitX, a.LocalPosition);
        Assert.Equal(new Vector3(3, 3, 3), b.LocalScale);
        Assert.False(seq.IsActive);
        Assert.False(host.Context.Tweens.IsTweening(b));
    }

    [Fact]
    public void KillingByTargetReachesATweenInsideAnotherTargetsSequence()
    {
        var host = new HeadlessHost();
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        // Created on its own, then joined, so that it has b as target while the sequence takes
        // a's.
        var inner = b.ScaleTo(3f, 0.1f);
        var seq = Tween.Sequence().Append(a.LocalMoveTo(Vector3.UnitX, 0.2f)).Join(inner);
        host.Step(2);

        Assert.Equal(1, host.Context.Tweens.Kill(b));
        Assert.False(inner.IsActive);
        Assert.False(host.Context.Tweens.IsTweening(b));
        // Noted at the moment of the kill: b must stay at this partial scale, neither finishing
        // nor going back.
        var scaleAtKill = b.LocalScale;
        // Fourteen frames in total, past the sequence's 12, which still completes without the
        // killed tween.
        host.Step(12);
        Assert.False(seq.IsActive);
        Assert.True(seq.IsComplete);
        Assert.Equal(Vector3.UnitX, a.LocalPosition);
        Assert.Equal(scaleAtKill, b.LocalScale);
    }

    [Fact]
    public void PausedTweenKeepsItsValueAndRemainingTimeUntilPlayed()
    {
        var host = new HeadlessHost();
        var o = new SceneObject("o").Transform;
        var t = o.LocalMoveTo(Vector3.UnitX, 0.3f).SetDelay(0.1f).SetEase(Ease.Linear);
        Assert.Equal(0.4f, t.Remaining, 1e-6f);     // remaining counts the delay still to wait
        host.Step(12);                               // 0.2 s: 0.1 s into the move
        Assert.Equal(0.2f, t.Remaining, 1e-4f);

        t.Pause();
        host.Step(30);
        Assert.True(t.IsPaused);
        Assert.Equal(0.2f, t.Remaining, 1e-4f);
        // The move has run 0.1 s of 0.3 s, and the 30 paused frames added nothing.
        Assert.Equal(1 / 3f, o.LocalPosition.X, 1e-3f);

        t.Play();
        // 0.2 s left is 12 frames: after 11 it must still run, and the next one ends it.
        host.Step(11);
        Assert.True(t.IsActive);
        host.Step();
        Assert.False(t.IsActive);
        Assert.Equal(0f, t.Remaining);
    }

    [Fact]
    public void DestroyedTargetEndsItsTweensSilentlyAndASequenceGoesOnWithoutThem()
    {
        var host = new HeadlessHost();
        var doomed = new SceneObject("doomed");
        var other = new SceneObject("other").Transform;
        var sprite = doomed.AddComponent<SpriteRenderer>();
        // Shared by every callback tied to the doomed object, the kill callback included, so a
        // single zero check covers them all.
        var callbacks = 0;
        var alone = doomed.Transform.MoveTo(Vector3.One, 0.5f).OnComplete(() => callbacks++).OnKill(() => callbacks++);
        var fade = sprite.FadeTo(0f, 0.5f).OnComplete(() => callbacks++);
        var sequenceDone = false;
        // The target is set explicitly; otherwise the sequence would take it from its first tween,
        // which belongs to the doomed object.
        var seq = Tween.Sequence().SetTarget(other)
            .Append(doomed.Transform.ScaleTo(2f, 0.2f).OnComplete(() => callbacks++))
            .Join(other.RotateTo(45f, 0.2f))
            .OnComplete(() => sequenceDone = true);
        host.Step(3);

        SceneObject.Destroy(doomed);
        // Frame 23 is past the 12 frames the sequence needs, so it had time to finish other's
        // rotation.
        host.Step(20);

        Assert.Equal(0, callbacks);
        Assert.False(alone.IsActive);
        Assert.False(fade.IsActive);
        Assert.True(sequenceDone);
        Assert.Equal(45f, other.LocalRotation, 1e-4f);
        Assert.False(host.Context.Tweens.IsTweening(doomed.Transform));
    }

    [Fact]
    public void ThrowingCallbacksAreLoggedAndEverythingGoesOn()
    {
        var host = new HeadlessHost();
        var o = new SceneObject("o").Transform;
        var seen = new List<float>();
        var bad = o.ScaleTo(2f, 0.1f)
            .OnStart(() => throw new InvalidOperationException("start broke"))
            .OnComplete(() => throw new InvalidOperationException("complete broke"));
        // Throws from the setter itself rather than from a start or completion callback.
        Tween.Value(0f, 1f, 0.1f, v => throw new InvalidOperationException("value broke"));
        var good = Tween.Value(0f, 1f, 0.1f, seen.Add);
        Tween.Sequence().AppendInterval(0.05f).AppendCallback(() => throw new InvalidOperationException("callback broke"));

        host.Step(10);

        var log = host.Context.Log;
        // The message is also passed as the assertion text, so a failure says which callback went
        // unlogged.
        foreach (var message in new[] { "start broke", "complete broke", "value broke", "callback broke" })
            Assert.True(log.Contains(message), message);
        Assert.False(bad.IsActive);
        // The throwing start callback did not stop the tween from reaching its end scale.
        Assert.Equal(new Vector3(2, 2, 2), o.LocalScale);
        Assert.False(good.IsActive);
        Assert.Equal(1f, seen[^1]);
    }
}
