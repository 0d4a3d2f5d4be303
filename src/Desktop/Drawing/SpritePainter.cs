using System.Collections.Concurrent;
using Sugarfall.Engine.Core;
using Sprite = Sugarfall.Engine.Resources.Sprite;

namespace Sugarfall.Desktop.Drawing;

/// <summary>
/// Paints every registered sprite on the thread pool from the moment the program starts (painters are
/// plain .NET and need no window). The texture cache takes the pixels when a sprite is first drawn and
/// paints on the spot whatever is not ready yet; the sprites not drawn yet are handed over a few at
/// a time once painting is done (<see cref="TryTakeAny"/>), so no painted pixels stay behind.
/// </summary>
internal sealed class SpritePainter
{
    private readonly ConcurrentDictionary<Sprite, byte[]?> painted = new(ReferenceEqualityComparer.Instance);

    private SpritePainter(int count) => Count = count;

    /// <summary>How many sprites were handed to the thread pool.</summary>
    public int Count { get; }

    /// <summary>Finishes when every sprite has been painted (or failed).</summary>
    public Task Done { get; private set; } = Task.CompletedTask;

    /// <summary>True once painting is done and every painted sprite has been taken.</summary>
    public bool Empty => Done.IsCompleted && painted.IsEmpty;

    public static SpritePainter Start(GameContext ctx)
    {
        var todo = new List<Sprite>();
        foreach (var s in ctx.Resources.Sprites.Values)
            if (s.SolidColor == null) todo.Add(s);
        // Largest first: the big pictures start at once instead of queueing behind each other.
        todo.Sort((a, b) => ((long)b.Width * b.Height).CompareTo((long)a.Width * a.Height));
        var painter = new SpritePainter(todo.Count);
        // One sprite at a time per worker, so no worker is left with a run of big ones. A painter that
        // fails leaves null here; the cache logs it on the main thread when the sprite is first drawn.
        // A few cores stay free for the main thread and the software rasteriser that start the window.
        var workers = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        painter.Done = Task.Run(() => Parallel.ForEach(Partitioner.Create(0, todo.Count, 1), workers, r =>
        {
            for (var i = r.Item1; i < r.Item2; i++)
            {
                var s = todo[i];
                painter.painted.TryAdd(s, TextureCache.TryPaint(s, TextureCache.WantsMipmaps(s), out _));
            }
        }));
        return painter;
    }

    /// <summary>The pixels of a sprite painted in the background, once; false when they are not ready.</summary>
    public bool TryTake(Sprite sprite, out byte[]? pixels) => painted.TryRemove(sprite, out pixels);

    /// <summary>Some sprite painted in the background and not taken yet, once painting is done; false when none is left.</summary>
    public bool TryTakeAny(out Sprite sprite, out byte[]? pixels)
    {
        sprite = null!;
        pixels = null;
        if (!Done.IsCompleted) return false;
        foreach (var (s, _) in painted)
            if (painted.TryRemove(s, out pixels)) { sprite = s; return true; }
        return false;
    }
}
