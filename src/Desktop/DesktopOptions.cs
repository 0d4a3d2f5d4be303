using System.Globalization;

namespace Sugarfall.Desktop;

/// <summary>What the program was asked on its command line.</summary>
internal sealed class DesktopOptions
{
    public const string Usage = """
        Usage: sugarfall [options]

          --scene NAME             start in the scene NAME (an unknown name lists the scenes)
          --level N                the level to open, for scenes that open one
          --data-dir DIR           where the player's data is kept
          --seed N                 seed of the game's random source (default: from the clock)
          --capture FILE.png       write a picture of the view to FILE.png, then exit
          --capture-after SECONDS  game time to run before the capture (default 1.0)
          --reduced-motion on|off  tone decorative motion down (or back up); kept for later runs
          --services none|sandbox  adverts, purchases and rating: none, or the test shop; kept for later runs
          --services-delay SECONDS the test shop reports ready this long after start-up (default 0)
          --frame-stats            run without the frame-rate cap and log frame times at exit
          --help                   show this text

        Keys: Escape is the back key, F11 toggles full screen.
        """;

    public string? Scene { get; private set; }
    public int? Level { get; private set; }
    public string? DataDir { get; private set; }
    public int? Seed { get; private set; }
    public string? CapturePath { get; private set; }
    public float CaptureAfter { get; private set; } = 1f;
    public bool Help { get; private set; }
    /// <summary>The reduced-motion setting to store, when the command line gives one.</summary>
    public bool? ReducedMotion { get; private set; }
    public bool FrameStats { get; private set; }
    /// <summary>The services backend to store and start with, when the command line gives one.</summary>
    public string? Services { get; private set; }
    /// <summary>Seconds before the test shop reports ready.</summary>
    public double ServicesDelay { get; private set; }

    /// <summary>Reads the arguments; on a mistake returns null and says what was wrong.</summary>
    public static DesktopOptions? Parse(string[] args, out string? error)
    {
        var o = new DesktopOptions();
        error = null;
        for (var i = 0; i < args.Length; i++)
        {
            var arg = args[i];
            string? value = null;
            var eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                value = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            string Next()
            {
                if (value != null) return value;
                if (i + 1 >= args.Length) throw new FormatException($"{arg} needs a value");
                return args[++i];
            }

            try
            {
                switch (arg)
                {
                    case "--help" or "-h": o.Help = true; break;
                    case "--scene": o.Scene = Next(); break;
                    case "--data-dir": o.DataDir = Next(); break;
                    case "--capture": o.CapturePath = Path.GetFullPath(Next()); break;
                    case "--level": o.Level = ParseInt(arg, Next()); break;
                    case "--seed": o.Seed = ParseInt(arg, Next()); break;
                    case "--capture-after":
                        var v = Next();
                        if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || s < 0 || !float.IsFinite(s))
                            throw new FormatException($"--capture-after needs a number of seconds, not \"{v}\"");
                        o.CaptureAfter = s;
                        break;
                    case "--reduced-motion":
                        o.ReducedMotion = Next() switch
                        {
                            "on" => true,
                            "off" => false,
                            var m => throw new FormatException($"--reduced-motion needs on or off, not \"{m}\""),
                        };
                        break;
                    case "--frame-stats": o.FrameStats = true; break;
                    case "--services":
                        var name = Next();
                        if (!ServicesBackends.IsKnown(name))
                            throw new FormatException($"--services needs one of {string.Join(", ", ServicesBackends.Names)}, not \"{name}\"");
                        o.Services = name;
                        break;
                    case "--services-delay":
                        var d = Next();
                        if (!double.TryParse(d, NumberStyles.Float, CultureInfo.InvariantCulture, out var delay) || delay < 0 || !double.IsFinite(delay))
                            throw new FormatException($"--services-delay needs a number of seconds, not \"{d}\"");
                        o.ServicesDelay = delay;
                        break;
                    default: throw new FormatException($"unknown option {arg}");
                }
            }
            catch (FormatException e)
            {
                error = e.Message;
                return null;
            }
        }
        return o;
    }

    private static int ParseInt(string option, string v) =>
        int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new FormatException($"{option} needs a whole number, not \"{v}\"");
}
