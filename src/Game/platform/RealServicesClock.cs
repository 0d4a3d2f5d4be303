using System.Diagnostics;

/// <summary>Real time: a stopwatch, thread sleeps, and delayed work on a thread-pool timer (another thread, as a device service would be).</summary>
public sealed class RealServicesClock : IServicesClock
{
    private readonly Stopwatch watch = Stopwatch.StartNew();
    // Timers stay referenced until they fire, or the collector could take them first.
    private readonly List<Timer> timers = new();

    public double Now => watch.Elapsed.TotalSeconds;

    public void Sleep(int milliseconds) => Thread.Sleep(milliseconds);

    public void After(double seconds, Action action)
    {
        Timer timer = null;
        timer = new Timer(_ =>
        {
            lock (timers) timers.Remove(timer);
            timer?.Dispose();
            action();
        });
        lock (timers) timers.Add(timer);
        timer.Change(TimeSpan.FromSeconds(Math.Max(0, seconds)), Timeout.InfiniteTimeSpan);
    }
}
