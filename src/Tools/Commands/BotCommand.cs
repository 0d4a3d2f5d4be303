using System.Globalization;
using System.Text.Json;
using Sugarfall.Tools.Bot;

namespace Sugarfall.Tools.Commands;

/// <summary>
/// <c>bot LEVEL_FILE_OR_ID [--games N] [--seed S]</c>: plays whole attempts of a level headless with
/// the move-choosing bot and prints one JSON line per attempt, then a summary line. Attempt i uses
/// seed S + i, so a run is the same every time. A level that cannot be read or loaded prints
/// <c>{"error": …}</c> and exits with 2.
/// </summary>
public sealed class BotCommand : IToolCommand
{
    public string Name => "bot";

    public string Usage => "bot LEVEL_FILE_OR_ID [--games N] [--seed S]  let the bot play attempts headless, print JSON results";

    public int Run(string[] args) => Run(args, Console.Out);

    /// <summary>Runs the verb, writing its JSON lines to <paramref name="output"/>.</summary>
    public int Run(string[] args, TextWriter output)
    {
        string? target = null;
        int games = 20, seed = 1;
        for (var i = 0; i < args.Length; i++)
        {
            var arg = args[i];
            if (arg is "--games" or "--seed")
            {
                if (i + 1 >= args.Length || !int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
                    || (arg == "--games" && n < 1))
                    return Fail(output, $"{arg} needs a whole number{(arg == "--games" ? " of at least 1" : "")}");
                if (arg == "--games") games = n;
                else seed = n;
                i++;
            }
            else if (target == null && !arg.StartsWith("--", StringComparison.Ordinal)) target = arg;
            else return Fail(output, $"unexpected argument '{arg}'; usage: sugarfall-tools {Usage.Split("  ")[0].Trim()}");
        }
        if (target == null) return Fail(output, "usage: sugarfall-tools " + Usage.Split("  ")[0].Trim());

        var file = File.Exists(target) || !int.TryParse(target, NumberStyles.None, CultureInfo.InvariantCulture, out _)
            ? target
            : Path.Combine(LevelsCommand.ShippedLevelsDirectory, target + ".json");
        string text;
        try { text = File.ReadAllText(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Fail(output, $"{file}: cannot be read: {e.Message}");
        }
        var loaded = LevelReader.Read(text, file);
        if (!loaded.Ok) return Fail(output, loaded.Error);

        // Attempts are independent games (each host has its own context), so they run side by side.
        var results = new BotResult[games];
        Parallel.For(0, games, i => results[i] = BotGame.Play(text, loaded.Level, seed + i));
        foreach (var r in results) output.WriteLine(ResultJson(r));
        output.WriteLine(SummaryJson(loaded.Level, BotSummary.Of(results)));
        return 0;
    }

    private static int Fail(TextWriter output, string message)
    {
        output.WriteLine(Line(w => w.WriteString("error", message)));
        return 2;
    }

    /// <summary>One attempt as a JSON line.</summary>
    public static string ResultJson(BotResult r) => Line(w =>
    {
        w.WriteNumber("seed", r.Seed);
        w.WriteBoolean("won", r.Won);
        w.WriteNumber("movesUsed", r.MovesUsed);
        w.WriteNumber("movesLeft", r.MovesLeft);
        w.WriteNumber("score", r.Score);
        w.WriteNumber("stars", r.Stars);
        w.WriteStartArray("goalsLeft");
        foreach (var g in r.GoalsLeft) w.WriteNumberValue(g);
        w.WriteEndArray();
    });

    /// <summary>The summary of a run as a JSON line.</summary>
    public static string SummaryJson(Level level, BotSummary s) => Line(w =>
    {
        w.WriteStartObject("summary");
        w.WriteNumber("level", level.id);
        w.WriteNumber("games", s.Games);
        w.WriteNumber("wins", s.Wins);
        w.WriteNumber("winRate", Math.Round(s.WinRate, 3));
        w.WriteNumber("medianMovesLeftOnWins", s.MedianMovesLeftOnWins);
        w.WriteStartArray("stars");
        foreach (var n in s.Stars) w.WriteNumberValue(n);
        w.WriteEndArray();
        w.WriteNumber("medianStars", s.MedianStars);
        w.WriteNumber("lowestWinScore", s.LowestWinScore);
        w.WriteNumber("winScore80", s.WinScore80);
        w.WriteEndObject();
    });

    // One line, with quotes and other text left readable.
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static string Line(Action<Utf8JsonWriter> body)
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            body(w);
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }
}
