using System.Runtime.CompilerServices;

/// <summary>
/// An attack–decay–sustain–release level curve, 0…1. The attack rises linearly, the decay falls
/// exponentially towards the sustain level with <see cref="Decay"/> as its time constant, and the
/// release eases to exactly zero over <see cref="Release"/> seconds after the note is let go.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound: near-instant attack, then a fall with time constant <paramref name="decay"/>.</summary>
    public static Envelope Pluck(float decay, float release = 0.05f) => new(0.002f, decay, 0f, release);

    /// <summary>A held sound that swells in and fades out.</summary>
    public static Envelope Pad(float attack, float release) => new(attack, 0.5f, 0.85f, release);

    /// <summary>Walks the curve sample by sample for a note held <paramref name="hold"/> seconds.</summary>
    public EnvelopeCursor Start(float hold) => new(this, hold);
}

/// <summary>The level of an <see cref="Envelope"/> sample after sample, without a power or exponential per sample.</summary>
public struct EnvelopeCursor
{
    private readonly int attack;
    private readonly int hold;
    private readonly int release;
    private readonly float decayFactor;
    private readonly float sustain;
    private float level;
    private float releaseFrom;
    private int i;

    public EnvelopeCursor(Envelope envelope, float holdSeconds)
    {
        attack = Math.Max(1, SoundBuffer.SamplesOf(envelope.Attack));
        hold = Math.Max(0, SoundBuffer.SamplesOf(holdSeconds));
        release = Math.Max(1, SoundBuffer.SamplesOf(envelope.Release));
        decayFactor = envelope.Decay <= 0 ? 0f : MathF.Exp(-1f / (envelope.Decay * SoundBuffer.Rate));
        sustain = envelope.Sustain;
        level = 0;
        releaseFrom = 0;
        i = 0;
    }

    /// <summary>The level of the next sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        var n = i++;
        if (n < hold)
        {
            if (n < attack) level = n / (float)attack;
            else if (n == attack) level = 1f;
            else level = sustain + (level - sustain) * decayFactor;
            return level;
        }
        if (n == hold) releaseFrom = level;
        var k = 1f - (n - hold) / (float)release;
        return k <= 0 ? 0f : releaseFrom * k * k;
    }
}
