using System.Globalization;

namespace Brackwen.Utils;

/// <summary>
/// The stored form of points in time and of daily counters. A time is the decimal text of the signed
/// 64-bit date number of a local time (UTC ticks with the top bit set to mark it local, hence negative);
/// a daily counter is "yyyyMMdd:count" for a local date.
/// </summary>
public static class PrefsTime
{
    /// <summary>The stored text of a time; a time of unspecified kind is taken as local, a UTC one is made local.</summary>
    public static string ToText(DateTime time) => AsLocal(time).ToBinary().ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads a stored time back as a local time; false for text that is not a date number.</summary>
    public static bool TryParse(string text, out DateTime time)
    {
        time = default;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)) return false;
        try
        {
            time = AsLocal(DateTime.FromBinary(number));
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>"yyyyMMdd:count" for the local date of <paramref name="day"/>.</summary>
    public static string DateCounterText(DateTime day, int count) =>
        AsLocal(day).ToString("yyyyMMdd", CultureInfo.InvariantCulture) + ":" + count.ToString(CultureInfo.InvariantCulture);

    /// <summary>Splits "yyyyMMdd:count"; false when the text is not of that form.</summary>
    public static bool TryParseDateCounter(string text, out string date, out int count)
    {
        date = null;
        count = 0;
        if (string.IsNullOrEmpty(text)) return false;
        var colon = text.IndexOf(':');
        if (colon != 8 || !int.TryParse(text.AsSpan(0, 8), NumberStyles.None, CultureInfo.InvariantCulture, out _)) return false;
        if (!int.TryParse(text.AsSpan(colon + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out count)) return false;
        date = text[..8];
        return true;
    }

    private static DateTime AsLocal(DateTime time) => time.Kind switch
    {
        DateTimeKind.Utc => time.ToLocalTime(),
        DateTimeKind.Unspecified => DateTime.SpecifyKind(time, DateTimeKind.Local),
        _ => time,
    };
}
