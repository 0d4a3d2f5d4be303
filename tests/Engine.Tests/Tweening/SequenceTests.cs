/*
 * Tests how a Sequence lays tweens, pauses and callbacks on one timeline and plays them back. The
 * tests build sequences with the fluent calls, step a HeadlessHost at 1/60 s a frame, and compare
 * positions, remaining times and logged frame numbers with values worked out from the durations.
 * The host comes first because tweens and sequences are created through static or extension calls
 * that take no host. Later tests cover looping, refusal of tweens that cannot be placed, and
 * laying out a waiting sequence again.
 */
using System.Numerics;
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Tweening;

namespace Sugarfall.Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void AppendJoinInsertIntervalsAndCallbacksLandOnTheirFrames()
    {
        var host = new HeadlessHost();
        var clock = host.Context.Clock;
        var log = new List<string>();
        // Stamps each event with the frame it fires on, so the final comparison checks both order
        // and timing.
        void Note(string what) => log.Add($"{what}@{clock.FrameCount}");
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        var c = new SceneObject("c").Transform;

        // Timeline after the leading interval: a 0.1–0.3, b 0.1–0.2, c 0.15–0.25, callbacks at 0.25 and 0.4.
        var seq = Tween.Sequence()
            .Append(a.LocalMoveTo(Vector3.UnitX, 0.2f).SetEase(Ease.Linear).OnStart(() => Note("a start")).OnComplete(() => Note("a end")))
            .Join(b.LocalMoveTo(Vector3.UnitX, 0.1f).OnComplete(() => Note("b end")))
            .AppendInterval(0.1f)
            .AppendCallback(() => Note("appended callback"))
            .Insert(0.05f, c.LocalMoveTo(Vector3.UnitX, 0.1f).OnStart(() => Note("c start")).OnComplete(() => Note("c end")))
            .InsertCallback(0.15f, () => Note("inserted callback"))
            .PrependInterval(0.1f)
            .OnComplete(() => Note("sequence end"));
        // The appended move and pause give 0.2 + 0.1 s, and the prepended pause adds 0.1 s; the
        // joined and inserted items end earlier and add nothing.
        Assert.Equal(0.4f, seq.Duration, 1e-6f);

        host.Step(9);   // 0.15 s: b is half-way along its own out-quad curve; a is linear
        // b began at 0.1 s and is 0.05 s into 0.1 s: out-quad at 0.5 is 0.75. For a, 0.05 s of 0.2
        // s is 0.25.
        Assert.Equal(0.75f, b.LocalPosition.X, 1e-3f);
        Assert.Equal(0.25f, a.LocalPosition.X, 1e-3f);
        host.Step(21);

        // Frame is time × 60, so 0.25 s is frame 15 and 0.4 s is frame 24. Where two events share
        // a frame the order is part of the check: c ends before the callback at the same time, and
        // the sequence ends last.
        Assert.Equal(new[]
        {
            "a start@6", "c start@9", "b end@12", "c end@15", "inserted callback@15",
            "a end@18", "appended callback@24", "sequence end@24",
        }, log);
        Assert.Equal(1f, a.LocalPosition.X, 1e-6f);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void NestedTweenRemainingCountsTheSequenceTimeBeforeIt()
    {
        var host = new HeadlessHost();
        var piece = new SceneObject("piece").Transform;
        var move = piece.MoveTo(new Vector3(0, -1.28f, 0), 0.15f).From(new Vector3(0, 1.28f, 0));
        var seq = Tween.Sequence().AppendInterval(0.25f).Append(move).SetDelay(0.05f);

        Assert.Same(piece, seq.Target);          // a sequence takes its first tween's target
        Assert.Same(seq, move.Parent);
        // 0.05 s delay, 0.25 s pause and 0.15 s move.
        Assert.Equal(0.45f, seq.Remaining, 1e-5f);
        Assert.Equal(0.45f, move.Remaining, 1e-5f);
        // The per-target sum counts the sequence once, not the tween inside it again.
        Assert.Equal(0.45f, host.Context.Tweens.RemainingTime(piece), 1e-5f);

        host.Step(21);  // 0.35 s: 0.05 s into the move
        // The delay and pause take 0.3 s, so 0.05 s of the 0.15 s move has passed and 0.1 s is
        // left.
        Assert.Equal(0.1f, move.Remaining, 1e-4f);
        Assert.Equal(0.05f, move.Elapsed, 1e-4f);
        Assert.Equal(new Vector3(0, 1.28f, 0), move.StartValue);
    }

    [Fact]
    public void LoopingSequenceReplaysItsTweensAndCallbacks()
    {
        var host = new HeadlessHost();
        var o = new SceneObject("o").Transform;
        var calls = 0;
        var seq = Tween.Sequence()
            .Append(o.LocalMoveTo(Vector3.UnitX, 0.1f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .SetLoops(3);
        // A cycle is 6 frames, so frame 9 is in the second one: the move has started over from 0
        // and the callback has fired once.
        host.Step(9);   // 0.15 s: half-way through the second cycle
        Assert.Equal(0.5f, o.LocalPosition.X, 1e-3f);
        Assert.Equal(1, calls);
        // Frame 21 is past the 18 frames that three cycles need.
        host.Step(12);
        Assert.Equal(3, calls);
        Assert.False(seq.IsActive);
        Assert.False(host.Context.Tweens.IsTweening(o));
    }

    [Fact]
    public void PlacingAStartedOrPlacedTweenIsRefusedWithALogLine()
    {
        var host = new HeadlessHost();
        var o = new SceneObject("o").Transform;
        var running = o.ScaleTo(2f, 1f);
        // This step is what makes the tween count as started; without it the first Append below
        // would be accepted.
        host.Step();
        var placed = o.RotateTo(90f, 1f);
        var first = Tween.Sequence().Append(placed);
        // Neither Append throws: the chain goes on and the sequence simply stays empty, while
        // placed keeps its first parent.
        var second = Tween.Sequence().Append(running).Append(placed);

        Assert.Equal(0, second.ItemCount);
        Assert.Same(first, placed.Parent);
        Assert.Null(running.Parent);
        Assert.True(host.Context.Log.Contains("it has already started"));
        Assert.True(host.Context.Log.Contains("it is already in a sequence"));
    }

    [Fact]
    public void RequeuedSequencePlaysLikeOneBuiltAnew()
    {
        var host = new HeadlessHost();
        var landed = new List<string>();
        var rebuilt = new SceneObject("rebuilt").Transform;
        var requeued = new SceneObject("requeued").Transform;
        // Returns the sequence paused, so the two variants can be prepared at leisure and then
        // started on the same frame.
        Sequence Build(Transform t, float interval, float endY, float seconds, string name) =>
            Tween.Sequence().AppendInterval(interval)
                .Append(t.MoveTo(new Vector3(0, endY, 0), seconds).From(new Vector3(0, 2, 0)))
                .OnComplete(() => landed.Add($"{name}@{host.Context.Clock.FrameCount}"))
                .Pause();

        // Killed before it plays, so its completion must never show up in landed.
        Build(rebuilt, 0.1f, 1, 0.1f, "stale").Kill();
        var fresh = Build(rebuilt, 0.05f, -1, 0.2f, "rebuilt");
        var held = Build(requeued, 0.1f, 1, 0.1f, "stale");
        // Replaces the interval, both end points, the duration and the completion callback of the
        // existing sequence; "stale" must therefore not appear for it either.
        Assert.True(held.TryRequeue(0.05f, new Vector3(0, 2, 0), new Vector3(0, -1, 0), 0.2f,
            () => landed.Add($"requeued@{host.Context.Clock.FrameCount}")));
        // Both now last 0.05 + 0.2 = 0.25 s, which is why both land on frame 15.
        Assert.Equal(fresh.Duration, held.Duration, 1e-6f);
        Assert.Equal(2, host.Context.Tweens.GetTweens(requeued, new List<Tween>())); // the sequence and its one move

        fresh.Play();
        held.Play();
        // Frame 8 lies inside the move, which begins at frame 3, so this compares the path and not
        // just the end point.
        host.Step(8);
        Assert.Equal(rebuilt.Position, requeued.Position);
        host.Step(10);
        Assert.Equal(new[] { "rebuilt@15", "requeued@15" }, landed);
        Assert.Equal(new Vector3(0, -1, 0), requeued.Position);

        // Once it runs, the sequence is no longer laid out again.
        var running = Build(requeued, 0f, 0, 0.1f, "running").Play();
        host.Step(2);
        Assert.False(running.TryRequeue(0f, Vector3.Zero, Vector3.One, 0.1f, null));
    }
}
