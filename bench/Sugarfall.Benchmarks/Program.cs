using Sugarfall.Benchmarks;

// Hand-run benchmarks: `dotnet run -c Release --project bench/Sugarfall.Benchmarks -- [NAME…]`.
var all = new Dictionary<string, Action>(StringComparer.Ordinal)
{
    ["frame"] = FrameBenchmark.Run,
    ["level"] = DataBenchmark.RunLevel,
    ["store"] = DataBenchmark.RunStore,
    ["art"] = ArtBakeBenchmark.Run,
    ["scene"] = SceneBenchmark.Run,
    ["gravity"] = GravityBenchmark.Run,
    ["movecycle"] = MoveCycleBenchmark.Run,
    ["idle"] = IdleBenchmark.Run,
    ["hint"] = HintBenchmark.Run,
    ["sound"] = SoundBakeBenchmark.Run,
    ["combo"] = ComboBenchmark.Run,
    ["butterfly"] = ButterflyBenchmark.Run,
    ["merge"] = MatchCombineBenchmark.Run,
    ["settle"] = MatchCombineBenchmark.RunSettles,
    ["bridge"] = () => BenchmarkDotNet.Running.BenchmarkRunner.Run<BridgeDispatchBenchmark>(),
};

if (args.Length > 0 && args[0] == "coldbake") return ColdBakeHarness.Run(args[1..]);
var names = args.Length == 0 ? all.Keys.ToArray() : args;
foreach (var name in names)
{
    if (!all.TryGetValue(name, out var run))
    {
        Console.Error.WriteLine($"unknown benchmark '{name}'; known: {string.Join(", ", all.Keys)}");
        return 2;
    }
    run();
}
return 0;
