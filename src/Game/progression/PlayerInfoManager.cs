using System.Globalization;
using Brackwen.Utils;
using Sugarfall.Engine.Core;

/// <summary>
/// Small rules over the player store: the booster inventory, the daily check-in series, the daily limits
/// and minimum intervals of rewarded videos, and how often the rate dialog and end-of-level adverts may
/// appear. It keeps no state: every rule reads and writes store entries and the game's configuration.
/// Times are local wall-clock times.
/// </summary>
public static class PlayerInfoManager
{
    private const double SecondsPerDay = 24 * 60 * 60;

    // Names of the booster kinds, made once (the counters are read by the HUD and the shops).
    private static readonly string[] boosterNames = Enum.GetNames<BoosterType>();

    // ----- boosters -----

    /// <summary>Adds <paramref name="amount"/> boosters of the named kind (negative uses them); never below 0.</summary>
    public static void UpdateBoosterNumber(int amount, string boosterType)
    {
        if (string.IsNullOrEmpty(boosterType))
        {
            Log.Write("booster count update without a booster name, ignored===>" + amount);
            return;
        }
        var key = GamePlayerPrefsKeys.NumberBoosterPrefix + boosterType;
        var count = MetaTime.ClampedSum(StoredCount.Read(key), amount);
        GamePlayerPrefs.SetInt(key, Math.Max(count, 0));
    }

    /// <summary>Boosters of a kind the player owns (0 when none were ever stored).</summary>
    public static int GetBoosterNumber(BoosterType boosterType) =>
        StoredCount.Read(GamePlayerPrefsKeys.NumberBoosterPrefix + BoosterName(boosterType));

    // The kinds are numbered 0, 1, 2, … in order, so a kind's number is the index of its name.
    private static string BoosterName(BoosterType type) => Enum.IsDefined(type) ? boosterNames[(int)type] : type.ToString();

    // ----- daily check-in -----

    /// <summary>
    /// True when the daily bonus is due. Within 24 hours of the last check-in it is due on a new day of the month;
    /// with no check-in, or one more than 24 hours ago, the series restarts (its day count goes back to 0).
    /// </summary>
    public static bool CheckDailyBonus()
    {
        if (GamePlayerPrefs.HasKey(GamePlayerPrefsKeys.LastCheckInTime))
        {
            var last = GamePlayerPrefs.GetTime(GamePlayerPrefsKeys.LastCheckInTime, DateTime.MinValue);
            var now = MetaTime.Now;
            if ((now - last).TotalSeconds <= SecondsPerDay) return last.Day != now.Day;
        }
        GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.ConsecutiveCheckInDays, 0);
        return true;
    }

    /// <summary>Counts one more day of the series and keeps <paramref name="lastCheckInTime"/> (a stored-form time) as the last check-in.</summary>
    public static void UpdateCheckInTime(string lastCheckInTime)
    {
        var days = GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.ConsecutiveCheckInDays, 0);
        GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.ConsecutiveCheckInDays, MetaTime.ClampedSum(days, 1));
        GamePlayerPrefs.SetString(GamePlayerPrefsKeys.LastCheckInTime, lastCheckInTime);
    }

    // ----- rate dialog -----

    /// <summary>False once the player has rated; otherwise true the first time and then once the interval has passed.</summary>
    public static bool CanShowRateDialog()
    {
        if (APIU.IsRate) return false;
        return IntervalPassed(GamePlayerPrefsKeys.LastShowRateDialogTime, MetaConfig.Current.timeToShowRateDialog);
    }

    /// <summary>Remembers that the rate dialog was shown now.</summary>
    public static void UpdateShowRateDialogTime() => GamePlayerPrefs.SetTime(GamePlayerPrefsKeys.LastShowRateDialogTime, MetaTime.Now);

    // ----- rewarded video for extra moves -----

    /// <summary>True for the first video ever; then only after the minimum interval and below today's limit.</summary>
    public static bool CanWatchAddMovesVideo()
    {
        var config = MetaConfig.Current;
        return CanWatchVideo(GamePlayerPrefsKeys.LastWatchAddMovesVideoTime, config.timeToNextWatchAddMovesVideo,
            GamePlayerPrefsKeys.AddMovesByVideoNumber, config.maxAddMovesByVideoNumber);
    }

    /// <summary>Adds <paramref name="number"/> to today's count of extra-moves videos and answers the count before (0 reads it).</summary>
    public static int UpdateAddMovesByVideoNumber(int number) => UpdateDailyCounter(GamePlayerPrefsKeys.AddMovesByVideoNumber, number);

    /// <summary>Counts one extra-moves video, watched now.</summary>
    public static void UpdateWatchAddMovesVideoTime()
    {
        UpdateAddMovesByVideoNumber(1);
        GamePlayerPrefs.SetTime(GamePlayerPrefsKeys.LastWatchAddMovesVideoTime, MetaTime.Now);
    }

    // ----- rewarded video for a life -----

    /// <summary>True for the first video ever; then only after the minimum interval and below today's limit.</summary>
    public static bool CanWatchAddLivesVideo()
    {
        var config = MetaConfig.Current;
        return CanWatchVideo(GamePlayerPrefsKeys.LastWatchAddLivesVideoTime, config.timeToNextWatchAddLivesVideo,
            GamePlayerPrefsKeys.AddLivesByVideoNumber, config.maxAddLivesByVideoNumber);
    }

    /// <summary>Adds <paramref name="number"/> to today's count of life videos and answers the count before (0 reads it).</summary>
    public static int UpdateAddLivesByVideoNumber(int number) => UpdateDailyCounter(GamePlayerPrefsKeys.AddLivesByVideoNumber, number);

    /// <summary>Counts one life video, watched now.</summary>
    public static void UpdateWatchAddLivesVideoTime()
    {
        UpdateAddLivesByVideoNumber(1);
        GamePlayerPrefs.SetTime(GamePlayerPrefsKeys.LastWatchAddLivesVideoTime, MetaTime.Now);
    }

    // ----- end-of-level interstitial -----

    /// <summary>True the first time, then once the interval since the last end-of-level advert has passed.</summary>
    public static bool CanShowFullAdsAtEndGame() =>
        IntervalPassed(GamePlayerPrefsKeys.LastShowFullAdsAtEndGameTime, MetaConfig.Current.timeToShowFullAdsAtEndGame);

    /// <summary>Remembers that an end-of-level advert was shown now.</summary>
    public static void UpdateShowFullAdsAtEndGame() => GamePlayerPrefs.SetTime(GamePlayerPrefsKeys.LastShowFullAdsAtEndGameTime, MetaTime.Now);

    // ----- shared rules -----

    private static bool IntervalPassed(string key, int seconds) =>
        !GamePlayerPrefs.HasKey(key) || MetaTime.SecondsSince(key) > seconds;

    private static bool CanWatchVideo(string lastVideoKey, int interval, string counterKey, int dailyLimit)
    {
        if (!GamePlayerPrefs.HasKey(lastVideoKey)) return true;
        return MetaTime.SecondsSince(lastVideoKey) > interval && UpdateDailyCounter(counterKey, 0) < dailyLimit;
    }

    /// <summary>
    /// A "yyyyMMdd:count" counter of today: on today's date it grows by <paramref name="number"/> and the count
    /// before is answered; on another date (or when absent) it restarts at <paramref name="number"/> and 0 is answered.
    /// A counter without a colon is left alone and reads 0.
    /// </summary>
    private static int UpdateDailyCounter(string key, int number)
    {
        var today = MetaTime.Now.ToString("yyyyMMdd", CultureInfo.InvariantCulture);
        if (GamePlayerPrefs.HasKey(key))
        {
            var parts = GamePlayerPrefs.GetString(key, string.Empty).Split(':');
            if (parts.Length < 2) return 0;
            if (parts[0] == today)
            {
                if (int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
                {
                    GamePlayerPrefs.SetString(key, today + ":" + MetaTime.ClampedSum(count, number).ToString(CultureInfo.InvariantCulture));
                    return count;
                }
                // Only this class writes the counter; a count that is not a number was altered outside the game,
                // so today's count starts again rather than failing every read.
                Log.Write("daily counter is not readable, today's count starts again===>" + key);
            }
        }
        GamePlayerPrefs.SetString(key, today + ":" + number.ToString(CultureInfo.InvariantCulture));
        return 0;
    }
}
