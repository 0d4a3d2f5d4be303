/*
 * Times level loading and the player store's writes and reads through Measure.Run, which gives the
 * figures Measure.Print reports. The two entry points are independent: each builds its own
 * HeadlessHost and wires into its context what the static FileUtils or GamePlayerPrefs calls need
 * before timing starts.
 */
using Brackwen.Utils;
using Sugarfall.Engine.Hosting;
using Sugarfall.Storage;

namespace Sugarfall.Benchmarks;

/// <summary>Loading the largest shipped level, and one write and one read of the player store on disk.</summary>
public static class DataBenchmark
{
    public static void RunLevel()
    {
        var host = new HeadlessHost();
        GameContent.Install(host.Context);
        var dir = host.Context.Resources.ResourceDirectory!;
        // Size in bytes decides, so the case follows the installed content; First throws if the
        // folder holds no .json file. The name without its extension must parse as an integer.
        var largest = Directory.GetFiles(Path.Combine(dir, "Levels"), "*.json").OrderByDescending(f => new FileInfo(f).Length).First();
        var number = int.Parse(Path.GetFileNameWithoutExtension(largest));
        var r = Measure.Run(() =>
        {
            // A failed load stops the run, so it can't be timed as a quick success.
            if (!FileUtils.LoadLevel(number).Ok) throw new InvalidOperationException("level did not load");
        }, 2000, warmup: 50);
        Measure.Print($"level: load Levels/{number} ({new FileInfo(largest).Length} bytes)", r);
    }

    public static void RunStore()
    {
        // The process id keeps benchmarks running at the same time out of each other's folder.
        var dir = Path.Combine(Path.GetTempPath(), "sugarfall-bench-" + Environment.ProcessId);
        var host = new HeadlessHost();
        using (var store = SqliteKeyValueStore.Open(dir, host.Context.Log))
        {
            host.Context.Store = store;
            GameManager.InitGameDate(5, 0); // encrypted mode, as a new player's store is
            var i = 0;
            // Incrementing makes each write store a new value: the warm-up writes 1 to 50, the
            // timed calls 51 to 2050.
            var write = Measure.Run(() => GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.CoinsNumber, ++i), 2000, warmup: 50);
            Measure.Print($"store: one write ({(GamePlayerPrefs.IsEncrypted ? "encrypted" : "plain")}, committed)", write);
            var read = Measure.Run(() => GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.CoinsNumber), 20000, warmup: 500);
            Measure.Print("store: one read", read);
        }
        Directory.Delete(dir, true);
    }
}
