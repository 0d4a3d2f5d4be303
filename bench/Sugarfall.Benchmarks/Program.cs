using BenchmarkDotNet.Running;
using Sugarfall.Benchmarks.Harness;

// Hand-run benchmarks (see the README):
//   micro [BenchmarkDotNet options]   the micro cases on BenchmarkDotNet (e.g. `micro --filter '*Frame*'`)
//   movecycle [LEVEL…]                move cycles on real levels (default 4 and 81), with their p99
//   coldbake                          sounds made in fresh processes
//   settle                            frame times of one-colour boards settling, 9×9 and the largest allowed
//   economy                           opening each economy dialog, and the wheel's and chest's frames
var harnesses = new Dictionary<string, Func<string[], int>>(StringComparer.Ordinal)
{
    ["micro"] = rest =>
    {
        BenchmarkSwitcher.FromAssembly(typeof(MoveCycleHarness).Assembly).Run(rest.Length > 0 ? rest : ["--filter", "*"]);
        return 0;
    },
    ["movecycle"] = MoveCycleHarness.Run,
    ["coldbake"] = ColdBakeHarness.Run,
    ["settle"] = _ =>
    {
        Sugarfall.Benchmarks.MatchCombineBenchmark.RunSettles();
        return 0;
    },
    ["economy"] = _ =>
    {
        Sugarfall.Benchmarks.EconomyBenchmark.Run();
        return 0;
    },
};

if (args.Length == 0 || !harnesses.TryGetValue(args[0], out var run))
{
    Console.Error.WriteLine($"usage: Sugarfall.Benchmarks {string.Join("|", harnesses.Keys)} [ARGS…]");
    return 2;
}
return run(args[1..]);
