using System.Diagnostics;
using Sugarfall.Engine.Hosting;

namespace Sugarfall.Benchmarks;

/// <summary>
/// Two colour bombs swapped on a full 9×9 board: from the combination's Resolve until the board has
/// cleared, refilled and settled, stepping headless frames. Only the time spent inside the steps is
/// counted (the 2.8 s the animation waits costs only its idle frames), and the heaviest frame is kept.
/// </summary>
public static class ComboBenchmark
{
    /// <summary>Frames the board must stay quiet to count as settled.</summary>
    private const int QuietFrames = 12;

    public static void Run()
    {
        const int warmup = 80, iterations = 60;
        var totals = new double[iterations];
        var worst = new double[iterations];
        long bytes = 0;
        for (var i = -warmup; i < iterations; i++)
        {
            // Lets the runtime finish compiling the hot code optimised before the timed runs.
            if (i == -warmup / 2 || i == 0) Thread.Sleep(300);
            var (host, board) = MakeBoard(i + 100);
            var combo = new ComboDetector().GetCombo(board.GetTile(5, 4), board.GetTile(4, 4));
            board.SwapCadny(board.GetTile(4, 4), board.GetTile(5, 4));
            host.Step();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var sw = Stopwatch.StartNew();
            combo!.Resolve(board, board.tiles, board.fxPool);
            sw.Stop();
            double total = sw.Elapsed.TotalMilliseconds, heaviest = total;
            var quiet = 0;
            for (var frame = 0; frame < 3600 && quiet < QuietFrames; frame++)
            {
                sw.Restart();
                host.Step();
                sw.Stop();
                total += sw.Elapsed.TotalMilliseconds;
                heaviest = Math.Max(heaviest, sw.Elapsed.TotalMilliseconds);
                quiet = IsSettled(board) ? quiet + 1 : 0;
            }
            if (quiet < QuietFrames) throw new InvalidOperationException("the board did not settle");
            if (i < 0) continue;
            totals[i] = total;
            worst[i] = heaviest;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Array.Sort(totals);
        Array.Sort(worst);
        Console.WriteLine($"{"combo: two colour bombs, 9×9, to settled",-40} steps total median {totals[iterations / 2],7:F2} ms  p90 {totals[(int)(iterations * 0.9)],7:F2} ms  heaviest frame median {worst[iterations / 2],6:F2} ms  alloc {bytes / (double)iterations / 1024,8:F1} KiB/run");
    }

    private static (HeadlessHost, GameBoard) MakeBoard(int seed)
    {
        var host = new HeadlessHost(seed);
        var cells = Enumerable.Repeat(BenchBoard.RandomCandy, 81).ToArray();
        cells[4 + 4 * 9] = cells[5 + 4 * 9] = "{\"$type\":\"SpecialCandyTile\",\"type\":\"ColorBomb\"}";
        return (host, BenchBoard.Load(cells));
    }

    private static bool IsSettled(GameBoard board) =>
        board.specialCandyExploding <= 0 && !board.explodingAllTiles && board.creatingSpecailCandy == 0
        && board.waitingForExplodeTiles.Count == 0 && !board.HasTileMoving() && board.IsCompleteFill();
}
