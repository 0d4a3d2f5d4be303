using Sugarfall.Headless;

namespace Sugarfall.Tools.Tests.Bot;

/// <summary>Small levels the bot tests play.</summary>
internal static class BotLevels
{
    /// <summary>A 5×5 board of three colours asking for six reds in thirty moves.</summary>
    public static string Easy => new LevelBuilder(".....", ".....", ".....", ".....", ".....")
    {
        Id = 31, Limit = 30, Colors = ["Blue", "Green", "Red"], Scores = (100, 200, 400),
        Goals = "[" + LevelBuilder.CollectCandies("Red", 6) + "]",
    }.Build();

    /// <summary>
    /// A 5×4 board without a match. Exchanging (1,0) with (1,1) lines up three reds along the top row;
    /// exchanging (3,2) with (3,3), lower down, lines up three blues. The goal asks for reds.
    /// </summary>
    public static string TwoChoices => new LevelBuilder("RBRGO", "GROBG", "OGBOB", "GOGBG")
    {
        Id = 32, Colors = ["Blue", "Green", "Orange", "Red"], Scores = (100, 200, 400),
        Goals = "[" + LevelBuilder.CollectCandies("Red", 10) + "]",
    }.Build();

    /// <summary>Writes the level to a fresh temporary file and returns its path.</summary>
    public static string WriteFile(string text)
    {
        var path = Path.Combine(Path.GetTempPath(), "sugarfall-bot-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(path, text);
        return path;
    }
}
