/*
 * Checks the two dialogs that hand out prizes, and the text form in which an ungiven prize is
 * kept. DailyBonusDialog picks today's prize from the number of claimed days and passes it on to
 * an EarnRewardDialog, which shows it, flies it to a corner and grants it. The grant comes after
 * the dialog opens, so the prize waits in PendingPrizes until then, and whichever gives it first,
 * the dialog or GiveAll, must leave nothing for the other. Most timings count from the opening, of
 * which the fixture's Open already uses up half a second.
 */
using Brackwen.Utils;

namespace Sugarfall.Game.Tests.Progression.Economy;

public class RewardDialogTests
{
    [Theory]
    [InlineData(0, false, "StripedBomb", 1, "x1")]
    [InlineData(3, true, "Hammer", 2, "x2")]
    [InlineData(6, false, "Coins", 1500, "+1500")]
    [InlineData(6, true, "Coins", 3000, "+3000")] // day 7 doubled by the video
    [InlineData(7, false, "StripedBomb", 1, "x1")] // a finished series starts again at day 1
    public void TheDailyBonusClaimsTodaysPrizeAndAdvancesTheSeries(int claimed, bool video, string prize, int amount, string shown)
    {
        var f = new EconomyFixture();
        f.Manager.isDebugMode = video; // the video's double without a video
        GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.ConsecutiveCheckInDays, claimed);
        var daily = f.Open<DailyBonusDialog>();
        // The count of claimed days is also the zero-based index of today's prize, and it wraps
        // after a week: 6 picks day 7, and 7 gives 0, which is day 1 again.
        var today = claimed % 7;
        Assert.Equal(today, daily.claimedDays);
        for (var i = 0; i < 7; i++)
            Assert.Equal(i < today, EconomyFixture.Child(daily.dailyBonus[i], "Item").ActiveSelf);
        // Today's prize is locked at first, and the claim button stays hidden until the unlocking
        // is over.
        Assert.False(daily.claimButton.ActiveSelf);

        f.Host.StepSeconds(1.6f); // 2.1 s after opening: today is unlocked
        Assert.True(daily.claimButton.ActiveSelf && daily.watchVideButton.ActiveSelf);
        Assert.True(EconomyFixture.Child(daily.dailyBonus[today], "Item/Checked").ActiveSelf);
        Assert.False(EconomyFixture.Child(daily.dailyBonus[today], "Lock").ActiveSelf);

        f.Tap(video ? daily.watchVideButton : daily.claimButton);
        f.Tap(video ? daily.watchVideButton : daily.claimButton); // a second press claims nothing more
        f.Host.StepSeconds(0.2f);
        var reward = f.Dialog<EarnRewardDialog>()!;
        Assert.Equal(shown, reward.text.Value);
        // The stored count goes on from the wrapped value, so after a finished series it becomes
        // 1, not 8.
        Assert.Equal(today + 1, GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.ConsecutiveCheckInDays));
        Assert.True(GamePlayerPrefs.HasKey(GamePlayerPrefsKeys.LastCheckInTime));
        Assert.False(PlayerInfoManager.CheckDailyBonus()); // claimed for today

        Assert.True(f.Host.StepUntil(() => f.Dialog<DailyBonusDialog>() == null, 3f));
        // The fixture starts without coins or boosters, so the total is exactly this prize, and a
        // second claim would show as a larger number.
        Assert.Equal(amount, prize == "Coins" ? f.Coins : f.Boosters(prize));
        Assert.Null(f.Dialog<EarnRewardDialog>());
        Assert.Empty(f.Scene.currentDialogs);
    }

    [Fact]
    public void TheVideoButtonWithoutAVideoOnlyToastsAndAsksForOneAndWithAVideoDoublesOnlyOnAReward()
    {
        var none = new EconomyFixture();
        var daily = none.Open<DailyBonusDialog>();
        daily.OnWatchVideoPressed();
        none.Host.Step();
        Assert.Null(none.Dialog<EarnRewardDialog>());
        Assert.True(none.Toasted(ServiceGuards.NoVideoMessage));

        var f = new EconomyFixture(services: true);
        // Six claimed days make the 1500 coins of day 7 today's prize, so a rewarded video must
        // bring 3000.
        GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.ConsecutiveCheckInDays, 6);
        daily = f.Open<DailyBonusDialog>();
        daily.OnWatchVideoPressed();
        Assert.Equal(1, f.Calls("showVideoAd"));
        // A video that ends without a reward claims nothing and leaves the dialog ready for
        // another press.
        f.VideoEnds(false);
        Assert.Null(f.Dialog<EarnRewardDialog>());
        daily.OnWatchVideoPressed();
        f.VideoEnds(true);
        f.Host.StepSeconds(2f);
        Assert.Equal(3000, f.Coins);
        Assert.Contains("ClaimDailyBonusByVideo", f.Events());
    }

    [Theory]
    [InlineData(true, 1.0f)]   // coins go to the top left
    [InlineData(false, 1.0f)]  // boosters to the top right
    [InlineData(true, 0.5f)]   // a press (here 0.5 s after opening) sends the prize off at once
    public void TheRewardFliesToItsCornerAndClosesAfterTheFlightWithThePrizeGivenOnce(bool coins, float flyAt)
    {
        var f = new EconomyFixture();
        var reward = f.Open<EarnRewardDialog>(d =>
        {
            if (coins) d.LoadShopItem(500);
            else d.LoadNewLevelRewardItem(BoosterType.Anvil, 2);
        }, true, 100);
        // Open has already stepped half a second, so the moment of opening is worked back from the
        // clock.
        var opened = f.Host.Context.Clock.Time - 0.5;
        if (flyAt < 1f) reward.OnButtonPressed();
        Assert.True(f.Host.StepUntil(() => reward.isClosed, 1.5f));
        // The dialog counts as closed when the flight starts, not when it ends: after about 1 s by
        // itself, or at 0.5 s when pressed.
        Assert.InRange(f.Host.Context.Clock.Time - opened, flyAt - 0.02, flyAt + 0.05);
        var end = reward.FlightEndPoint;
        var corner = coins ? reward.topLeft.Position : reward.topRight.Position;
        Assert.True(end.Y > corner.Y); // off the top
        // X below 360 counts as the left side, where coins must go; boosters must end on the
        // right.
        Assert.Equal(coins, end.X < 360);

        Assert.True(f.Host.StepUntil(() => f.Dialog<EarnRewardDialog>() == null, 1f));
        // The dialog outlives its closing by the flight, about 0.6 s: without a press it is gone
        // 1.55 to 1.7 s after opening.
        Assert.InRange(f.Host.Context.Clock.Time - opened, flyAt + 0.55, flyAt + 0.7);
        // Waits well past the flight, so that a second grant would show in the totals.
        f.Host.StepSeconds(1.5f);
        Assert.Equal(coins ? 500 : 0, f.Coins);
        Assert.Equal(coins ? 0 : 2, f.Boosters("Anvil"));
    }

    [Fact]
    public void ALevelRewardLeftBeforeItsGrantIsGivenOnceLaterAndStillMarksItsLevel()
    {
        var f = new EconomyFixture();
        f.Manager.lastSelectedLevel = 6;
        // Opened through the scene and not the fixture's Open, whose half second would let the
        // grant come due. After two frames the prize is only kept.
        f.Scene.OpenDialog<EarnRewardDialog>(d => d.LoadNewLevelRewardItem(BoosterType.Coins, 3000), true, 100);
        f.Host.Step(2);
        // The third part is the key to set when the prize is given, built from the last selected
        // level, here 6. It must stay unset until then, or the level would count as rewarded
        // without its coins.
        Assert.Equal([new Prize(Prize.Coins, 3000, "user_guide_reward_level_6")], PendingPrizes.Kept);
        Assert.False(GamePlayerPrefs.HasKey("user_guide_reward_level_6"));

        // The game quits before the grant; the next run's map gives what was kept.
        Assert.Equal(1, PendingPrizes.GiveAll());
        Assert.Equal((3000, 1), (f.Coins, GamePlayerPrefs.GetInt("user_guide_reward_level_6")));
        f.Host.StepSeconds(2f); // the grant that was waiting finds nothing left to give
        Assert.Equal(3000, f.Coins);
    }

    /// <summary>
    /// The text is kind:amount with an optional mark as a third part. An unknown kind, a negative
    /// amount or a missing amount makes the whole text unreadable.
    /// </summary>
    [Theory]
    [InlineData("Coins:300", true)]
    [InlineData("Hammer:2:user_guide_reward_level_9", true)]
    [InlineData("Hammer:-2", false)]
    [InlineData("Gold:5", false)]
    [InlineData("Coins:5:coins_number", false)] // a mark may only be a level's reward flag
    [InlineData("Coins", false)]
    public void OnlyWellFormedKeptPrizesAreRead(string text, bool readable) =>
        Assert.Equal(readable, Prize.TryParse(text, out _));
}
