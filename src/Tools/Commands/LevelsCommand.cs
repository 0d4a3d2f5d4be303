using System.CommandLine;

namespace Sugarfall.Tools.Commands;

/// <summary>
/// <c>levels VERB …</c>: the level-file verbs, each a <see cref="ToolCommand"/> whose
/// <see cref="ToolCommand.Group"/> is "levels". A levels command line that cannot run prints the usage
/// (on the output) and exits with 2.
/// </summary>
public sealed class LevelsCommand : ToolCommand
{
    /// <summary>Makes the group.</summary>
    public LevelsCommand() : base("levels", "work with level files") { }

    /// <inheritdoc/>
    public override string Synopsis => string.Join(" | ", Subcommands.OfType<ToolCommand>().Select(c => c.Synopsis));

    /// <inheritdoc/>
    public override int ReportUsageError(string message, TextWriter output, TextWriter error) => Usage(message, output);

    /// <inheritdoc/>
    public override string DescribeError(ParseResult result) => $"usage: {ToolsCommandLine.Name} {Synopsis}";

    /// <inheritdoc/>
    protected override int Execute(ParseResult result, TextWriter output, TextWriter error) => Usage(DescribeError(result), output);

    /// <summary>Prints a usage mistake of a levels verb on the output; the exit code is 2.</summary>
    internal static int Usage(string message, TextWriter output)
    {
        output.WriteLine(message);
        return 2;
    }
}
