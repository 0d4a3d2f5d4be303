namespace Sugarfall.Tools.Bot;

/// <summary>What a run of attempts on one level shows: how often the bot wins, with how much to spare, and the stars.</summary>
public sealed class BotSummary
{
    /// <summary>Attempts played.</summary>
    public int Games { get; init; }
    /// <summary>Attempts won.</summary>
    public int Wins { get; init; }
    /// <summary>Wins over games (0 with no games).</summary>
    public double WinRate => Games == 0 ? 0 : (double)Wins / Games;
    /// <summary>Median of the moves left on the wins; 0 without a win.</summary>
    public double MedianMovesLeftOnWins { get; init; }
    /// <summary>Attempts by stars earned, index 0 … 3 (a loss has 0).</summary>
    public int[] Stars { get; init; } = new int[4];
    /// <summary>Median stars over all attempts.</summary>
    public double MedianStars { get; init; }
    /// <summary>Lowest winning score; 0 without a win.</summary>
    public int LowestWinScore { get; init; }
    /// <summary>The 80th percentile of the winning scores; 0 without a win.</summary>
    public int WinScore80 { get; init; }

    /// <summary>Sums up the results.</summary>
    public static BotSummary Of(IReadOnlyList<BotResult> results)
    {
        var wins = results.Where(r => r.Won).ToList();
        var stars = new int[4];
        foreach (var r in results) stars[Math.Clamp(r.Stars, 0, 3)]++;
        var scores = wins.Select(r => r.Score).OrderBy(s => s).ToList();
        return new BotSummary
        {
            Games = results.Count,
            Wins = wins.Count,
            MedianMovesLeftOnWins = Median(wins.Select(r => (double)r.MovesLeft)),
            Stars = stars,
            MedianStars = Median(results.Select(r => (double)r.Stars)),
            LowestWinScore = scores.Count == 0 ? 0 : scores[0],
            WinScore80 = scores.Count == 0 ? 0 : scores[Math.Min(scores.Count - 1, (int)Math.Ceiling(0.8 * scores.Count) - 1)],
        };
    }

    private static double Median(IEnumerable<double> values)
    {
        var v = values.OrderBy(x => x).ToList();
        if (v.Count == 0) return 0;
        return v.Count % 2 == 1 ? v[v.Count / 2] : (v[v.Count / 2 - 1] + v[v.Count / 2]) / 2;
    }
}
