/*
 * Tests the tween engine's bookkeeping as host.Context.Tweens exposes it: queries by target, added
 * delay, sequence capacity, allocation during updates and the AnyFinishing flag. Tweens are
 * created through the fluent calls on transforms or Tween's static methods, and the engine of the
 * current host is then asked about them. Most tests step the host to move time on; the allocation
 * test drives engine.Update itself so that nothing else is measured.
 */
using System.Numerics;
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Tweening;

namespace Sugarfall.Engine.Tests.Tweening;

public class TweenEngineTests
{
    [Fact]
    public void GetTweensListsATargetsTweensInCreationOrderWithStartValuesAndTags()
    {
        var host = new HeadlessHost();
        var engine = host.Context.Tweens;
        var piece = new SceneObject("piece").Transform;
        piece.Position = new Vector3(3, 4, 0);
        var first = piece.MoveTo(new Vector3(3, 0, 0), 0.3f).SetTag("down");
        // Needed for the StartValue check below: first has no explicit start, so it reads the
        // position when it begins.
        host.Step();
        var queued = piece.MoveTo(new Vector3(2, -1, 0), 0.15f).From(new Vector3(3, 0, 0)).SetTag("left");
        // The pause is as long as what is left of first, so the queued move begins when first
        // ends.
        var seq = Tween.Sequence().AppendInterval(engine.RemainingTime(piece)).Append(queued);
        var unrelated = new SceneObject("x").Transform.ScaleTo(2f, 1f);

        var list = new List<Tween>();
        Assert.Equal(3, engine.GetTweens(piece, list));
        // A tween inside a sequence is listed along with the sequence, which has piece as its
        // target through its first tween.
        Assert.Equal(new Tween[] { first, queued, seq }, list);
        Assert.Equal(new Vector3(3, 4, 0), first.StartValue);      // taken when it started
        Assert.Equal(new Vector3(3, 0, 0), queued.StartValue);     // given explicitly
        Assert.Equal("left", queued.Tag);
        Assert.Equal(TweenKind.Move, queued.Kind);
        Assert.Equal(new Vector3(2, -1, 0), queued.EndValue);
        Assert.DoesNotContain(unrelated, list);

        // Cancelling the queued move with its sequence leaves the first one.
        queued.Root.Kill();
        Assert.Equal(1, engine.GetTweens(piece, list));
        Assert.True(engine.IsTweening(piece));
        host.Step(20);
        Assert.False(engine.IsTweening(piece));
        Assert.Equal(0, engine.GetTweens(piece, list));
    }

    [Fact]
    public void AddingDelayToATargetHoldsBackItsUnstartedTweensOnly()
    {
        var host = new HeadlessHost();
        var engine = host.Context.Tweens;
        var clock = host.Context.Clock;
        var piece = new SceneObject("piece").Transform;
        var spin = piece.RotateTo(90f, 0.5f);
        // Lets spin start, so that the added delay has to pass it by.
        host.Step(3);
        long landed = -1;
        // A queued fall: a pause, then a move, held until the whole pass is planned.
        var fall = Tween.Sequence().AppendInterval(0.1f)
            .Append(piece.LocalMoveTo(new Vector3(0, -1, 0), 0.1f))
            .OnComplete(() => landed = clock.FrameCount).Pause();
        var spinRemaining = spin.Remaining;

        // Returns the number of tweens delayed: the sequence counts once, and the move inside it
        // is not delayed a second time.
        Assert.Equal(1, engine.AddDelay(piece, 0.05f));
        engine.Play(piece);
        Assert.Equal(spinRemaining, spin.Remaining);
        Assert.Equal(0.05f, fall.Delay, 1e-6f);

        host.Step(20);
        // Three frames had passed before the sequence was created, and 0.25 s more is 15 frames.
        Assert.Equal(3 + 15, landed);   // 0.05 s delay + 0.1 s pause + 0.1 s move
    }

    [Fact]
    public void FewerThanFiveFreeSequencesRaisesTheWaitSignal()
    {
        var host = new HeadlessHost();
        var engine = host.Context.Tweens;
        engine.SequenceCapacity = 10;
        var signals = 0;
        engine.SequencesRunningLow += () => signals++;
        var sequences = new List<Sequence>();
        // Five of ten slots used leaves exactly five free, the last count that does not raise the
        // signal.
        for (var i = 0; i < 5; i++) sequences.Add(Tween.Sequence().AppendInterval(1f));
        Assert.False(engine.NeedWaitTime);
        Assert.Equal(5, engine.FreeSequences);

        sequences.Add(Tween.Sequence().AppendInterval(1f));
        Assert.True(engine.NeedWaitTime);
        Assert.Equal(1, signals);

        engine.NeedWaitTime = false;   // the board clears it after waiting
        // Frees a slot, bringing the count back to five free, so the next sequence crosses the
        // limit again and must raise the flag a second time.
        sequences[0].Kill();
        sequences.Add(Tween.Sequence().AppendInterval(1f)); // back to 4 free
        Assert.True(engine.NeedWaitTime);

        // Beyond the capacity sequences still work; the log says so once.
        for (var i = 0; i < 10; i++) sequences.Add(Tween.Sequence().AppendInterval(0.1f));
        // Six before the loop plus ten in it, against a capacity of ten; six creations went over,
        // but the log has one line.
        Assert.Equal(16, engine.SequencesInUse);
        Assert.Single(host.Context.Log.Lines, l => l.Contains("beyond the capacity"));
        // Ten frames outlast the 0.1 s sequences but not the 1 s ones, so six remain.
        host.Step(10);
        Assert.Equal(6, engine.SequencesInUse);   // finished ones give their slots back
    }

    [Fact]
    public void UpdateAllocatesNothingWithThreeHundredRunningTweens()
    {
        var host = new HeadlessHost();
        var engine = host.Context.Tweens;
        var sum = 0f;
        Transform? piece = null;
        // Each pass adds three top-level entries: a move, a sequence and a value tween. That makes
        // the 300 counted at the end; the scale inside the sequence is not counted by itself.
        for (var i = 0; i < 100; i++)
        {
            var o = piece = new SceneObject("o" + i).Transform;
            o.MoveTo(new Vector3(i, 1, 0), 100f);
            // The short pause and the callback's place behind a 100 s scale mean the warm-up gets
            // the scale going and the callback never fires here.
            Tween.Sequence().AppendInterval(0.01f).Append(o.ScaleTo(2f, 100f)).AppendCallback(() => sum++);
            Tween.Value(0f, 1f, 100f, v => sum += v).OnUpdate(() => sum -= 0);
        }
        // Room for eight, while a query returns three, so the list never has to grow during the
        // measurement.
        var list = new List<Tween>(8);
        host.Step(5);   // warm up; the tweens are running from the second frame on
        var scaleBefore = piece!.LocalScale.X;

        // The counter covers this thread alone, so work on other threads cannot disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
        {
            engine.Update(1 / 60f, 1 / 60f);
            engine.GetTweens(piece, list);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a hollow pass: the updates really moved the tweens and did not just
        // return early.
        Assert.True(piece.LocalScale.X > scaleBefore);
        Assert.Equal(3, list.Count);
        Assert.Equal(300, engine.Count);
    }

    [Fact]
    public void OnlyTweensThatEndByThemselvesCountAsFinishing()
    {
        var host = new HeadlessHost();
        var engine = host.Context.Tweens;
        // Stays alive through the whole test, so each later false result also shows that it is
        // ignored.
        var idle = new SceneObject("idle").Transform.ScaleTo(1.1f, 0.5f).SetLoops(-1);
        Assert.False(engine.AnyFinishing); // a loop for ever never finishes

        var pop = new SceneObject("pop").Transform.ScaleTo(2f, 0.2f);
        Assert.True(engine.AnyFinishing);
        pop.Pause();
        Assert.False(engine.AnyFinishing); // held, it is not on its way to an end
        pop.Play();
        // The 0.2 s pop ends after 12 frames, leaving just the endless loop.
        host.Step(20);
        Assert.False(engine.AnyFinishing);
        Assert.True(idle.IsActive);
    }
}
