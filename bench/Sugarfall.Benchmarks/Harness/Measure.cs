/*
 * Supplies the timing loop and the output format for benchmarks that repeat one action. Run times
 * each call separately, so it can report a median and p99 beside the mean.
 */
using System.Diagnostics;

namespace Sugarfall.Benchmarks;

/// <summary>Times a repeated action and counts what it allocates on this thread.</summary>
public static class Measure
{
    public readonly record struct Result(double MeanMicroseconds, double MedianMicroseconds, double P99Microseconds, double BytesPerIteration);

    /// <summary>Runs <paramref name="warmup"/> untimed iterations, then <paramref name="iterations"/> timed ones.</summary>
    public static Result Run(Action action, int iterations, int warmup = 200)
    {
        for (var i = 0; i < warmup; i++) action();
        // Collecting here keeps garbage from set-up and warm-up from being charged to the timed
        // calls.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var samples = new double[iterations];
        // Read after the samples array exists, so that array is not counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var sw = new Stopwatch();
        for (var i = 0; i < iterations; i++)
        {
            sw.Restart();
            action();
            samples[i] = sw.Elapsed.TotalMicroseconds;
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(samples);
        // The percentiles index the sorted samples: 2000 iterations give samples[1000] and
        // samples[1980]. At least one iteration is needed, as Average throws on an empty array.
        return new Result(samples.Average(), samples[iterations / 2], samples[(int)(iterations * 0.99)], bytes / (double)iterations);
    }

    public static void Print(string name, Result r) =>
        Console.WriteLine($"{name,-40} mean {r.MeanMicroseconds,9:F1} µs  median {r.MedianMicroseconds,9:F1} µs  p99 {r.P99Microseconds,9:F1} µs  alloc {r.BytesPerIteration,8:F1} B/op");
}
