using Sugarfall.Engine.Tweening;
using System.Numerics;

namespace Sugarfall.Engine.Animation;

/// <summary>
/// The keyframes of one property of one object (the animator's own object, or a descendant found by
/// <see cref="Path"/>). Keys are added while the controller is being built and sorted by time when
/// it is first used; after that the track does not change.
/// </summary>
public sealed class AnimationTrack
{
    private readonly List<Keyframe> keys = new(4);
    private Keyframe[] frozen = [];
    private bool isFrozen;

    internal AnimationTrack(AnimatedProperty property, string path)
    {
        Property = property;
        Path = path;
    }

    public AnimatedProperty Property { get; }

    /// <summary>Path of the target below the animator's object ("Child/Grandchild"); "" is the object itself.</summary>
    public string Path { get; }

    /// <summary>The keys, sorted by time once the controller is in use.</summary>
    public IReadOnlyList<Keyframe> Keys => isFrozen ? frozen : keys;

    /// <summary>Adds a key with a single value (uniform scale, degrees, alpha, or 1/0 for active).</summary>
    public AnimationTrack At(float time, float value, Ease ease = Ease.Linear) => At(time, new Vector2(value, value), ease);

    /// <summary>Adds a key with a two-component value (scale or position offset).</summary>
    public AnimationTrack At(float time, Vector2 value, Ease ease = Ease.Linear)
    {
        if (isFrozen)
        {
            AnimationLog.Once("Animation track changed after use, key ignored", Path + " " + Property);
            return this;
        }
        keys.Add(new Keyframe(Math.Clamp(time, 0f, 1f), value, ease));
        return this;
    }

    internal void Freeze()
    {
        if (isFrozen) return;
        isFrozen = true;
        // Stable by time, so two keys at the same time keep their order (an instant jump).
        frozen = keys.Select((k, i) => (k, i)).OrderBy(p => p.k.Time).ThenBy(p => p.i).Select(p => p.k).ToArray();
    }

    /// <summary>The track's value at a progress of the state (0…1).</summary>
    public Vector2 Evaluate(float progress)
    {
        ReadOnlySpan<Keyframe> k = isFrozen ? frozen : System.Runtime.InteropServices.CollectionsMarshal.AsSpan(keys);
        var n = k.Length;
        if (n == 0) return Property == AnimatedProperty.Scale ? Vector2.One : Vector2.Zero;
        if (Property == AnimatedProperty.Active)
        {
            var v = k[0].Value;
            for (var i = 0; i < n && k[i].Time <= progress; i++) v = k[i].Value;
            return v;
        }
        if (progress <= k[0].Time) return k[0].Value;
        for (var i = 1; i < n; i++)
        {
            if (progress >= k[i].Time) continue;
            var a = k[i - 1];
            var b = k[i];
            var span = b.Time - a.Time;
            var u = span <= 0f ? 1f : (progress - a.Time) / span;
            return Vector2.Lerp(a.Value, b.Value, Easing.Evaluate(b.Ease, u));
        }
        return k[n - 1].Value;
    }
}
