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

    /// <summary>Makes the verb.</summary>
    public BotCommand() : base("bot", "let the bot play attempts headless, print JSON results")
    {
        Add(target);
        Add(games);
        Add(seed);
    }

    /// <inheritdoc/>
    public override string Synopsis => "bot LEVEL_FILE_OR_ID [--games N] [--seed S]";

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
        var count = result.GetValue(games);
        var first = result.GetValue(seed);
        var results = new BotResult[count];
        Parallel.For(0, count, i => results[i] = BotGame.Play(text, loaded.Level, first + i));
        foreach (var r in results) output.WriteLine(JsonSerializer.Serialize(GameLine(r), ToolJson.Line.BotGameLine));
        output.WriteLine(JsonSerializer.Serialize(SummaryLine(loaded.Level, BotSummary.Of(results)), ToolJson.Line.BotSummaryLine));
        return 0;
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
