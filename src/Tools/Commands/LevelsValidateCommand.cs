using System.CommandLine;
using Sugarfall.Engine.Core;

namespace Sugarfall.Tools.Commands;

/// <summary>
/// <c>levels validate [FILES|DIRS]</c>: loads each level file through the game's own loader and
/// prints one line per file, "ok" or the reason it is refused. Without arguments it checks the
/// levels shipped next to the program. Exits 1 when any file is refused, 2 on a usage error.
/// </summary>
public sealed class LevelsValidateCommand : ToolCommand
{
    private readonly Argument<string[]> targets = new("FILES|DIRS")
    {
        Description = "level files, or folders of them (default: the shipped levels)",
        Arity = ArgumentArity.ZeroOrMore,
    };

    /// <summary>Makes the verb.</summary>
    public LevelsValidateCommand() : base("validate", "load level files with the game's loader (default: the shipped levels)")
    {
        Add(targets);
    }

    /// <inheritdoc/>
    public override string? Group => "levels";

    /// <inheritdoc/>
    public override string Synopsis => "levels validate [FILES|DIRS]";

    /// <summary>The level folder copied next to the program.</summary>
    public static string ShippedLevelsDirectory => Path.Combine(AppContext.BaseDirectory, "assets", "Resources", "Levels");

    /// <inheritdoc/>
    public override int ReportUsageError(string message, TextWriter output, TextWriter error) => LevelsCommand.Usage(message, output);

    /// <inheritdoc/>
    protected override int Execute(ParseResult result, TextWriter output, TextWriter error)
    {
        var given = result.GetValue(targets) ?? [];
        var folders = given.Length > 0 ? given : [ShippedLevelsDirectory];
        var files = new List<string>();
        foreach (var target in folders)
        {
            if (Directory.Exists(target)) files.AddRange(LevelFilesIn(target));
            else if (File.Exists(target)) files.Add(target);
            else
            {
                output.WriteLine($"{target}: no such file or folder");
                return 2;
            }
        }
        if (files.Count == 0)
        {
            output.WriteLine("no level files found in " + string.Join(", ", folders));
            return 2;
        }

        var checks = files.Select(f => new LevelCheck(given.Length > 0 ? f : ShownName(f), Validate(f))).ToList();
        foreach (var check in checks) output.WriteLine(check);
        var refused = checks.Count(c => !c.Result.Ok);
        output.WriteLine($"{files.Count} level files: {files.Count - refused} ok, {refused} refused");
        return refused == 0 ? 0 : 1;
    }

    /// <summary>
    /// A shipped level as the repository names it ("assets/Resources/Levels/12.json"), not by the copy next
    /// to the program under a build folder.
    /// </summary>
    public static string ShownName(string shippedFile) => Path.GetRelativePath(AppContext.BaseDirectory, shippedFile);

    /// <summary>Loads one file the way the game loads "Levels/N": through the resource store and the level loader.</summary>
    public static LevelLoadResult Validate(string file)
    {
        var ctx = new GameContext();
        using var _ = ctx.Enter();
        string text;
        try { text = File.ReadAllText(file); }
        catch (Exception e) { return LevelLoadResult.Failure($"{file}: cannot be read: {e.Message}"); }

        // The file's name stands in for the level number, so messages read "level 12: …".
        var path = "Levels/" + Path.GetFileNameWithoutExtension(file);
        ctx.Resources.RegisterText(path, text);
        return FileUtils.LoadLevel(ctx.Resources, path);
    }

    private static IEnumerable<string> LevelFilesIn(string dir)
        => Directory.GetFiles(dir, "*.json")
            .OrderBy(f => int.TryParse(Path.GetFileNameWithoutExtension(f), out var n) ? n : int.MaxValue)
            .ThenBy(f => f, StringComparer.Ordinal);
}

/// <summary>One line of <c>levels validate</c>: a file and what the loader made of it.</summary>
/// <param name="File">The level file.</param>
/// <param name="Result">"ok", or the reason it is refused.</param>
public sealed record LevelCheck(string File, LevelLoadResult Result)
{
    /// <summary>The output line, <c>FILE: ok</c> or <c>FILE: reason</c>.</summary>
    public override string ToString() => $"{File}: {Result}";
}
