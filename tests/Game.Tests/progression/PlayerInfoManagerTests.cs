/*
 * Checks the rules PlayerInfoManager keeps in the player store: booster counts, the daily check-in
 * series, the daily video limits and the waiting times for the rate dialog and end-of-level
 * adverts. Each test first creates a Rules, which makes a bare game and gives it a clock that
 * moves only on request. It then writes entries, asks the static methods and moves the clock to
 * just before or after a limit. Several of those methods also write to the store when asked, so
 * the order of calls matters.
 */
using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Game.Tests.Platform;
using Sugarfall.Game.Tests.Utils;

namespace Sugarfall.Game.Tests.Progression;

public class PlayerInfoManagerTests
{
    /// <summary>A bare game (no manager: the rules use the default configuration) on a hand-moved wall clock.</summary>
    private sealed class Rules : IDisposable
    {
        private readonly TestGame game = new();
        public readonly ManualWallClock Clock;

        public Rules(DateTime now)
        {
            Clock = new ManualWallClock(now);
            // The clock has to be in place before a rule asks for the time, or the result would
            // depend on the day the test runs.
            game.Context.WallClock = Clock;
        }

        public void StoreTime(string key, DateTime time) => GamePlayerPrefs.SetTime(key, time);
        public void Dispose() => game.Dispose();
    }

    /// <summary>
    /// The invariant culture keeps the dates from being read differently on a machine with other
    /// regional settings.
    /// </summary>
    private static DateTime At(string text) => DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

    [Theory]
    [InlineData(0, 3, 3)]
    [InlineData(2, -5, 0)] // using more than owned leaves 0
    [InlineData(4, -1, 3)]
    public void BoosterCountsChangeUnderTheBoosterName(int owned, int amount, int expected)
    {
        using var rules = new Rules(At("2026-06-15 12:00"));
        Assert.Equal(0, PlayerInfoManager.GetBoosterNumber(BoosterType.Rocket));
        // The key is written out in full, so a change to the prefix or the booster's name, which
        // would leave stored counts behind, makes the test fail.
        GamePlayerPrefs.SetInt("number_boosters_Rocket", owned);

        PlayerInfoManager.UpdateBoosterNumber(amount, nameof(BoosterType.Rocket));

        Assert.Equal(expected, PlayerInfoManager.GetBoosterNumber(BoosterType.Rocket));
        Assert.Equal(expected, GamePlayerPrefs.GetInt("number_boosters_Rocket", -1));
        // A booster of another type must keep its own count.
        Assert.Equal(0, PlayerInfoManager.GetBoosterNumber(BoosterType.Hammer));
    }

    /// <summary>
    /// Two measures are at work: the bonus is due when the calendar date has changed, while the
    /// series survives only if no more than a day has passed. The first row is 20 minutes apart and
    /// due; the third is 23 hours 50 minutes apart and not due.
    /// </summary>
    [Theory]
    [InlineData("2026-06-14 23:50", "2026-06-15 00:10", true, 3)]  // a new day within 24 hours: the series goes on
    [InlineData("2026-06-14 11:00", "2026-06-15 12:00", true, 0)]  // 25 hours: the series restarts
    [InlineData("2026-06-15 00:05", "2026-06-15 23:55", false, 3)] // the same day: not due
    [InlineData(null, "2026-06-15 12:00", true, 0)]                // never checked in
    public void TheDailyBonusIsDueOnANewDayAndAMissedDayRestartsTheSeries(string? lastCheckIn, string now, bool due, int days)
    {
        using var rules = new Rules(At(now));
        GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.ConsecutiveCheckInDays, 3);
        if (lastCheckIn != null) rules.StoreTime(GamePlayerPrefsKeys.LastCheckInTime, At(lastCheckIn));

        Assert.Equal(due, PlayerInfoManager.CheckDailyBonus());
        // Asking whether the bonus is due also writes: after a missed day the stored 3 has become
        // 0.
        Assert.Equal(days, GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.ConsecutiveCheckInDays, -1));
    }

    [Fact]
    public void ClaimingTheBonusCountsTheDayAndMakesItNotDueUntilTomorrow()
    {
        using var rules = new Rules(At("2026-06-15 21:00"));
        Assert.True(PlayerInfoManager.CheckDailyBonus());
        PlayerInfoManager.UpdateCheckInTime(PrefsTime.ToText(GameManager.LocalNow()));
        Assert.False(PlayerInfoManager.CheckDailyBonus());

        // Twelve hours after 21:00 is 09:00 on the next date, within 24 hours, so the second claim
        // takes the series from 1 to 2.
        rules.Clock.Advance(TimeSpan.FromHours(12));
        Assert.True(PlayerInfoManager.CheckDailyBonus());
        PlayerInfoManager.UpdateCheckInTime(PrefsTime.ToText(GameManager.LocalNow()));
        Assert.Equal(2, GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.ConsecutiveCheckInDays, -1));
    }

    [Fact]
    public void ExtraMovesVideosReachTheDailyLimitAndComeBackAfterMidnight()
    {
        using var rules = new Rules(At("2026-06-15 19:00"));
        Assert.True(PlayerInfoManager.CanWatchAddMovesVideo()); // the first video of all time
        // The videos are watched at 19:00, 20:00 and 21:00, and the last advance leaves the clock
        // at 22:00.
        for (var i = 0; i < 3; i++)
        {
            PlayerInfoManager.UpdateWatchAddMovesVideoTime();
            rules.Clock.Advance(TimeSpan.FromHours(1));
        }

        // 23:00: the last video was an hour ago, but three were watched today.
        Assert.Equal(3, PlayerInfoManager.UpdateAddMovesByVideoNumber(0));
        Assert.False(PlayerInfoManager.CanWatchAddMovesVideo());

        rules.Clock.Set(At("2026-06-16 00:30"));
        Assert.True(PlayerInfoManager.CanWatchAddMovesVideo());
        // An amount of 0 adds nothing and returns today's count, but an entry from an earlier day
        // is still rewritten with the new date and 0.
        Assert.Equal(0, PlayerInfoManager.UpdateAddMovesByVideoNumber(0));
        Assert.Equal("20260616:0", GamePlayerPrefs.GetString(GamePlayerPrefsKeys.AddMovesByVideoNumber));
    }

    [Fact]
    public void LifeVideosNeedAnHourBetweenThemAndStopAtFiveADay()
    {
        using var rules = new Rules(At("2026-06-15 06:00"));
        PlayerInfoManager.UpdateWatchAddLivesVideoTime();
        rules.Clock.Advance(TimeSpan.FromMinutes(30));
        Assert.False(PlayerInfoManager.CanWatchAddLivesVideo()); // fewer than five today, but too soon

        rules.Clock.Advance(TimeSpan.FromMinutes(31));
        // The two waits so far make 61 minutes, so the first pass needs no advance. The passes
        // fall at 07:01, 08:02, 09:03 and 10:04, which with the one at 06:00 makes five videos.
        for (var i = 0; i < 4; i++)
        {
            if (i > 0) rules.Clock.Advance(TimeSpan.FromMinutes(61));
            Assert.True(PlayerInfoManager.CanWatchAddLivesVideo());
            PlayerInfoManager.UpdateWatchAddLivesVideoTime();
        }
        rules.Clock.Advance(TimeSpan.FromHours(2));
        // Two hours have passed since the last video, so only the daily limit can refuse here.
        Assert.False(PlayerInfoManager.CanWatchAddLivesVideo());
        Assert.Equal(5, PlayerInfoManager.UpdateAddLivesByVideoNumber(0));

        rules.Clock.Set(At("2026-06-16 00:01"));
        Assert.True(PlayerInfoManager.CanWatchAddLivesVideo());
    }

    /// <summary>
    /// The returned value is today's count before the amount is added: with 2 stored, adding 1
    /// returns 2 and stores 3. An entry of another day or with an unreadable count is taken as 0.
    /// </summary>
    [Theory]
    [InlineData(null, 1, 0, "{today}:1")]
    [InlineData("{today}:2", 1, 2, "{today}:3")]
    [InlineData("{today}:2", 0, 2, "{today}:2")]
    [InlineData("{yesterday}:4", 0, 0, "{today}:0")]  // a new day starts at 0
    [InlineData("garbage", 1, 0, "garbage")]          // no colon: left alone, reads 0
    [InlineData("{today}:many", 1, 0, "{today}:1")]   // an unreadable count starts today's count again
    public void TheDailyVideoCounterKeepsTodaysCount(string? stored, int number, int expectedReturn, string expectedStored)
    {
        using var rules = new Rules(At("2026-06-15 12:00"));
        // Attribute arguments must be constants, so the rows carry placeholders. The dates filled
        // in have to match the clock set above.
        string Fill(string text) => text.Replace("{today}", "20260615").Replace("{yesterday}", "20260614");
        if (stored != null) GamePlayerPrefs.SetString(GamePlayerPrefsKeys.AddLivesByVideoNumber, Fill(stored));

        Assert.Equal(expectedReturn, PlayerInfoManager.UpdateAddLivesByVideoNumber(number));
        Assert.Equal(Fill(expectedStored), GamePlayerPrefs.GetString(GamePlayerPrefsKeys.AddLivesByVideoNumber));
    }

    /// <summary>
    /// The rows lie one second on either side of the 3600 s wait; null means the dialog was never
    /// shown.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(3601.0, true)]
    [InlineData(3599.0, false)]
    public void TheRateDialogWaitsAnHourBetweenShowings(double? secondsAgo, bool expected)
    {
        using var rules = new Rules(At("2026-06-15 12:00"));
        if (secondsAgo is { } s) rules.StoreTime(GamePlayerPrefsKeys.LastShowRateDialogTime, GameManager.LocalNow().AddSeconds(-s));
        Assert.Equal(expected, PlayerInfoManager.CanShowRateDialog());

        var activity = new ScriptedActivity { Answers = { ["isRate"] = true } };
        PlatformServices.Install(GameContext.Current, activity);
        ZanduGame.EnsureInstance();
        // In the first two rows the waiting time alone would allow the dialog, so the refusal
        // comes from the rating.
        Assert.False(PlayerInfoManager.CanShowRateDialog()); // a player who rated is never asked again
    }

    /// <summary>
    /// Adverts are refused after 359 s and allowed after 361 s. The rate dialog's time is stored at
    /// the same moment and still refuses then, which shows that the two waits are kept apart.
    /// </summary>
    [Fact]
    public void EndOfLevelAdvertsKeepTheirInterval()
    {
        using var rules = new Rules(At("2026-06-15 12:00"));
        Assert.True(PlayerInfoManager.CanShowFullAdsAtEndGame());
        PlayerInfoManager.UpdateShowFullAdsAtEndGame();
        PlayerInfoManager.UpdateShowRateDialogTime();

        rules.Clock.Advance(TimeSpan.FromSeconds(359));
        Assert.False(PlayerInfoManager.CanShowFullAdsAtEndGame());
        rules.Clock.Advance(TimeSpan.FromSeconds(2));
        Assert.True(PlayerInfoManager.CanShowFullAdsAtEndGame());
        Assert.False(PlayerInfoManager.CanShowRateDialog());
    }
}
