using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

/// <summary>
/// Brings each clip to its loudness target and keeps its peaks under full scale. Loudness is
/// perceived loudness (<see cref="LoudnessMeter"/>: K-weighted and gated), so deep bass gets no
/// more credit than the ear gives it. A clip whose peaks would pass the ceiling at its target has
/// those few peaks held down by a short look-ahead limiter rather than the whole clip left quiet.
/// </summary>
public static class Loudness
{
    /// <summary>Highest sample any clip reaches.</summary>
    public const float PeakCeiling = 0.89f;

    private const int Window = 1764; // 40 ms
    private const int LookAhead = SoundBuffer.Rate * 2 / 1000;
    private const float Release = 1f / (SoundBuffer.Rate * 0.06f);
    // A power of two above the look-ahead's span of samples.
    private const int DequeSize = 128;

    /// <summary>How far, in LU, a clip may sit from its kind's target.</summary>
    public const double Tolerance = 3;

    /// <summary>
    /// The integrated loudness each kind is mixed to: clicks quietest, then the music under the
    /// board's pops and swaps, rewards above those and blasts loudest.
    /// </summary>
    public static double TargetLufs(SoundCategory category) => category switch
    {
        SoundCategory.Interface => -29,
        SoundCategory.Board => -25,
        SoundCategory.Blast => -20,
        SoundCategory.Reward => -21,
        _ => -28,
    };

    /// <summary>Scales <paramref name="samples"/> in place to <paramref name="targetLufs"/>, within the peak ceiling.</summary>
    public static void Normalise(float[] samples, double targetLufs)
    {
        // Limiting takes a little loudness off, so measure again and top up (twice is plenty).
        for (var pass = 0; pass < 3; pass++)
        {
            var lufs = LoudnessMeter.Integrated(samples);
            if (lufs <= LoudnessMeter.Silence) return;
            var gain = (float)Math.Pow(10, (targetLufs - lufs) / 20);
            if (MathF.Abs(gain - 1f) < 0.01f) return;
            Scale(samples, gain);
            if (Peak(samples) > PeakCeiling) Limit(samples, PeakCeiling);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Scale(float[] samples, float gain)
    {
        var v = MemoryMarshal.Cast<float, Vector<float>>(samples.AsSpan());
        for (var k = 0; k < v.Length; k++) v[k] *= gain;
        for (var i = v.Length * Vector<float>.Count; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>
    /// Holds every sample under <paramref name="ceiling"/>: the gain falls ahead of a peak over 2 ms
    /// (so it never clicks) and recovers over about 60 ms.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Limit(float[] samples, float ceiling)
    {
        var n = samples.Length;
        // The gain each sample needs on its own, then the lowest within the look-ahead, then smoothed.
        var need = new float[n];
        for (var i = 0; i < n; i++)
        {
            var a = MathF.Abs(samples[i]);
            need[i] = a > ceiling ? ceiling / a : 1f;
        }
        var ahead = new float[n];
        // A running minimum: a double-ended queue of indices, in a ring, whose needs rise from first
        // to last. It never holds more than the look-ahead's span.
        var queue = new int[DequeSize];
        int first = 0, end = 0; // the first index's slot, and one past the last's (both counting up)
        for (var i = n - 1; i >= 0; i--)
        {
            while (end > first && need[queue[(end - 1) & (DequeSize - 1)]] >= need[i]) end--;
            queue[end++ & (DequeSize - 1)] = i;
            while (queue[first & (DequeSize - 1)] > i + LookAhead) first++;
            ahead[i] = need[queue[first & (DequeSize - 1)]];
        }
        var g = 1f;
        for (var i = 0; i < n; i++)
        {
            var target = ahead[i];
            // Fall towards a peak within the look-ahead, rise slowly after it.
            g = target < g ? g + (target - g) / LookAhead * 4f : g + (target - g) * Release;
            if (g > need[i]) g = need[i];
            samples[i] *= g;
        }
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
