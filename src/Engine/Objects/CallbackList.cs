namespace Sugarfall.Engine.Objects;

/// <summary>
/// The started components that take one per-frame callback, in the order they started. A component
/// that leaves leaves a hole (the list is walked while callbacks run); the holes are closed between
/// frames, keeping the order.
/// </summary>
internal sealed class CallbackList(int capacity)
{
    private readonly List<Component?> items = new(capacity);
    private int holes;

    public int Count => items.Count;

    public Component? this[int i] => items[i];

    /// <summary>Adds a component at the end; its slot in the list.</summary>
    public int Add(Component c)
    {
        items.Add(c);
        return items.Count - 1;
    }

    public void Remove(int slot)
    {
        items[slot] = null;
        holes++;
    }

    /// <summary>Closes the holes once there are enough of them; <paramref name="slot"/> tells each component its new slot.</summary>
    public void Compact(CallbackSlot slot)
    {
        if (holes < 64 && holes * 4 < items.Count) return;
        var w = 0;
        for (var r = 0; r < items.Count; r++)
        {
            var c = items[r];
            if (c == null) continue;
            c.SetSlot(slot, w);
            items[w++] = c;
        }
        items.RemoveRange(w, items.Count - w);
        holes = 0;
    }

    /// <summary>The components in order, without holes, for walks that may change the list.</summary>
    public Component[] Snapshot()
    {
        var n = 0;
        for (var i = 0; i < items.Count; i++) if (items[i] != null) n++;
        var copy = new Component[n];
        n = 0;
        for (var i = 0; i < items.Count; i++) if (items[i] is { } c) copy[n++] = c;
        return copy;
    }
}
