/*
 * Drives the lucky wheel through a stepped host and checks its slot table, its prizes and the ways
 * to pay for a spin. A spin settles its slot at the start and keeps the prize in PendingPrizes,
 * turns for about eight seconds, then opens an EarnRewardDialog that gives the prize. The stored
 * time of the next free spin decides whether the wheel offers a free or a paid one, so tests of
 * paid spins call WaitForFreeSpin before they open the dialog. Balances, dialogs and reported
 * events are read back through the EconomyFixture.
 */
using Brackwen.Utils;

namespace Sugarfall.Game.Tests.Progression.Economy;

public class LuckyWheelTests
{
    /// <summary>
    /// Slots count from 1, so eight of them need nine places and index 0 must stay 0. Going through
    /// the draw numbers in order takes chance out of the test: slot 3 must own 5 of the 20 draws, a
    /// share of 25%.
    /// </summary>
    [Fact]
    public void TwentyDrawsPickTheSlotsInTheirShares()
    {
        var counts = new int[9];
        for (var draw = 0; draw < WheelSlots.DrawCount; draw++) counts[WheelSlots.SlotOfDraw(draw)]++;
        Assert.Equal([0, 2, 1, 5, 2, 2, 4, 2, 2], counts);
    }

    [Fact]
    public void EachSlotsFinalAngleBringsItsPrizeUnderThePointer()
    {
        var f = new EconomyFixture();
        var wheel = f.Open<LuckyWheelDialog>();
        for (var slot = 1; slot <= WheelSlots.Count; slot++)
        {
            // Setting the angle directly skips the spin. The pointer is at the top, so the item
            // with the greatest Y is the winning one; awardItems starts at 0, hence slot - 1
            // below.
            wheel.wheel.LocalRotation = WheelSlots.FinalAngle(slot);
            var top = wheel.awardItems.OrderByDescending(i => i.Transform.Position.Y).First();
            Assert.Same(wheel.awardItems[slot - 1], top);
        }
    }

    [Theory]
    [InlineData(1, "x1", "SquareBomb", 1)]
    [InlineData(2, "+1000", "Coins", 1000)]
    [InlineData(6, "+300", "Coins", 300)]
    [InlineData(8, "x1h", "Lives", 3599)] // an hour on the wheel gives a second less
    public void ASlotsPrizeIsShownAndGiven(int slot, string shown, string kind, int amount)
    {
        var f = new EconomyFixture();
        var reward = f.Open<EarnRewardDialog>(d => d.LoadLuckyWheelRewardItem(slot), true, 100);
        Assert.Equal(shown, reward.text.Value);
        // The prize is given a moment after the dialog opens, so the balance is read only after
        // another second.
        f.Host.StepSeconds(1f);
        switch (kind)
        {
            case "Coins": Assert.Equal(amount, f.Coins); break;
            case "Lives":
                Assert.True(f.Manager.livesSystem.InfiniteLifeEnabled);
                // The unlimited time is already running down when it is read, so up to a second
                // may be missing: for slot 8 anything from 3598 to 3599 passes.
                Assert.InRange(f.Manager.livesSystem.timeSpan.TotalSeconds, amount - 1, amount);
                break;
            default: Assert.Equal(amount, f.Boosters(kind)); break;
        }
    }

    /// <summary>
    /// Puts the end of the countdown in the future, which makes the wheel offer a paid spin. It
    /// must run after the fixture is made and before the dialog opens.
    /// </summary>
    private static void WaitForFreeSpin(int secondsLeft) =>
        GamePlayerPrefs.SetTime(GamePlayerPrefsKeys.NextFreeLuckyWheelTime, GameManager.LocalNow().AddSeconds(secondsLeft));

    [Fact]
    public void APaidSpinWithExactlyItsPriceLeavesNoCoinsKeepsThePrizeWhileTurningAndLeavesTheCountdownAlone()
    {
        var f = new EconomyFixture(services: true, coins: 400);
        WaitForFreeSpin(3000);
        // The stored text is kept as it stands and compared at the end, so a paid spin that
        // restarted the countdown would show up.
        var before = GamePlayerPrefs.GetString(GamePlayerPrefsKeys.NextFreeLuckyWheelTime);
        var wheel = f.Open<LuckyWheelDialog>();
        Assert.True(wheel.spinInfo.ActiveSelf && !wheel.freeInfo.ActiveSelf);
        Assert.Equal("400", wheel.spinCostText.Value);

        f.Tap(wheel.spinButton.Owner);
        f.Host.StepSeconds(0.2f);
        Assert.True(wheel.spinning);
        // Within 0.2 s the price is gone and the prize is already kept. This order is what lets an
        // interrupted spin still pay out.
        Assert.Equal(0, f.Coins);
        Assert.True(WheelSlots.TryGetPrize(MetaConfig.Current, wheel.lastSlot, out var prize));
        Assert.Equal([prize], PendingPrizes.Kept);
        wheel.OnCloseButtonPressed(); // no closing while it turns
        wheel.OnSpinButtonPressed();  // nor a second spin
        // 0.2 + 7.5 puts the turn at 7.7 s, when the reward must not be open yet; the next wait
        // lets it open up to 8.3 s.
        f.Host.StepSeconds(7.5f);
        Assert.NotNull(f.Dialog<LuckyWheelDialog>());
        Assert.Null(f.Dialog<EarnRewardDialog>());

        Assert.True(f.Host.StepUntil(() => f.Dialog<EarnRewardDialog>() != null, 0.6f));
        Assert.Equal(WheelSlots.FinalAngle(wheel.lastSlot), wheel.wheel.LocalRotation, 3);
        Assert.True(wheel.spinning); // still blocked for a second after the stop
        Assert.True(f.Host.StepUntil(() => !wheel.spinning, 1.1f));
        f.Host.StepSeconds(1.5f);
        Assert.Empty(PendingPrizes.Kept);
        Assert.Equal(before, GamePlayerPrefs.GetString(GamePlayerPrefsKeys.NextFreeLuckyWheelTime));
        Assert.Equal(["SpinLuckyWheelByCoins"], f.Events());
    }

    [Theory]
    [InlineData(false)] // no video: only the toast
    [InlineData(true)]  // debug mode: the free spin turns, and the next one waits five hours
    public void AFreeSpinNeedsAVideoOrDebugMode(bool debug)
    {
        var f = new EconomyFixture();
        f.Manager.isDebugMode = debug;
        var wheel = f.Open<LuckyWheelDialog>();
        Assert.True(wheel.freeInfo.ActiveSelf && !wheel.spinInfo.ActiveSelf);
        wheel.OnSpinButtonPressed();
        f.Host.Step();
        // The flag doubles as the expected value: in debug mode the wheel turns and the countdown
        // starts at once, otherwise only the toast appears.
        Assert.Equal(debug, wheel.spinning);
        Assert.Equal(!debug, f.Toasted(ServiceGuards.NoVideoMessage));
        Assert.Equal(debug, LuckyWheelClock.IsCountingDown());
        if (!debug) return;
        f.Host.StepSeconds(9.2f);
        Assert.True(wheel.spinInfo.ActiveSelf); // the next spin costs coins
        var end = GamePlayerPrefs.GetTime(GamePlayerPrefsKeys.NextFreeLuckyWheelTime, DateTime.MinValue);
        // Five hours are 5 × 3600 = 18000 s, compared to the whole second.
        Assert.Equal(18000, (end - GameManager.LocalNow()).TotalSeconds, 0);
    }

    [Fact]
    public void AFreeSpinByVideoTurnsOnlyOnAReward()
    {
        var f = new EconomyFixture(services: true);
        var wheel = f.Open<LuckyWheelDialog>();
        wheel.OnSpinButtonPressed();
        f.VideoEnds(false);
        Assert.False(wheel.spinning);
        // A video that ended without a reward must leave the button usable, so the second press
        // asks for another one.
        wheel.OnSpinButtonPressed();
        f.VideoEnds(true);
        Assert.True(wheel.spinning);
        Assert.Contains("SpinLuckyWheelByVideo", f.Events());
        Assert.Contains("ClickSpinLuckyWheelVideoButton", f.Events());
    }

    [Fact]
    public void APaidSpinWithoutEnoughCoinsGoesThroughTheCoinShopAndTheWheelComesBack()
    {
        var f = new EconomyFixture(coins: 399);
        WaitForFreeSpin(600);
        var wheel = f.Open<LuckyWheelDialog>();
        wheel.OnSpinButtonPressed();
        Assert.True(f.Host.StepUntil(() => f.Dialog<BuyCoinDialog>() != null, 0.5f));
        Assert.Null(f.Dialog<LuckyWheelDialog>());
        Assert.Equal(399, f.Coins);
        f.Dialog<BuyCoinDialog>()!.Close();
        Assert.True(f.Host.StepUntil(() => f.Dialog<LuckyWheelDialog>() != null, 0.5f));
        // The wheel gives way to the coin shop and returns when the shop closes; a single open
        // dialog shows that neither the shop nor a second wheel was left behind.
        Assert.Single(f.Scene.currentDialogs);
    }

    [Fact]
    public void ASpinCutShortGivesItsPrizeOnceWhenTheMapOpensNext()
    {
        var f = new EconomyFixture(coins: 1000);
        WaitForFreeSpin(600);
        var wheel = f.Open<LuckyWheelDialog>();
        wheel.OnSpinButtonPressed();
        f.Host.StepSeconds(3f);
        Sugarfall.Engine.Objects.SceneObject.Destroy(wheel.Owner); // the scene changes in the middle of the spin
        f.Host.StepSeconds(7f);
        Assert.Null(f.Dialog<EarnRewardDialog>());
        Assert.True(WheelSlots.TryGetPrize(MetaConfig.Current, wheel.lastSlot, out var prize));
        Assert.Equal([prize], PendingPrizes.Kept);

        // Read after the spin's price was paid, so the difference below is the prize alone.
        var coins = f.Coins;
        // GiveAll returns how many prizes it gave, so the 0 that follows shows the first call
        // emptied the list.
        Assert.Equal(1, PendingPrizes.GiveAll());
        Assert.Equal(0, PendingPrizes.GiveAll());
        // The test does not fix the slot, so the check follows the prize's kind. For lives only
        // the flag is tested, and the prize's own amount then counts as given.
        var given = prize.Kind switch
        {
            Prize.Coins => f.Coins - coins,
            Prize.Lives => f.Manager.livesSystem.InfiniteLifeEnabled ? prize.Amount : 0,
            _ => f.Boosters(prize.Kind),
        };
        Assert.Equal(prize.Amount, given);
    }
}
