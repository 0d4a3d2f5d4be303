using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Running;
using Sugarfall.Engine.Hosting;
using Sugarfall.Headless;

namespace Sugarfall.Benchmarks;

/// <summary>
/// Merging the detectors' matches on a board of one colour, where every shape overlaps every other:
/// the standard board and the largest the level bounds allow. Then the frames of such a board settling
/// headless, with the slowest frame (it should stay under the 16 ms of a 60 Hz frame).
/// </summary>
[MemoryDiagnoser]
public class MatchCombineBenchmark
{
    private GameBoard board = null!;

    /// <summary>Columns and rows of the board.</summary>
    [Params(9, 16)]
    public int Side { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _ = new HeadlessHost();
        board = Load(Side, ["Red"]);
    }

    /// <summary>Detects and merges every match of the board.</summary>
    [Benchmark]
    public int DetectAndCombine() => board.DetectCombinedMatches().Count;

    /// <summary>The BenchmarkDotNet run, then the settling frames.</summary>
    public static void Run()
    {
        BenchmarkRunner.Run<MatchCombineBenchmark>();
        RunSettles();
    }

    /// <summary>The settling frames of the standard board and of the largest the bounds allow.</summary>
    public static void RunSettles()
    {
        RunSettle(9);
        RunSettle(LevelBounds.MaxSide);
        // Five times more, with the code compiled as a long game has it (the runtime recompiles the hot
        // code in the background after its first calls, so the early runs still pay for that).
        for (var i = 0; i < 5; i++) RunSettle(LevelBounds.MaxSide);
    }

    /// <summary>A board of one colour clears and refills from five colours until it settles; prints frame times.</summary>
    public static void RunSettle(int side)
    {
        var host = new HeadlessHost();
        var board = Load(side, ["Blue", "Green", "Orange", "Purple", "Red"]);
        var frames = new List<double>();
        var sw = new Stopwatch();
        var quiet = 0;
        var quietFrames = HeadlessHost.FramesFor(HeadlessGame.QuietTime);
        // The first frame is the board finding its matches, all of it in one colour.
        sw.Restart();
        board.HandleMatches(false, true);
        sw.Stop();
        frames.Add(sw.Elapsed.TotalMilliseconds);
        while (quiet < quietFrames && frames.Count < 60 * 60)
        {
            sw.Restart();
            host.Step();
            sw.Stop();
            frames.Add(sw.Elapsed.TotalMilliseconds);
            quiet = board.IsSettled() ? quiet + 1 : 0;
        }
        var first = frames[0];
        frames.Sort();
        Console.WriteLine($"settle {side}×{side} of one colour: {frames.Count} frames, median {frames[frames.Count / 2]:0.000} ms, "
            + $"99th percentile {frames[(int)(frames.Count * 0.99)]:0.000} ms, slowest {frames[^1]:0.000} ms (the first, which finds every match at once: {first:0.000} ms)");
    }

    // A side × side board of red candies (every shape overlaps every other) refilled from the given colours.
    private static GameBoard Load(int side, string[] colors)
        => HeadlessBoard.Build(new LevelBuilder(Enumerable.Repeat(new string('R', side), side).ToArray()) { Id = 98, Colors = colors }.Build(), 98);
}
