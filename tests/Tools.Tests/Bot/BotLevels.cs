namespace Sugarfall.Tools.Tests.Bot;

/// <summary>Small levels the bot tests play.</summary>
internal static class BotLevels
{
    /// <summary>A 5×5 board of three colours asking for six reds in thirty moves.</summary>
    public const string Easy = """
        {"id":31,"width":5,"height":5,"limitType":"Moves","limit":30,"availableColors":["Blue","Green","Red"],
         "tiles":[RANDOM25],
         "goals":[{"$type":"CollectCandyGoal","candyType":"Red","amount":6}],"score1":100,"score2":200,"score3":400}
        """;

    /// <summary>
    /// A 5×4 board without a match. Exchanging (1,0) with (1,1) lines up three reds along the top row;
    /// exchanging (3,2) with (3,3), lower down, lines up three blues. The goal asks for reds.
    /// </summary>
    public const string TwoChoices = """
        {"id":32,"width":5,"height":4,"limitType":"Moves","limit":20,"availableColors":["Blue","Green","Orange","Red"],
         "tiles":[R,B,R,G,O, G,R,O,B,G, O,G,B,O,B, G,O,G,B,G],
         "goals":[{"$type":"CollectCandyGoal","candyType":"Red","amount":10}],"score1":100,"score2":200,"score3":400}
        """;

    /// <summary>The level text with its cell shorthand written out.</summary>
    public static string Expand(string level)
    {
        var random = string.Join(",", Enumerable.Repeat("""{"$type":"CandyTile","type":"RandomCandy"}""", 25));
        return level.Replace("RANDOM25", random)
            .Replace("R,", Cell("Red") + ",").Replace("B,", Cell("Blue") + ",").Replace("G,", Cell("Green") + ",")
            .Replace("O,", Cell("Orange") + ",").Replace(",G]", "," + Cell("Green") + "]");
    }

    private static string Cell(string color) => "{\"$type\":\"CandyTile\",\"type\":\"" + color + "Candy\"}";

    /// <summary>Writes the level to a fresh temporary file and returns its path.</summary>
    public static string WriteFile(string text)
    {
        var path = Path.Combine(Path.GetTempPath(), "sugarfall-bot-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(path, text);
        return path;
    }
}
