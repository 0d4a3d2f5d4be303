using Brackwen.Utils;

public partial class LevelScene
{
    /// <summary>
    /// Reads the stored time of the next free spin: one already past is deleted (the spin is free,
    /// and a countdown still running from before a pause ends there); one still ahead starts the countdown.
    /// </summary>
    public void StartLuckyWheelCountdown()
    {
        if (!GamePlayerPrefs.HasKey(GamePlayerPrefsKeys.NextFreeLuckyWheelTime)) return;
        var now = GameManager.LocalNow();
        var next = GamePlayerPrefs.GetTime(GamePlayerPrefsKeys.NextFreeLuckyWheelTime, now);
        if (next <= now)
        {
            GamePlayerPrefs.DeleteKey(GamePlayerPrefsKeys.NextFreeLuckyWheelTime);
            if (!runningLuckyWheelCountdown) return;
            freeLuckyWhellTimeSpan = TimeSpan.Zero;
            UpdateLuckyWheelText();
            return;
        }
        freeLuckyWhellTimeSpan = next - now;
        runningLuckyWheelCountdown = true;
        elapsedLuckyWheelTime = 0;
        UpdateLuckyWheelText();
    }

    private void TickLuckyWheelCountdown()
    {
        if (!runningLuckyWheelCountdown) return;
        elapsedLuckyWheelTime += Context.Clock.DeltaTime;
        if (elapsedLuckyWheelTime < 1f) return;
        elapsedLuckyWheelTime = 0;
        freeLuckyWhellTimeSpan -= TimeSpan.FromSeconds(1);
        UpdateLuckyWheelText();
        if (runningLuckyWheelCountdown)
            GamePlayerPrefs.SetTime(GamePlayerPrefsKeys.NextFreeLuckyWheelTime, GameManager.LocalNow() + freeLuckyWhellTimeSpan);
    }

    /// <summary>
    /// The text under the wheel: "Level 24" before the wheel's level, "Free" (and the wheel's pop,
    /// when a video can be watched) once the spin is free, else the time left as HH:MM:SS.
    /// </summary>
    public void UpdateLuckyWheelText()
    {
        var config = GameManager.instance?.gameConfig ?? MetaConfig.Current;
        string text;
        if (GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.NextLevel, 0) < config.openLuckyWheelLevel)
        {
            text = "Level " + config.openLuckyWheelLevel;
        }
        else if ((long)freeLuckyWhellTimeSpan.TotalSeconds <= 0)
        {
            runningLuckyWheelCountdown = false;
            text = "Free";
            var animator = LuckyWheelAnimator;
            var manager = GameManager.instance;
            if (animator != null && !animator.IsInState("GiftBoxPop") && ((manager != null && manager.isDebugMode) || ShellSeams.IsVideoAdLoaded()))
                animator.SetTrigger("GiftBoxPop");
        }
        else
        {
            text = CountdownText(freeLuckyWhellTimeSpan);
        }
        if (timeToNextFreeLuckyWheel != null) timeToNextFreeLuckyWheel.Value = text;
    }

    /// <summary>A span as "HH:MM:SS" (hours past a day keep counting).</summary>
    public static string CountdownText(TimeSpan span) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (int)span.TotalHours, span.Minutes, span.Seconds);
}
