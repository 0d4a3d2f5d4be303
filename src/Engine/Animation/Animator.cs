using Sugarfall.Engine.Objects;

namespace Sugarfall.Engine.Animation;

/// <summary>
/// An animation controller: a small state machine with named states and triggers.
/// (Skeleton of the public surface; the state machine is filled in with the animation work.)
/// </summary>
public sealed class Animator : Component
{
    public AnimatorController? Controller { get; set; }
    public float Speed { get; set; } = 1f;

    /// <summary>Fires a named trigger; a transition that listens for it is taken on the next evaluation.</summary>
    public void SetTrigger(string name) { }

    public void ResetTrigger(string name) { }

    /// <summary>Jumps straight into a state.</summary>
    public void Play(string stateName) { }

    /// <summary>The name of the current state on a layer ("" when there is no controller).</summary>
    public string CurrentStateName(int layer = 0) => "";

    public bool IsInState(string stateName, int layer = 0) => CurrentStateName(layer) == stateName;

    /// <summary>Progress through the current state, 0 at its start and 1 at its end (beyond 1 when looping).</summary>
    public float NormalizedTime => 0f;
}

/// <summary>The states and transitions an <see cref="Animator"/> runs; shared by every object of a template.</summary>
public sealed class AnimatorController(string name)
{
    public string Name { get; } = name;
}
