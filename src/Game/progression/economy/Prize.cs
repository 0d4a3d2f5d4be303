using Brackwen.Utils;
using System.Globalization;

/// <summary>
/// One prize: coins, seconds of unlimited lives ("Lives"), or boosters of a kind named as in the
/// configuration tables; <paramref name="Mark"/>, when set, is a store key set to 1 right after the prize is
/// given (a level's one-time reward marks its level). Written "Kind:amount" or "Kind:amount:mark" in the store.
/// </summary>
public readonly record struct Prize(string Kind, int Amount, string Mark = null)
{
    /// <summary>The coin prize's kind.</summary>
    public const string Coins = nameof(BoosterType.Coins);
    /// <summary>The unlimited-lives prize's kind (the amount is seconds).</summary>
    public const string Lives = nameof(BoosterType.Lives);

    /// <summary>The prize as stored.</summary>
    public override string ToString() => Kind + ":" + Amount.ToString(CultureInfo.InvariantCulture) + (Mark != null ? ":" + Mark : "");

    /// <summary>A stored prize, or false when the text is not one.</summary>
    public static bool TryParse(string text, out Prize prize)
    {
        prize = default;
        var parts = text.Split(':');
        if (parts.Length is < 2 or > 3 || parts[0].Length == 0) return false;
        var kind = parts[0];
        if (!int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount) || amount <= 0) return false;
        if (kind != Coins && kind != Lives && !Enum.TryParse<BoosterType>(kind, out _)) return false;
        var mark = parts.Length == 3 ? parts[2] : null;
        // Only the one-time reward marks are written here; another key would let the store set anything.
        if (mark != null && !mark.StartsWith(GamePlayerPrefsKeys.UserGuideRewardLevel, StringComparison.Ordinal)) return false;
        prize = new Prize(kind, amount, mark);
        return true;
    }
}
