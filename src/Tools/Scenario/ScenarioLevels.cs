using System.Globalization;

namespace Sugarfall.Tools.Scenario;

/// <summary>The level a game-scene scenario plays: inline, from a file, or a shipped one by number.</summary>
public static class ScenarioLevels
{
    /// <summary>The level's text and the number it is played as; a level that does not load is a <see cref="ScenarioException"/> with the loader's reason.</summary>
    public static (string Text, int Id) Load(ScenarioDefinition scenario)
    {
        string text, label;
        if (scenario.LevelText != null)
        {
            text = scenario.LevelText;
            label = "level";
        }
        else
        {
            var file = scenario.LevelFile ?? Shipped(scenario.LevelId ?? 1);
            try { text = File.ReadAllText(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                throw new ScenarioException(scenario.LevelFile == null
                    ? $"no shipped level {scenario.LevelId} ({file} cannot be read)"
                    : $"{file}: cannot be read: {e.Message}");
            }
            label = scenario.LevelFile ?? "level " + scenario.LevelId;
        }
        var loaded = LevelReader.Read(text, label);
        if (!loaded.Ok) throw new ScenarioException(loaded.Error);
        return (text, scenario.LevelId ?? (loaded.Level.id > 0 ? loaded.Level.id : 1));
    }

    /// <summary>Where shipped level <paramref name="id"/> is, next to the program.</summary>
    public static string Shipped(int id)
        => Path.Combine(AppContext.BaseDirectory, "assets", "Resources", "Levels", id.ToString(CultureInfo.InvariantCulture) + ".json");
}
