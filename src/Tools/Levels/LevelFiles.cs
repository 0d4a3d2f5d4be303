using System.Globalization;

namespace Sugarfall.Tools.Levels;

/// <summary>A level file read and loaded: its path, its text and the loaded record.</summary>
public sealed record LoadedLevel(string File, string Text, Level Level);

/// <summary>
/// Finds and reads the level files a levels verb is given: files, folders of them, or the numbers of
/// levels in the levels folder. Either every one reads and loads, or the first that does not is named.
/// </summary>
public static class LevelFiles
{
    /// <summary>
    /// The levels named by <paramref name="targets"/> (every level of <paramref name="folder"/> when empty),
    /// sorted by number; or the reason one cannot be used.
    /// </summary>
    public static (List<LoadedLevel>? Levels, string? Error) Read(IReadOnlyList<string> targets, string folder)
    {
        var files = new List<string>();
        foreach (var target in targets.Count > 0 ? targets : [folder])
        {
            if (Directory.Exists(target)) files.AddRange(Directory.GetFiles(target, "*.json"));
            else if (File.Exists(target)) files.Add(target);
            else if (IdRange(target) is { } ids) files.AddRange(ids.Select(i => Path.Combine(folder, i + ".json")));
            else return (null, $"{target}: no such file or folder");
        }
        if (files.Count == 0) return (null, "no level files found in " + string.Join(", ", targets.Count > 0 ? targets : [folder]));
        var levels = new List<LoadedLevel>();
        foreach (var file in files.Distinct())
        {
            string text;
            try { text = File.ReadAllText(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                return (null, $"{file}: cannot be read: {e.Message}");
            }
            var loaded = LevelReader.Read(text, file);
            if (!loaded.Ok) return (null, loaded.Error);
            levels.Add(new LoadedLevel(file, text, loaded.Level));
        }
        return (levels.OrderBy(l => l.Level.id).ThenBy(l => l.File, StringComparer.Ordinal).ToList(), null);
    }

    // "12" or "11-20": level numbers.
    private static IEnumerable<int>? IdRange(string text)
    {
        var parts = text.Split('-');
        if (parts.Length is < 1 or > 2) return null;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var a)) return null;
        var b = a;
        if (parts.Length == 2 && !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out b)) return null;
        return b < a ? null : Enumerable.Range(a, b - a + 1);
    }
}
