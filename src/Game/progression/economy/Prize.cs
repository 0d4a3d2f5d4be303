using System.Globalization;

/// <summary>
/// One prize: coins, seconds of unlimited lives ("Lives"), or boosters of a kind named as in the
/// configuration tables. Written "Kind:amount" in the store.
/// </summary>
public readonly record struct Prize(string Kind, int Amount)
{
    /// <summary>The coin prize's kind.</summary>
    public const string Coins = nameof(BoosterType.Coins);
    /// <summary>The unlimited-lives prize's kind (the amount is seconds).</summary>
    public const string Lives = nameof(BoosterType.Lives);

    /// <summary>The prize as stored.</summary>
    public override string ToString() => Kind + ":" + Amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>A stored prize, or false when the text is not one.</summary>
    public static bool TryParse(string text, out Prize prize)
    {
        prize = default;
        var colon = text.IndexOf(':');
        if (colon <= 0) return false;
        var kind = text[..colon];
        if (!int.TryParse(text.AsSpan(colon + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount) || amount <= 0) return false;
        if (kind != Coins && kind != Lives && !Enum.TryParse<BoosterType>(kind, out _)) return false;
        prize = new Prize(kind, amount);
        return true;
    }
}
