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
public sealed class PrefsCommand : IToolCommand
{
    private static readonly string[] BoosterNames = Enum.GetNames<BoosterType>();

    // Level keys are named for levels up to this number when an encrypted store is dumped.
    private const int HighestNamedLevel = 3000;

    public string Name => "prefs";

    public string Usage => "prefs dump|get KEY|set KEY VALUE [--type int|float|text] [--data-dir DIR] [--setting NAME=VALUE]...";

    public int Run(string[] args)
    {
        var words = new List<string>();
        string? dataDir = null, type = null;
        var settings = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--data-dir" when i + 1 < args.Length:
                    dataDir = args[++i];
                    break;
                case "--type" when i + 1 < args.Length:
                    type = args[++i];
                    break;
                case "--setting" when i + 1 < args.Length && args[i + 1].Contains('='):
                    var pair = args[++i];
                    settings[pair[..pair.IndexOf('=')]] = pair[(pair.IndexOf('=') + 1)..];
                    break;
                default:
                    if (args[i].StartsWith("--", StringComparison.Ordinal)) return Fail($"unknown or incomplete option '{args[i]}'");
                    words.Add(args[i]);
                    break;
            }
        }

        var verb = words.Count > 0 ? words[0] : "";
        var arity = verb switch { "dump" => 1, "get" => 2, "set" => 3, _ => -1 };
        if (arity < 0 || words.Count != arity) return Fail("usage: " + Usage);
        if (type is not (null or "int" or "float" or "text")) return Fail($"--type is int, float or text, not '{type}'");

        var dir = DataDirectory.Resolve(dataDir);
        var path = Path.Combine(dir, SqliteKeyValueStore.FileName);
        if (verb != "set" && !File.Exists(path)) return Fail($"no player store at {path}");

        var ctx = new GameContext();
        ctx.Log.Sink = line => Console.Error.WriteLine(line);
        foreach (var (name, value) in settings) ctx.Settings[name] = value;
        ctx.Settings[StoreSettingKeys.DataDir] = dir;
        using var scope = ctx.Enter();
        using var store = PlayerStore.OpenInto(ctx);
        // The mode the game would choose for this store.
        GameManager.DecideStoreMode();

        return verb switch
        {
            "dump" => Dump(ctx, path),
            "get" => Get(ctx, words[1]),
            _ => Set(ctx, words[1], words[2], type),
        };
    }

    private static int Dump(GameContext ctx, string path)
    {
        var encrypted = GamePlayerPrefs.IsEncrypted;
        Console.WriteLine($"# {path} ({(encrypted ? "encrypted" : "plain")})");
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
        foreach (var line in lines) Console.WriteLine(line);
        return 0;
    }

    private static int Get(GameContext ctx, string key)
    {
        if (!GamePlayerPrefs.HasKey(key)) return Fail($"{key} is absent");
        if (GamePlayerPrefs.IsEncrypted)
        {
            Console.WriteLine(GamePlayerPrefs.GetString(key, ""));
            return 0;
        }
        foreach (var (name, value) in ctx.Store.Entries())
            if (name == key) Console.WriteLine(Format(value));
        return 0;
    }

    private static int Set(GameContext ctx, string key, string value, string? type)
    {
        if (GamePlayerPrefs.IsEncrypted && type == null)
        {
            // Every encrypted entry is text; numbers are read back from their text.
            GamePlayerPrefs.SetString(key, value);
            Console.WriteLine($"{key} = {value} (encrypted)");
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
        Console.WriteLine($"{key} = {value} ({type}{(GamePlayerPrefs.IsEncrypted ? ", encrypted" : "")})");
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

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
