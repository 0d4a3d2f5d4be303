using Sugarfall.Engine.Tweening;
using System.Numerics;

namespace Sugarfall.Engine.Animation;

/// <summary>
/// One key of a track: a value at a point of the state's progress (0 = start, 1 = end).
/// <see cref="Ease"/> shapes the segment that arrives at this key.
/// </summary>
public readonly record struct Keyframe(float Time, Vector2 Value, Ease Ease = Ease.Linear);
