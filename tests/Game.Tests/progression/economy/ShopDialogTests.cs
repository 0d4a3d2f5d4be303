/*
 * Checks the booster shop, the coin shop and the coins bar. Boosters are paid for with coins at
 * once, while coin packs and gift bundles wait for the store: the button asks for a product, and
 * only an answer naming that product leads to a grant. StoreAnswers plays the store's part, and
 * the fixture's record of service calls shows what was asked and reported. The coins of a bundle
 * arrive through an EarnRewardDialog and its boosters on a timer of their own, so their times are
 * measured from different moments.
 */
using System.Globalization;

namespace Sugarfall.Game.Tests.Progression.Economy;

public class ShopDialogTests
{
    [Theory]
    [InlineData(1600, 0, 3)]    // exactly the price: bought, nothing left
    [InlineData(1599, 1599, 0)] // one coin short: the coin shop opens over the booster shop
    public void AHammerPackCostsItsPriceOrOpensTheCoinShopOverTheBoosterShop(int coins, int coinsAfter, int hammers)
    {
        var f = new EconomyFixture(coins: coins);
        var shop = f.Open<BuyBoostersDialog>(d => d.SetBooster(BoosterType.Hammer));
        Assert.Equal(("Hammer", "x3", "1600"), (shop.boosterNameText.Value, shop.boosterAmountText.Value, shop.boosterCostText.Value));
        Assert.Equal("Remove any candy or obstacle.", shop.boosterDescriptionText.Value);

        f.Tap(EconomyFixture.Child(shop, "Bg/BuyButton"));
        f.Host.StepSeconds(0.5f);

        // 1600 - 1600 leaves 0 coins and three hammers; with 1599 the balance must stay untouched
        // and no hammer may arrive.
        Assert.Equal((coinsAfter, hammers), (f.Coins, f.Boosters("Hammer")));
        var bought = hammers > 0;
        Assert.Equal(bought, f.Dialog<BuyBoostersDialog>() == null);
        Assert.Equal(!bought, f.Dialog<BuyCoinDialog>() != null);
        if (!bought)
        {
            Assert.Equal(2, f.Scene.currentDialogs.Count);
            // Peek gives the top dialog, so the coin shop must lie over the booster shop, which
            // stays open beneath it.
            Assert.Same(f.Dialog<BuyCoinDialog>()!.Owner, f.Scene.currentDialogs.Peek());
        }
    }

    [Fact]
    public void PressingBuyTwiceBuysOnePack()
    {
        // 5000 coins would pay for two packs at 2500, so it is the guard against repeated presses,
        // and not an empty purse, that must stop the second one.
        var f = new EconomyFixture(coins: 5000);
        var shop = f.Open<BuyBoostersDialog>(d => d.SetBooster(BoosterType.Rocket));
        var button = EconomyFixture.Child(shop, "Bg/BuyButton");
        f.Tap(button);
        f.Tap(button);
        shop.OnBuyButtonPressed(); // a press that slips past the button's own guard
        f.Host.StepSeconds(0.6f);

        Assert.Equal((2500, 3), (f.Coins, f.Boosters("Rocket")));
    }

    [Fact]
    public void GiftBundleTwoGivesItsCoinsHalfASecondAfterTheRewardOpensAndItsBoostersASecondAfterThePurchase()
    {
        var f = new EconomyFixture(services: true);
        var shop = f.Open<BuyCoinDialog>();
        shop.OnBuyBundlePressed(2);
        Assert.Equal(1, f.Calls("buyItem"));
        // The first argument of buyItem is the product id, the same one the store's answer has to
        // carry.
        Assert.Equal("gift_699", f.Services.Calls.Last(c => c.Method == "buyItem").Args[0]);
        f.Host.StepSeconds(1f);
        Assert.Equal(0, f.Coins); // nothing before the store answers

        f.StoreAnswers("gift_699");
        // Two starting points are needed: the boosters are timed from the store's answer, the
        // coins from the frame in which the reward dialog appears.
        var purchase = f.Host.Context.Clock.Time;
        Assert.True(f.Host.StepUntil(() => f.Dialog<EarnRewardDialog>() != null, 0.2f));
        var opened = f.Host.Context.Clock.Time;
        Assert.Equal("+8000", f.Dialog<EarnRewardDialog>()!.text.Value);
        Assert.True(f.Host.StepUntil(() => f.Coins > 0, 1f));
        // The grant may come up to two frames late, at 60 frames a second about 0.033 s.
        Assert.InRange(f.Host.Context.Clock.Time - opened, 0.5, 0.5 + 2.0 / 60);
        Assert.Equal(8000, f.Coins);
        Assert.Equal(0, f.Boosters("Hammer"));

        Assert.True(f.Host.StepUntil(() => f.Boosters("Hammer") > 0, 1f));
        Assert.InRange(f.Host.Context.Clock.Time - purchase, 1.0, 1.0 + 2.0 / 60);
        foreach (var name in new[] { "Rocket", "Anvil", "Hammer", "ColorBomb", "SquareBomb", "StripedBomb" })
            Assert.Equal(1, f.Boosters(name));
        Assert.False(f.Manager.livesSystem.InfiniteLifeEnabled); // bundle 2 holds no unlimited lives
        Assert.Contains("gift_699", f.Events());
        // Single throws unless there is exactly one pay report, so a purchase reported twice fails
        // here. Its first two arguments are the price and the coins.
        var pay = f.Services.Calls.Single(c => c.Method == "pay").Args;
        Assert.Equal((6.99, 8000.0), ((double)pay[0], (double)pay[1]));
        // Three more seconds give a repeated grant time to show, and the kept list must be empty
        // because the dialog has given its prize.
        f.Host.StepSeconds(3f);
        Assert.Equal(8000, f.Coins);
        Assert.Empty(PendingPrizes.Kept);
    }

    [Fact]
    public void AStoreAnswerForAnotherProductGrantsAndReportsNothingAndOnePurchaseGrantsOnce()
    {
        var f = new EconomyFixture(services: true);
        var shop = f.Open<BuyCoinDialog>();
        shop.OnBuyCoinsPressed(3);
        // The press asked for coin_999, so an answer for coin_99 must give no coins, open no
        // dialog and report no payment.
        f.StoreAnswers("coin_99");
        f.Host.StepSeconds(2f);
        Assert.Equal(0, f.Coins);
        Assert.Null(f.Dialog<EarnRewardDialog>());
        Assert.Equal(0, f.Calls("pay"));
        Assert.DoesNotContain("coin_999", f.Events());

        // Two fast presses, then the store answers (twice): one pack.
        shop.OnBuyCoinsPressed(3);
        shop.OnBuyCoinsPressed(3);
        f.StoreAnswers("coin_999");
        f.StoreAnswers("coin_999");
        f.Host.StepSeconds(2.5f);
        // One pack is 12000 coins; if either the second press or the second answer counted, the
        // balance would be 24000 or pay would be called twice.
        Assert.Equal(12000, f.Coins);
        Assert.Equal(1, f.Calls("pay"));
    }

    [Fact]
    public void WithoutServicesABundleButtonSellsNothingAndDebugModeGivesTheBundleAtOnce()
    {
        var f = new EconomyFixture();
        var shop = f.Open<BuyCoinDialog>();
        // With neither services nor debug mode there is no store to ask, so the press must leave
        // the balance at 0.
        shop.OnBuyBundlePressed(6);
        f.Host.StepSeconds(2f);
        Assert.Equal(0, f.Coins);

        f.Manager.isDebugMode = true;
        shop.OnBuyBundlePressed(6);
        f.Host.StepSeconds(2f);
        Assert.Equal(200000, f.Coins);
        Assert.Equal(28, f.Boosters("Anvil"));
        Assert.True(f.Manager.livesSystem.InfiniteLifeEnabled);
        // A day is 86400 s. The upper bound is one second less, and the lower one leaves room for
        // the time that has run since the grant.
        Assert.InRange(f.Manager.livesSystem.timeSpan.TotalSeconds, 86390, 86399);
    }

    [Fact]
    public void TheCoinsBarShowsTheBalanceWithTheThousandsSeparatorAndFollowsIt()
    {
        // The culture is set for the running thread, so it is put back in the finally block even
        // when a check fails; otherwise later tests could format numbers differently.
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = WithSeparator(",");
        try
        {
            var f = new EconomyFixture(coins: 12000);
            var bar = f.Host.Context.Resources.Instantiate(LevelMapBuilder.CoinsBarTemplate, f.Scene.canvas.Transform)!.GetComponent<BuyCoinsBar>()!;
            f.Host.Step();
            Assert.Equal("12,000", bar.numCoinsText.Value);
            // 12000 - 11001 = 999, the largest number without a separator. No frame is stepped, so
            // the bar must follow the balance within the call.
            f.Manager.coinsSystem.SpendCoins(11001);
            Assert.Equal("999", bar.numCoinsText.Value);
            CultureInfo.CurrentCulture = WithSeparator(".");
            // 999 + 1234001 = 1235000, which needs two separators. The bar has to read the culture
            // each time it writes the number, as it changed after the bar was made.
            f.Manager.coinsSystem.BuyCoins(1234001);
            Assert.Equal("1.235.000", bar.numCoinsText.Value);
        }
        finally { CultureInfo.CurrentCulture = previous; }
    }

    // A locale that groups thousands with <separator> (the build runs without locale data, so one is made).
    private static CultureInfo WithSeparator(string separator)
    {
        // InvariantCulture is read-only, so its separator can be changed only on a clone.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberGroupSeparator = separator;
        return culture;
    }
}
