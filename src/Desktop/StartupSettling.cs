using System.Diagnostics;
using System.Runtime;
using Sugarfall.Desktop.Drawing;
using Sugarfall.Engine.Core;

namespace Sugarfall.Desktop;

/// <summary>
/// The end of start-up, over the first frames: once the background painting is done, the sprites
/// nothing has drawn yet are packed off the main thread, and once they are and the sounds are all
/// made, the .NET heap is collected and compacted once, its free memory handed back to the system.
/// Painting and synthesis leave large buffers behind, and play allocates so little that no full
/// collection would ever come to reclaim them. A few seconds later, and every few seconds from then
/// on, the C allocator is trimmed again, off the main thread: play still frees native memory (the
/// driver's work for what a scene shows first, the first plays of sounds), which it would otherwise
/// keep. A trim takes a millisecond or two.
/// </summary>
internal sealed class StartupSettling
{
    private static readonly TimeSpan TrimAgainAfter = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan TrimEvery = TimeSpan.FromSeconds(10);

    private readonly GameContext ctx;
    private readonly TextureCache textures;
    private long trimmedAt;
    private TimeSpan untilTrim;
    public StartupSettling(GameContext ctx, TextureCache textures)
    {
        this.ctx = ctx;
        this.textures = textures;
    }

    /// <summary>Finishes when the sounds are made (set when their making starts).</summary>
    public Task? SoundsMade { get; set; }

    /// <summary>True once the heap has been compacted.</summary>
    public bool Settled { get; private set; }

    /// <summary>
    /// Does this frame's share; true on the frame that finishes start-up. The sound device's thread
    /// must have caught up too: it lets go of the samples of the clips it has taken in.
    /// </summary>
    public bool Step(Audio.RaylibAudioBackend? audio)
    {
        if (Settled)
        {
            if (Stopwatch.GetElapsedTime(trimmedAt) >= untilTrim)
            {
                trimmedAt = Stopwatch.GetTimestamp();
                untilTrim = TrimEvery;
                Task.Run(NativeHeap.Trim);
            }
            return false;
        }
        if (!textures.PackUndrawn() || SoundsMade is not { IsCompleted: true } || audio is { Idle: false }) return false;
        var t0 = Stopwatch.GetTimestamp();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        // The native side frees a lot at start-up too (decoded sounds, the font's atlas work, the
        // driver's shader builds): the C allocator hands back what it holds free.
        NativeHeap.Trim();
        Settled = true;
        trimmedAt = Stopwatch.GetTimestamp();
        untilTrim = TrimAgainAfter;
        ctx.Log.Write($"start-up settled===>{textures.UploadCount} textures, heap compacted in {Stopwatch.GetElapsedTime(t0).TotalMilliseconds:0} ms; {FrameStats.MemoryLine()}");
        return true;
    }
}
