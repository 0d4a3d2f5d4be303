using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

/// <summary>
/// Mono samples at 44100 Hz that voices are mixed into. A looping buffer (<see cref="Wrap"/>) sends
/// anything that runs past its end round to its start, so a music loop joins without a seam.
/// </summary>
public sealed partial class SoundBuffer
{
    public const int Rate = 44100;
    private const float Dt = 1f / Rate;
    // The top of what is synthesised: a little under the Nyquist frequency (half the rate).
    private const float Audible = Rate * 0.45f;

    public float[] Data { get; }
    /// <summary>Past-the-end samples wrap to the start (loops) instead of being dropped (effects).</summary>
    public bool Wrap { get; init; }
    public int Length => Data.Length;
    public float Seconds => Data.Length / (float)Rate;

    public SoundBuffer(float seconds) : this((int)MathF.Round(seconds * Rate)) { }

    public SoundBuffer(int samples) : this(GC.AllocateUninitializedArray<float>(Math.Max(samples, 1))) { }

    /// <summary>A buffer over <paramref name="samples"/> (at least one), which it zeroes.</summary>
    public SoundBuffer(float[] samples)
    {
        Data = samples;
        // Zeroed by writing: the first touch of a fresh page is then a write. Were it the read of a
        // mix, the page would be mapped to the shared zero page first and copied at the write after
        // it, which makes the kernel flush it from every core the program runs on.
        Data.AsSpan().Clear();
    }

    /// <summary>Samples for a number of seconds.</summary>
    public static int SamplesOf(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>Mixes one voice in.</summary>
    public void Add(Tone tone)
    {
        var start = SamplesOf(tone.Start);
        var count = SamplesOf(tone.Duration);
        if (tone.Wave == Waveform.Noise) AddNoise(tone, start, count);
        else AddPitched(tone, start, count);
    }

    /// <summary>Mixes in <paramref name="source"/> starting at sample <paramref name="at"/>, scaled by <paramref name="gain"/>.</summary>
    public void Mix(float[] source, int at, float gain = 1f) => Mix(source, at, gain, 0, Data.Length);

    /// <summary>Mixes in only the part of a voice that lands on samples <paramref name="from"/> to <paramref name="to"/> (not included).</summary>
    public void Mix(float[] source, int at, float gain, int from, int to)
    {
        var remaining = source.AsSpan();
        var position = at;
        // In at most a few straight runs: up to the end, then (in a loop) round again from the start.
        while (remaining.Length > 0)
        {
            var j = Index(position);
            if (j < 0) return;
            var run = Math.Min(remaining.Length, Data.Length - j);
            var low = Math.Max(j, from);
            var high = Math.Min(j + run, to);
            if (low < high) AddScaled(Data.AsSpan(low, high - low), remaining.Slice(low - j, high - low), gain);
            remaining = remaining[run..];
            position = j + run;
        }
    }

    /// <summary>target += source × gain, several samples at a time.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddScaled(Span<float> target, ReadOnlySpan<float> source, float gain)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated && target.Length >= Vector<float>.Count)
        {
            var g = new Vector<float>(gain);
            var t = MemoryMarshal.Cast<float, Vector<float>>(target);
            var s = MemoryMarshal.Cast<float, Vector<float>>(source);
            for (var k = 0; k < t.Length; k++) t[k] += s[k] * g;
            i = t.Length * Vector<float>.Count;
        }
        for (; i < target.Length; i++) target[i] += source[i] * gain;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddPitched(Tone tone, int start, int count)
    {
        var freq = tone.Hz;
        var glideSamples = tone.EndHz > 0 ? Math.Max(1, SamplesOf(tone.Glide > 0 ? tone.Glide : tone.Hold)) : 0;
        var glideRatio = glideSamples > 0 ? MathF.Pow(tone.EndHz / tone.Hz, 1f / glideSamples) : 1f;
        var lowPass = OnePole(tone.Cutoff);
        var vibratoDepth = tone.Vibrato * 0.0578f; // 0.0578 ≈ one semitone as a ratio offset
        // Nothing may sound above the highest frequency the buffer can hold: it would fold back down
        // as a stray, unrelated tone. Tables lose the harmonics that would pass it, and a bell's
        // sidebands are kept under it by holding its modulation index down.
        var highestHz = MathF.Max(tone.Hz, tone.EndHz) * (1f + vibratoDepth);
        if (highestHz >= Audible) return;
        var table = Oscillator.TableOf(tone.Wave, highestHz);
        var fmDepth = tone.FmRatio > 0 ? MathF.Min(tone.FmDepth, Oscillator.FmIndexLimit(highestHz, tone.FmRatio, Audible)) : 0f;
        var fm = fmDepth > 0;
        // Modulation index in cycles (the table's phase unit), falling by a fixed factor per sample.
        var fmIndex = fmDepth / (2f * MathF.PI);
        var fmFall = fm ? MathF.Exp(-1f / (tone.FmDecay * Rate)) : 1f;
        var vibratoStep = tone.VibratoRate * Dt;
        var envelope = tone.Envelope.Start(tone.Hold);
        var sine = Oscillator.TableOf(Waveform.Sine);
        float phase = 0, modPhase = 0, vibPhase = 0, filtered = 0;
        for (var i = 0; i < count; i++)
        {
            var j = Index(start + i);
            if (j < 0) { if (!Wrap) break; continue; }
            var f = freq;
            if (vibratoDepth > 0)
            {
                f *= 1f + vibratoDepth * Oscillator.Lookup(sine, vibPhase);
                vibPhase += vibratoStep;
                if (vibPhase >= 1) vibPhase -= 1;
            }
            var step = f * Dt;
            float v;
            if (fm)
            {
                var p = phase + fmIndex * Oscillator.Lookup(sine, modPhase);
                v = Oscillator.Lookup(sine, p - MathF.Floor(p));
                fmIndex *= fmFall;
                modPhase += step * tone.FmRatio;
                modPhase -= (int)modPhase;
            }
            else v = table != null ? Oscillator.Lookup(table, phase) : Oscillator.Sample(tone.Wave, phase, step);
            phase += step;
            if (phase >= 1) phase -= 1;
            if (i < glideSamples) freq *= glideRatio;
            filtered = lowPass >= 1 ? v : filtered + lowPass * (v - filtered);
            Data[j] += filtered * envelope.Next() * tone.Gain;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddNoise(Tone tone, int start, int count)
    {
        var noise = new NoiseSource(tone.Seed * 2654435761u);
        var centre = tone.Hz;
        var glideSamples = tone.EndHz > 0 && centre > 0 ? Math.Max(1, SamplesOf(tone.Glide > 0 ? tone.Glide : tone.Hold)) : 0;
        var glideRatio = glideSamples > 0 ? MathF.Pow(tone.EndHz / centre, 1f / glideSamples) : 1f;
        var lowPass = OnePole(tone.Cutoff);
        var envelope = tone.Envelope.Start(tone.Hold);
        var band = new BandPass(centre, tone.Damping);
        float filtered = 0;
        for (var i = 0; i < count; i++)
        {
            var j = Index(start + i);
            if (j < 0) { if (!Wrap) break; continue; }
            var v = noise.Next();
            if (centre > 0)
            {
                v = band.Next(v);
                if (i < glideSamples && (i & 15) == 0)
                {
                    centre *= MathF.Pow(glideRatio, 16);
                    band.Tune(centre);
                }
            }
            filtered = lowPass >= 1 ? v : filtered + lowPass * (v - filtered);
            Data[j] += filtered * envelope.Next() * tone.Gain;
        }
    }

    /// <summary>Where sample <paramref name="i"/> lands: itself, wrapped, or -1 when it falls outside.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Index(int i)
    {
        if ((uint)i < (uint)Data.Length) return i;
        if (!Wrap) return -1;
        i %= Data.Length;
        return i < 0 ? i + Data.Length : i;
    }

    /// <summary>Smoothing factor of a one-pole low-pass at <paramref name="cutoff"/> Hz (1 = no filter).</summary>
    private static float OnePole(float cutoff) => cutoff <= 0 ? 1f : 1f - MathF.Exp(-2f * MathF.PI * cutoff * Dt);
}
