using Sugarfall.Tools.Scenario;

namespace Sugarfall.Tools.Commands;

/// <summary>
/// <c>scenario FILE.json</c>: plays a scripted game on the headless host and prints the snapshots it
/// asked for as JSON. A scenario that cannot run prints <c>{"error": …}</c> and exits with 2.
/// </summary>
public sealed class ScenarioCommand : IToolCommand
{
    public string Name => "scenario";

    public string Usage => "scenario FILE.json             play a scripted game headless and print JSON snapshots";

    public int Run(string[] args) => Run(args, Console.Out);

    /// <summary>Runs the verb, writing its JSON to <paramref name="output"/>.</summary>
    public int Run(string[] args, TextWriter output)
    {
        if (args.Length != 1)
        {
            output.WriteLine(ScenarioRunner.ErrorJson("usage: sugarfall-tools " + Usage.Split("  ")[0].Trim()));
            return 2;
        }
        string text;
        try { text = File.ReadAllText(args[0]); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            output.WriteLine(ScenarioRunner.ErrorJson($"{args[0]}: cannot be read: {e.Message}"));
            return 2;
        }
        var (json, code) = ScenarioRunner.Run(text, Path.GetDirectoryName(Path.GetFullPath(args[0])));
        output.WriteLine(json);
        return code;
    }
}
