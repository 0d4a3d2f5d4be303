/*
 * Keeps routines in one start-ordered list and advances each by running its iterator stack until
 * something yields a wait. Start runs a body at once through Step; Park then records what the
 * routine waits for, with the frame, phase and physics step of the yield. Three passes resume
 * parked routines: ResumePhysicsStep and ResumeEndOfFrame each serve their own wait kind, and
 * ResumeFrame serves the rest. Stopping only marks a routine, and the list shrinks in Compact at
 * the end of ResumeFrame, so indexes hold steady during a pass.
 */
using System.Collections;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Engine.Routines;

/// <summary>
/// Runs the timed routines of one game. Routines are resumed in the order they were started.
/// A routine whose body throws is logged with its owner and stopped; the others go on.
/// </summary>
public sealed class RoutineScheduler(GameContext ctx)
{
    private readonly List<Routine> routines = new(128);
    private long phase;
    private long physicsSteps;

    public int Count
    {
        get
        {
            var n = 0;
            // Stopped routines stay listed until Compact removes them, so the list's length would
            // count too many.
            foreach (var r in routines) if (r.IsRunning) n++;
            return n;
        }
    }

    /// <summary>Starts a routine: its body runs now up to its first wait.</summary>
    public Routine Start(IEnumerator body, Component? owner = null)
    {
        var r = new Routine(owner, body);
        if (owner != null)
        {
            if (owner.IsDestroyed || !owner.Owner.ActiveInHierarchy)
            {
                ctx.Log.Write($"routine not started, object is inactive===>{owner}");
                // Set directly rather than through Stop, which would lower a RoutineCount that was
                // not yet raised for this routine.
                r.IsRunning = false;
                return r;
            }
            owner.RoutineCount++;
        }
        routines.Add(r);
        phase++;
        Step(r);
        return r;
    }

    public void StopAllOf(Component owner)
    {
        foreach (var r in routines)
            if (r.Owner == owner) r.Stop();
    }

    public void StopAll()
    {
        foreach (var r in routines) r.Stop();
    }

    internal void ResumePhysicsStep()
    {
        physicsSteps++;
        phase++;
        // The count is taken once, so routines started by a resumed body are left out of this
        // pass; they already ran to their first wait in Start.
        var n = routines.Count;
        for (var i = 0; i < n; i++)
        {
            var r = routines[i];
            if (r.IsRunning && r.Kind == Routine.WaitKind.PhysicsStep && r.YieldPhysicsStep < physicsSteps) Step(r);
        }
    }

    internal void ResumeFrame()
    {
        phase++;
        var clock = ctx.Clock;
        var frame = clock.FrameCount;
        var n = routines.Count;
        for (var i = 0; i < n; i++)
        {
            var r = routines[i];
            // A routine that parked in frame 10 is skipped for the rest of frame 10 and looked at
            // from frame 11, so even a zero-second wait lasts until a later frame.
            if (!r.IsRunning || r.YieldFrame >= frame) continue;
            // A routine waiting on another resumes in the same pass if the other finished earlier
            // in the list, otherwise a frame later. End-of-frame and physics waits fall to false
            // because their own passes resume them.
            var due = r.Kind switch
            {
                Routine.WaitKind.Frame => true,
                Routine.WaitKind.Seconds => clock.Time + Clock.Epsilon >= r.Target,
                Routine.WaitKind.Realtime => clock.RealTime + Clock.Epsilon >= r.Target,
                Routine.WaitKind.Condition => CheckCondition(r),
                Routine.WaitKind.Routine => r.Other == null || !r.Other.IsRunning,
                Routine.WaitKind.Waitable => !r.Waitable!.KeepWaiting,
                _ => false,
            };
            if (due) Step(r);
        }
        Compact();
    }

    internal void ResumeEndOfFrame()
    {
        phase++;
        var n = routines.Count;
        for (var i = 0; i < n; i++)
        {
            var r = routines[i];
            if (r.IsRunning && r.Kind == Routine.WaitKind.EndOfFrame && r.YieldPhase < phase) Step(r);
        }
    }

    private bool CheckCondition(Routine r)
    {
        try { return r.Condition!.Done(); }
        catch (Exception e)
        {
            ctx.Log.Exception($"routine condition of {r.Owner?.ToString() ?? "(no owner)"}", e);
            r.Stop();
            return false;
        }
    }

    private void Step(Routine r)
    {
        // Checked at every resume, since the owner may have been destroyed or deactivated during
        // the wait.
        if (r.Owner != null && (r.Owner.IsDestroyed || !r.Owner.Owner.ActiveInHierarchy))
        {
            r.Stop();
            return;
        }
        while (r.IsRunning && r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                ctx.Log.Exception($"routine of {r.Owner?.ToString() ?? "(no owner)"}", e);
                r.Stop();
                return;
            }
            // The body may have stopped its own routine, which empties the stack; going on to Pop
            // would then throw.
            if (!r.IsRunning) return;
            if (!moved)
            {
                r.Stack.Pop();
                continue; // the parent goes on at once
            }
            var y = top.Current;
            if (y is IEnumerator nested)
            {
                // The nested iterator starts in this same call, with no frame lost between parent
                // and child.
                r.Stack.Push(nested);
                continue;
            }
            Park(r, y);
            return;
        }
        // The outermost body has ended; Stop also lowers the owner's RoutineCount.
        if (r.IsRunning && r.Stack.Count == 0) r.Stop();
    }

    private void Park(Routine r, object? y)
    {
        var clock = ctx.Clock;
        r.YieldFrame = clock.FrameCount;
        r.YieldPhase = phase;
        r.YieldPhysicsStep = physicsSteps;
        r.Condition = null;
        r.Other = null;
        r.Waitable = null;
        switch (y)
        {
            case SecondsWait s:
                r.Kind = Routine.WaitKind.Seconds;
                // The deadline is fixed at the yield: at time 2.0 a wait of 0.5 gives 2.5, and
                // later changes to the wait object don't move it.
                r.Target = clock.Time + s.Seconds;
                break;
            case RealtimeWait rt:
                r.Kind = Routine.WaitKind.Realtime;
                r.Target = clock.RealTime + rt.Seconds;
                break;
            case EndOfFrameWait:
                r.Kind = Routine.WaitKind.EndOfFrame;
                break;
            case PhysicsStepWait:
                r.Kind = Routine.WaitKind.PhysicsStep;
                break;
            case ConditionWait c:
                r.Kind = Routine.WaitKind.Condition;
                r.Condition = c;
                break;
            case Routine other:
                r.Kind = Routine.WaitKind.Routine;
                r.Other = other;
                break;
            case IWaitable w:
                r.Kind = Routine.WaitKind.Waitable;
                r.Waitable = w;
                break;
            // Null and any unrecognised value wait one frame.
            default:
                r.Kind = Routine.WaitKind.Frame;
                break;
        }
    }

    private void Compact()
    {
        // Drop finished routines now and then; order of the running ones is kept.
        if (routines.Count < 64) { routines.RemoveAll(static r => !r.IsRunning); return; }
        var stopped = 0;
        foreach (var r in routines) if (!r.IsRunning) stopped++;
        // Longer lists are compacted only once a quarter has stopped: of 100 routines, 24 stopped
        // ones stay and 25 trigger the removal.
        if (stopped * 4 >= routines.Count) routines.RemoveAll(static r => !r.IsRunning);
    }
}
