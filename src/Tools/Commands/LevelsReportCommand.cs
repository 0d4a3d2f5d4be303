/*
 * Measures how hard levels are from many bot games and reports it as JSON lines, a page table and
 * a plot. The constructor registers the arguments that Execute later reads back from the parse
 * result. Execute runs in a fixed order: it reads the levels and the page, plays the games, prints
 * a line per level, writes the page and plot, then prints the summary. Whatever stops it on the
 * way goes through LevelVerbs.Fail, so a run that ends without a summary line did not complete.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Sugarfall.Tools.Levels;
using Sugarfall.Tools.Output;

namespace Sugarfall.Tools.Commands;

/// <summary>
/// <c>levels report [FILES|IDS…] [--games N] [--seed S] [--cores C] [--doc FILE] [--plot FILE]</c>: plays
/// every shipped level (or those named) N times with the bot on all cores, with a progress bar on the
/// error stream, prints one line per level and a summary, writes the results table into the levels
/// page between its markers and draws the difficulty plot. Files are written whole. A level that
/// cannot be read prints <c>{"error": …}</c> and exits with 2, before any game is played.
/// </summary>
public sealed class LevelsReportCommand : ToolCommand
{
    private readonly Argument<string[]> targets = new("FILES|IDS") { Description = "level files, folders, or numbers of levels in --dir (default: every level there)", Arity = ArgumentArity.ZeroOrMore };
    private readonly WholeNumberOption games = new("--games", "N", 200, "bot games a level", atLeast: 1);
    private readonly WholeNumberOption seed = new("--seed", "S", 900_000, "seed of the first game; game i uses S + i");
    private readonly WholeNumberOption cores = new("--cores", "C", Environment.ProcessorCount, "games played side by side", atLeast: 1);
    private readonly Option<string> dir = new("--dir") { Description = "the levels folder (default: the shipped levels)", HelpName = "DIR" };
    private readonly Option<string> doc = new("--doc") { Description = "the page whose results table is rewritten", HelpName = "FILE" };
    private readonly Option<string> plot = new("--plot") { Description = "the PNG the difficulty plot is drawn into", HelpName = "FILE" };

    /// <summary>Makes the verb.</summary>
    public LevelsReportCommand() : base("report", "rate levels with the bot on all cores: a table for the levels page and a difficulty plot")
    {
        Add(targets);
        Add(games);
        Add(seed);
        Add(cores);
        Add(dir);
        Add(doc);
        Add(plot);
    }

    /// <inheritdoc/>
    public override string? Group => "levels";

    /// <inheritdoc/>
    public override string Synopsis => "levels report [FILES|IDS...] [--games N] [--seed S] [--cores C] [--dir DIR] [--doc FILE] [--plot FILE]";

    /// <inheritdoc/>
    public override int ReportUsageError(string message, TextWriter output, TextWriter error) => LevelVerbs.Fail(output, message);

    /// <inheritdoc/>
    protected override int Execute(ParseResult result, TextWriter output, TextWriter error)
    {
        // Without --dir the value is null and the shipped folder takes its place; level numbers
        // are looked up there.
        var folder = result.GetValue(dir) ?? LevelsValidateCommand.ShippedLevelsDirectory;
        var (levels, problem) = LevelFiles.Read(result.GetValue(targets) ?? [], folder);
        if (levels == null) return LevelVerbs.Fail(output, problem!);
        var page = result.GetValue(doc);
        // Stays null only when no --doc was given, which the write after the games relies on.
        string? pageText = null;
        if (page != null)
        {
            // Reading the page before playing makes a wrong path fail at once instead of after a
            // long run.
            try { pageText = File.ReadAllText(page); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                return LevelVerbs.Fail(output, $"{page}: cannot be read: {e.Message}");
            }
        }

        var n = result.GetValue(games);
        var first = result.GetValue(seed);
        // Progress goes to the error stream so that the output holds nothing but JSON lines.
        var bar = new TerminalProgress(error, "levels report");
        // Times the games alone; reading the levels and writing the results are not counted.
        var watch = Stopwatch.StartNew();
        var runs = LevelRating.Play(levels.Select(l => (l.Text, l.Level)).ToList(), n, first, result.GetValue(cores), bar.Report);
        var seconds = watch.Elapsed.TotalSeconds;

        foreach (var run in runs)
        {
            var band = DifficultyBand.For(run.Id);
            var s = run.Summary;
            // Counts wins that earned no star; lost games are left out.
            var noStar = run.Games.Count(g => g.Won && g.Stars == 0);
            // The band test takes the unrounded rate: 0.5996 is printed as 0.6 but compared as
            // 0.5996.
            output.WriteLine(JsonSerializer.Serialize(new ReportLine(run.Id, band.Kind, Math.Round(s.WinRate, 3), band.Contains(s.WinRate), s.Games,
                s.MedianMovesLeftOnWins, [run.Level.score1, run.Level.score2, run.Level.score3], s.Stars, noStar), LevelJson.Line.ReportLine));
        }
        try
        {
            // The table goes into the text read before the games, so edits made to the page during
            // the run are replaced.
            if (page != null) LevelText.WriteWhole(page, LevelTable.Into(pageText!, LevelTable.Markdown(runs, n, first)));
            var picture = result.GetValue(plot);
            if (picture != null) DifficultyPlot.Save(runs, picture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The level lines are already printed by now, and the page may already be written if
            // it is the plot that failed.
            return LevelVerbs.Fail(output, "the report cannot be written: " + e.Message);
        }
        var inBand = runs.Count(r => DifficultyBand.For(r.Id).Contains(r.Summary.WinRate));
        // Summing as long lets the total pass 2,147,483,647, where an int Sum would throw.
        var moves = runs.Sum(r => r.Games.Sum(g => (long)g.MovesUsed));
        // The game total is levels times games a level, so 30 levels at 200 games give 6000.
        output.WriteLine(JsonSerializer.Serialize(new ReportSummaryLine(runs.Count, runs.Count * n, inBand, moves, Math.Round(seconds, 1), page, result.GetValue(plot)),
            LevelJson.Line.ReportSummaryLine));
        // Levels outside their band do not change the exit code; they show only in the printed
        // lines.
        return 0;
    }
}
