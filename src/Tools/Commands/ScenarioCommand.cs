using System.CommandLine;
using Sugarfall.Tools.Output;
using Sugarfall.Tools.Scenario;

namespace Sugarfall.Tools.Commands;

/// <summary>
/// <c>scenario FILE.json</c>: plays a scripted game on the headless host and prints the snapshots it
/// asked for as JSON. A scenario that cannot run prints <c>{"error": …}</c> and exits with 2.
/// </summary>
public sealed class ScenarioCommand : ToolCommand
{
    private readonly Argument<string> file = new("FILE.json") { Description = "the scenario" };

    /// <summary>Makes the verb.</summary>
    public ScenarioCommand() : base("scenario", "play a scripted game headless and print JSON snapshots")
    {
        Add(file);
    }

    /// <inheritdoc/>
    public override string Synopsis => "scenario FILE.json";

    /// <inheritdoc/>
    public override int ReportUsageError(string message, TextWriter output, TextWriter error)
    {
        output.WriteLine(ToolJson.ErrorDocument(message));
        return 2;
    }

    /// <inheritdoc/>
    public override string DescribeError(ParseResult result) => $"usage: {ToolsCommandLine.Name} {Synopsis}";

    /// <inheritdoc/>
    protected override int Execute(ParseResult result, TextWriter output, TextWriter error)
    {
        var path = result.GetRequiredValue(file);
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            output.WriteLine(ToolJson.ErrorDocument($"{path}: cannot be read: {e.Message}"));
            return 2;
        }
        var (json, code) = ScenarioRunner.Run(text, Path.GetDirectoryName(Path.GetFullPath(path)));
        output.WriteLine(json);
        return code;
    }
}
