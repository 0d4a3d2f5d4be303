using System.CommandLine;
using System.CommandLine.Parsing;

namespace Sugarfall.Tools.Commands;

/// <summary>
/// One verb of the tools program ("bot", "levels validate", …): a command of the command line that also
/// says how it reports a command line it cannot run. Every non-abstract subclass in this assembly is
/// found and put on the command line, so adding a verb is adding one file.
/// </summary>
public abstract class ToolCommand : Command
{
    /// <summary>Makes the verb; its action is <see cref="Execute"/>.</summary>
    protected ToolCommand(string name, string description) : base(name, description)
    {
        SetAction(result => Execute(result, result.InvocationConfiguration.Output, result.InvocationConfiguration.Error));
    }

    /// <summary>The verb this one sits under (<c>"levels"</c> for <c>levels validate</c>), or null for a first word.</summary>
    public virtual string? Group => null;

    /// <summary>The verb's words and arguments for messages, such as <c>bot LEVEL_FILE_OR_ID [--games N] [--seed S]</c>.</summary>
    public abstract string Synopsis { get; }

    /// <summary>Runs the verb on a command line that parsed; the return value is the exit code.</summary>
    protected abstract int Execute(ParseResult result, TextWriter output, TextWriter error);

    /// <summary>Reports a command line that did not parse; the return value is the exit code. By default the message goes to the error stream and the code is 2.</summary>
    public virtual int ReportUsageError(string message, TextWriter output, TextWriter error)
    {
        error.WriteLine(message);
        return 2;
    }

    /// <summary>The first mistake of a command line in a person's words.</summary>
    public virtual string DescribeError(ParseResult result)
    {
        var first = result.Errors[0];
        if (first.SymbolResult is OptionResult { Option: IExplainedOption explained }) return explained.Problem;
        if (result.UnmatchedTokens.Count > 0) return $"unexpected argument '{result.UnmatchedTokens[0]}'; usage: {ToolsCommandLine.Name} {Synopsis}";
        if (first.SymbolResult is ArgumentResult or CommandResult) return $"usage: {ToolsCommandLine.Name} {Synopsis}";
        return first.Message;
    }

    /// <summary>Runs this verb through the tools' command line, as <c>sugarfall-tools [GROUP] NAME ARGS…</c>.</summary>
    public int Run(string[] args, TextWriter output, TextWriter? error = null)
        => ToolsCommandLine.Run(Group == null ? [Name, .. args] : [Group, Name, .. args], output, error ?? output);
}
