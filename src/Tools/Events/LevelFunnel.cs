namespace Sugarfall.Tools.Events;

/// <summary>What the event log says of one level: attempts, results, stars, boosters, videos and purchases.</summary>
public sealed class LevelFunnel
{
    /// <summary>The level's number, or null for what happened before any level was started.</summary>
    public int? Level { get; init; }

    public int Started { get; set; }
    public int Passed { get; set; }
    public int Failed { get; set; }

    /// <summary>Wins by their star count (index 0 … 3).</summary>
    public int[] Stars { get; } = new int[4];

    /// <summary>Boosters used, in the level and placed before it, by booster name.</summary>
    public SortedDictionary<string, int> Boosters { get; } = new(StringComparer.Ordinal);

    /// <summary>Rewards granted by a video, by kind (the event id).</summary>
    public SortedDictionary<string, int> Videos { get; } = new(StringComparer.Ordinal);

    /// <summary>Purchases, by product identifier.</summary>
    public SortedDictionary<string, int> Purchases { get; } = new(StringComparer.Ordinal);
}
