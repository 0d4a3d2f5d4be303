using System.Diagnostics;

namespace Sugarfall.Benchmarks;

/// <summary>
/// Synthesising every sound and both music loops, as the desktop does at start-up: all clips on the
/// thread pool, longest first, and the serial sum for comparison.
/// </summary>
public static class SoundBakeBenchmark
{
    public static void Run()
    {
        const int runs = 5;
        var parallel = new double[runs];
        double serial = 0;
        for (var i = 0; i < runs; i++)
        {
            var clips = SoundCatalog.CreateClips().OrderByDescending(c => c.Length).ToArray();
            var sw = Stopwatch.StartNew();
            Parallel.ForEach(clips, c => _ = c.Samples);
            parallel[i] = sw.Elapsed.TotalMilliseconds;
        }
        foreach (var clip in SoundCatalog.CreateClips())
        {
            var sw = Stopwatch.StartNew();
            _ = clip.Samples;
            serial += sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(parallel);
        var count = SoundCatalog.CreateClips().Count;
        Console.WriteLine($"sound bake: {count} clips, parallel on {Environment.ProcessorCount} cores: median {parallel[runs / 2]:F1} ms (best {parallel[0]:F1}); serial sum {serial:F1} ms");
    }
}
