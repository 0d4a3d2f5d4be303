using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Numerics;

namespace Sugarfall.Desktop;

/// <summary>
/// What the program was asked on its command line. Each option is declared once below with its help
/// text and its own check, added to <see cref="Root"/> and read in <see cref="Parse"/>; an option's value
/// may follow it after a space or after <c>=</c>.
/// </summary>
internal sealed class DesktopOptions
{
    private static readonly Option<string?> SceneOption = new("--scene") { HelpName = "NAME", Description = "start in the scene NAME (an unknown name lists the scenes)" };
    private static readonly Option<int?> LevelOption = WholeNumber("--level", "N", "the level to open, for scenes that open one");
    private static readonly Option<string?> DataDirOption = new("--data-dir") { HelpName = "DIR", Description = "where the player's data is kept" };
    private static readonly Option<int?> SeedOption = WholeNumber("--seed", "N", "seed of the game's random source (default: from the clock)");
    private static readonly Option<string?> CaptureOption = new("--capture") { HelpName = "FILE.png", Description = "write a picture of the view to FILE.png, then exit" };
    private static readonly Option<float> CaptureAfterOption = Seconds("--capture-after", "game time to run before the capture", 1f);
    private static readonly Option<string?> ReducedMotionOption = OneOf("--reduced-motion", "on|off", "tone decorative motion down (or back up); kept for later runs");
    private static readonly Option<bool> FrameStatsOption = new("--frame-stats") { Description = "run without the frame-rate cap and log frame times at exit" };
    private static readonly Option<bool> AutoplayOption = new("--autoplay") { Description = "let the game play a level by itself: a move it would suggest whenever the board is still" };
    private static readonly Option<string?> ReplayOption = new("--replay") { HelpName = "FILE", Description = "play a recorded attempt back in the window, exactly as it was played" };
    private static readonly Option<string?> WriteIconOption = new("--write-icon") { HelpName = "FILE.png", Description = "write the program's icon to FILE.png (no window needed), then exit" };
    private static readonly Option<string?> DialogOption = new("--dialog") { HelpName = "NAME", Description = "open the dialog NAME over the starting scene once it is up (an unknown name lists the dialogs)" };
    private static readonly Option<string?> ServicesOption = OneOf("--services", string.Join('|', ServicesBackends.Names),
        "adverts, purchases and rating: none, or the test shop (sandbox); kept for later runs");
    private static readonly Option<double> ServicesDelayOption = Seconds("--services-delay", "the test shop reports ready this long after start-up", 0d);

    /// <summary>The program's command line (with the help option; the game has no version option).</summary>
    private static RootCommand Root { get; } = MakeRoot();

    private static RootCommand MakeRoot()
    {
        var root = new RootCommand("Sugarfall, a match-3 puzzle game.\n\nKeys: Escape is the back key, F11 toggles full screen.")
        {
            SceneOption, LevelOption, DataDirOption, SeedOption, CaptureOption, CaptureAfterOption, ReducedMotionOption, FrameStatsOption,
            AutoplayOption, ServicesOption, ServicesDelayOption, DialogOption, ReplayOption, WriteIconOption,
        };
        foreach (var version in root.Options.OfType<VersionOption>().ToList()) root.Options.Remove(version);
        return root;
    }

    // Arguments are taken as they stand: "@file" is not a response file.
    private static readonly ParserConfiguration Parsing = new() { ResponseFileTokenReplacer = null };

    /// <summary>Start in this scene rather than the first one.</summary>
    public string? Scene { get; private init; }
    /// <summary>The level to open, for the scenes that open one.</summary>
    public int? Level { get; private init; }
    /// <summary>Where the player's data is kept.</summary>
    public string? DataDir { get; private init; }
    /// <summary>Seed of the game's random source.</summary>
    public int? Seed { get; private init; }
    /// <summary>Full path of the picture to write, then exit.</summary>
    public string? CapturePath { get; private init; }
    /// <summary>Game time to run before the capture.</summary>
    public float CaptureAfter { get; private init; } = 1f;
    /// <summary>Only the help was asked for.</summary>
    public bool Help { get; private init; }
    /// <summary>The reduced-motion setting to store, when the command line gives one.</summary>
    public bool? ReducedMotion { get; private init; }
    /// <summary>Run uncapped and log frame times.</summary>
    public bool FrameStats { get; private init; }
    /// <summary>The game plays levels by itself.</summary>
    public bool Autoplay { get; private init; }
    /// <summary>The services backend to store and start with, when the command line gives one.</summary>
    public string? Services { get; private init; }
    /// <summary>Seconds before the test shop reports ready.</summary>
    public double ServicesDelay { get; private init; }
    /// <summary>The dialog to open over the starting scene, for a capture.</summary>
    public string? Dialog { get; private init; }
    /// <summary>Where to write the icon, then exit.</summary>
    public string? WriteIcon { get; private init; }
    /// <summary>A replay file to play back.</summary>
    public string? Replay { get; private init; }

    /// <summary>These options, starting in <paramref name="scene"/> at <paramref name="level"/> (a replay's attempt).</summary>
    public DesktopOptions Playing(string scene, int level) => new()
    {
        Scene = scene, Level = level, DataDir = DataDir, Seed = Seed, CapturePath = CapturePath, CaptureAfter = CaptureAfter,
        ReducedMotion = ReducedMotion, FrameStats = FrameStats, Autoplay = Autoplay, Services = Services, ServicesDelay = ServicesDelay, Replay = Replay,
    };

    /// <summary>Reads the arguments; on a mistake returns null and says what was wrong.</summary>
    public static DesktopOptions? Parse(string[] args, out string? error)
    {
        var r = Root.Parse(args, Parsing);
        error = r.Errors.Count > 0 ? Describe(r) : null;
        if (error != null) return null;
        var capture = r.GetValue(CaptureOption);
        return new DesktopOptions
        {
            Help = r.GetResult(Root.Options.OfType<HelpOption>().First()) != null,
            Scene = r.GetValue(SceneOption),
            Level = r.GetValue(LevelOption),
            DataDir = r.GetValue(DataDirOption),
            Seed = r.GetValue(SeedOption),
            CapturePath = capture == null ? null : Path.GetFullPath(capture),
            CaptureAfter = r.GetValue(CaptureAfterOption),
            ReducedMotion = r.GetValue(ReducedMotionOption) switch { "on" => true, "off" => false, _ => null },
            FrameStats = r.GetValue(FrameStatsOption),
            Autoplay = r.GetValue(AutoplayOption),
            Services = r.GetValue(ServicesOption),
            ServicesDelay = r.GetValue(ServicesDelayOption),
            Dialog = r.GetValue(DialogOption),
            Replay = r.GetValue(ReplayOption),
            WriteIcon = r.GetValue(WriteIconOption),
        };
    }

    /// <summary>Writes the help text (the options and keys) to <paramref name="output"/>.</summary>
    public static void WriteHelp(TextWriter output)
        => Root.Parse(["--help"], Parsing).Invoke(new InvocationConfiguration { Output = output, Error = output });

    // The first mistake in a person's words.
    private static string Describe(ParseResult r)
    {
        if (r.UnmatchedTokens.Count > 0) return $"unknown option {r.UnmatchedTokens[0]}";
        var first = r.Errors[0];
        if (first.SymbolResult is OptionResult { Tokens.Count: 0 } missing) return $"{missing.Option.Name} needs a value";
        return first.Message;
    }

    // A word from the choices in valueName ("on|off"), refused with the choices named.
    private static Option<string?> OneOf(string name, string valueName, string description)
    {
        var option = new Option<string?>(name) { HelpName = valueName, Description = description };
        var choices = valueName.Split('|');
        option.Validators.Add(r =>
        {
            var v = r.GetValueOrDefault<string?>();
            if (v != null && !choices.Contains(v)) r.AddError($"{name} needs {string.Join(" or ", choices)}, not \"{v}\"");
        });
        return option;
    }

    private static Option<int?> WholeNumber(string name, string valueName, string description) => new(name)
    {
        HelpName = valueName,
        Description = description,
        CustomParser = r =>
        {
            var v = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
            if (int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) return n;
            r.AddError($"{name} needs a whole number, not \"{v}\"");
            return null;
        },
    };

    // A number of seconds, finite and not negative, in the invariant culture.
    private static Option<T> Seconds<T>(string name, string description, T defaultValue) where T : struct, IFloatingPointIeee754<T> => new(name)
    {
        HelpName = "SECONDS",
        Description = description,
        DefaultValueFactory = _ => defaultValue,
        CustomParser = r =>
        {
            var v = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
            if (T.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= T.Zero && T.IsFinite(s)) return s;
            r.AddError($"{name} needs a number of seconds, not \"{v}\"");
            return T.Zero;
        },
    };
}
