using System.Globalization;
using System.Text.RegularExpressions;

namespace Brackwen.Utils;

/// <summary>What the game keeps under a persistent key, so that tools refuse a value the game could not read.</summary>
public enum PrefsKind
{
    /// <summary>A key the game does not know: any value.</summary>
    Unknown,
    /// <summary>A whole number (stored as an integer in plain mode).</summary>
    Int,
    /// <summary>A point in time: the decimal text of a signed 64-bit date number.</summary>
    Time,
    /// <summary>A local date and a count: "yyyyMMdd:count".</summary>
    DateCount,
}

/// <summary>The kind of value behind each persistent key of <see cref="GamePlayerPrefsKeys"/>.</summary>
public static partial class GamePlayerPrefsKinds
{
    [GeneratedRegex(@"^\d{8}:\d+$", RegexOptions.CultureInvariant)]
    private static partial Regex DateCountText();

    private static readonly Dictionary<string, PrefsKind> whole = new(StringComparer.Ordinal)
    {
        [GamePlayerPrefsKeys.CoinsNumber] = PrefsKind.Int,
        [GamePlayerPrefsKeys.LivesNumber] = PrefsKind.Int,
        [GamePlayerPrefsKeys.NextRewardLifeTime] = PrefsKind.Time,
        [GamePlayerPrefsKeys.InfiniteLifeEnabled] = PrefsKind.Int,
        [GamePlayerPrefsKeys.SoundEnabled] = PrefsKind.Int,
        [GamePlayerPrefsKeys.MusicEnabled] = PrefsKind.Int,
        [GamePlayerPrefsKeys.ReducedMotion] = PrefsKind.Int,
        [GamePlayerPrefsKeys.NextLevel] = PrefsKind.Int,
        [GamePlayerPrefsKeys.LastCheckInTime] = PrefsKind.Time,
        [GamePlayerPrefsKeys.ConsecutiveCheckInDays] = PrefsKind.Int,
        [GamePlayerPrefsKeys.NextFreeLuckyWheelTime] = PrefsKind.Time,
        [GamePlayerPrefsKeys.CollectStarsNumber] = PrefsKind.Int,
        [GamePlayerPrefsKeys.WaitingCollectStarsNumber] = PrefsKind.Int,
        [GamePlayerPrefsKeys.LevelMakerTestLevel] = PrefsKind.Int,
        [GamePlayerPrefsKeys.ShowStarChestGuide] = PrefsKind.Int,
        [GamePlayerPrefsKeys.ShowLuckyWheelGuide] = PrefsKind.Int,
        [GamePlayerPrefsKeys.LastWatchAddMovesVideoTime] = PrefsKind.Time,
        [GamePlayerPrefsKeys.AddMovesByVideoNumber] = PrefsKind.DateCount,
        [GamePlayerPrefsKeys.LastWatchAddLivesVideoTime] = PrefsKind.Time,
        [GamePlayerPrefsKeys.AddLivesByVideoNumber] = PrefsKind.DateCount,
        [GamePlayerPrefsKeys.LastShowRateDialogTime] = PrefsKind.Time,
        [GamePlayerPrefsKeys.LastShowFullAdsAtEndGameTime] = PrefsKind.Time,
    };

    // Prefixes followed by a level number or a booster name; all hold whole numbers.
    private static readonly string[] intPrefixes =
    [
        GamePlayerPrefsKeys.LevelStars, GamePlayerPrefsKeys.LevelScore, GamePlayerPrefsKeys.UserGuideRewardLevel,
        GamePlayerPrefsKeys.NumberBoosterPrefix,
    ];

    /// <summary>The kind of value the game keeps under <paramref name="key"/>.</summary>
    public static PrefsKind Of(string key)
    {
        if (whole.TryGetValue(key, out var kind)) return kind;
        foreach (var prefix in intPrefixes)
            if (key.Length > prefix.Length && key.StartsWith(prefix, StringComparison.Ordinal)) return PrefsKind.Int;
        return PrefsKind.Unknown;
    }

    /// <summary>True when the game can read <paramref name="value"/> as a value of <paramref name="kind"/>.</summary>
    public static bool Accepts(PrefsKind kind, string value) => kind switch
    {
        PrefsKind.Int => int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _),
        PrefsKind.Time => long.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _),
        PrefsKind.DateCount => DateCountText().IsMatch(value),
        _ => true,
    };

    /// <summary>How a kind is named to a person ("a whole number").</summary>
    public static string Describe(PrefsKind kind) => kind switch
    {
        PrefsKind.Int => "a whole number",
        PrefsKind.Time => "a time (the decimal text of a date number)",
        PrefsKind.DateCount => "a date and a count (yyyyMMdd:count)",
        _ => "any value",
    };
}
