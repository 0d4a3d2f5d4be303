using System.Diagnostics;
using Sugarfall.Engine.Core;

namespace Sugarfall.Desktop;

/// <summary>
/// Frame times of a run with <c>--frame-stats</c>: the time from the start of a frame's update to the
/// end of its drawing and swap, with no frame-rate wait in it. The first frames (uploads, warm-up)
/// are left out; the log gets the count, mean, 95th percentile and worst frame at exit.
/// </summary>
internal sealed class FrameStats
{
    private const int WarmUpFrames = 30;
    private readonly double[] samples = new double[1 << 16];
    private int frames;
    private int count;
    private long started;

    /// <summary>Marks the start of a frame.</summary>
    public void Begin() => started = Stopwatch.GetTimestamp();

    /// <summary>Marks the end of a frame (after the swap).</summary>
    public void End()
    {
        if (frames++ < WarmUpFrames || count >= samples.Length) return;
        samples[count++] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    /// <summary>Writes the figures to the game's log.</summary>
    public void Report(Logger log)
    {
        if (count == 0) { log.Write("frame stats===>no frames after the warm-up"); return; }
        var sorted = samples[..count];
        Array.Sort(sorted);
        double sum = 0;
        foreach (var s in sorted) sum += s;
        log.Write($"frame stats===>{count} frames after {WarmUpFrames} warm-up: mean {sum / count:0.00} ms, p95 {sorted[(int)(count * 0.95)]:0.00} ms, worst {sorted[^1]:0.00} ms");
    }
}
