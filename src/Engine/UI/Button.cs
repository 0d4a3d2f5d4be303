using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Engine.UI;

/// <summary>A parameterless event with listeners, raised by buttons.</summary>
public sealed class ClickEvent
{
    private readonly List<Action> listeners = new();

    public int ListenerCount => listeners.Count;
    public void AddListener(Action a) => listeners.Add(a);
    public void RemoveListener(Action a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener; one that throws is logged and the others still run.</summary>
    public void Invoke()
    {
        foreach (var l in listeners.ToArray())
        {
            try { l(); }
            catch (Exception e) { Log.Exception("click listener", e); }
        }
    }
}

/// <summary>A plain push button: raises <see cref="OnClick"/> on a primary-button click while interactable.</summary>
public sealed class Button : Component, IPointerClickHandler
{
    public bool Interactable { get; set; } = true;
    public ClickEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Button != 0 || !Interactable) return;
        OnClick.Invoke();
    }
}
