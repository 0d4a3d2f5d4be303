/// <summary>
/// One voice for <see cref="SoundBuffer.Add(Tone)"/>: a waveform at a pitch (optionally sweeping),
/// shaped by an envelope and, if asked, a gentle low-pass, frequency modulation (bells) and vibrato.
/// For <see cref="Waveform.Noise"/>, <see cref="Hz"/> is the centre of a band-pass filter instead
/// (0 leaves the noise white).
/// </summary>
public sealed class Tone
{
    public Waveform Wave { get; init; } = Waveform.Sine;
    /// <summary>Starting frequency (noise: band centre).</summary>
    public float Hz { get; init; } = 440f;
    /// <summary>Frequency reached at the end of the glide; 0 keeps <see cref="Hz"/>.</summary>
    public float EndHz { get; init; }
    /// <summary>Seconds the glide takes; 0 glides over the whole held time.</summary>
    public float Glide { get; init; }
    /// <summary>Seconds from the start of the buffer.</summary>
    public float Start { get; init; }
    /// <summary>Seconds the note is held before its release.</summary>
    public float Hold { get; init; } = 0.1f;
    public Envelope Envelope { get; init; } = Envelope.Pluck(0.1f);
    public float Gain { get; init; } = 0.5f;
    /// <summary>One-pole low-pass corner in Hz; 0 for none.</summary>
    public float Cutoff { get; init; }
    /// <summary>Modulator frequency as a multiple of the carrier (sine only); 0 for none.</summary>
    public float FmRatio { get; init; }
    /// <summary>Modulation index at the start of the note.</summary>
    public float FmDepth { get; init; }
    /// <summary>Time constant, in seconds, of the modulation's fall (bells get duller as they ring).</summary>
    public float FmDecay { get; init; } = 0.2f;
    /// <summary>Vibrato depth in semitones.</summary>
    public float Vibrato { get; init; }
    public float VibratoRate { get; init; } = 5.5f;
    /// <summary>Band-pass damping for noise: small is narrow and whistly, 1.4 is broad.</summary>
    public float Damping { get; init; } = 1f;
    public uint Seed { get; init; } = 1;

    /// <summary>Seconds from note-on until the release has died away.</summary>
    public float Duration => Hold + Envelope.Release;
}
