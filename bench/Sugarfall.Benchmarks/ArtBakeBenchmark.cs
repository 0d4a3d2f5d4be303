using System.Diagnostics;
using Sugarfall.Engine.Rendering;

namespace Sugarfall.Benchmarks;

/// <summary>
/// Paints the whole sprite catalogue as the desktop host does at start-up (in parallel, one
/// canvas per sprite) and reports the wall time, the slowest painters and the texture memory.
/// </summary>
public static class ArtBakeBenchmark
{
    public static void Run()
    {
        // Largest first, as the desktop host bakes them.
        var entries = ArtCatalogue.Entries.OrderByDescending(e => (long)e.Width * e.Height).ToList();
        // Warm up: the first paint of each painter pays for its code being compiled.
        Parallel.For(0, entries.Count, i => entries[i].Paint(new PixelCanvas(entries[i].Width, entries[i].Height)));
        var single = new List<double>();
        for (var run = 0; run < 5; run++)
        {
            var sw = Stopwatch.StartNew();
            Parallel.ForEach(System.Collections.Concurrent.Partitioner.Create(0, entries.Count, 1), r => entries[r.Item1].Paint(new PixelCanvas(entries[r.Item1].Width, entries[r.Item1].Height)));
            single.Add(sw.Elapsed.TotalMilliseconds);
        }
        single.Sort();

        var serial = new List<(string Name, double Ms)>();
        foreach (var e in entries)
        {
            var sw = Stopwatch.StartNew();
            e.Paint(new PixelCanvas(e.Width, e.Height));
            serial.Add((e.Name, sw.Elapsed.TotalMilliseconds));
        }
        long bytes = 0;
        foreach (var e in entries) bytes += e.TextureBytes;
        Console.WriteLine($"art bake: {entries.Count} sprites, parallel on {Environment.ProcessorCount} cores: median {single[2]:0.0} ms (best {single[0]:0.0}); serial sum {serial.Sum(s => s.Ms):0.0} ms");
        Console.WriteLine($"texture memory: {bytes / 1024.0 / 1024.0:0.00} MiB (RGBA, mipmaps counted)");
        foreach (var (name, ms) in serial.OrderByDescending(s => s.Ms).Take(15)) Console.WriteLine($"  {ms,7:0.00} ms  {name}");
    }
}
