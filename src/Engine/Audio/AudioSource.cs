using Sugarfall.Engine.Objects;

namespace Sugarfall.Engine.Audio;

/// <summary>
/// Plays one clip, once or looped. Keeps its own time in game frames so that a one-shot clip stops
/// by itself after its length on every host.
/// </summary>
public sealed class AudioSource : Component
{
    private bool mute;
    private float volume = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool IsPlaying { get; private set; }
    /// <summary>Seconds played of the current clip.</summary>
    public float PlayTime { get; private set; }

    public bool Mute
    {
        get => mute;
        set { mute = value; if (IsPlaying) Context.Audio.Update(this); }
    }

    public float Volume
    {
        get => volume;
        set { volume = Math.Clamp(value, 0f, 1f); if (IsPlaying) Context.Audio.Update(this); }
    }

    public void Play()
    {
        if (Clip == null) return;
        if (IsPlaying) Context.Audio.Stop(this);
        IsPlaying = true;
        PlayTime = 0;
        Context.Audio.Play(this);
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        Context.Audio.Stop(this);
    }

    protected internal override void OnUpdate()
    {
        if (!IsPlaying || Clip == null) return;
        PlayTime += Context.Clock.UnscaledDeltaTime;
        if (PlayTime < Clip.Length) return;
        if (Loop) PlayTime %= MathF.Max(Clip.Length, 1e-3f);
        else Stop();
    }

    protected internal override void OnDisable() => Stop();
}
