using System.Diagnostics;
using Sugarfall.Engine.Core;

namespace Sugarfall.Desktop;

/// <summary>
/// Frame times of a run with <c>--frame-stats</c>: the time from the start of a frame's update to the
/// end of its drawing and swap, with no frame-rate wait in it. The frames of start-up (until the
/// heap's one compaction) and the first frames after it (warm-up) are left out; the log gets the count, mean, 95th and 99th percentiles and worst frame at exit,
/// with the process's resident memory and the .NET heap's size and committed memory at that moment.
/// A frame slower than <see cref="SlowFrameMilliseconds"/> is logged as it happens, with what went on
/// in it (its update, its drawing, its flush and swap, collections, methods its own thread compiled),
/// so a worst frame can be told apart from the load of the machine.
/// </summary>
internal sealed class FrameStats(Logger log)
{
    private const int WarmUpFrames = 30;
    /// <summary>Frames longer than this are logged one by one.</summary>
    internal const double SlowFrameMilliseconds = 20;
    private long marked;
    private long drawStarted;
    // The frames' parts summed: update, draw, flush and swap.
    private double updateSum, drawSum, swapSum;
    private int collectionsAtBegin;
    private long compiledAtBegin;
    private TimeSpan jitAtBegin;
    private readonly double[] samples = new double[1 << 16];
    private int frames;
    private int count;
    private long started;
    private long allocatedAtWarmUp;
    private TimeSpan cpuAtWarmUp;
    private double overdraw;

    /// <summary>Forgets the frames so far: the warm-up starts again (at the end of start-up).</summary>
    public void Restart()
    {
        frames = 0;
        count = 0;
        overdraw = 0;
        updateSum = drawSum = swapSum = 0;
    }

    /// <summary>Marks the start of a frame.</summary>
    public void Begin()
    {
        started = Stopwatch.GetTimestamp();
        collectionsAtBegin = GC.CollectionCount(0);
        compiledAtBegin = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        jitAtBegin = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
    }

    /// <summary>Marks the start of the frame's drawing (the game's update is over).</summary>
    public void MarkDrawStart() => drawStarted = Stopwatch.GetTimestamp();

    /// <summary>Marks the end of the frame's drawing (draw list and GL calls), before it is flushed and swapped.</summary>
    public void MarkDrawn() => marked = Stopwatch.GetTimestamp();

    /// <summary>Marks the end of a frame (after the swap) that drew <paramref name="frameOverdraw"/> views' worth of pixels.</summary>
    public void End(double frameOverdraw)
    {
        if (frames++ < WarmUpFrames || count >= samples.Length)
        {
            if (frames == WarmUpFrames)
            {
                allocatedAtWarmUp = GC.GetTotalAllocatedBytes();
                cpuAtWarmUp = Process.GetCurrentProcess().TotalProcessorTime;
            }
            return;
        }
        var ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        var update = Stopwatch.GetElapsedTime(started, drawStarted).TotalMilliseconds;
        var draw = Stopwatch.GetElapsedTime(drawStarted, marked).TotalMilliseconds;
        var swap = Stopwatch.GetElapsedTime(marked).TotalMilliseconds;
        samples[count++] = ms;
        overdraw += frameOverdraw;
        updateSum += update;
        drawSum += draw;
        swapSum += swap;
        if (ms > SlowFrameMilliseconds)
            log.Write($"slow frame===>{count}: {ms:0.0} ms (update {update:0.0} ms, draw {draw:0.0} ms, flush and swap {swap:0.0} ms), {GC.CollectionCount(0) - collectionsAtBegin} collections, {System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - compiledAtBegin} methods compiled in {(System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - jitAtBegin).TotalMilliseconds:0.0} ms");
    }

    /// <summary>Writes the figures to the game's log.</summary>
    public void Report()
    {
        if (count == 0) { log.Write("frame stats===>no frames after the warm-up"); return; }
        var sorted = samples[..count];
        Array.Sort(sorted);
        double sum = 0;
        foreach (var s in sorted) sum += s;
        log.Write($"frame stats===>{count} frames after start-up and {WarmUpFrames} warm-up: mean {sum / count:0.00} ms, p95 {Percentile(sorted, 0.95):0.00} ms, p99 {Percentile(sorted, 0.99):0.00} ms, worst {sorted[^1]:0.00} ms (on average update {updateSum / count:0.00}, draw {drawSum / count:0.00}, flush and swap {swapSum / count:0.00} ms), CPU {(Process.GetCurrentProcess().TotalProcessorTime - cpuAtWarmUp).TotalMilliseconds / count:0.00} ms a frame (all threads), overdraw {overdraw / count:0.00}; {MemoryLine()}, {(GC.GetTotalAllocatedBytes() - allocatedAtWarmUp) / 1024.0 / count:0.0} KiB allocated a frame, {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} collections");
    }

    // The nearest-rank percentile of sorted samples.
    private static double Percentile(double[] sorted, double p) => sorted[Math.Clamp((int)Math.Ceiling(sorted.Length * p) - 1, 0, sorted.Length - 1)];

    /// <summary>Resident memory of the process and the .NET heap (live after the last collection, and committed), in MiB.</summary>
    internal static string MemoryLine()
    {
        const double bytesPerMiB = 1024 * 1024;
        using var self = Process.GetCurrentProcess();
        var gc = GC.GetGCMemoryInfo();
        return $"resident {self.WorkingSet64 / bytesPerMiB:0} MiB, .NET heap {gc.HeapSizeBytes / bytesPerMiB:0} MiB ({gc.TotalCommittedBytes / bytesPerMiB:0} MiB committed), sprite textures {Drawing.TextureCache.UploadedBytes / bytesPerMiB:0.0} MiB";
    }
}
