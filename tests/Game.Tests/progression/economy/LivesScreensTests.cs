/*
 * Checks what the player sees of the lives: the lives bar, the refill dialog with its coin and
 * video buttons, and how damaged stored counts are read. Most tests build an EconomyFixture, take
 * lives away through the game manager's lives system, open the dialog and press its buttons. The
 * fixture's scripted services then answer for the video, and the tests compare lives, coins,
 * toasts and reported calls. Frames must be stepped after opening and tapping, since dialogs come
 * and go over time.
 */
using Brackwen.Utils;

namespace Sugarfall.Game.Tests.Progression.Economy;

public class LivesScreensTests
{
    /// <summary>
    /// The rows sit around the change of format: 3599 s is still minutes and seconds, and 3600 s is
    /// the first to show hours.
    /// </summary>
    [Theory]
    [InlineData(125, "02:05")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(86399, "23:59:59")]
    public void TheTimeToTheNextLifeShowsHoursOnlyFromAnHourOn(int seconds, string shown) =>
        Assert.Equal(shown, BuyLivesBar.FormatSpan(TimeSpan.FromSeconds(seconds)));

    private static BuyLivesBar Bar(EconomyFixture f)
    {
        var bar = f.Host.Context.Resources.Instantiate(LevelMapBuilder.LivesBarTemplate, f.Scene.canvas.Transform)!.GetComponent<BuyLivesBar>()!;
        // The bar gets its first frame here, before a test reads its texts.
        f.Host.Step();
        return bar;
    }

    [Fact]
    public void TheLivesBarShowsTheCountdownFullAndTheUnlimitedLook()
    {
        var f = new EconomyFixture();
        var bar = Bar(f);
        Assert.Equal(("5", "Full"), (bar.numLivesText.Value, bar.timeToNextLifeText.Value));
        // With full lives there is nothing to buy, so the plus button is hidden.
        Assert.False(bar.buttonImage.Owner.ActiveSelf);

        f.Manager.livesSystem.RemoveLife();
        Assert.Equal(("4", "20:00"), (bar.numLivesText.Value, bar.timeToNextLifeText.Value));
        Assert.True(bar.buttonImage.Owner.ActiveSelf);
        Assert.Equal(ArtNames.Plus, bar.buttonImage.SpriteName);
        f.Manager.livesSystem.RemoveLife(); // shown at the next tick
        // Just over two seconds lets two ticks pass: 1200 - 2 = 1198 s, shown as 19:58 along with
        // the second loss.
        f.Host.StepSeconds(2.02f);
        Assert.Equal(("3", "19:58"), (bar.numLivesText.Value, bar.timeToNextLifeText.Value));

        f.Manager.livesSystem.AddInfiniteLife(3599);
        // No frame is stepped, so the bar has to change within the call itself.
        Assert.Equal("59:59", bar.timeToNextLifeText.Value);
        Assert.False(bar.numLivesText.Owner.ActiveSelf || bar.buttonImage.Owner.ActiveSelf);
        Assert.Equal(bar.unlimtedButtonSprite, bar.lifeImage.SpriteName);
    }

    /// <summary>
    /// The rows lie at the price of 1500 and one coin below it. Two lives are lost first, so a
    /// refill shows as 5 and a refusal as 3 with the coins untouched.
    /// </summary>
    [Theory]
    [InlineData(1500, true)]
    [InlineData(1499, false)]
    public void TheRefillCostsItsPriceOrGoesThroughTheCoinShopAndBack(int coins, bool refilled)
    {
        var f = new EconomyFixture(services: true, coins: coins);
        f.Manager.livesSystem.RemoveLife();
        f.Manager.livesSystem.RemoveLife();
        var refill = f.Open<RefillLivesDialog>();
        Assert.Equal("1500", refill.refillCostText.Value);
        f.Tap(EconomyFixture.Child(refill, "Bg/RefillButton"));
        f.Host.StepSeconds(0.4f);
        // The refill dialog closes in both cases; when coins are short the shop takes its place.
        Assert.Null(f.Dialog<RefillLivesDialog>());
        Assert.Equal(refilled ? 5 : 3, f.Manager.livesSystem.Lives);
        Assert.Equal(refilled ? 0 : coins, f.Coins);
        Assert.Equal(refilled, f.Events().Contains("AddLivesByCoins"));
        if (refilled) return;

        var shop = f.Dialog<BuyCoinDialog>()!;
        shop.Close();
        // Closing the shop without buying brings the refill dialog back.
        Assert.True(f.Host.StepUntil(() => f.Dialog<RefillLivesDialog>() != null, 0.5f));
    }

    [Fact]
    public void AVideoGivesOneLifeOnlyOnARewardAndCountsTodaysVideos()
    {
        var f = new EconomyFixture(services: true);
        f.Manager.livesSystem.RemoveLife();
        f.Manager.livesSystem.RemoveLife();
        var refill = f.Open<RefillLivesDialog>();
        Assert.True(refill.freeAdsButton.ActiveSelf);
        Assert.Equal("(0/5)", refill.addLivesNumber.Value);

        refill.OnFreeAdsButtonPressed();
        f.VideoEnds(false);
        Assert.Equal(3, f.Manager.livesSystem.Lives);
        // The unrewarded video used up the first press, so a new one is needed before a reward can
        // count.
        refill.OnFreeAdsButtonPressed();
        f.VideoEnds(true);
        f.VideoEnds(true); // a repeated answer gives nothing more
        Assert.Equal(4, f.Manager.livesSystem.Lives);
        Assert.True(f.Toasted("Get one life for free"));

        f.Host.StepSeconds(0.5f);
        refill = f.Open<RefillLivesDialog>();
        Assert.Equal("(1/5)", refill.addLivesNumber.Value);
        // A video is still loaded and just one of five was used, so the hour's wait is what hides
        // the button.
        Assert.False(refill.freeAdsButton.ActiveSelf); // an hour between life videos
    }

    [Fact]
    public void WithoutAVideoTheButtonIsHiddenAndAPressOnlyToastsAndAsksForAdverts()
    {
        var f = new EconomyFixture(services: true);
        f.Services.Answers["isVideoAdLoaded"] = false;
        f.Manager.livesSystem.RemoveLife();
        var refill = f.Open<RefillLivesDialog>();
        Assert.False(refill.freeAdsButton.ActiveSelf);
        // Counted before the press, because starting the services or opening the dialog may
        // already have asked for adverts.
        var loads = f.Calls("loadAd");
        refill.OnFreeAdsButtonPressed();
        Assert.True(f.Toasted(ServiceGuards.NoVideoMessage));
        Assert.Equal(loads + 1, f.Calls("loadAd"));
        Assert.Equal(0, f.Calls("showVideoAd"));
        Assert.Equal(4, f.Manager.livesSystem.Lives);
    }

    [Theory]
    [InlineData("coins_number", false)]
    [InlineData("lives_number", false)]
    [InlineData("collect_stars_number", false)]
    [InlineData("number_boosters_Hammer", false)]
    [InlineData("coins_number", true)]
    [InlineData("number_boosters_Hammer", true)]
    public void ANegativeOrUnreadableStoredCountReadsAsZeroWithALogLineAndSpendingStaysAtZero(string key, bool unreadable)
    {
        // The game is running before the entry is spoiled, so the getters have to read the store
        // afresh and not a value kept from the start.
        var f = new EconomyFixture();
        if (unreadable) GamePlayerPrefs.SetString(key, "lots");
        else GamePlayerPrefs.SetInt(key, -40);
        var m = f.Manager;
        // The count is read while the tuple is built, but spending is only wrapped in a delegate.
        // That way the log line is checked before anything is spent.
        var (read, spend) = key switch
        {
            "coins_number" => (m.coinsSystem.Coins, (Action)(() => m.coinsSystem.SpendCoins(10))),
            "lives_number" => (m.livesSystem.Lives, m.livesSystem.RemoveLife),
            "collect_stars_number" => (m.starChestSystem.ChestStars, () => m.starChestSystem.SpendStars(5)),
            _ => (PlayerInfoManager.GetBoosterNumber(BoosterType.Hammer), () => PlayerInfoManager.UpdateBoosterNumber(-3, "Hammer")),
        };
        Assert.Equal(0, read);
        Assert.True(f.Host.Context.Log.Contains(unreadable ? "player entry is not an integer, read as 0===>" + key : "stored count below 0 reads as 0===>" + key));
        spend();
        // Spending from a count read as 0 replaces the bad entry with a proper 0; the default of
        // -1 would show up if the entry were missing or still unreadable.
        Assert.Equal(0, GamePlayerPrefs.GetInt(key, -1));
    }
}
