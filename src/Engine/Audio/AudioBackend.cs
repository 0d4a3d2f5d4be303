namespace Sugarfall.Engine.Audio;

/// <summary>
/// Where audio sources are heard. The desktop host plays through the sound device; the headless
/// host, or a machine without a device, hears nothing — audio sources still keep time.
/// </summary>
public interface IAudioBackend
{
    void Play(AudioSource source);
    void Stop(AudioSource source);
    /// <summary>Volume, mute or loop changed while playing.</summary>
    void Update(AudioSource source);
}

public sealed class NullAudioBackend : IAudioBackend
{
    public static readonly NullAudioBackend Instance = new();
    public void Play(AudioSource source) { }
    public void Stop(AudioSource source) { }
    public void Update(AudioSource source) { }
}
