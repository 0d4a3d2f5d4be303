/*
 * Splits elapsed time among named sections when SF_PROF is 1: each Mark charges the time since the
 * previous one to the section then open, and Report prints the sums divided by Frames, which
 * callers advance.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Sugarfall.Desktop.Drawing;

// TEMPORARY profiling of a frame's parts.
internal static class Sections
{
    [DllImport("libGL.so.1")] private static extern void glFinish();
    public static readonly bool On = Environment.GetEnvironmentVariable("SF_PROF") == "1";
    public static readonly bool Finish = Environment.GetEnvironmentVariable("SF_PROF_FINISH") == "1";
    /// <summary>
    /// Mark takes a position in this list, so reordering it relabels callers' timings.
    /// </summary>
    public static readonly string[] Names = ["update", "build", "coverage", "sprite", "particles", "line", "skeleton", "image", "text", "maskrun", "blit", "swap", "other"];
    public static readonly double[] Ms = new double[Names.Length];
    public static readonly long[] Count = new long[Names.Length];
    private static long t;
    private static int cur = -1;
    public static int Frames;
    public static long StartSum, Rebuilds;

    /// <summary>
    /// Mark(0) followed by Mark(3) adds the gap to "update"; a negative value pauses timing.
    /// </summary>
    public static void Mark(int next)
    {
        if (!On) return;
        // Draws the queued batch and waits for it, so its cost lands in the section that queued
        // it.
        if (Finish) { Rlgl.DrawRenderBatchActive(); glFinish(); }
        var now = Stopwatch.GetTimestamp();
        if (cur >= 0) { Ms[cur] += Stopwatch.GetElapsedTime(t, now).TotalMilliseconds; Count[cur]++; }
        t = Stopwatch.GetTimestamp();
        cur = next;
    }

    public static void Report()
    {
        if (!On) return;
        var sb = new System.Text.StringBuilder("sections per frame:");
        double sum = 0;
        for (var i = 0; i < Names.Length; i++) { sb.Append($" {Names[i]} {Ms[i] / Frames:0.00}x{(double)Count[i] / Frames:0.0}"); sum += Ms[i]; }
        // Rebuilds is a running total, not a per-frame figure.
        sb.Append($" start {(double)StartSum / Frames:0.0} rebuilds {Rebuilds}");
        sb.Append($" total {sum / Frames:0.00} over {Frames} frames");
        Console.WriteLine(sb);
    }
}
