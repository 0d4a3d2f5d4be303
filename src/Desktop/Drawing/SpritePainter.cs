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
            painted.TryAdd(s, TextureCache.TryPaint(s, TextureCache.WantsMipmaps(s), out _));
        }
    }

    /// <summary>Whether the background painting of a sprite is done or under way (and not yet taken).</summary>
    public bool IsReadyOrUnderWay(Sprite sprite) => painted.ContainsKey(sprite) || claimed.ContainsKey(sprite);

    /// <summary>
    /// The pixels of a sprite a worker is painting now, once it is done (painting it again here would
    /// only take as long); false when no worker has it.
    /// </summary>
    public bool TryAwait(Sprite sprite, out byte[]? pixels)
    {
        pixels = null;
        if (!claimed.ContainsKey(sprite)) return false;
        var spin = new SpinWait();
        // A worker always leaves a result (null when the painter failed), so this ends.
        while (!painted.TryRemove(sprite, out pixels))
        {
            // Taken already, by a frame or the uploads after painting: nothing to wait for.
            if (Done.IsCompleted && !painted.ContainsKey(sprite)) return false;
            spin.SpinOnce();
        }
        return true;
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
