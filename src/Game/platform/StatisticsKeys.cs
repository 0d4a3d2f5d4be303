/// <summary>
/// Analytics event ids the game sends through <see cref="APIU.Event(string, string)"/>. Level events
/// carry the level number in decimal as their label; the extra-moves events the number of moves bought so
/// far in the attempt; the star chest's the stars in it. A successful purchase sends its product identifier.
/// </summary>
public static class StatisticsKeys
{
    /// <summary>A level was won.</summary>
    public const string LevelPass = "LevelPass";
    /// <summary>Followed by the star count: a level was won with that many stars.</summary>
    public const string LevelStarsPrefix = "LevelStars_";
    /// <summary>A level was lost.</summary>
    public const string LevelFail = "LevelFail";
    /// <summary>A level was restarted.</summary>
    public const string RetryGame = "RetryGame";
    /// <summary>Followed by the booster's name: an in-game booster was used.</summary>
    public const string InGameBoosterPrefix = "InGameBooster_";
    /// <summary>Followed by the booster's name: a pre-level booster was applied.</summary>
    public const string StarGameBoosterPrefix = "StarGameBooster_";
    /// <summary>The star chest was opened.</summary>
    public const string OpenStarChest = "OpenStarChest";

    /// <summary>The extra-moves video button was pressed.</summary>
    public const string ClickAddMovesVideoButton = "ClickAddMovesVideoButton";
    /// <summary>Extra moves were granted by a video.</summary>
    public const string AddMovesByVideo = "AddMovesByVideo";
    /// <summary>Extra moves were bought with coins.</summary>
    public const string AddMovesByCoins = "AddMovesByCoins";

    /// <summary>The life video button was pressed.</summary>
    public const string ClickAddLivesVideoButton = "ClickAddLivesVideoButton";
    /// <summary>A life was granted by a video.</summary>
    public const string AddLivesByVideo = "AddLivesByVideo";
    /// <summary>Lives were refilled with coins.</summary>
    public const string AddLivesByCoins = "AddLivesByCoins";

    /// <summary>The lucky wheel's video spin button was pressed.</summary>
    public const string ClickSpinLuckyWheelVideoButton = "ClickSpinLuckyWheelVideoButton";
    /// <summary>A lucky-wheel spin was granted by a video.</summary>
    public const string SpinLuckyWheelByVideo = "SpinLuckyWheelByVideo";
    /// <summary>A lucky-wheel spin was paid with coins.</summary>
    public const string SpinLuckyWheelByCoins = "SpinLuckyWheelByCoins";

    /// <summary>The double daily bonus video button was pressed.</summary>
    public const string ClickDoubleDailyBonusVideoButton = "ClickDoubleDailyBonusVideoButton";
    /// <summary>The double daily bonus was granted.</summary>
    public const string ClaimDailyBonusByVideo = "ClaimDailyBonusByVideo";

    /// <summary>The pre-level video button was pressed.</summary>
    public const string ClickStartGameVideoButton = "ClickStartGameVideoButton";
    /// <summary>A pre-level booster was granted by a video.</summary>
    public const string GetBoosterByVideoInStartGame = "GetBoosterByVideoInStartGame";
}
