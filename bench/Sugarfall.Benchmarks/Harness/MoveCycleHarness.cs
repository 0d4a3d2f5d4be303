using System.Diagnostics;
using Sugarfall.Benchmarks.Shared;
using Sugarfall.Headless;

namespace Sugarfall.Benchmarks.Harness;

/// <summary>
/// Move cycles on real levels (4 and 81 by default): one valid swap pressed on the board, then the
/// frames until it is settled again (the kit's settle: <see cref="GameBoard.IsSettled"/> for 0.2 s).
/// Prints the distribution of a cycle's CPU time on this thread (median, p99, worst), the frames a
/// cycle takes and the heaviest frame; and checks that settled means settled: after each cycle the
/// board is watched for a further second, and any frame in it that is not settled is counted (what
/// stirred goes to the standard error).
/// </summary>
public static class MoveCycleHarness
{
    private const int Games = 12;
    private const int WarmupGames = 4;
    private const int WatchFrames = 60;

    public static int Run(string[] args)
    {
        var levels = args.Length > 0 ? args.Select(a => int.Parse(a, System.Globalization.CultureInfo.InvariantCulture)).ToArray() : [4, 81];
        foreach (var level in levels) RunLevel(level);
        return 0;
    }

    private static void RunLevel(int level)
    {
        var text = ShippedLevels.Text(level);
        var cycles = new List<double>();
        var frameCounts = new List<int>();
        var heaviest = 0.0;
        var resumed = 0;
        long bytes = 0;
        for (var g = 0; g < Games; g++)
        {
            var game = ShippedLevels.OpenSettled(level, text, 1000 + g);
            var refused = 0;
            // Until the level ends or asks the player something (out of moves, a reward).
            for (var move = 0; !game.Scene.gameFinished && game.Scene.currentDialogs.Count == 0; move++)
            {
                var swaps = game.Board.possibleSwaps;
                if (swaps.Count == 0) break;
                // Seeded by the game and move, so every run plays the same swaps.
                var pick = swaps[(g * 31 + move * 7) % swaps.Count];
                var from = pick.tileA.x + pick.tileA.y * game.Board.width;
                var to = pick.tileB.x + pick.tileB.y * game.Board.width;
                var before = GC.GetAllocatedBytesForCurrentThread();
                var (cpu, frames, worst) = Cycle(game, from, to);
                var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                // A cycle that ends the level (a dialog opens, the board waits for it) is not a move cycle.
                if (game.Scene.gameFinished || game.Scene.currentDialogs.Count > 0) break;
                // A swap the board refused (nothing moved at all): another one is tried, a few times.
                if (frames <= Sugarfall.Engine.Hosting.HeadlessHost.FramesFor(HeadlessGame.QuietTime))
                {
                    if (++refused > 20) break;
                    continue;
                }
                // Settled must stay settled: any activity in the next second means the cycle ended early.
                var stirred = false;
                for (var f = 0; f < WatchFrames; f++)
                {
                    game.Host.Step();
                    if (!game.Board.IsSettled() && game.Scene.currentDialogs.Count == 0)
                    {
                        var b = game.Board;
                        if (!stirred)
                            Console.Error.WriteLine($"  stirred {f} frames after: locked {b.inputLocked} swapping {b.currentlySwapping} moving {b.HasTileMoving()} exploding {b.specialCandyExploding} creating {b.creatingSpecailCandy} all {b.explodingAllTiles} waits {b.waitingForExplodeTiles.Count}/{b.waitingForNeighbourExplodeTiles.Count} flying {b.flyingItems} full {b.IsCompleteFill()}");
                        stirred = true;
                    }
                }
                if (g < WarmupGames) continue;
                cycles.Add(cpu);
                frameCounts.Add(frames);
                heaviest = Math.Max(heaviest, worst);
                bytes += allocated;
                if (stirred) resumed++;
            }
            // Lets the runtime finish compiling the hot code optimised: the timed games measure the steady state.
            if (g == WarmupGames - 1) Thread.Sleep(1000);
        }
        var sorted = cycles.Order().ToArray();
        Console.WriteLine($"movecycle level {level}: {sorted.Length} moves over {Games - WarmupGames} games; cycle CPU median {sorted[sorted.Length / 2] / 1000:0.00} ms, p99 {Percentile(sorted, 0.99) / 1000:0.00} ms, worst {sorted[^1] / 1000:0.00} ms; {frameCounts.Average():0} frames a cycle (median {frameCounts.Order().ElementAt(frameCounts.Count / 2)}); heaviest frame {heaviest / 1000:0.00} ms; {bytes / 1024.0 / sorted.Length:0.0} KiB allocated a cycle; activity resumed after settling in {resumed} of {sorted.Length} cycles");
    }

    // Presses the swap and steps until settled; the steps' time (µs), frame count and heaviest frame (µs).
    private static (double Cpu, int Frames, double Worst) Cycle(HeadlessGame game, int from, int to)
    {
        var sw = new Stopwatch();
        double total = 0, worst = 0;
        var frames = 0;
        var settledFor = 0;
        var need = Sugarfall.Engine.Hosting.HeadlessHost.FramesFor(HeadlessGame.QuietTime);
        sw.Start();
        game.Swap(from, to);
        sw.Stop();
        total += sw.Elapsed.TotalMicroseconds;
        while (settledFor < need && frames < 3600 && game.Scene.currentDialogs.Count == 0)
        {
            sw.Restart();
            game.Host.Step();
            sw.Stop();
            total += sw.Elapsed.TotalMicroseconds;
            worst = Math.Max(worst, sw.Elapsed.TotalMicroseconds);
            frames++;
            settledFor = game.Board.IsSettled() ? settledFor + 1 : 0;
        }
        return (total, frames, worst);
    }

    private static double Percentile(double[] sorted, double p) => sorted[Math.Clamp((int)Math.Ceiling(sorted.Length * p) - 1, 0, sorted.Length - 1)];
}
