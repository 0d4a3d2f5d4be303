using System.Diagnostics;
using Sugarfall.Engine.Hosting;

namespace Sugarfall.Benchmarks;

/// <summary>How long the game scene takes to come up headless: building it, then its first frames (pools, board set-up).</summary>
public static class SceneBenchmark
{
    public static void Run()
    {
        for (var run = 0; run < 3; run++)
        {
            var host = new HeadlessHost();
            GameContent.Install(host.Context);
            host.Context.Settings["level"] = "4";
            var sw = Stopwatch.StartNew();
            host.Context.Scenes.LoadSceneNow("Game");
            var built = sw.Elapsed.TotalMilliseconds;
            host.Step();
            var first = sw.Elapsed.TotalMilliseconds;
            host.Step();
            var second = sw.Elapsed.TotalMilliseconds;
            Console.WriteLine($"scene: Game level 4, run {run + 1}: built {built:F1} ms, first frame +{first - built:F1} ms, second frame +{second - first:F1} ms");
        }
    }
}
