namespace Sugarfall.Engine.Animation;

/// <summary>
/// "In state <see cref="From"/> (or any state), trigger <see cref="Trigger"/> leads to <see cref="To"/>."
/// </summary>
public readonly record struct AnimatorTransition(string Trigger, string From, string To)
{
    internal int TriggerIndex { get; init; }
    internal int FromIndex { get; init; }
    internal int ToIndex { get; init; }
}
