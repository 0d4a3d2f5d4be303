using Brackwen.Utils;

/// <summary>Wall-clock helpers of the meta rules: every stored time is a local time compared with local now.</summary>
internal static class MetaTime
{
    /// <summary>Now, on the game's wall clock, as a local time.</summary>
    public static DateTime Now => GameManager.LocalNow();

    /// <summary>
    /// Seconds (with fraction) from the stored time under <paramref name="key"/> to now. A missing or unreadable
    /// entry counts as long ago, so whatever waits on it is allowed.
    /// </summary>
    public static double SecondsSince(string key) => (Now - GamePlayerPrefs.GetTime(key, DateTime.MinValue)).TotalSeconds;

    /// <summary>The whole seconds of a span, fraction dropped, kept inside the integer range.</summary>
    public static int WholeSeconds(TimeSpan span)
    {
        var seconds = Math.Truncate(span.TotalSeconds);
        if (seconds >= int.MaxValue) return int.MaxValue;
        if (seconds <= int.MinValue) return int.MinValue;
        return (int)seconds;
    }

    /// <summary>A sum kept inside the integer range, so a large grant cannot wrap a stored count negative.</summary>
    public static int ClampedSum(int a, long b) => (int)Math.Clamp(a + b, int.MinValue, int.MaxValue);
}
