namespace Sugarfall.Engine.Animation;

/// <summary>What an <see cref="AnimationTrack"/> drives on its target object.</summary>
public enum AnimatedProperty
{
    /// <summary>Local scale (x, y) as a multiple of the scale the object had when its animator first bound.</summary>
    Scale,
    /// <summary>Degrees added to the local rotation (value in x); removed again when the state is cut short.</summary>
    Rotation,
    /// <summary>Local position offset (x, y) added to wherever the object is; removed again when the state is cut short.</summary>
    Position,
    /// <summary>Alpha (value in x) of the object's sprite, else its canvas group, else its interface graphic.</summary>
    Alpha,
    /// <summary>The object's active flag (value in x: at least 0.5 is active); keys are steps, not blends.</summary>
    Active,
}
