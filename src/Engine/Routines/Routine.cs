using System.Collections;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Engine.Routines;

/// <summary>A running timed routine: a stack of iterators and what the top one waits for.</summary>
public sealed class Routine
{
    internal enum WaitKind { None, Frame, Seconds, Realtime, EndOfFrame, PhysicsStep, Condition, Routine, Waitable }

    internal readonly Stack<IEnumerator> Stack = new(2);
    internal WaitKind Kind;
    internal double Target;
    internal long YieldFrame;
    internal long YieldPhase;
    internal long YieldPhysicsStep;
    internal ConditionWait? Condition;
    internal Routine? Other;
    internal IWaitable? Waitable;

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    /// <summary>The component the routine belongs to; it stops with the object's deactivation.</summary>
    public Component? Owner { get; }

    public bool IsRunning { get; internal set; } = true;

    /// <summary>Stops the routine; it never resumes.</summary>
    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Stack.Clear();
        if (Owner != null) Owner.RoutineCount--;
    }
}
