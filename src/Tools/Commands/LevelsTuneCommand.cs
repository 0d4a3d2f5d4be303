using System.CommandLine;
using System.Text.Json;
using Sugarfall.Tools.Levels;
using Sugarfall.Tools.Output;

namespace Sugarfall.Tools.Commands;

/// <summary>
/// <c>levels tune FILES|IDS… [--games N] [--seed S] [--cores C] [--steps K] [--stars-only]</c>: moves each level into its
/// difficulty band with the bot (the size of its candy orders and its move budget), sets its star scores
/// from the bot's winning scores and writes the file back whole, one line per level. Every level is
/// read and loaded before any is tuned: one that cannot be prints <c>{"error": …}</c> and exits with 2.
/// </summary>
public sealed class LevelsTuneCommand : ToolCommand
{
    private readonly Argument<string[]> targets = new("FILES|IDS") { Description = "level files, folders, or numbers of levels in --dir (11-20 for a range)", Arity = ArgumentArity.OneOrMore };
    private readonly WholeNumberOption games = new("--games", "N", 80, "bot games a step", atLeast: 10);
    private readonly WholeNumberOption seed = new("--seed", "S", 100_000, "seed of the first game; game i uses S + i");
    private readonly WholeNumberOption cores = new("--cores", "C", Environment.ProcessorCount, "games played side by side", atLeast: 1);
    private readonly WholeNumberOption steps = new("--steps", "K", 10, "bot runs at most a level", atLeast: 1);
    private readonly Option<bool> starsOnly = new("--stars-only") { Description = "only set the star scores, from one run of the bot" };
    private readonly Option<string> dir = new("--dir") { Description = "where level numbers are looked up (default: the shipped levels)", HelpName = "DIR" };

    /// <summary>Makes the verb.</summary>
    public LevelsTuneCommand() : base("tune", "move levels into their difficulty band with the bot and set their stars")
    {
        Add(targets);
        Add(games);
        Add(seed);
        Add(cores);
        Add(steps);
        Add(starsOnly);
        Add(dir);
    }

    /// <inheritdoc/>
    public override string? Group => "levels";

    /// <inheritdoc/>
    public override string Synopsis => "levels tune FILES|IDS... [--games N] [--seed S] [--cores C] [--steps K] [--stars-only] [--dir DIR]";

    /// <inheritdoc/>
    public override int ReportUsageError(string message, TextWriter output, TextWriter error) => LevelVerbs.Fail(output, message);

    /// <inheritdoc/>
    protected override int Execute(ParseResult result, TextWriter output, TextWriter error)
    {
        var folder = result.GetValue(dir) ?? LevelsValidateCommand.ShippedLevelsDirectory;
        var (levels, problem) = LevelFiles.Read(result.GetValue(targets) ?? [], folder);
        if (levels == null) return LevelVerbs.Fail(output, problem!);
        foreach (var level in levels)
        {
            var outcome = result.GetValue(starsOnly)
                ? LevelTuner.Stars(level.Text, result.GetValue(games), result.GetValue(seed), result.GetValue(cores))
                : LevelTuner.Tune(level.Text, result.GetValue(games), result.GetValue(seed), result.GetValue(cores), result.GetValue(steps));
            try { LevelText.WriteWhole(level.File, outcome.Text); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return LevelVerbs.Fail(output, $"{level.File}: cannot be written: {e.Message}");
            }
            var last = outcome.Steps[^1];
            var tuned = LevelText.Parse(outcome.Text);
            output.WriteLine(JsonSerializer.Serialize(new TunedLine(level.Level.id, level.File, DifficultyBand.For(level.Level.id).Kind,
                Math.Round(last.WinRate, 3), outcome.InBand, last.Moves, Math.Round(last.OrderScale, 3), outcome.Steps.Count,
                [LevelText.Int(tuned, "score1"), LevelText.Int(tuned, "score2"), LevelText.Int(tuned, "score3")]), LevelJson.Line.TunedLine));
            output.Flush();
        }
        return 0;
    }
}
