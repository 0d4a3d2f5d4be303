using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Sugarfall.Desktop.Audio;

/// <summary>
/// Keeps the sound device's mixing at the device's real rate. A real sound card asks for samples as
/// it plays them, but a device that takes them at once (a null device, some virtual ones) would have
/// the mixer run flat out and spin a core. The pacer sits at the end of the mix, on the device's own
/// thread: it counts the frames mixed against the wall clock and, when the mix runs more than
/// <see cref="MaxLead"/> ahead of real time, sleeps that thread until it is back to half of it. A
/// device that keeps its own pace never gets that far ahead, so its mixing is never delayed.
/// </summary>
internal static unsafe class MixPacer
{
    /// <summary>How far (seconds) the mix may run ahead of real time before it is held back.</summary>
    internal const double MaxLead = 0.1;
    // Further behind than this (a stall, the device paused) and the count starts afresh instead of catching up in a burst.
    private const double MaxLag = 0.25;

    private static int sampleRate;
    private static long startTicks;
    private static long framesMixed;
    private static long sleeps;

    /// <summary>The device's mixing rate the pacer counts by.</summary>
    public static int SampleRate => sampleRate;

    /// <summary>How many times the mix was held back (figures for the log).</summary>
    public static long Sleeps => Interlocked.Read(ref sleeps);

    /// <summary>Starts pacing the open device, which mixes at <paramref name="rate"/> frames a second.</summary>
    public static void Attach(int rate)
    {
        sampleRate = rate;
        startTicks = 0;
        framesMixed = 0;
        Raylib.AttachAudioMixedProcessor(&OnMixed);
    }

    /// <summary>Stops pacing (before the device closes).</summary>
    public static void Detach() => Raylib.DetachAudioMixedProcessor(&OnMixed);

    /// <summary>
    /// How long to hold the mix back after <paramref name="frames"/> frames in all were mixed over
    /// <paramref name="elapsed"/> seconds at <paramref name="rate"/>; negative when the count should
    /// start afresh.
    /// </summary>
    internal static double HoldFor(long frames, double elapsed, int rate)
    {
        var lead = frames / (double)rate - elapsed;
        if (lead < -MaxLag) return -1;
        return lead > MaxLead ? lead - MaxLead / 2 : 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMixed(void* buffer, uint frames)
    {
        var now = Stopwatch.GetTimestamp();
        if (startTicks == 0) { startTicks = now; framesMixed = 0; }
        framesMixed += frames;
        var hold = HoldFor(framesMixed, (now - startTicks) / (double)Stopwatch.Frequency, sampleRate);
        if (hold < 0)
        {
            startTicks = now;
            framesMixed = frames;
        }
        else if (hold > 0)
        {
            Interlocked.Increment(ref sleeps);
            Thread.Sleep(TimeSpan.FromSeconds(hold));
        }
    }
}
