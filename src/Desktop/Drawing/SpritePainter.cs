using System.Collections.Concurrent;
using Sugarfall.Engine.Core;
using Sprite = Sugarfall.Engine.Resources.Sprite;

namespace Sugarfall.Desktop.Drawing;

/// <summary>
/// The pixels the painter holds for a sprite: its painted chain (level 0 and its mipmaps), or its
/// level 0 compressed when <see cref="Packed"/>; null bytes when the sprite could not be painted.
/// </summary>
internal readonly record struct PaintedPixels(byte[]? Bytes, bool Packed);

/// <summary>
/// Paints every registered sprite on the thread pool from the moment the program starts (painters are
/// plain .NET and need no window). The texture cache takes the pixels when a sprite is first drawn and
/// paints on the spot whatever is not ready yet. Once painting is done, the sprites nothing has taken
/// are compressed off the main thread (<see cref="StartPacking"/>), so no full pixels stay behind and the
/// frames do none of that work.
/// </summary>
internal sealed class SpritePainter
{
    private readonly ConcurrentDictionary<Sprite, PaintedPixels> painted = new(ReferenceEqualityComparer.Instance);

    private SpritePainter(int count) => Count = count;

    /// <summary>How many sprites were handed to the thread pool.</summary>
    public int Count { get; }

    /// <summary>Finishes when every sprite has been painted (or failed).</summary>
    public Task Done { get; private set; } = Task.CompletedTask;

    /// <summary>Finishes when the sprites not taken by then are packed; null until <see cref="StartPacking"/>.</summary>
    public Task? Packed { get; private set; }

    public static SpritePainter Start(GameContext ctx) => Start(ctx.Resources.Sprites.Values);

    /// <summary>Starts painting <paramref name="sprites"/> (single-colour ones need no pixels and are left out).</summary>
    public static SpritePainter Start(IEnumerable<Sprite> sprites)
    {
        var todo = new List<Sprite>();
        foreach (var s in sprites)
            if (s.SolidColor == null) todo.Add(s);
        // Largest first: the big pictures start at once instead of queueing behind each other.
        todo.Sort((a, b) => ((long)b.Width * b.Height).CompareTo((long)a.Width * a.Height));
        var painter = new SpritePainter(todo.Count);
        painter.todo = todo;
        // Each worker takes one sprite at a time, those asked for first (Prefer), so no worker is left
        // with a run of big ones. A painter that fails leaves null here; the cache logs it on the main
        // thread when the sprite is first drawn. A few cores stay free for the main thread and the
        // software rasteriser that start the window.
        var workers = Math.Max(1, Environment.ProcessorCount / 2);
        var tasks = new Task[workers];
        for (var w = 0; w < workers; w++) tasks[w] = Task.Run(painter.Work);
        painter.Done = Task.WhenAll(tasks);
        return painter;
    }

    private List<Sprite> todo = [];
    private int next = -1;
    private readonly ConcurrentQueue<Sprite> preferred = new();
    private readonly ConcurrentDictionary<Sprite, bool> claimed = new(ReferenceEqualityComparer.Instance);

    /// <summary>Has these sprites painted before the rest (those of the first scene, as soon as it is built).</summary>
    public void Prefer(IEnumerable<Sprite> sprites)
    {
        foreach (var s in sprites)
            if (s.SolidColor == null) preferred.Enqueue(s);
    }

    private void Work()
    {
        while (true)
        {
            Sprite s;
            if (preferred.TryDequeue(out var p)) s = p;
            else
            {
                var i = Interlocked.Increment(ref next);
                if (i >= todo.Count) return;
                s = todo[i];
            }
            if (!claimed.TryAdd(s, true)) continue;
            painted.TryAdd(s, new(TextureCache.TryPaint(s, TextureCache.WantsMipmaps(s), out _), Packed: false));
        }
    }

    /// <summary>
    /// Once painting is done, compresses the sprites nothing has taken yet on one thread of their own.
    /// One: the compressor's working memory comes from the C library's allocator, whose per-thread
    /// arenas keep their high-water mark resident for the rest of the run. Does nothing before
    /// painting is done, or a second time.
    /// </summary>
    public void StartPacking()
    {
        if (Packed != null || !Done.IsCompleted) return;
        Packed = Task.Factory.StartNew(() =>
        {
            foreach (var (sprite, pixels) in painted) TryPack(sprite, pixels);
        }, TaskCreationOptions.LongRunning);
    }

    /// <summary>
    /// Replaces the chain <paramref name="seen"/> of a sprite by its packed level 0, unless it has been
    /// taken meanwhile (a frame drew it: that frame has the pixels, and the packing is dropped). False
    /// when nothing was replaced.
    /// </summary>
    internal bool TryPack(Sprite sprite, PaintedPixels seen)
    {
        if (seen.Packed || seen.Bytes == null) return false;
        var z = TextureCache.Pack(seen.Bytes, sprite.Width, sprite.Height);
        // Swapped only if the entry is still the one packed: a sprite taken meanwhile does not come back.
        return z != null && painted.TryUpdate(sprite, new(z, Packed: true), seen);
    }

    /// <summary>What the painter holds for a sprite now, without taking it; false when it holds nothing.</summary>
    internal bool TryPeek(Sprite sprite, out PaintedPixels pixels) => painted.TryGetValue(sprite, out pixels);

    /// <summary>Whether the background painting of a sprite is done or under way (and not yet taken).</summary>
    public bool IsReadyOrUnderWay(Sprite sprite) => painted.ContainsKey(sprite) || claimed.ContainsKey(sprite);

    /// <summary>
    /// The pixels of a sprite a worker is painting now, once it is done (painting it again here would
    /// only take as long); false when no worker has it.
    /// </summary>
    public bool TryAwait(Sprite sprite, out PaintedPixels pixels)
    {
        pixels = default;
        if (!claimed.ContainsKey(sprite)) return false;
        var spin = new SpinWait();
        // A worker always leaves a result (null when the painter failed), so this ends.
        while (!painted.TryRemove(sprite, out pixels))
        {
            // Taken already: nothing to wait for.
            if (Done.IsCompleted && !painted.ContainsKey(sprite)) return false;
            spin.SpinOnce();
        }
        return true;
    }

    /// <summary>The pixels of a sprite painted in the background (packed or not), once; false when they are not ready.</summary>
    public bool TryTake(Sprite sprite, out PaintedPixels pixels) => painted.TryRemove(sprite, out pixels);
}
