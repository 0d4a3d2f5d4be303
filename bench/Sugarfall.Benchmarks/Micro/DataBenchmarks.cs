/*
 * Times a level load, and single writes and reads of one stored integer. Each class builds its own
 * headless host in its setup, outside the timed calls, and each timed method enters that host's
 * context before using the game's static helpers. The store class also keeps a temporary folder on
 * disk from setup until cleanup.
 */
using BenchmarkDotNet.Attributes;
using Brackwen.Utils;
using Sugarfall.Benchmarks.Shared;
using Sugarfall.Engine.Hosting;
using Sugarfall.Storage;

namespace Sugarfall.Benchmarks.Micro;

/// <summary>Loading the largest shipped level through the game's loader.</summary>
[MemoryDiagnoser]
public class LevelLoadBenchmarks
{
    private HeadlessHost host = null!;
    private int number;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        GameContent.Install(host.Context);
        // Largest means most bytes on disk; First throws if the folder holds no level files.
        var largest = Directory.GetFiles(ShippedLevels.Directory, "*.json").OrderByDescending(f => new FileInfo(f).Length).First();
        // The file name must be a bare integer: 12.json gives level 12.
        number = int.Parse(Path.GetFileNameWithoutExtension(largest), System.Globalization.CultureInfo.InvariantCulture);
    }

    [Benchmark(Description = "level: load the largest shipped level")]
    public bool Load()
    {
        using var _ = host.Context.Enter();
        return FileUtils.LoadLevel(number).Ok;
    }
}

/// <summary>One write (committed to disk) and one read of the player's store, encrypted as a new player's is.</summary>
[MemoryDiagnoser]
public class StoreBenchmarks
{
    private string dir = null!;
    private HeadlessHost host = null!;
    private SqliteKeyValueStore store = null!;
    private int i;

    [GlobalSetup]
    public void Setup()
    {
        // The process id keeps benchmark processes running at once in separate folders.
        dir = Path.Combine(Path.GetTempPath(), "sugarfall-bench-" + Environment.ProcessId);
        host = new HeadlessHost();
        store = SqliteKeyValueStore.Open(dir, host.Context.Log);
        host.Context.Store = store;
        using var _ = host.Context.Enter();
        GameManager.InitGameDate(5, 0); // encrypted mode, as a new player's store is
        // Gives Read a stored value even when Write has not run.
        GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.CoinsNumber, 1);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Closed before the delete, since Windows refuses to remove open files.
        store.Dispose();
        Directory.Delete(dir, true);
    }

    [Benchmark(Description = "store: one write, committed")]
    public void Write()
    {
        using var _ = host.Context.Enter();
        // Counts 1, 2, 3 and so on, so successive calls store different values.
        GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.CoinsNumber, ++i);
    }

    [Benchmark(Description = "store: one read")]
    public int Read()
    {
        using var _ = host.Context.Enter();
        return GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.CoinsNumber);
    }
}
