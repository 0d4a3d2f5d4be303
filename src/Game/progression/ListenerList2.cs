using Sugarfall.Engine.Core;

/// <summary>
/// The listeners of one meta-system event with two arguments. Raising calls a snapshot of the listeners,
/// so a listener may unsubscribe (or subscribe another) while being called; a listener that throws is
/// logged and the others are still called.
/// </summary>
public sealed class ListenerList<T1, T2>
{
    private readonly List<Action<T1, T2>> listeners = new();
    private readonly string eventName;
    private Action<T1, T2>[] snapshot = new Action<T1, T2>[4];
    private bool raising;

    /// <param name="eventName">Named in the log line when a listener throws.</param>
    public ListenerList(string eventName) => this.eventName = eventName;

    /// <summary>True when anyone listens.</summary>
    public bool HasListeners => listeners.Count > 0;

    /// <summary>Adds a listener; null is ignored.</summary>
    public void Add(Action<T1, T2> listener)
    {
        if (listener != null) listeners.Add(listener);
    }

    /// <summary>Removes the last subscription of the listener, if any.</summary>
    public void Remove(Action<T1, T2> listener)
    {
        if (listener == null) return;
        var at = listeners.LastIndexOf(listener);
        if (at >= 0) listeners.RemoveAt(at);
    }

    /// <summary>Calls every listener with both arguments.</summary>
    public void Raise(T1 first, T2 second)
    {
        var count = listeners.Count;
        if (count == 0) return;
        // A listener that raises the same event again gets a fresh buffer, so the outer call's snapshot stays intact.
        var buffer = raising ? new Action<T1, T2>[count] : Snapshot(count);
        listeners.CopyTo(buffer);
        var outer = !raising;
        raising = true;
        try
        {
            for (var i = 0; i < count; i++) Call(buffer[i], first, second);
        }
        finally
        {
            if (outer)
            {
                raising = false;
                Array.Clear(buffer, 0, count);
            }
        }
    }

    /// <summary>Calls one listener, logging what it throws.</summary>
    public void Call(Action<T1, T2> listener, T1 first, T2 second)
    {
        if (listener == null) return;
        try { listener(first, second); }
        catch (Exception e) { Log.Exception(eventName, e); }
    }

    private Action<T1, T2>[] Snapshot(int count)
    {
        if (snapshot.Length < count) snapshot = new Action<T1, T2>[Math.Max(count, snapshot.Length * 2)];
        return snapshot;
    }
}
