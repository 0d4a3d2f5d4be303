using System.CommandLine;
using Sugarfall.Storage;
using Sugarfall.Tools.Events;

namespace Sugarfall.Tools.Commands;

/// <summary>
/// <c>events summary [--data-dir DIR]</c>: reads the event log the test shop keeps in the player's data
/// folder and prints a funnel per level (started, passed, failed, stars, boosters, videos and purchases).
/// Lines that are not events are skipped and counted. Exits 1 when there is no log.
/// </summary>
public sealed class EventsSummaryCommand : ToolCommand
{
    private readonly Option<string?> dataDir = new("--data-dir") { HelpName = "DIR", Description = "the player's data folder (default: the game's)" };

    /// <summary>Makes the verb.</summary>
    public EventsSummaryCommand() : base("summary", "a funnel per level from the test shop's event log")
    {
        Add(dataDir);
    }

    /// <inheritdoc/>
    public override string? Group => "events";

    /// <inheritdoc/>
    public override string Synopsis => "events summary [--data-dir DIR]";

    /// <inheritdoc/>
    protected override int Execute(ParseResult result, TextWriter output, TextWriter error)
    {
        var path = Path.Combine(DataDirectory.Resolve(result.GetValue(dataDir)), ServiceEventLog.FileName);
        if (!File.Exists(path))
        {
            error.WriteLine($"no event log at {path} (the game writes it with --services sandbox)");
            return 1;
        }
        var config = new GameConfig();
        var summary = new EventSummary(config.shopCoinsSKU.Values.Concat(config.shopGiftsSKU.Values));
        try
        {
            using var reader = new StreamReader(path);
            summary.ReadAll(reader);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"{path}: cannot be read: {e.Message}");
            return 1;
        }
        output.WriteLine($"# {path}");
        output.Write(summary.Format());
        foreach (var skipped in summary.Skipped) error.WriteLine($"{path}: {skipped}, skipped");
        return 0;
    }
}
