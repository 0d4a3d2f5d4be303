namespace Sugarfall.Tools.Commands;

/// <summary>
/// <c>replay VERB …</c>: the verbs on recorded attempts, each a <see cref="ToolCommand"/> whose
/// <see cref="ToolCommand.Group"/> is "replay". A replay command line that cannot run prints the usage and exits with 2.
/// </summary>
public sealed class ReplayCommand : ToolCommand
{
    /// <summary>Makes the group.</summary>
    public ReplayCommand() : base("replay", "check the game's recorded attempts") { }

    /// <inheritdoc/>
    public override string Synopsis => string.Join(" | ", Subcommands.OfType<ToolCommand>().Select(c => c.Synopsis));

    /// <inheritdoc/>
    public override string DescribeError(System.CommandLine.ParseResult result) => $"usage: {ToolsCommandLine.Name} {Synopsis}";

    /// <inheritdoc/>
    protected override int Execute(System.CommandLine.ParseResult result, TextWriter output, TextWriter error)
        => ReportUsageError(DescribeError(result), output, error);
}
