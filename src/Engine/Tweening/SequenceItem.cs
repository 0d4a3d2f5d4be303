namespace Sugarfall.Engine.Tweening;

/// <summary>A tween or a callback at a point of a sequence's timeline.</summary>
internal sealed class SequenceItem(double at, Tween? tween, Action? callback)
{
    public double At = at;
    public readonly Tween? Tween = tween;
    public readonly Action? Callback = callback;
    public bool Fired;
}
