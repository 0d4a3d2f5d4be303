using System.Diagnostics;
using Sugarfall.Engine.Audio;

namespace Sugarfall.Benchmarks.Harness;

/// <summary>
/// Cold baking: every sound and both music loops synthesised in a fresh process, on the thread pool
/// as the desktop program does at start-up (nothing compiled or cached before). Runs five child
/// processes and prints the wall time (min / median / max), the process's CPU time over it (how much
/// work ran in parallel) and the longest single clip, which bounds how fast a parallel bake can be.
/// Then the same processes pack the clips as the desktop keeps them, and that time is given apart.
/// </summary>
public static class ColdBakeHarness
{
    private const int Runs = 5;

    public static int Run(string[] args)
    {
        if (args.Contains("--child")) return Child();
        var results = new List<(double Wall, double Cpu, double Pack, string Line)>();
        for (var i = 0; i < Runs; i++)
        {
            var line = ChildProcess.RunSelf("coldbake --child");
            var parts = line.Split(' ');
            double Number(int k) => double.Parse(parts[k], System.Globalization.CultureInfo.InvariantCulture);
            results.Add((Number(0), Number(1), Number(2), string.Join(' ', parts[3..])));
        }
        var wall = results.Select(r => r.Wall).Order().ToArray();
        var cpu = results.Select(r => r.Cpu).Order().ToArray();
        var pack = results.Select(r => r.Pack).Order().ToArray();
        Console.WriteLine($"coldbake: wall min {wall[0]:0} / median {wall[Runs / 2]:0} / max {wall[^1]:0} ms, CPU median {cpu[Runs / 2]:0} ms ({cpu[Runs / 2] / wall[Runs / 2]:0.0} cores busy) over {Runs} fresh processes on {Environment.ProcessorCount} cores");
        Console.WriteLine("  last run: " + results[^1].Line);
        Console.WriteLine($"  then packing the clips as the desktop keeps them: min {pack[0]:0} / median {pack[Runs / 2]:0} / max {pack[^1]:0} ms more");
        return 0;
    }

    // One cold bake: "wall-ms cpu-ms pack-ms details".
    private static int Child()
    {
        var clips = SoundCatalog.CreateClips().OrderByDescending(c => c.Length).ToArray();
        var self = Process.GetCurrentProcess();
        var cpu0 = self.TotalProcessorTime;
        var sw = Stopwatch.StartNew();
        var each = new double[clips.Length];
        // The desktop program's scheduling: a task on the pool for each clip, queued longest first.
        Task.WaitAll(clips.Select((clip, i) => Task.Factory.StartNew(() =>
        {
            var t = Stopwatch.GetTimestamp();
            _ = clip.Samples;
            each[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }, CancellationToken.None, TaskCreationOptions.PreferFairness, TaskScheduler.Default)).ToArray());
        var wall = sw.Elapsed.TotalMilliseconds;
        self.Refresh();
        var cpu = (self.TotalProcessorTime - cpu0).TotalMilliseconds;
        var longest = Array.IndexOf(each, each.Max());
        // The desktop packs each clip after making it; timed apart, so the figure above stays the making alone.
        sw.Restart();
        Task.WaitAll(clips.Select(clip => Task.Factory.StartNew(() => PackedPcm.Pack(clip.Samples, clip.SampleRate), CancellationToken.None, TaskCreationOptions.PreferFairness, TaskScheduler.Default)).ToArray());
        var packing = sw.Elapsed.TotalMilliseconds;
        double seconds = 0;
        long samples = 0;
        foreach (var c in clips) { seconds += c.Samples.Length / (double)c.SampleRate; samples += c.Samples.Length; }
        Console.WriteLine(FormattableString.Invariant($"{wall:0.0} {cpu:0.0} {packing:0.0} {clips.Length} clips, {seconds:0.0} s of sound ({samples * 4 / 1048576.0:0.0} MiB as floats); longest clip {clips[longest].Name} {each[longest]:0} ms, serial sum {each.Sum():0} ms"));
        return 0;
    }
}
