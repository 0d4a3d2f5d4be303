namespace Sugarfall.Engine.Core;

/// <summary>
/// A per-game value behind a static field: <c>static readonly Ambient&lt;GameManager&gt; slot = new();</c>
/// then <c>public static GameManager instance { get => slot.Value; set => slot.Value = value; }</c>.
/// Each running game sees its own value; outside any game the value reads as null.
/// </summary>
public sealed class Ambient<T> where T : class
{
    private readonly int slot = AmbientSlots.Allocate();

    public T? Value
    {
        get => GameContext.CurrentOrNull?.Slots.Get(slot) as T;
        set => GameContext.Current.Slots.Set(slot, value);
    }
}

/// <summary>The storage behind every <see cref="Ambient{T}"/> of one game.</summary>
internal sealed class AmbientSlots
{
    private static int next;
    private object?[] values = new object?[64];

    internal static int Allocate() => Interlocked.Increment(ref next) - 1;

    internal object? Get(int slot) => slot < values.Length ? values[slot] : null;

    internal void Set(int slot, object? value)
    {
        if (slot >= values.Length) Array.Resize(ref values, Math.Max(slot + 1, values.Length * 2));
        values[slot] = value;
    }
}
