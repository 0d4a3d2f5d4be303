using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

/// <summary>
/// Brings each clip to its category's loudness and keeps its peaks under full scale. Loudness is
/// the loudest 40 ms stretch (a decaying pop is judged by its body, not its silent tail); music by
/// its whole length.
/// </summary>
public static class Loudness
{
    /// <summary>Highest sample any clip reaches.</summary>
    public const float PeakCeiling = 0.89f;

    private const int Window = 1764; // 40 ms

    /// <summary>The target loudness (RMS) of a category.</summary>
    public static float Target(SoundCategory category) => category switch
    {
        SoundCategory.Interface => 0.10f,
        SoundCategory.Board => 0.15f,
        SoundCategory.Blast => 0.18f,
        SoundCategory.Reward => 0.15f,
        _ => 0.09f,
    };

    /// <summary>Scales <paramref name="samples"/> in place to the category's loudness, within the peak ceiling.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Normalise(float[] samples, SoundCategory category)
    {
        var rms = category == SoundCategory.Music ? Rms(samples, 0, samples.Length) : LoudestWindow(samples);
        var peak = Peak(samples);
        if (rms <= 1e-9f || peak <= 1e-9f) return;
        var gain = MathF.Min(Target(category) / rms, PeakCeiling / peak);
        var scaled = samples.AsSpan();
        var v = MemoryMarshal.Cast<float, Vector<float>>(scaled);
        for (var k = 0; k < v.Length; k++) v[k] *= gain;
        for (var i = v.Length * Vector<float>.Count; i < samples.Length; i++) samples[i] *= gain;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Peak(float[] samples)
    {
        var v = MemoryMarshal.Cast<float, Vector<float>>(samples.AsSpan());
        var top = Vector<float>.Zero;
        for (var k = 0; k < v.Length; k++) top = Vector.Max(top, Vector.Abs(v[k]));
        var peak = 0f;
        for (var lane = 0; lane < Vector<float>.Count; lane++) peak = MathF.Max(peak, top[lane]);
        for (var i = v.Length * Vector<float>.Count; i < samples.Length; i++) peak = MathF.Max(peak, MathF.Abs(samples[i]));
        return peak;
    }

    public static float LoudestWindow(float[] samples)
    {
        if (samples.Length <= Window) return Rms(samples, 0, samples.Length);
        var best = 0f;
        for (var start = 0; start + Window <= samples.Length; start += Window / 2) best = MathF.Max(best, Rms(samples, start, Window));
        return best;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Rms(float[] samples, int start, int count)
    {
        if (count <= 0) return 0;
        var span = samples.AsSpan(start, count);
        var v = MemoryMarshal.Cast<float, Vector<float>>(span);
        var acc = Vector<double>.Zero;
        // Sums of squares in float per vector lane, folded into doubles every few thousand samples for accuracy.
        var block = Vector<float>.Zero;
        for (var k = 0; k < v.Length; k++)
        {
            block += v[k] * v[k];
            if ((k & 255) == 255)
            {
                Vector.Widen(block, out var lo, out var hi);
                acc += lo + hi;
                block = Vector<float>.Zero;
            }
        }
        Vector.Widen(block, out var lo2, out var hi2);
        acc += lo2 + hi2;
        var sum = Vector.Sum(acc);
        for (var i = v.Length * Vector<float>.Count; i < span.Length; i++) sum += span[i] * span[i];
        return (float)Math.Sqrt(sum / count);
    }
}
