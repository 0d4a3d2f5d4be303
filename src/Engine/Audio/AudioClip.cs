namespace Sugarfall.Engine.Audio;

/// <summary>
/// A sound by name: its length and, on hosts that play sound, mono samples at
/// <see cref="SampleRate"/> made on demand by <see cref="Synthesize"/> (the headless host never asks).
/// </summary>
public sealed class AudioClip(string name, float lengthSeconds, Func<float[]>? synthesize = null, int sampleRate = 44100)
{
    private float[]? samples;

    public string Name { get; } = name;
    public float Length { get; } = lengthSeconds;
    public int SampleRate { get; } = sampleRate;
    public Func<float[]>? Synthesize { get; } = synthesize;

    /// <summary>The samples (−1…1), made once on first use; empty when the clip has no synthesiser.</summary>
    public float[] Samples => samples ??= Synthesize?.Invoke() ?? [];

    /// <summary>
    /// Lets go of the samples once a player has its own copy of them (a sound device keeps its own
    /// format); asking for them again makes them anew, the same.
    /// </summary>
    public void ReleaseSamples()
    {
        if (Synthesize != null) samples = null;
    }

    public override string ToString() => Name;
}
