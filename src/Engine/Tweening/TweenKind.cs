namespace Sugarfall.Engine.Tweening;

/// <summary>What a tween changes.</summary>
public enum TweenKind
{
    /// <summary>World position of a transform.</summary>
    Move,
    /// <summary>Position of a transform relative to its parent.</summary>
    LocalMove,
    /// <summary>Local scale of a transform.</summary>
    Scale,
    /// <summary>Local rotation about the view axis, in degrees.</summary>
    Rotate,
    /// <summary>Alpha of a sprite, interface graphic, canvas group or skeleton animation.</summary>
    Fade,
    /// <summary>Colour of a sprite, interface graphic or skeleton animation.</summary>
    Color,
    /// <summary>A number, vector or colour handed to a callback.</summary>
    Value,
    /// <summary>A callback after a time (the time is the duration).</summary>
    DelayedCall,
    /// <summary>A timeline of tweens, intervals and callbacks.</summary>
    Sequence,
}
