using Sugarfall.Engine.Tweening;
using System.Numerics;

namespace Sugarfall.Engine.Animation;

/// <summary>
/// What a state animates: tracks of keyframes on the animator's object and its descendants.
/// Built with the helpers below while a controller is defined, e.g.
/// <c>clip => clip.Scale(1f, 1.15f, Ease.OutQuad).Fade(1f, 0.6f, path: "Glow")</c>.
/// Key times are fractions of the state's duration (0 = start, 1 = end).
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = new(2);
    private bool isFrozen;

    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>Uniform scale from one multiple of the rest scale to another over the state.</summary>
    public AnimationClip Scale(float from, float to, Ease ease = Ease.Linear, string path = "") =>
        Scale(new Vector2(from, from), new Vector2(to, to), ease, path);

    /// <summary>Scale (x, y) from one multiple of the rest scale to another over the state.</summary>
    public AnimationClip Scale(Vector2 from, Vector2 to, Ease ease = Ease.Linear, string path = "") =>
        Keys(AnimatedProperty.Scale, k => k.At(0f, from).At(1f, to, ease), path);

    /// <summary>Rotation offset in degrees from one value to another over the state.</summary>
    public AnimationClip Rotate(float from, float to, Ease ease = Ease.Linear, string path = "") =>
        Keys(AnimatedProperty.Rotation, k => k.At(0f, from).At(1f, to, ease), path);

    /// <summary>Position offset (local units) from one value to another over the state.</summary>
    public AnimationClip Move(Vector2 from, Vector2 to, Ease ease = Ease.Linear, string path = "") =>
        Keys(AnimatedProperty.Position, k => k.At(0f, from).At(1f, to, ease), path);

    /// <summary>Alpha from one value to another over the state.</summary>
    public AnimationClip Fade(float from, float to, Ease ease = Ease.Linear, string path = "") =>
        Keys(AnimatedProperty.Alpha, k => k.At(0f, from).At(1f, to, ease), path);

    /// <summary>Shows or hides the target at a point of the state (several calls on one path make one track).</summary>
    public AnimationClip SetActive(bool value, float at = 0f, string path = "") =>
        Keys(AnimatedProperty.Active, k => k.At(at, value ? 1f : 0f), path);

    /// <summary>Free keyframes: <c>clip.Keys(AnimatedProperty.Rotation, k => k.At(0, 0).At(0.25f, 8).At(0.75f, -8).At(1, 0))</c>.</summary>
    public AnimationClip Keys(AnimatedProperty property, Action<AnimationTrack> keys, string path = "")
    {
        if (isFrozen)
        {
            AnimationLog.Once("Animation clip changed after use, track ignored", path + " " + property);
            return this;
        }
        path ??= "";
        AnimationTrack? track = null;
        foreach (var t in tracks)
            if (t.Property == property && t.Path == path) { track = t; break; }
        if (track == null) { track = new AnimationTrack(property, path); tracks.Add(track); }
        keys(track);
        return this;
    }

    internal void Freeze()
    {
        if (isFrozen) return;
        isFrozen = true;
        foreach (var t in tracks) t.Freeze();
    }
}
