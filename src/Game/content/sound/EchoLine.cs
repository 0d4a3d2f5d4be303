using System.Runtime.CompilerServices;

/// <summary>A feedback delay whose repeats get softer and duller: the echo of a melody or a chime.</summary>
public sealed class EchoLine(int delaySamples, float feedback, float tone = 0.35f) : ISoundProcessor
{
    private readonly float[] line = new float[Math.Max(1, delaySamples)];
    private int pos;
    private float smoothed;

    /// <inheritdoc/>
    public void Prime(ReadOnlySpan<float> input) => Run(input, default, 0f);

    /// <inheritdoc/>
    public void AddWet(Span<float> samples, float wetGain) => Run(samples, samples, wetGain);

    // With no output, only the line and its smoothing move on.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Run(ReadOnlySpan<float> input, Span<float> output, float wetGain)
    {
        var add = output.Length > 0;
        var p = pos;
        var s = smoothed;
        var pass = 1 - tone;
        for (var i = 0; i < input.Length; i++)
        {
            var delayed = line[p];
            s += pass * (delayed - s);
            var dry = input[i];
            line[p] = dry + s * feedback;
            if (++p == line.Length) p = 0;
            if (add) output[i] = dry + delayed * wetGain;
        }
        pos = p;
        smoothed = s;
    }
}
