namespace Sugarfall.Engine.Animation;

/// <summary>
/// What the skeletal-animation stand-in draws: a sprite, and named animations that move it.
/// Built once by content and shared: <c>new SkeletonData("Penguin", "Sprites/Penguin").Add("idle", 1.2f, SkeletonPoses.Breathe())</c>.
/// </summary>
public sealed class SkeletonData(string name, string spriteName)
{
    private readonly Dictionary<string, SkeletonClip> clips = new(StringComparer.Ordinal);

    public string Name { get; } = name;
    public string SpriteName { get; } = spriteName;
    public IReadOnlyCollection<SkeletonClip> Animations => clips.Values;

    /// <summary>Adds (or replaces) an animation; <paramref name="defaultRepeatCount"/> 0 plays forever.</summary>
    public SkeletonData Add(string animationName, float duration, Func<float, SkeletonPose> pose, int defaultRepeatCount = 0)
    {
        clips[animationName] = new SkeletonClip(animationName, MathF.Max(0f, duration), pose, Math.Max(0, defaultRepeatCount));
        return this;
    }

    public bool TryGetAnimation(string animationName, out SkeletonClip clip) => clips.TryGetValue(animationName, out clip!);

    public bool HasAnimation(string animationName) => clips.ContainsKey(animationName);
}
