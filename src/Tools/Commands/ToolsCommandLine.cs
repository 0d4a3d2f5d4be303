using System.CommandLine;
using System.CommandLine.Parsing;

namespace Sugarfall.Tools.Commands;

/// <summary>
/// The command line of <c>sugarfall-tools</c>: every <see cref="ToolCommand"/> of this assembly, grouped
/// under its <see cref="ToolCommand.Group"/>. With no arguments it prints the help and exits with 2;
/// <c>help [VERB…]</c> is <c>[VERB…] --help</c>; an unknown verb is named with the known ones and exits
/// with 2; any other mistake is reported by the verb it belongs to. <c>--option=value</c> and
/// <c>--option value</c> are both accepted.
/// </summary>
public static class ToolsCommandLine
{
    /// <summary>The program's name as people type it.</summary>
    public const string Name = "sugarfall-tools";

    // Arguments are taken as they stand: an "@file" argument is a file name, not a response file.
    private static readonly ParserConfiguration Parsing = new() { ResponseFileTokenReplacer = null };

    /// <summary>Builds the command line: a fresh command tree each time, so runs share no state.</summary>
    public static RootCommand Build()
    {
        var root = new RootCommand("Command-line tools for Sugarfall's levels, saved data and headless play.");
        var verbs = typeof(ToolCommand).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(ToolCommand)) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) != null)
            .Select(t => (ToolCommand)Activator.CreateInstance(t)!)
            .OrderBy(c => c.Name, StringComparer.Ordinal)
            .ToList();
        foreach (var verb in verbs.Where(v => v.Group == null)) root.Add(verb);
        foreach (var verb in verbs.Where(v => v.Group != null))
        {
            var group = verbs.FirstOrDefault(v => v.Group == null && v.Name == verb.Group)
                ?? throw new InvalidOperationException($"{verb.GetType().Name} belongs to the verb '{verb.Group}', which no command defines");
            group.Add(verb);
        }
        return root;
    }

    /// <summary>Parses and runs a command line; the return value is the exit code.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        var root = Build();
        var invocation = new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false };
        if (args.Length == 0)
        {
            root.Parse(["--help"], Parsing).Invoke(invocation);
            return 2;
        }
        if (args[0] == "help") args = [.. args[1..], "--help"];

        var result = root.Parse(args, Parsing);
        if (result.Errors.Count == 0) return result.Invoke(invocation);

        var verb = OwningVerb(result.CommandResult);
        if (verb == null)
        {
            var word = result.UnmatchedTokens.Count > 0 ? result.UnmatchedTokens[0] : args[0];
            error.WriteLine($"unknown command '{word}'; known: {string.Join(", ", root.Subcommands.Select(c => c.Name))}");
            return 2;
        }
        return verb.ReportUsageError(verb.DescribeError(result), output, error);
    }

    // The nearest tool verb at or above the command that was being parsed.
    private static ToolCommand? OwningVerb(CommandResult? command)
    {
        for (var c = command; c != null; c = c.Parent as CommandResult)
            if (c.Command is ToolCommand verb) return verb;
        return null;
    }
}
