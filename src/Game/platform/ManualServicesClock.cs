/// <summary>
/// A services clock that moves only when told to or slept on, running delayed work on the calling
/// thread as its time comes: start-up waits and readiness delays replay the same in every test.
/// </summary>
public sealed class ManualServicesClock : IServicesClock
{
    private readonly List<(double at, Action action)> due = new();

    public double Now { get; private set; }

    /// <summary>Moves the clock on without sleeping anyone.</summary>
    public void Advance(double seconds)
    {
        Now += seconds;
        RunDue();
    }

    public void Sleep(int milliseconds) => Advance(milliseconds / 1000.0);

    public void After(double seconds, Action action)
    {
        due.Add((Now + seconds, action));
        RunDue();
    }

    private void RunDue()
    {
        for (var i = 0; i < due.Count; i++)
        {
            if (due[i].at > Now + 1e-9) continue;
            var action = due[i].action;
            due.RemoveAt(i--);
            action();
        }
    }
}
