using System.CommandLine;
using System.Globalization;
using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Storage;

namespace Sugarfall.Tools.Commands;

/// <summary>
/// Reads and writes a player's store through the game's own prefs facade, so encrypted entries are
/// shown by name and decrypted: for people debugging a save. Run it while the game is closed: a running
/// game keeps its entries in memory and would not see, and might overwrite, what the tool writes.
/// </summary>
public sealed class PrefsCommand : ToolCommand
{
    private static readonly string[] BoosterNames = Enum.GetNames<BoosterType>();

    // Level keys are named for levels up to this number when an encrypted store is dumped.
    private const int HighestNamedLevel = 3000;

    private readonly Option<string?> dataDir = new("--data-dir") { HelpName = "DIR", Description = "the player's data folder (default: the game's)", Recursive = true };
    private readonly Option<string[]> settings = new("--setting")
    {
        HelpName = "NAME=VALUE",
        Description = "a setting of the game's context, as the program would set it",
        Recursive = true,
        DefaultValueFactory = _ => [],
    };
    private readonly Option<string?> type = new("--type") { HelpName = "int|float|text", Description = "the kind of value to write (default: the entry's, else guessed)" };
    private readonly Argument<string> keyArgument = new("KEY");
    private readonly Argument<string> valueArgument = new("VALUE");

    /// <summary>Makes the verb and its three sub-verbs.</summary>
    public PrefsCommand() : base("prefs", "read and write a player's saved data through the game's own store")
    {
        Add(dataDir);
        Add(settings);
        settings.Validators.Add(r =>
        {
            foreach (var pair in r.GetValueOrDefault<string[]>() ?? [])
                if (!pair.Contains('=')) r.AddError($"--setting needs NAME=VALUE, not '{pair}'");
        });
        type.Validators.Add(r =>
        {
            var t = r.GetValueOrDefault<string?>();
            if (t is not (null or "int" or "float" or "text")) r.AddError($"--type is int, float or text, not '{t}'");
        });

        var dump = new Command("dump", "print every entry");
        dump.SetAction(r => Open(r, Dump));
        var get = new Command("get", "print one entry") { keyArgument };
        get.SetAction(r => Open(r, (ctx, _) => Get(ctx, r.GetRequiredValue(keyArgument))));
        var set = new Command("set", "write one entry") { keyArgument, valueArgument, type };
        set.SetAction(r => Open(r, (ctx, path) => Set(ctx, path, r.GetRequiredValue(keyArgument), r.GetRequiredValue(valueArgument), r.GetValue(type)), creates: true));
        Add(dump);
        Add(get);
        Add(set);
    }

    /// <inheritdoc/>
    public override string Synopsis => "prefs dump|get KEY|set KEY VALUE [--type int|float|text] [--data-dir DIR] [--setting NAME=VALUE]...";

    /// <summary>A prefs mistake goes to the error stream with exit code 1.</summary>
    public override int ReportUsageError(string message, TextWriter output, TextWriter error)
    {
        error.WriteLine(message);
        return 1;
    }

    /// <inheritdoc/>
    public override string DescribeError(ParseResult result)
        => result.Errors[0].SymbolResult is System.CommandLine.Parsing.OptionResult ? result.Errors[0].Message : $"usage: {ToolsCommandLine.Name} {Synopsis}";

    /// <summary>"prefs" without a sub-verb: the usage, exit code 1.</summary>
    protected override int Execute(ParseResult result, TextWriter output, TextWriter error)
        => ReportUsageError($"usage: {ToolsCommandLine.Name} {Synopsis}", output, error);

    // Where the running sub-verb writes: the command line's output and error streams (a fresh command
    // tree is built for every run, so this state is never shared).
    private TextWriter output = Console.Out;
    private TextWriter error = Console.Error;

    // Opens the player's store as the game would and runs one sub-verb on it.
    private int Open(ParseResult result, Func<GameContext, string, int> verb, bool creates = false)
    {
        output = result.InvocationConfiguration.Output;
        error = result.InvocationConfiguration.Error;
        var dir = DataDirectory.Resolve(result.GetValue(dataDir));
        var path = Path.Combine(dir, SqliteKeyValueStore.FileName);
        if (!creates && !File.Exists(path)) return Fail($"no player store at {path}");

        var ctx = new GameContext();
        var log = error;
        ctx.Log.Sink = line => log.WriteLine(line);
        foreach (var pair in result.GetValue(settings) ?? []) ctx.Settings[pair[..pair.IndexOf('=')]] = pair[(pair.IndexOf('=') + 1)..];
        ctx.Settings[StoreSettingKeys.DataDir] = dir;
        using var scope = ctx.Enter();
        using var store = PlayerStore.OpenInto(ctx);
        // The mode the game would choose for this store.
        GameManager.DecideStoreMode();
        return verb(ctx, path);
    }

    private int Dump(GameContext ctx, string path)
    {
        if (ctx.Store is SqliteKeyValueStore { IsReadOnly: true } readOnly)
            error.WriteLine($"{path} is read-only ({readOnly.NotKeptReason}): shown as it is");
        var encrypted = GamePlayerPrefs.IsEncrypted;
        output.WriteLine($"# {path} ({(encrypted ? "encrypted" : "plain")})");
        var names = encrypted ? KnownNamesByHash() : null;
        var lines = new List<string>();
        foreach (var (key, value) in ctx.Store.Entries())
        {
            if (encrypted && value is string stored)
            {
                // Entries whose name is not a known one keep their hashed name, marked with '#'.
                var name = names!.TryGetValue(key, out var known) ? known : "#" + key;
                var shown = CryptoPlayerPrefs.TryDecrypt(stored, out var raw) ? raw : "<cannot decrypt> " + stored;
                lines.Add($"{name}\ttext\t{shown}{TimeNote(shown)}");
            }
            else
            {
                var text = Format(value);
                lines.Add($"{key}\t{KindOf(value)}\t{text}{TimeNote(text)}");
            }
        }
        lines.Sort(StringComparer.Ordinal);
        foreach (var line in lines) output.WriteLine(line);
        return 0;
    }

    private int Get(GameContext ctx, string key)
    {
        if (!GamePlayerPrefs.HasKey(key)) return Fail($"{key} is absent");
        if (GamePlayerPrefs.IsEncrypted)
        {
            output.WriteLine(GamePlayerPrefs.GetString(key, ""));
            return 0;
        }
        foreach (var (name, value) in ctx.Store.Entries())
            if (name == key) output.WriteLine(Format(value));
        return 0;
    }

    private int Set(GameContext ctx, string path, string key, string value, string? type)
    {
        // A write that would not be kept is refused before anything is said to be written.
        if (ctx.Store is SqliteKeyValueStore { IsPersistent: false } unsaved)
            return Fail($"nothing was written: {unsaved.NotKeptReason ?? "the store is kept in memory only"} ({path})");
        var known = GamePlayerPrefsKinds.Of(key);
        if (known != PrefsKind.Unknown)
        {
            if (!GamePlayerPrefsKinds.Accepts(known, value))
                return Fail($"{key} holds {GamePlayerPrefsKinds.Describe(known)}, not '{value}'");
            var fits = known == PrefsKind.Int ? "int" : "text";
            if (type != null && type != fits) return Fail($"{key} holds {GamePlayerPrefsKinds.Describe(known)}, not a {type}");
            type ??= fits;
        }
        if (GamePlayerPrefs.IsEncrypted && type == null)
        {
            // Every encrypted entry is text; numbers are read back from their text.
            GamePlayerPrefs.SetString(key, value);
            output.WriteLine($"{key} = {value} (encrypted)");
            return 0;
        }
        type ??= ExistingKind(ctx, key) ?? Infer(value);
        switch (type)
        {
            case "int" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i):
                GamePlayerPrefs.SetInt(key, i);
                break;
            case "float" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f):
                GamePlayerPrefs.SetFloat(key, f);
                break;
            case "text":
                GamePlayerPrefs.SetString(key, value);
                break;
            default:
                return Fail($"'{value}' is not a {type}");
        }
        output.WriteLine($"{key} = {value} ({type}{(GamePlayerPrefs.IsEncrypted ? ", encrypted" : "")})");
        return 0;
    }

    private static string? ExistingKind(GameContext ctx, string key)
    {
        foreach (var (name, value) in ctx.Store.Entries())
            if (name == key) return KindOf(value);
        return null;
    }

    private static string Infer(string value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _) ? "int"
        : float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out _) && value.Contains('.') ? "float"
        : "text";

    private static Dictionary<string, string> KnownNamesByHash()
    {
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        void Add(string name) => names[CryptoPlayerPrefs.GetHash(name)] = name;
        foreach (var name in GamePlayerPrefsKeys.WholeKeys) Add(name);
        foreach (var booster in BoosterNames) Add(GamePlayerPrefsKeys.NumberBoosterPrefix + booster);
        foreach (var prefix in GamePlayerPrefsKeys.LevelPrefixes)
            for (var level = 0; level <= HighestNamedLevel; level++) Add(prefix + level.ToString(CultureInfo.InvariantCulture));
        return names;
    }

    private static string KindOf(object value) => value switch { int => "int", float => "float", _ => "text" };

    private static string Format(object value) => value switch
    {
        int i => i.ToString(CultureInfo.InvariantCulture),
        float f => f.ToString(CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    /// <summary>A readable form beside a stored local time, which is a negative date number.</summary>
    private static string TimeNote(string text) =>
        text.StartsWith('-') && PrefsTime.TryParse(text, out var time)
            ? $"\t({time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} local)"
            : "";

    private int Fail(string message)
    {
        error.WriteLine(message);
        return 1;
    }
}
