namespace Sugarfall.Tools.Commands;

/// <summary>
/// <c>events VERB …</c>: the verbs on the test shop's event log, each a <see cref="ToolCommand"/> whose
/// <see cref="ToolCommand.Group"/> is "events". An events command line that cannot run prints the usage
/// and exits with 2.
/// </summary>
public sealed class EventsCommand : ToolCommand
{
    /// <summary>Makes the group.</summary>
    public EventsCommand() : base("events", "read what the game reported in the test shop's event log") { }

    /// <inheritdoc/>
    public override string Synopsis => string.Join(" | ", Subcommands.OfType<ToolCommand>().Select(c => c.Synopsis));

    /// <inheritdoc/>
    public override string DescribeError(System.CommandLine.ParseResult result) => $"usage: {ToolsCommandLine.Name} {Synopsis}";

    /// <inheritdoc/>
    protected override int Execute(System.CommandLine.ParseResult result, TextWriter output, TextWriter error)
        => ReportUsageError(DescribeError(result), output, error);
}
