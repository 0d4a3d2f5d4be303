using Sugarfall.Headless;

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
        => new LevelBuilder(Rows) { Id = 9, Goals = "[" + LevelBuilder.CollectCandies("Red", 50) + "]", Scores = (30, 60, 90) }.Build();

    /// <summary>The level with these steps (a JSON array's contents).</summary>
    public static string Scenario(string steps) =>
        "{\"level\":" + Json() + ",\"seed\":3,\"refillColors\":[\"Green\",\"Green\",\"Red\"],\"steps\":[" + steps + "]}";
}
