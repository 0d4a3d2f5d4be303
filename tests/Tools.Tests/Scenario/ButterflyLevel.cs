namespace Sugarfall.Tools.Tests.Scenario;

/// <summary>
/// A 5×5 level where exchanging the purple at [2,2] with the red at [3,2] closes a 2×2 square of reds,
/// which makes a butterfly at [2,2]; a red candy falls into [1,0], out of the butterfly's own reach.
/// </summary>
internal static class ButterflyLevel
{
    // Row 0 at the top.
    private static readonly string[] Rows =
    [
        "GBOPG",
        "BRROB",
        "ORPRO",
        "PGBGP",
        "GOGBG",
    ];

    public static string Json()
    {
        var tiles = CandyCells.Tiles(Rows);
        return "{\"id\":9,\"width\":5,\"height\":5,\"limitType\":\"Moves\",\"limit\":20," +
               "\"availableColors\":[\"Blue\",\"Green\",\"Orange\",\"Purple\",\"Red\"],\"tiles\":[" + tiles + "]," +
               "\"goals\":[{\"$type\":\"CollectCandyGoal\",\"candyType\":\"Red\",\"amount\":50}],\"score1\":30,\"score2\":60,\"score3\":90}";
    }

    /// <summary>The level with these steps (a JSON array's contents).</summary>
    public static string Scenario(string steps) =>
        "{\"level\":" + Json() + ",\"seed\":3,\"refillColors\":[\"Green\",\"Green\",\"Red\"],\"steps\":[" + steps + "]}";
}
