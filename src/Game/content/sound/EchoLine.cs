using System.Runtime.CompilerServices;

/// <summary>A feedback delay whose repeats get softer and duller: the echo of a melody or a chime.</summary>
public sealed class EchoLine(int delaySamples, float feedback, float tone = 0.35f) : ISoundProcessor
{
    private readonly float[] line = new float[Math.Max(1, delaySamples)];
    private int pos;
    private float smoothed;

    /// <summary>Writes the echoes (without the dry sound) of <paramref name="input"/> into <paramref name="wet"/>.</summary>
    public void Run(ArraySegment<float> input, ArraySegment<float> wet) => Run(input.AsSpan(), wet.AsSpan());

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Run(ReadOnlySpan<float> input, Span<float> wet)
    {
        var p = pos;
        var s = smoothed;
        for (var i = 0; i < input.Length; i++)
        {
            var delayed = line[p];
            s += (1 - tone) * (delayed - s);
            line[p] = input[i] + s * feedback;
            if (++p == line.Length) p = 0;
            wet[i] = delayed;
        }
        pos = p;
        smoothed = s;
    }
}
