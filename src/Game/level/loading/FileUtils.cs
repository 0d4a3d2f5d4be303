using System.Text.Json;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Resources;

/// <summary>
/// Reads records from the game's text resources. Level files live at "Levels/" + number
/// (assets/Resources/Levels/12.json next to the program is "Levels/12").
/// </summary>
public static class FileUtils
{
    /// <summary>The resource path of a level ("Levels/12").</summary>
    public static string LevelPath(int number) => "Levels/" + number;

    /// <summary>True when a text resource exists at the path (the level map's existence check).</summary>
    public static bool FileExists(string path) => GameContext.CurrentOrNull?.Resources.TextExists(path) ?? false;

    /// <summary>
    /// Loads the text at the path and reads it as a <typeparamref name="T"/>; null when it is missing
    /// or refused (the reason is logged). Levels go through the same checks as <see cref="LoadLevel(int)"/>.
    /// </summary>
    public static T LoadJsonFile<T>(JsonSerializerOptions serializer, string path) where T : class
    {
        var store = GameContext.CurrentOrNull?.Resources;
        if (typeof(T) == typeof(Level)) return LoadLevel(store, path, serializer).Level as T;

        var text = store?.LoadText(path)?.Text;
        if (text == null) return Fail<T>(path + ": no such resource");
        try
        {
            var record = JsonSerializer.Deserialize<T>(text, serializer ?? LevelSerializer.Options);
            return record ?? Fail<T>(path + ": the text holds null");
        }
        catch (JsonException e)
        {
            return Fail<T>(path + ": " + LevelReader.Describe(e));
        }
        catch (System.NotSupportedException e)
        {
            return Fail<T>(path + ": " + e.Message);
        }
    }

    /// <summary>Loads level <paramref name="number"/> of the running game's resources.</summary>
    public static LevelLoadResult LoadLevel(int number) => LoadLevel(GameContext.CurrentOrNull?.Resources, LevelPath(number));

    /// <summary>Loads a level from a resource store; failures name the level, the place and the reason, and are logged.</summary>
    public static LevelLoadResult LoadLevel(ResourceStore store, string path, JsonSerializerOptions serializer = null)
    {
        var label = Label(path);
        var text = store?.LoadText(path)?.Text;
        var result = text == null
            ? LevelLoadResult.Failure($"{label}: no level file at {path}")
            : LevelReader.Read(text, label, serializer);
        if (!result.Ok) Log.Write("level load failed===>" + result.Error);
        return result;
    }

    /// <summary>The numbers of the level files in the resource folder, in order.</summary>
    public static IReadOnlyList<int> LevelNumbers(ResourceStore store)
    {
        var numbers = new List<int>();
        var dir = store?.ResourceDirectory == null ? null : Path.Combine(store.ResourceDirectory, "Levels");
        if (dir == null || !Directory.Exists(dir)) return numbers;
        foreach (var file in Directory.EnumerateFiles(dir))
            if (int.TryParse(Path.GetFileNameWithoutExtension(file), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n)
                && !numbers.Contains(n))
                numbers.Add(n);
        numbers.Sort();
        return numbers;
    }

    /// <summary>Level numbers written short, runs joined by a dash: "1–8, 10, 15".</summary>
    public static string DescribeNumbers(IReadOnlyList<int> numbers)
    {
        var parts = new List<string>();
        for (var i = 0; i < numbers.Count; i++)
        {
            var start = numbers[i];
            while (i + 1 < numbers.Count && numbers[i + 1] == numbers[i] + 1) i++;
            parts.Add(numbers[i] == start ? $"{start}" : numbers[i] == start + 1 ? $"{start}, {numbers[i]}" : $"{start}–{numbers[i]}");
        }
        return string.Join(", ", parts);
    }

    /// <summary>"level 12" for "Levels/12", else the path itself.</summary>
    public static string Label(string path)
    {
        const string prefix = "Levels/";
        return path != null && path.StartsWith(prefix, System.StringComparison.Ordinal) ? "level " + path.Substring(prefix.Length) : path;
    }

    private static T Fail<T>(string reason) where T : class
    {
        Log.Write("load failed===>" + reason);
        return null;
    }
}
