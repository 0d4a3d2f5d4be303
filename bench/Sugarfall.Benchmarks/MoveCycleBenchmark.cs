using System.Diagnostics;

namespace Sugarfall.Benchmarks;

/// <summary>
/// A full move cycle on the real game scene: one valid swap through the pointer, then the frames until
/// the board has settled (matches, explosions, gravity, cascades). Counts the CPU time of the frames'
/// work only (the Stopwatch runs around the frame steps) and what they allocate.
/// </summary>
public static class MoveCycleBenchmark
{
    private const int Moves = 25;
    private const int Games = 16;
    private const int WarmupGames = 8;

    public static void Run()
    {
        var samples = new List<double>();
        var frames = new List<int>();
        long bytes = 0;
        var gameTimes = new List<double>();
        var collections = 0;
        for (var game = 0; game < Games; game++)
        {
            var rig = new GameSceneRig(1000 + game);
            var sw = new Stopwatch();
            var gameTime = 0.0;
            for (var move = 0; move < Moves; move++)
            {
                var swaps = rig.Board.possibleSwaps;
                if (swaps.Count == 0) { rig.Settle(); swaps = rig.Board.possibleSwaps; }
                if (swaps.Count == 0) break;
                // Seeded by the game and move, so every run plays the same swaps.
                var pick = swaps[(game * 31 + move * 7) % swaps.Count];
                var from = rig.Screen(pick.tileA);
                var to = rig.Screen(pick.tileB);
                var before = GC.GetAllocatedBytesForCurrentThread();
                sw.Restart();
                rig.Host.PointerDown(from);
                rig.Host.Step();
                rig.Host.PointerMove(to);
                rig.Host.Step();
                rig.Host.PointerUp();
                rig.Host.Step();
                var count = 3;
                // The cycle ends at the first frame the board is quiet again.
                while (!rig.IsQuiet() && count < 3600)
                {
                    rig.Host.Step();
                    count++;
                }
                sw.Stop();
                var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                gameTime += sw.Elapsed.TotalMilliseconds;
                if (game >= WarmupGames)
                {
                    samples.Add(sw.Elapsed.TotalMicroseconds);
                    frames.Add(count);
                    bytes += allocated;
                }
                // Untimed: the rest of the settle (the quiet frames before the next swap).
                rig.Settle();
            }
            if (game == WarmupGames - 1)
            {
                // Lets the runtime finish compiling the hot code optimised: the timed games measure the steady state.
                Thread.Sleep(1000);
                collections = -GC.CollectionCount(0);
            }
            if (game >= WarmupGames) gameTimes.Add(gameTime);
        }
        collections += GC.CollectionCount(0);
        var sorted = samples.ToArray();
        Array.Sort(sorted);
        Measure.Print("movecycle: swap → settled 9×9 board", new Measure.Result(sorted.Average(), sorted[sorted.Length / 2], sorted[(int)(sorted.Length * 0.99)], bytes / (double)sorted.Length));
        Console.WriteLine($"  {sorted.Length} moves, {frames.Average():F0} frames a cycle on average, {sorted.Average() / frames.Average():F1} µs a frame; a {Moves}-move game: {gameTimes.Average():F1} ms (max {gameTimes.Max():F1} ms); {collections} collections over the timed games");
    }
}
