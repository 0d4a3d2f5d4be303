using System.CommandLine;

namespace Sugarfall.Tools.Commands;

/// <summary>
/// <c>sound VERB</c>: the verbs on the game's synthesised sounds, each a <see cref="ToolCommand"/> whose
/// <see cref="ToolCommand.Group"/> is "sound". A sound command line that cannot run prints the usage and exits with 2.
/// </summary>
public sealed class SoundCommand : ToolCommand
{
    /// <summary>Makes the group.</summary>
    public SoundCommand() : base("sound", "figures of the game's synthesised sounds") { }

    /// <inheritdoc/>
    public override string Synopsis => string.Join(" | ", Subcommands.OfType<ToolCommand>().Select(c => c.Synopsis));

    /// <inheritdoc/>
    public override string DescribeError(ParseResult result) => $"usage: {ToolsCommandLine.Name} {Synopsis}";

    /// <inheritdoc/>
    protected override int Execute(ParseResult result, TextWriter output, TextWriter error)
        => ReportUsageError(DescribeError(result), output, error);
}
