using System.Runtime.CompilerServices;

public sealed partial class SoundBuffer
{
    // Longer than any echo or room tail takes to die away (to a thousandth and below).
    private const float TailSeconds = 4f;

    /// <summary>Softens the highs above <paramref name="cutoff"/> Hz (one pole).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SoundBuffer LowPass(float cutoff)
    {
        var a = OnePole(cutoff);
        var y = Wrap ? Data[^1] : 0f; // a loop starts where it ends
        for (var i = 0; i < Data.Length; i++) Data[i] = y += a * (Data[i] - y);
        return this;
    }

    /// <summary>Takes out the rumble below <paramref name="cutoff"/> Hz (one pole).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SoundBuffer HighPass(float cutoff)
    {
        var a = OnePole(cutoff);
        var low = 0f;
        if (Wrap) for (var i = Data.Length - Math.Min(Data.Length, Rate / 4); i < Data.Length; i++) low += a * (Data[i] - low);
        for (var i = 0; i < Data.Length; i++)
        {
            low += a * (Data[i] - low);
            Data[i] -= low;
        }
        return this;
    }

    /// <summary>Adds repeats every <paramref name="delay"/> seconds, each <paramref name="feedback"/> times the last.</summary>
    public SoundBuffer Echo(float delay, float feedback, float wet)
    {
        var echo = new EchoLine(SamplesOf(delay), feedback);
        return Process(echo, wet);
    }

    /// <summary>Places the sound in a small room.</summary>
    public SoundBuffer Reverb(float wet, float room = 0.7f, float damping = 0.4f)
    {
        var reverb = new Reverb(room, damping);
        return Process(reverb, wet);
    }

    /// <summary>
    /// Lets a one-shot's tail die away before the clip ends: when the 10 ms before the closing fade still sound less than
    /// 60 dB under the peak, the closing stretch (up to 200 ms) is eased down so the end reaches that
    /// depth, the way a shorter room would have let it fade, instead of stopping on a ringing tail.
    /// </summary>
    public SoundBuffer FadeTail()
    {
        const float depthDb = 66f;
        var peak = Loudness.Peak(Data);
        var window = SamplesOf(0.01f);
        var end = Data.Length - SamplesOf(0.01f);
        if (peak <= 0 || end <= window) return this;
        var tail = Loudness.Rms(Data, end - window, window);
        var excess = 20f * MathF.Log10(MathF.Max(tail, 1e-9f) / peak) + depthDb;
        if (excess <= 0) return this;
        var span = Math.Min(SamplesOf(0.2f), Data.Length / 3);
        for (var i = 0; i < span; i++)
        {
            var u = (i + 1) / (float)span;
            Data[Data.Length - span + i] *= MathF.Pow(10f, -excess * u * u / 20f);
        }
        return this;
    }

    /// <summary>Short fades at both ends, so a one-shot starts and stops without a click.</summary>
    public SoundBuffer FadeEdges(float fadeIn = 0.001f, float fadeOut = 0.01f)
    {
        var n = Math.Min(SamplesOf(fadeIn), Data.Length);
        for (var i = 0; i < n; i++) Data[i] *= i / (float)n;
        var m = Math.Min(SamplesOf(fadeOut), Data.Length);
        for (var i = 0; i < m; i++) Data[Data.Length - 1 - i] *= i / (float)m;
        return this;
    }

    // Mixes the wet output of a processor over the dry sound, in place. A loop first runs its last
    // seconds through the processor, so the tail of its end rings on over its start.
    private SoundBuffer Process(ISoundProcessor processor, float wet)
    {
        if (Wrap)
        {
            var tail = Math.Min(Data.Length, SamplesOf(TailSeconds));
            processor.Prime(Data.AsSpan(Data.Length - tail, tail));
        }
        processor.AddWet(Data, wet);
        return this;
    }
}
