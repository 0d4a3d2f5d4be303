using Sugarfall.Headless;

namespace Sugarfall.Tools.Tests.Scenario;

/// <summary>
/// A 3×3 level without a match on it; exchanging the top middle (Blue) with the centre (Red)
/// lines up three reds along the top row.
/// </summary>
internal static class TinyLevel
{
    // Row 0 at the top.
    private static readonly string[] Rows = ["RBR", "GRG", "BGB"];

    public static readonly string Json = new LevelBuilder(Rows)
    {
        Id = 12,
        Colors = ["Blue", "Green", "Red"],
        Goals = "[" + LevelBuilder.CollectCandies("Red", 10) + "]",
        Scores = (100, 200, 400),
    }.Build();

    /// <summary>A scenario on the tiny level with the given steps (a JSON array's contents).</summary>
    public static string Scenario(string steps, string extra = "")
        => "{\"level\":" + Json + ",\"seed\":1," + extra + "\"steps\":[" + steps + "]}";
}
