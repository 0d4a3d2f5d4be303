namespace Sugarfall.Tools.Levels;

/// <summary>
/// Star thresholds from the bot's winning scores: one star below its lowest win (with a quarter to spare,
/// so no win comes without a star on other seeds either), two at the median win, three at the 80th
/// percentile, so only the better games earn all three. Rounded down to 50.
/// </summary>
public static class StarScores
{
    /// <summary>The three thresholds, rising; null without a win.</summary>
    public static (int One, int Two, int Three)? From(IReadOnlyList<int> winScores)
    {
        if (winScores.Count == 0) return null;
        var sorted = winScores.Order().ToArray();
        var one = Round(sorted[0] * 0.75);
        var two = Math.Max(one + 50, Round(Percentile(sorted, 0.5)));
        var three = Math.Max(two + 50, Round(Percentile(sorted, 0.8)));
        return (Math.Max(50, one), two, three);
    }

    private static double Percentile(int[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)Math.Floor(p * (sorted.Length - 1) + 0.5))];

    private static int Round(double v) => (int)(Math.Floor(v / 50) * 50);
}
