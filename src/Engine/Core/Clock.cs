namespace Sugarfall.Engine.Core;

/// <summary>
/// The injected clock of one game. The host decides how much time a frame takes: the headless host
/// steps 1/60 s, the desktop host real frame time. Times are kept in double precision so that long
/// runs and "at or past" comparisons stay exact enough.
/// </summary>
public sealed class Clock
{
    /// <summary>Tolerance for "the first frame at or past a target time".</summary>
    public const double Epsilon = 1e-6;

    public double Time { get; internal set; }
    public double UnscaledTime { get; internal set; }
    public float DeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    public float TimeScale { get; set; } = 1f;
    public float FixedDeltaTime { get; set; } = 0.02f;
    public double FixedTime { get; internal set; }
    public long FrameCount { get; internal set; }
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Real seconds since start; the desktop host sets a stopwatch, headless it follows the steps.</summary>
    public Func<double>? RealTimeSource { get; set; }

    public double RealTime => RealTimeSource?.Invoke() ?? UnscaledTime;

    internal double FixedAccumulator;

    internal void Advance(float dt)
    {
        if (dt < 0 || float.IsNaN(dt)) dt = 0;
        UnscaledDeltaTime = dt;
        DeltaTime = dt * TimeScale;
        UnscaledTime += dt;
        Time += DeltaTime;
        FrameCount++;
    }
}

/// <summary>Times of the game on this thread.</summary>
public static class Time
{
    private static Clock C => GameContext.Current.Clock;
    public static float DeltaTime => C.DeltaTime;
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;
    /// <summary>Game time since start, scaled.</summary>
    public static float TimeSinceStart => (float)C.Time;
    public static float UnscaledTime => (float)C.UnscaledTime;
    /// <summary>Real time since start, unaffected by time scale.</summary>
    public static float RealTime => (float)C.RealTime;
    public static float FixedDeltaTime => C.FixedDeltaTime;
    public static long FrameCount => C.FrameCount;
    public static float TimeScale { get => C.TimeScale; set => C.TimeScale = value; }
}
