using Brackwen.Utils;
using Sugarfall.Engine.Core;

/// <summary>
/// Reads the stored counts of the economy (coins, lives, stars, boosters). A count below 0 can only come
/// from a damaged or hand-edited store; it reads as 0, the count of an absent entry, with a log line,
/// so no balance ever shows or spends from a negative number.
/// </summary>
public static class StoredCount
{
    /// <summary>The count stored under <paramref name="key"/>, 0 when absent, unreadable or negative.</summary>
    public static int Read(string key)
    {
        var value = GamePlayerPrefs.GetInt(key, 0);
        if (value >= 0) return value;
        Log.Write("stored count below 0 reads as 0===>" + key + " " + value);
        return 0;
    }
}
