namespace Brackwen.Utils;

/// <summary>
/// Names of the persistent player entries. Names ending in "_" are prefixes: the level number
/// (decimal, no leading zeros) or the booster type's name is appended, e.g.
/// <c>LevelStars + 12</c> or <c>NumberBoosterPrefix + "Hammer"</c>.
/// </summary>
public static class GamePlayerPrefsKeys
{
    /// <summary>Coin balance (integer, absent 0).</summary>
    public const string CoinsNumber = "coins_number";
    /// <summary>Current lives (integer, absent 0).</summary>
    public const string LivesNumber = "lives_number";
    /// <summary>When the next life regenerates, or when unlimited lives end (time).</summary>
    public const string NextRewardLifeTime = "next_reward_life_time";
    /// <summary>Unlimited lives are active (integer, 1 = on).</summary>
    public const string InfiniteLifeEnabled = "infinited_life_enabled";
    /// <summary>Declared but never used.</summary>
    public const string LastCostLifeTime = "last_cost_life_time";
    /// <summary>Sound effects on (integer 1/0).</summary>
    public const string SoundEnabled = "sound_enabled";
    /// <summary>Decorative motion is toned down (integer 1) or full (0, the default); game timing never changes.</summary>
    public const string ReducedMotion = "reduced_motion";
    /// <summary>The services backend the desktop starts with ("none" or "sandbox"), kept when the command line gives one.</summary>
    public const string ServicesBackend = "services_backend";
    /// <summary>The power ring's lesson has been shown once (integer 1).</summary>
    public const string PowerRingTaught = "power_ring_taught";
    /// <summary>Music on (integer 1/0).</summary>
    public const string MusicEnabled = "music_enabled";
    /// <summary>Highest unlocked level; 0 or absent stands for level 1.</summary>
    public const string NextLevel = "next_level";
    /// <summary>Prefix: best stars of a level (0 to 3).</summary>
    public const string LevelStars = "level_stars_";
    /// <summary>Prefix: best score of a level.</summary>
    public const string LevelScore = "level_score_";
    /// <summary>Declared but never used.</summary>
    public const string DailyGameTimes = "daily_game_times";
    /// <summary>Time of the last daily check-in (time).</summary>
    public const string LastCheckInTime = "last_checkIn_time";
    /// <summary>Days of the current check-in series already claimed (0 to 7).</summary>
    public const string ConsecutiveCheckInDays = "consecutive_checkIn_days";
    /// <summary>When the next free lucky wheel spin becomes available (time).</summary>
    public const string NextFreeLuckyWheelTime = "next_free_lucky_wheel_time";
    /// <summary>Stars in the star chest.</summary>
    public const string CollectStarsNumber = "collect_stars_number";
    /// <summary>Stars earned but not yet moved into the star chest.</summary>
    public const string WaitingCollectStarsNumber = "waiting_collect_stars_number";
    /// <summary>Prefix: owned boosters of a type (the booster type's name is appended).</summary>
    public const string NumberBoosterPrefix = "number_boosters_";
    /// <summary>Prefix-like test hook: a level to start directly at the next start-up; deleted when used.</summary>
    public const string LevelMakerTestLevel = "level_maker_test_level_";
    /// <summary>Prefix: the one-time reward of a level has been given (integer 1).</summary>
    public const string UserGuideRewardLevel = "user_guide_reward_level_";
    /// <summary>The star chest guide has been shown (integer 1).</summary>
    public const string ShowStarChestGuide = "ShowStarChestGuide";
    /// <summary>The lucky wheel guide has been shown (integer 1).</summary>
    public const string ShowLuckyWheelGuide = "ShowLuckWheelGuide";
    /// <summary>Last rewarded video for extra moves (time).</summary>
    public const string LastWatchAddMovesVideoTime = "last_watch_add_moves_video_time";
    /// <summary>Extra-moves videos watched on a local date: "yyyyMMdd:count".</summary>
    public const string AddMovesByVideoNumber = "add_moves_by_video_number";
    /// <summary>Last rewarded video for a life (time).</summary>
    public const string LastWatchAddLivesVideoTime = "last_watch_add_lives_video_time";
    /// <summary>Life videos watched on a local date: "yyyyMMdd:count".</summary>
    public const string AddLivesByVideoNumber = "add_lives_by_video_number";
    /// <summary>Last automatic rate dialog (time).</summary>
    public const string LastShowRateDialogTime = "last_show_rate_dialog_time";
    /// <summary>Last interstitial advert at the end of a level (time).</summary>
    public const string LastShowFullAdsAtEndGameTime = "last_show_full_ads_at_end_game_time";

    /// <summary>Every name that is used whole (not as a prefix); tools use it to name hashed entries.</summary>
    public static readonly IReadOnlyList<string> WholeKeys =
    [
        CoinsNumber, LivesNumber, NextRewardLifeTime, InfiniteLifeEnabled, LastCostLifeTime, SoundEnabled, ReducedMotion, ServicesBackend,
        MusicEnabled, NextLevel, DailyGameTimes, LastCheckInTime, ConsecutiveCheckInDays, NextFreeLuckyWheelTime,
        CollectStarsNumber, WaitingCollectStarsNumber, LevelMakerTestLevel, ShowStarChestGuide, ShowLuckyWheelGuide,
        LastWatchAddMovesVideoTime, AddMovesByVideoNumber, LastWatchAddLivesVideoTime, AddLivesByVideoNumber,
        LastShowRateDialogTime, LastShowFullAdsAtEndGameTime,
    ];

    /// <summary>The prefixes followed by a level number.</summary>
    public static readonly IReadOnlyList<string> LevelPrefixes = [LevelStars, LevelScore, UserGuideRewardLevel];
}
