using System.Diagnostics;
using Sugarfall.Desktop;
using Sugarfall.Engine.Core;
using Sugarfall.Storage;

// The desktop program: reads its options, builds the game, opens the window and runs it.
var started = Stopwatch.StartNew();
NativeHeap.MapLargeBlocks();
var options = DesktopOptions.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine($"sugarfall: {error}");
    DesktopOptions.WriteHelp(Console.Error);
    return 2;
}
if (options.Help)
{
    DesktopOptions.WriteHelp(Console.Out);
    return 0;
}
if (options.WriteIcon != null)
{
    Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
    if (AppIcon.Write(options.WriteIcon)) return 0;
    Console.Error.WriteLine($"sugarfall: could not write {options.WriteIcon}");
    return 1;
}

var seed = options.Seed ?? Environment.TickCount & int.MaxValue;
var ctx = new GameContext(seed);
ctx.Log.Sink = line => Console.Error.WriteLine(line);
// The game's real time is the sum of its frames' lengths, as headless: a replay then plays back exactly.
if (options.Level != null) ctx.Settings[GameSettingKeys.Level] = options.Level.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
if (options.DataDir != null) ctx.Settings[StoreSettingKeys.DataDir] = Path.GetFullPath(options.DataDir);
// The player's data: an SQLite file in the data directory, every write committed at once.
using var store = PlayerStore.OpenInto(ctx);

using (ctx.Enter())
{
    // Stored before the content is built, so every template follows it from the start.
    if (options.ReducedMotion is bool reduced) ReducedMotion.Set(reduced);
    // The services backend: given on the command line (and kept), else the one kept, else none.
    var services = ServicesBackends.Choose(options.Services);
    ctx.Settings.TryGetValue(StoreSettingKeys.DataDir, out var dataDir);
    ServicesBackends.Install(ctx, services, options.ServicesDelay, DataDirectory.Resolve(dataDir));
    ctx.Log.Write("services===>" + services);
    try { GameContent.Install(ctx); }
    catch (Exception e) { ctx.Log.Exception("installing the game's content", e); }
    // Every attempt at a level is recorded into the data directory's replays.
    ctx.Settings[ReplayRecorder.DirectorySetting] = Path.Combine(DataDirectory.Resolve(dataDir), "replays");
}

// A replay to play back: refused with its reason (exit 2) when it cannot be played as recorded.
ReplayPlayback? playback = null;
if (options.Replay != null)
{
    var replay = Replay.Load(options.Replay, out var refused);
    if (replay == null)
    {
        Console.Error.WriteLine($"sugarfall: {options.Replay}: refused: {refused}");
        return 2;
    }
    playback = new ReplayPlayback(replay);
    using (ctx.Enter()) playback.Prepare(ctx);
    options = options.Playing(GameScene.SceneName, replay.Level);
}
ctx.Log.Write($"seed===>{seed}");
ctx.Log.Write($"content installed===>{started.Elapsed.TotalSeconds:0.000} s after start");

var scene = options.Scene ?? GameContent.FirstScene;
if (!ctx.Scenes.Has(scene))
{
    var known = string.Join(", ", ctx.Scenes.SceneNames);
    if (options.Scene != null)
    {
        Console.Error.WriteLine($"sugarfall: no scene named \"{scene}\". Known scenes: {(known.Length > 0 ? known : "(none)")}");
        return 2;
    }
    // The first scene is not there yet: start in the first one that is.
    var first = ctx.Scenes.SceneNames.FirstOrDefault();
    if (first == null)
    {
        Console.Error.WriteLine("sugarfall: the game has no scenes");
        return 1;
    }
    ctx.Log.Write($"first scene missing, starting in===>{first}");
    scene = first;
}

// A dialog to open for a capture: an unknown name lists the dialogs the game has.
if (options.Dialog != null)
{
    List<string> dialogs;
    using (ctx.Enter()) dialogs = DialogCapture.Known(ctx);
    if (!dialogs.Contains(options.Dialog))
    {
        Console.Error.WriteLine($"sugarfall: no dialog named \"{options.Dialog}\". Known dialogs: {string.Join(", ", dialogs)}");
        return 2;
    }
    using (ctx.Enter()) DialogCapture.Start(options.Dialog, options.Level ?? 1);
}

// A level that cannot be played stops the program before the window opens, with the loader's reason.
if (scene == GameScene.SceneName || options.Level != null)
{
    var number = options.Level ?? 1;
    LevelLoadResult loaded;
    // The one line below says what is wrong: the store's and loader's own log lines stay in the log.
    var sink = ctx.Log.Sink;
    ctx.Log.Sink = null;
    using (ctx.Enter())
    {
        if (!FileUtils.FileExists(FileUtils.LevelPath(number)))
        {
            ctx.Log.Sink = sink;
            var numbers = FileUtils.LevelNumbers(ctx.Resources);
            Console.Error.WriteLine(numbers.Count == 0
                ? $"sugarfall: there is no level {number}: no level files were found"
                : $"sugarfall: there is no level {number}; the levels are {FileUtils.DescribeNumbers(numbers)}");
            return 3;
        }
        loaded = FileUtils.LoadLevel(number);
    }
    ctx.Log.Sink = sink;
    if (!loaded.Ok)
    {
        Console.Error.WriteLine($"sugarfall: {LevelFailure(number, loaded.Error)}");
        return 3;
    }
}

if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
{
    Console.Error.WriteLine("sugarfall: no display (neither DISPLAY nor WAYLAND_DISPLAY is set). Run it on a desktop, or under xvfb-run.");
    return 1;
}

var exit = new DesktopHost(ctx, options, started) { Playback = playback }.Run(scene);
// Closing the window ends the attempt being played: its replay is written whole, and lands before the program ends.
using (ctx.Enter()) Sugarfall.Engine.Objects.SceneObject.FindFirst<ReplayRecorder>()?.Save();
ReplayFiles.Flush();
return exit;

// "level N: reason", without repeating the label the loader already put in front.
static string LevelFailure(int number, string reason)
{
    var label = "level " + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
    if (reason != null && reason.StartsWith(label + ": ", StringComparison.Ordinal)) return reason;
    return label + ": " + reason;
}
