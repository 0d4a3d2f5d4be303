namespace Sugarfall.Engine.Routines;

/// <summary>
/// What a timed routine can yield. <c>yield return null</c> (or <see cref="Frame"/>) waits one frame;
/// <see cref="Seconds"/> resumes on the first frame whose game time is at or past the target;
/// <see cref="EndOfFrame"/> after drawing; <see cref="PhysicsStep"/> after the next physics step;
/// <see cref="Until"/> on the first frame the condition holds; yielding another IEnumerator runs it
/// as a nested routine, and yielding a <see cref="Routine"/> waits for it to finish.
/// A wait object carries no state of its own, so one instance can be kept and yielded again.
/// </summary>
public static class Wait
{
    public static readonly object? Frame = null;
    public static readonly EndOfFrameWait EndOfFrame = new();
    public static readonly PhysicsStepWait PhysicsStep = new();

    public static SecondsWait Seconds(float seconds) => new(seconds);
    public static RealtimeWait Realtime(float seconds) => new(seconds);
    public static ConditionWait Until(Func<bool> condition) => new(condition, true);
    public static ConditionWait While(Func<bool> condition) => new(condition, false);
}

/// <summary>Waits for game (scaled) seconds.</summary>
public sealed class SecondsWait(float seconds)
{
    public float Seconds { get; set; } = seconds;
}

/// <summary>Waits for real seconds, unaffected by the time scale.</summary>
public sealed class RealtimeWait(float seconds)
{
    public float Seconds { get; set; } = seconds;
}

public sealed class EndOfFrameWait;

public sealed class PhysicsStepWait;

/// <summary>Waits until (or while) a condition holds, checked once per frame.</summary>
public sealed class ConditionWait(Func<bool> condition, bool until)
{
    internal bool Done() => condition() == until;
}

/// <summary>Anything a routine can wait on that decides for itself (loading operations).</summary>
public interface IWaitable
{
    bool KeepWaiting { get; }
}
