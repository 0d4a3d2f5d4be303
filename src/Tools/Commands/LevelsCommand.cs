using Sugarfall.Engine.Core;

namespace Sugarfall.Tools.Commands;

/// <summary>
/// <c>levels validate [FILES|DIRS]</c>: loads each level file through the game's own loader and
/// prints one line per file, "ok" or the reason it is refused. Without arguments it checks the
/// levels shipped next to the program. Exits 1 when any file is refused, 2 on a usage error.
/// </summary>
public sealed class LevelsCommand : IToolCommand
{
    public string Name => "levels";

    public string Usage => "levels validate [FILES|DIRS]   load level files with the game's loader (default: the shipped levels)";

    /// <summary>The level folder copied next to the program.</summary>
    public static string ShippedLevelsDirectory => Path.Combine(AppContext.BaseDirectory, "assets", "Resources", "Levels");

    public int Run(string[] args) => Run(args, Console.Out);

    /// <summary>Runs the verb, writing its lines to <paramref name="output"/>.</summary>
    public int Run(string[] args, TextWriter output)
    {
        if (args.Length == 0 || args[0] != "validate")
        {
            output.WriteLine("usage: sugarfall-tools " + Usage);
            return 2;
        }

        var targets = args.Length > 1 ? args[1..] : [ShippedLevelsDirectory];
        var files = new List<string>();
        foreach (var target in targets)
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
            output.WriteLine("no level files found in " + string.Join(", ", targets));
            return 2;
        }

        var refused = 0;
        foreach (var file in files)
        {
            var result = Validate(file);
            if (!result.Ok) refused++;
            output.WriteLine($"{file}: {result}");
        }
        output.WriteLine($"{files.Count} level files: {files.Count - refused} ok, {refused} refused");
        return refused == 0 ? 0 : 1;
    }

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
