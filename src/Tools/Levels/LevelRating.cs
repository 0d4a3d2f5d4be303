using Sugarfall.Tools.Bot;

namespace Sugarfall.Tools.Levels;

/// <summary>The bot's games on one level.</summary>
public sealed record LevelRun(int Id, Level Level, BotResult[] Games)
{
    public BotSummary Summary => BotSummary.Of(Games);

    /// <summary>The winning scores, lowest first.</summary>
    public int[] WinScores => Games.Where(g => g.Won).Select(g => g.Score).Order().ToArray();
}

/// <summary>
/// Plays many bot games side by side: every (level, game) pair is one work item, so a long level does
/// not hold up the others, and game g of a level uses seed + g.
/// </summary>
public static class LevelRating
{
    /// <summary>Plays <paramref name="games"/> games of each level on <paramref name="cores"/> threads, reporting progress after each game.</summary>
    public static List<LevelRun> Play(IReadOnlyList<(string Text, Level Level)> levels, int games, int seed, int cores, Action<int, int>? progress = null)
    {
        var results = new BotResult[levels.Count][];
        for (var i = 0; i < levels.Count; i++) results[i] = new BotResult[games];
        var total = levels.Count * games;
        var done = 0;
        Parallel.For(0, total, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, cores) }, k =>
        {
            int li = k / games, g = k % games;
            var (text, level) = levels[li];
            results[li][g] = BotGame.Play(text, level, seed + g);
            var n = Interlocked.Increment(ref done);
            progress?.Invoke(n, total);
        });
        return levels.Select((l, i) => new LevelRun(l.Level.id, l.Level, results[i])).ToList();
    }
}
