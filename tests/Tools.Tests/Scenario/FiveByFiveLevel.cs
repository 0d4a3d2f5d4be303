using Sugarfall.Headless;

namespace Sugarfall.Tools.Tests.Scenario;

/// <summary>
/// A 5×5 level whose goal is 6 red candies, and the scenario that plays it: two swaps that each line
/// up three reds, with scripted refills that make no new matches.
/// </summary>
internal static class FiveByFiveLevel
{
    // Row 0 at the top. G green, B blue, O orange, R red.
    // Swapping [2,2] with [2,3] lines up the reds at the left of row 2; then, once the rows above
    // have fallen, swapping [4,3] with [4,4] lines up the reds at the right of row 4.
    private static readonly string[] Rows =
    [
        "GBOBG",
        "BGOGB",
        "RRGOB",
        "GBRBR",
        "OBRRG",
    ];

    /// <summary>The level file's text with <paramref name="moves"/> moves.</summary>
    public static string Json(int moves)
        => new LevelBuilder(Rows) { Id = 7, Limit = moves, Goals = "[" + LevelBuilder.CollectCandies("Red", 6) + "]", Scores = (30, 60, 90) }.Build();

    /// <summary>Both swaps with a snapshot after each; each turn refills three cells.</summary>
    public static string Scenario(int moves) =>
        "{\"level\":" + Json(moves) + ",\"seed\":1," +
        "\"refillColors\":[\"Green\",\"Orange\",\"Purple\",\"Green\",\"Orange\",\"Purple\"],\"steps\":[" +
        "{\"swap\":[[2,2],[2,3]]},{\"settle\":true},{\"dump\":\"first\"}," +
        "{\"swap\":[[4,3],[4,4]]},{\"settle\":true},{\"dump\":\"last\"}]}";
}
