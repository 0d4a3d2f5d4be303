namespace Sugarfall.Engine.Animation;

/// <summary>One state of an <see cref="AnimatorController"/>: a name, a duration and what it animates.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(int index, string name, float duration, bool loop, AnimationClip clip)
    {
        Index = index;
        Name = name;
        Duration = duration;
        Loop = loop;
        Clip = clip;
    }

    internal int Index { get; }
    public string Name { get; }

    /// <summary>Seconds the state takes (at animator speed 1); 0 is an instant state.</summary>
    public float Duration { get; }

    /// <summary>A looping state starts over at its end and never takes its exit transition.</summary>
    public bool Loop { get; }

    public AnimationClip Clip { get; }

    /// <summary>The state entered when this one ends, or null to hold its last frame.</summary>
    public string? ExitTo { get; internal set; }

    internal int ExitIndex { get; set; } = -1;
}
