using Sugarfall.Engine.Core;

/// <summary>
/// The listeners of one meta-system event, of any delegate type. Raising calls a snapshot of the
/// listeners, so a listener may unsubscribe (or subscribe another) while being called; a listener that
/// throws is logged and the others are still called. Raising allocates nothing unless a listener raises
/// the same event again.
/// </summary>
public sealed class Listeners<TListener> where TListener : Delegate
{
    private readonly List<TListener> listeners = new();
    private readonly string eventName;
    private TListener[] snapshot = new TListener[4];
    private bool raising;

    /// <param name="eventName">Named in the log line when a listener throws.</param>
    public Listeners(string eventName) => this.eventName = eventName;

    /// <summary>True when anyone listens.</summary>
    public bool HasListeners => listeners.Count > 0;

    /// <summary>Adds a listener; null is ignored.</summary>
    public void Add(TListener listener)
    {
        if (listener != null) listeners.Add(listener);
    }

    /// <summary>Removes the last subscription of the listener, if any.</summary>
    public void Remove(TListener listener)
    {
        if (listener == null) return;
        var at = listeners.LastIndexOf(listener);
        if (at >= 0) listeners.RemoveAt(at);
    }

    /// <summary>Calls every listener through <paramref name="invoke"/> (a static lambda) with <paramref name="args"/>.</summary>
    public void Raise<TArgs>(TArgs args, Action<TListener, TArgs> invoke)
    {
        var count = listeners.Count;
        if (count == 0) return;
        // A listener that raises the same event again gets a fresh buffer, so the outer call's snapshot stays intact.
        var buffer = raising ? new TListener[count] : Snapshot(count);
        listeners.CopyTo(buffer);
        var outer = !raising;
        raising = true;
        try
        {
            for (var i = 0; i < count; i++) Call(buffer[i], args, invoke);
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
    public void Call<TArgs>(TListener listener, TArgs args, Action<TListener, TArgs> invoke)
    {
        if (listener == null) return;
        try { invoke(listener, args); }
        catch (Exception e) { Log.Exception(eventName, e); }
    }

    private TListener[] Snapshot(int count)
    {
        if (snapshot.Length < count) snapshot = new TListener[Math.Max(count, snapshot.Length * 2)];
        return snapshot;
    }
}

/// <summary>The listeners of an event with one argument (see <see cref="Listeners{TListener}"/>).</summary>
public sealed class ListenerList<T>(string eventName)
{
    private readonly Listeners<Action<T>> listeners = new(eventName);

    /// <summary>True when anyone listens.</summary>
    public bool HasListeners => listeners.HasListeners;

    /// <summary>Adds a listener; null is ignored.</summary>
    public void Add(Action<T> listener) => listeners.Add(listener);

    /// <summary>Removes the last subscription of the listener, if any.</summary>
    public void Remove(Action<T> listener) => listeners.Remove(listener);

    /// <summary>Calls every listener with <paramref name="value"/>.</summary>
    public void Raise(T value) => listeners.Raise(value, static (l, v) => l(v));

    /// <summary>Calls one listener, logging what it throws.</summary>
    public void Call(Action<T> listener, T value) => listeners.Call(listener, value, static (l, v) => l(v));
}

/// <summary>The listeners of an event with two arguments (see <see cref="Listeners{TListener}"/>).</summary>
public sealed class ListenerList<T1, T2>(string eventName)
{
    private readonly Listeners<Action<T1, T2>> listeners = new(eventName);

    /// <summary>True when anyone listens.</summary>
    public bool HasListeners => listeners.HasListeners;

    /// <summary>Adds a listener; null is ignored.</summary>
    public void Add(Action<T1, T2> listener) => listeners.Add(listener);

    /// <summary>Removes the last subscription of the listener, if any.</summary>
    public void Remove(Action<T1, T2> listener) => listeners.Remove(listener);

    /// <summary>Calls every listener with both arguments.</summary>
    public void Raise(T1 first, T2 second) => listeners.Raise((first, second), static (l, a) => l(a.first, a.second));

    /// <summary>Calls one listener, logging what it throws.</summary>
    public void Call(Action<T1, T2> listener, T1 first, T2 second) => listeners.Call(listener, (first, second), static (l, a) => l(a.first, a.second));
}
