namespace Sugarfall.Tools.Tests.Scenario;

/// <summary>
/// A 3×3 level without a match on it; exchanging the top middle (Blue) with the centre (Red)
/// lines up three reds along the top row.
/// </summary>
internal static class TinyLevel
{
    public const string Json = """
        {"id":12,"width":3,"height":3,"limitType":"Moves","limit":20,"availableColors":["Blue","Green","Red"],
         "tiles":[{"$type":"CandyTile","type":"RedCandy"},{"$type":"CandyTile","type":"BlueCandy"},{"$type":"CandyTile","type":"RedCandy"},
                  {"$type":"CandyTile","type":"GreenCandy"},{"$type":"CandyTile","type":"RedCandy"},{"$type":"CandyTile","type":"GreenCandy"},
                  {"$type":"CandyTile","type":"BlueCandy"},{"$type":"CandyTile","type":"GreenCandy"},{"$type":"CandyTile","type":"BlueCandy"}],
         "goals":[{"$type":"CollectCandyGoal","candyType":"Red","amount":10}],"score1":100,"score2":200,"score3":400}
        """;

    /// <summary>A scenario on the tiny level with the given steps (a JSON array's contents).</summary>
    public static string Scenario(string steps, string extra = "")
        => "{\"level\":" + Json + ",\"seed\":1," + extra + "\"steps\":[" + steps + "]}";
}
