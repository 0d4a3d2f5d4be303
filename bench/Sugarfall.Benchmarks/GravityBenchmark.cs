using System.Diagnostics;
using Sugarfall.Engine.Hosting;

namespace Sugarfall.Benchmarks;

/// <summary>
/// The gravity pass loop: refilling a cleared 9×9 board (every pass of one refill cycle, as it runs
/// within one frame, and the release of the queued moves), and one pass over a full board.
/// </summary>
public static class GravityBenchmark
{
    public static void Run()
    {
        var host = new HeadlessHost();
        var board = BenchBoard.Load(BenchBoard.EmptyCells);

        const int iterations = 500;
        const int WarmupRefills = 400;
        var samples = new double[iterations];
        long bytes = 0;
        var sw = new Stopwatch();
        for (var i = -WarmupRefills; i < iterations; i++)
        {
            // Lets the runtime finish compiling the hot code optimised (it does so in steps, in the
            // background): the timed refills measure the steady state, not the first-tier code.
            if (i == -WarmupRefills / 2 || i == 0) Thread.Sleep(500);
            // Clear the board between refills: pieces back to their pools, their moves gone.
            host.Context.Tweens.KillAll();
            for (var c = 0; c < board.tiles.Count; c++) board.ClearTilesByIdx(c, true);
            for (var c = 0; c < board.lastFillTile.Count; c++) board.lastFillTile[c] = null;
            board.currentMoveSequence = 0;
            board.currentMoveSequenceDic.Clear();
            host.Step();
            var before = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            do
            {
                board.currentMoveSequence++;
                board.ApplyGravityInternal();
            } while (board.hasTileFill);
            board.UpdateDelayMoving();
            sw.Stop();
            if (i < 0) continue;
            samples[i] = sw.Elapsed.TotalMicroseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Array.Sort(samples);
        Measure.Print("gravity: refill a cleared 9×9 board", new Measure.Result(samples.Average(), samples[iterations / 2], samples[(int)(iterations * 0.99)], bytes / (double)iterations));

        // The board is full now: a pass finds nothing to do.
        host.Context.Tweens.KillAll();
        host.Step();
        Measure.Print("gravity: one pass over a full 9×9 board", Measure.Run(board.ApplyGravityInternal, 5000));
    }
}
