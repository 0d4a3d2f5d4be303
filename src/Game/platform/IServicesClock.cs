/// <summary>
/// The time the services side runs on: how long the start-up wait has lasted, and delayed work such as a
/// test service's readiness. The desktop uses real time (<see cref="RealServicesClock"/>); tests use
/// <see cref="ManualServicesClock"/>, which moves only when the bridge sleeps.
/// </summary>
public interface IServicesClock
{
    /// <summary>Seconds since some fixed start.</summary>
    double Now { get; }

    /// <summary>Sleeps the calling thread for <paramref name="milliseconds"/>.</summary>
    void Sleep(int milliseconds);

    /// <summary>Runs <paramref name="action"/> once, <paramref name="seconds"/> from now, on whatever thread the clock uses.</summary>
    void After(double seconds, Action action);
}
