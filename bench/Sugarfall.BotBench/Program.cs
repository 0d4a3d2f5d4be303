using System.Diagnostics;
using System.Globalization;
using Sugarfall.Tools.Bot;
using Sugarfall.Tools.Commands;

// Bot throughput, run by hand:
//   dotnet run -c Release --project bench/Sugarfall.BotBench -- [LEVEL…] [--games N] [--threads T] [--seed S]
// Plays N games of each level (seeds S, S+1, …) on T threads after one warm-up game per level, and prints
// moves per second, moves per second per thread and bytes allocated per move; --alloc-types adds the
// types those bytes are made of. The machine is shared:
// run it a few times and read the median.
var levels = new List<int>();
int games = 40, threads = 1, seed = 1;
AllocationTypes? types = null;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--games": games = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--threads": threads = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--seed": seed = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--alloc-types": types = new AllocationTypes(); break;
        default: levels.Add(int.Parse(args[i], CultureInfo.InvariantCulture)); break;
    }
}
if (levels.Count == 0) levels.AddRange([1, 4, 10, 42, 81]);

var loaded = new List<(string Text, Level Level)>();
foreach (var id in levels)
{
    var text = File.ReadAllText(Path.Combine(LevelsValidateCommand.ShippedLevelsDirectory, id + ".json"));
    var read = LevelReader.Read(text, id + ".json");
    if (!read.Ok) { Console.Error.WriteLine(read.Error); return 2; }
    loaded.Add((text, read.Level));
    BotGame.Play(text, read.Level, seed - 1);
}

var work = new List<(string Text, Level Level, int Seed)>();
foreach (var (text, level) in loaded)
    for (var g = 0; g < games; g++) work.Add((text, level, seed + g));

GC.Collect();
var allocatedBefore = GC.GetTotalAllocatedBytes(true);
var gen0 = GC.CollectionCount(0);
var gen2 = GC.CollectionCount(2);
var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
var watch = Stopwatch.StartNew();
long moves = 0, startBytes = 0;
Parallel.For(0, work.Count, new ParallelOptions { MaxDegreeOfParallelism = threads }, i =>
{
    var (text, level, s) = work[i];
    var before = GC.GetAllocatedBytesForCurrentThread();
    var game = BotGame.Start(text, level, s);
    Interlocked.Add(ref startBytes, GC.GetAllocatedBytesForCurrentThread() - before);
    Interlocked.Add(ref moves, BotGame.PlayOut(game, level, s).MovesUsed);
});
watch.Stop();
var cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalSeconds;
var allocated = GC.GetTotalAllocatedBytes(true) - allocatedBefore;
var wall = watch.Elapsed.TotalSeconds;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"levels {string.Join(',', levels)}  games {work.Count}  threads {threads}  moves {moves}  wall {wall:F2} s  cpu {cpu:F2} s"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"moves/s {moves / wall:F0}  moves/s per thread {moves / wall / threads:F0}  moves per cpu-second {moves / cpu:F0}  bytes/move {allocated / Math.Max(1, moves):F0} (of which game start {startBytes / Math.Max(1, moves):F0})  gen0 {GC.CollectionCount(0) - gen0}  gen2 {GC.CollectionCount(2) - gen2}"));
if (types != null)
    foreach (var (type, bytes) in types.Top(25))
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{bytes / Math.Max(1, moves),8} B/move  {type}"));
return 0;
