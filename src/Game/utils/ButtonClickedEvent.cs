using Sugarfall.Engine.Core;

namespace Brackwen.Utils;

/// <summary>The parameterless click event of an <see cref="AnimatedButton"/>.</summary>
public class ButtonClickedEvent
{
    private readonly List<Action> listeners = new List<Action>();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        if (listener != null) listeners.Add(listener);
    }

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener; one that throws is logged and the others still run.</summary>
    public void Invoke()
    {
        if (listeners.Count == 0) return;
        foreach (var listener in listeners.ToArray())
        {
            try { listener(); }
            catch (Exception e) { Log.Exception("button click listener", e); }
        }
    }
}
