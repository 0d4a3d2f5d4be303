using System.CommandLine;
using System.Globalization;
using System.Text.Json;
using Sugarfall.Tools.Bot;
using Sugarfall.Tools.Output;

namespace Sugarfall.Tools.Commands;

/// <summary>
/// <c>bot LEVEL_FILE_OR_ID [--games N] [--seed S]</c>: plays whole attempts of a level headless with
/// the move-choosing bot and prints one JSON line per attempt, then a summary line. Attempt i uses
/// seed S + i, so a run is the same every time. A level that cannot be read or loaded, or a command line
/// that cannot run, prints <c>{"error": …}</c> and exits with 2.
/// </summary>
public sealed class BotCommand : ToolCommand
{
    private readonly Argument<string> target = new("LEVEL_FILE_OR_ID") { Description = "a level file, or the id of a shipped level" };
    private readonly WholeNumberOption games = new("--games", "N", 20, "attempts to play", atLeast: 1);
    private readonly WholeNumberOption seed = new("--seed", "S", 1, "seed of the first attempt; attempt i uses S + i");
    private readonly Option<bool> log = new("--log") { Description = "write the games' log lines to the error stream, each after its seed in brackets" };
    private readonly Option<bool> check = new("--check") { Description = "check the board's invariants after every settle; an attempt that breaks one ends with its seed and move, and the run exits with 1" };

    /// <summary>Makes the verb.</summary>
    public BotCommand() : base("bot", "let the bot play attempts headless, print JSON results")
    {
        Add(target);
        Add(games);
        Add(seed);
        Add(check);
        Add(log);
    }

    /// <inheritdoc/>
    public override string Synopsis => "bot LEVEL_FILE_OR_ID [--games N] [--seed S] [--check] [--log]";

    /// <inheritdoc/>
    public override int ReportUsageError(string message, TextWriter output, TextWriter error) => Fail(output, message);

    /// <inheritdoc/>
    protected override int Execute(ParseResult result, TextWriter output, TextWriter error)
    {
        var level = result.GetRequiredValue(target);
        var file = File.Exists(level) || !int.TryParse(level, NumberStyles.None, CultureInfo.InvariantCulture, out _)
            ? level
            : Path.Combine(LevelsValidateCommand.ShippedLevelsDirectory, level + ".json");
        string text;
        try { text = File.ReadAllText(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Fail(output, $"{file}: cannot be read: {e.Message}");
        }
        var loaded = LevelReader.Read(text, file);
        if (!loaded.Ok) return Fail(output, loaded.Error);

        // Attempts are independent games (each host has its own context), so they run side by side.
        var checking = result.GetValue(check);
        Action<string>? logLine = null;
        if (result.GetValue(log))
        {
            var gate = new object();
            logLine = line => { lock (gate) error.WriteLine(line); };
        }
        var (results, failure) = PlayAll(text, loaded.Level, result.GetValue(games), result.GetValue(seed), checking, logLine);
        if (failure != null) return Fail(output, $"{file}: {failure}");
        foreach (var r in results)
        {
            if (r.Broken != null) output.WriteLine(JsonSerializer.Serialize(new BotBrokenLine(r.Seed, r.BrokenAfterMove, r.Broken), ToolJson.Line.BotBrokenLine));
            else output.WriteLine(JsonSerializer.Serialize(GameLine(r), ToolJson.Line.BotGameLine));
        }
        output.WriteLine(JsonSerializer.Serialize(SummaryLine(loaded.Level, BotSummary.Of(results)), ToolJson.Line.BotSummaryLine));
        return results.Any(r => r.Broken != null) ? 1 : 0;
    }

    /// <summary>
    /// Plays <paramref name="count"/> attempts side by side; when one cannot be played (a level that loads but
    /// cannot start), no results and the reason of the first, by seed.
    /// </summary>
    public static (BotResult[] Results, string? Failure) PlayAll(string text, Level level, int count, int firstSeed, bool check = false,
        Action<string>? log = null)
    {
        var results = new BotResult[count];
        var failures = new string?[count];
        Parallel.For(0, count, i =>
        {
            try
            {
                results[i] = BotGame.Play(text, level, firstSeed + i, check, log);
            }
            catch (Exception e)
            {
                failures[i] = $"seed {firstSeed + i}: " + (e is InvalidOperationException ? e.Message : $"{e.GetType().Name}: {e.Message}");
            }
        });
        var failure = failures.FirstOrDefault(f => f != null);
        return failure != null ? ([], failure) : (results, null);
    }

    private static int Fail(TextWriter output, string message)
    {
        output.WriteLine(ToolJson.ErrorLine(message));
        return 2;
    }

    /// <summary>One attempt as its output line.</summary>
    public static BotGameLine GameLine(BotResult r) => new(r.Seed, r.Won, r.MovesUsed, r.MovesLeft, r.Score, r.Stars, r.GoalsLeft);

    /// <summary>The summary of a run as its output line.</summary>
    public static BotSummaryLine SummaryLine(Level level, BotSummary s) => new(new BotSummaryBody(
        level.id, s.Games, s.Wins, Math.Round(s.WinRate, 3), s.MedianMovesLeftOnWins,
        s.Stars, s.MedianStars, s.LowestWinScore, s.WinScore80));
}
