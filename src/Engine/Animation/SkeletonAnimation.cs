using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;

namespace Sugarfall.Engine.Animation;

/// <summary>
/// Stand-in for a skeletal-animation runtime: the sprite of its <see cref="SkeletonData"/>, moved by the
/// pose of the animation playing. Animations are played by name with a repeat count, stopped, and
/// drawn at a sorting layer and order. Time is game time, advanced in the per-frame callback.
/// After a finite play ends the last pose is held, <see cref="IsPlaying"/> turns false and
/// <see cref="Completed"/> is raised once; after <see cref="Stop"/> the pose is the identity.
/// </summary>
public sealed class SkeletonAnimation : Component
{
    /// <summary>Passed as the repeat count: play the animation's own default number of times.</summary>
    public const int DefaultRepeats = -1;

    private SkeletonClip? clip;
    private int repeats;
    private float time;
    private SkeletonPose pose = SkeletonPose.Identity;

    public SkeletonData? Data { get; set; }
    public string? AnimationName { get; private set; }
    public bool IsPlaying { get; private set; }
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies the speed of every animation.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Raised with the animation's name when a finite play ends.</summary>
    public event Action<string>? Completed;

    /// <summary>
    /// Plays a named animation from its start, <paramref name="repeatCount"/> times; 0 repeats forever and
    /// <see cref="DefaultRepeats"/> uses the animation's own count. An unknown name is logged and the
    /// current animation goes on.
    /// </summary>
    public void Play(string animationName, int repeatCount = DefaultRepeats)
    {
        if (Data == null) { AnimationLog.Once("SkeletonAnimation without data, animation ignored", Owner?.Name + " " + animationName); return; }
        if (!Data.TryGetAnimation(animationName, out var c)) { AnimationLog.Once("SkeletonAnimation animation unknown", Data.Name + "/" + animationName); return; }
        clip = c;
        repeats = repeatCount < 0 ? c.DefaultRepeatCount : repeatCount;
        time = 0f;
        AnimationName = animationName;
        IsPlaying = true;
        pose = Evaluate(0f);
    }

    /// <summary>Stops the animation; the sprite is drawn without a pose.</summary>
    public void Stop()
    {
        IsPlaying = false;
        clip = null;
        pose = SkeletonPose.Identity;
    }

    /// <summary>The pose to draw this frame, relative to the object's transform.</summary>
    public SkeletonPose CurrentPose => pose;

    /// <summary>Seconds into the current play (all repeats counted).</summary>
    public float Time => time;

    protected internal override void OnUpdate()
    {
        if (!IsPlaying || clip == null) return;
        Advance(Context.Clock.DeltaTime * TimeScale);
    }

    internal void Advance(float seconds)
    {
        var c = clip!;
        time += seconds;
        var d = c.Duration;
        if (repeats > 0 && time >= d * repeats - 1e-5f)
        {
            IsPlaying = false;
            pose = Evaluate(1f);
            RaiseCompleted(c.Name);
            return;
        }
        var phase = d <= 0f ? 1f : time / d;
        pose = Evaluate(phase - MathF.Floor(phase));
    }

    private SkeletonPose Evaluate(float t)
    {
        try { return clip!.Pose(t); }
        catch (Exception e)
        {
            Context.Log.Exception($"{this} pose of {clip!.Name}", e);
            return SkeletonPose.Identity;
        }
    }

    internal void RaiseCompleted(string name)
    {
        try { Completed?.Invoke(name); }
        catch (Exception e) { Context.Log.Exception($"{this}.Completed", e); }
    }
}
