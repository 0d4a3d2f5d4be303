using Brackwen.Utils;

/// <summary>
/// The free spin's five-hour wait as the store keeps it ("next_free_lucky_wheel_time"). The map counts it
/// down on screen; the wheel asks here when the map is not there to ask.
/// </summary>
public static class LuckyWheelClock
{
    /// <summary>Whether the wait for the next free spin still runs.</summary>
    public static bool IsCountingDown()
    {
        if (!GamePlayerPrefs.HasKey(GamePlayerPrefsKeys.NextFreeLuckyWheelTime)) return false;
        return GamePlayerPrefs.GetTime(GamePlayerPrefsKeys.NextFreeLuckyWheelTime, DateTime.MinValue) > GameManager.LocalNow();
    }

    /// <summary>Stores the end of the wait: now plus the configured time between free spins.</summary>
    public static void StartWait() =>
        GamePlayerPrefs.SetTime(GamePlayerPrefsKeys.NextFreeLuckyWheelTime, GameManager.LocalNow().AddSeconds(MetaConfig.Current.timeToNextFreeLuckyWheel));
}
