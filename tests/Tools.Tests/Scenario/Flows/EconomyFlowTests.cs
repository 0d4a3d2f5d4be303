/*
 * These tests play the economy's screens through scripted flows. Each hands Flow.Run a JSON
 * scenario with starting prefs and steps, and then checks the named dumps for scene, open dialogs,
 * fields, prefs, events and toasts. The clock starts at noon on 2026-01-01, which the dates in the
 * prefs are chosen around. Steps with "press" go through a button and can be refused, while "call"
 * runs a method directly. Waits place the dumps between two stages of an animation, so a change in
 * timing can fail a test without any change in the amounts.
 */
using System.Text.Json;

namespace Sugarfall.Tools.Tests.Scenario.Flows;

/// <summary>The economy's screens on the map, scripted as a player meets them: the booster shop, the daily bonus, the wheel, the chest.</summary>
public class EconomyFlowTests
{
    // Checked in today, so the map does not open the daily bonus by itself.
    private const string CheckedInToday = "\"last_checkIn_time\": {\"time\": \"2026-01-01T09:00:00\"}";

    /// <summary>
    /// The last argument lists the accepted end states, each written as the scene, a colon and the
    /// open dialogs; the run passes if it ends in any of them. "Level:" is the map with nothing
    /// open.
    /// </summary>
    [Theory]
    [InlineData(1600, 0, 3, new[] { "Level:" })] // exactly enough: the shop closes
    [InlineData(1599, 1599, null, new[] { "Level:BuyBoostersDialog", "Level:BuyBoostersDialog,BuyCoinDialog" })] // one coin short: the coin shop opens over it
    public void TheHammerPackCostsExactly1600Coins(int coins, int coinsAfter, int? hammersAfter, string[] dialogsAfter)
    {
        // With three dollar signs a value goes in between triple braces, so the JSON's own single
        // and double braces need no escaping.
        var flow = Flow.Run($$$"""
            {"scene": "Level", "prefs": {"next_level": 15, "coins_number": {{{coins}}}, {{{CheckedInToday}}}}, "steps": [
              {"settle": true},
              {"openDialog": "BuyBoostersDialog", "call": {"SetBooster": ["Hammer"]}}, {"settle": true},
              {"dump": "shop", "fields": ["BuyBoostersDialog.boosterCostText.Value", "BuyBoostersDialog.boosterAmountText.Value", "BuyBoostersDialog.boosterNameText.Value"]},
              {"call": "BuyBoostersDialog.OnBuyButtonPressed"}, {"wait": 0.05},
              {"dump": "pressed"},
              {"settle": true},
              {"dump": "after", "prefs": ["coins_number", "number_boosters_Hammer"]}
            ]}
            """);
        // Read before buying, so the price and amount on show are checked apart from what is then
        // charged and given.
        Assert.Equal(["1600", "x3", "Hammer"], new[] { "Cost", "Amount", "Name" }.Select(f => flow.Field("shop", $"BuyBoostersDialog.booster{f}Text.Value").GetString()));
        Assert.Equal(coinsAfter, flow.Pref("after", "coins_number").GetInt32());
        var hammers = flow.Pref("after", "number_boosters_Hammer");
        // A JSON null means that the pref was never written, so a refused purchase must not even
        // store a zero.
        Assert.Equal(hammersAfter, hammers.ValueKind == JsonValueKind.Null ? null : hammers.GetInt32());
        Assert.Contains(flow.Scene("after") + ":" + string.Join(",", flow.Dialogs("after")), dialogsAfter);
    }

    /// <summary>
    /// Follows one purchase through its stages: the store asks, the reward dialog opens, the coins
    /// arrive, then the boosters.
    /// </summary>
    [Fact]
    public void GiftBundle2BoughtInTheTestShopGives8000CoinsThenOneOfEachBooster()
    {
        var boosters = new[] { "Hammer", "Rocket", "Anvil", "ColorBomb", "SquareBomb", "StripedBomb" };
        // The three timed dumps ask for the same six booster prefs, so the list is built once.
        var keys = string.Join(", ", boosters.Select(b => $"\"number_boosters_{b}\""));
        var flow = Flow.Run($$"""
            {"scene": "Level", "services": "sandbox", "prefs": {"next_level": 30, "coins_number": 0, {{CheckedInToday}}}, "steps": [
              {"settle": true},
              {"openDialog": "BuyCoinDialog"}, {"settle": true},
              {"call": "BuyCoinDialog.OnBuyBundlePressed", "args": [2]}, {"settle": true},
              {"dump": "asked"},
              {"call": "SandboxPurchaseDialog.OnBuyButtonPressed"}, {"wait": 0.3},
              {"dump": "0.3 s", "prefs": ["coins_number", {{keys}}]},
              {"wait": 0.4},
              {"dump": "0.7 s", "prefs": ["coins_number", {{keys}}]},
              {"wait": 0.4},
              {"dump": "1.1 s", "prefs": ["coins_number", {{keys}}]}
            ]}
            """);
        Assert.Equal(["BuyCoinDialog", "SandboxPurchaseDialog"], flow.Dialogs("asked"));
        Assert.Empty(flow.Events("asked")); // nothing is granted or reported before the store answers
        // At 0.3 s the reward dialog is already up but the coins are not yet paid in.
        Assert.Equal(["BuyCoinDialog", "EarnRewardDialog"], flow.Dialogs("0.3 s"));
        Assert.Equal(0, flow.Pref("0.3 s", "coins_number").GetInt32());
        // By 0.7 s the coins are there while the booster prefs are still unwritten, which fixes
        // the order of the two grants.
        Assert.Equal(8000, flow.Pref("0.7 s", "coins_number").GetInt32());
        Assert.All(boosters, b => Assert.Equal(JsonValueKind.Null, flow.Pref("0.7 s", "number_boosters_" + b).ValueKind));
        // At 1.1 s, 0.4 s after the last look, one of each booster has been stored.
        Assert.All(boosters, b => Assert.Equal(1, flow.Pref("1.1 s", "number_boosters_" + b).GetInt32()));
        var pay = flow["1.1 s"].GetProperty("events").EnumerateArray().Select(e => (e.GetProperty("id").GetString(), e.GetProperty("label").GetString()));
        // The payment's label joins the price and the coins with a comma.
        Assert.Contains(("UM_Pay", "6.99,8000"), pay);
    }

    /// <summary>
    /// In the first case 100 coins plus the 1500 of day 7 make 1600. In the third the last check-in
    /// was two days ago, so the stored 3 is dropped and the day counts as 1.
    /// </summary>
    [Theory]
    [InlineData(6, "2025-12-31T20:00:00", 1600, null, 7)] // day 7 of a running series: 1 500 coins
    [InlineData(7, "2025-12-31T20:00:00", 100, 1, 1)] // every day claimed: the series starts again at day 1 (a rocket)
    [InlineData(3, "2025-12-30T20:00:00", 100, 1, 1)] // a day missed: the series starts again
    public void TheDailyBonusGrantsTheDayOfTheSeries(int series, string lastCheckIn, int coinsAfter, int? rocketsAfter, int seriesAfter)
    {
        // The wait of 2.1 s is needed because the claim button is hidden at first, and pressing a
        // hidden button is refused.
        var flow = Flow.Run($$$"""
            {"scene": "Level", "prefs": {"next_level": 20, "coins_number": 100, "consecutive_checkIn_days": {{{series}}}, "last_checkIn_time": {"time": "{{{lastCheckIn}}}"}}, "steps": [
              {"settle": true},
              {"dump": "opened", "fields": ["DailyBonusDialog.claimButton.activeSelf"]},
              {"wait": 2.1},
              {"press": "DailyBonusDialog.claimButton"}, {"wait": 0.8},
              {"dump": "claimed", "prefs": ["coins_number", "number_boosters_StripedBomb", "consecutive_checkIn_days"]},
              {"wait": 2}, {"settle": true},
              {"dump": "closed"}
            ]}
            """);
        // No step opens the dialog: a last check-in on an earlier day is enough for the map to
        // show it.
        Assert.Equal(["DailyBonusDialog"], flow.Dialogs("opened"));
        Assert.False(flow.Field("opened", "DailyBonusDialog.claimButton.activeSelf").GetBoolean()); // shown once the day has unlocked
        // An empty list proves that the press reached the button; without it a failed claim could
        // look like a wrong amount.
        Assert.Empty(flow.Refused("claimed"));
        Assert.Equal(coinsAfter, flow.Pref("claimed", "coins_number").GetInt32());
        var rockets = flow.Pref("claimed", "number_boosters_StripedBomb");
        // The day 1 rocket is stored under the StripedBomb key. Null on day 7 shows that coins
        // came instead of a booster, not beside one.
        Assert.Equal(rocketsAfter, rockets.ValueKind == JsonValueKind.Null ? null : rockets.GetInt32());
        Assert.Equal(seriesAfter, flow.Pref("claimed", "consecutive_checkIn_days").GetInt32());
        Assert.Empty(flow.Dialogs("closed")); // the reward flies off and takes the daily bonus with it
    }

    /// <summary>
    /// With six days behind it the series stands at day 7, whose 1500 coins are doubled by the
    /// video.
    /// </summary>
    [Fact]
    public void Day7WatchedOnVideoGrants3000Coins()
    {
        // The test shop's video plays for 5 s and then rewards.
        var flow = Flow.Run("""
            {"scene": "Level", "services": "sandbox", "prefs": {"next_level": 20, "coins_number": 0, "consecutive_checkIn_days": 6, "last_checkIn_time": {"time": "2025-12-31T20:00:00"}}, "steps": [
              {"settle": true}, {"wait": 2.1},
              {"press": "DailyBonusDialog.watchVideButton"}, {"settle": true},
              {"dump": "video"},
              {"wait": 5.9},
              {"dump": "reward", "fields": ["EarnRewardDialog.text.Value"], "prefs": ["coins_number", "consecutive_checkIn_days"]}
            ]}
            """);
        Assert.Equal(["DailyBonusDialog", "SandboxVideoDialog"], flow.Dialogs("video"));
        // At this point the click alone is reported; the claim must wait until the video has
        // rewarded.
        Assert.Equal(["ClickDoubleDailyBonusVideoButton"], flow.Events("video"));
        Assert.Equal("+3000", flow.Field("reward", "EarnRewardDialog.text.Value").GetString());
        Assert.Equal(3000, flow.Pref("reward", "coins_number").GetInt32());
        // Claiming by video moves the series on by one day, just as the plain claim does.
        Assert.Equal(7, flow.Pref("reward", "consecutive_checkIn_days").GetInt32());
        // Events add up over the whole run, so the earlier click is still in this list.
        Assert.Equal(["ClickDoubleDailyBonusVideoButton", "ClaimDailyBonusByVideo"], flow.Events("reward"));
    }

    /// <summary>
    /// The 43200 seconds take the clock from noon to midnight. That is 15 hours after the check-in,
    /// so the rule tested is a change of date and not a full 24 hours.
    /// </summary>
    [Fact]
    public void TheDailyBonusWaitsForTheNextCalendarDay()
    {
        // Checked in at 09:00; at noon nothing opens. Half a day later it is a new day: back to the title and into the map again.
        var flow = Flow.Run($$$"""
            {"scene": "Level", "prefs": {"next_level": 20, {{{CheckedInToday}}}}, "steps": [
              {"settle": true}, {"dump": "noon"},
              {"clock": 43200},
              {"key": "Escape"}, {"settle": true}, {"dump": "title"},
              {"press": "HomeScene.playBtn"}, {"settle": true},
              {"dump": "next day"}
            ]}
            """);
        Assert.Empty(flow.Dialogs("noon"));
        // Makes sure that Escape really left the map, since the bonus is looked for when the map
        // is entered again.
        Assert.Equal("Home", flow.Scene("title"));
        Assert.Equal("Level", flow.Scene("next day"));
        Assert.Equal(["DailyBonusDialog"], flow.Dialogs("next day"));
    }

    [Fact]
    public void APaidSpinWithExactly400CoinsLeavesNoneKeepsTheCountdownAndCannotBeClosedMidSpin()
    {
        // The next free spin is due at 14:00, two hours after the start, so the wheel has to offer
        // the paid one.
        var flow = Flow.Run($$$"""
            {"scene": "Level", "prefs": {"next_level": 30, "coins_number": 400, "next_free_lucky_wheel_time": {"time": "2026-01-01T14:00:00"}, {{{CheckedInToday}}}}, "steps": [
              {"settle": true},
              {"press": "LevelScene.luckWheel"}, {"settle": true},
              {"dump": "wheel", "fields": ["LuckyWheelDialog.spinInfo.activeSelf", "LuckyWheelDialog.freeInfo.activeSelf", "LuckyWheelDialog.spinCostText.Value"],
               "prefs": ["next_free_lucky_wheel_time"]},
              {"press": "LuckyWheelDialog.spinButton"}, {"wait": 1},
              {"press": "LuckyWheelDialog.closeButton"},
              {"dump": "spinning", "fields": ["LuckyWheelDialog.spinning"], "prefs": ["coins_number"]},
              {"wait": 9.5}, {"settle": true},
              {"dump": "after", "fields": ["LevelScene.runningLuckyWheelCountdown"], "prefs": ["next_free_lucky_wheel_time"]}
            ]}
            """);
        Assert.Equal(["LuckyWheelDialog"], flow.Dialogs("wheel"));
        // The two info panels exclude each other: the price is shown and the free offer is hidden.
        Assert.True(flow.Field("wheel", "LuckyWheelDialog.spinInfo.activeSelf").GetBoolean());
        Assert.False(flow.Field("wheel", "LuckyWheelDialog.freeInfo.activeSelf").GetBoolean());
        Assert.Equal("400", flow.Field("wheel", "LuckyWheelDialog.spinCostText.Value").GetString());

        Assert.True(flow.Field("spinning", "LuckyWheelDialog.spinning").GetBoolean());
        // The price is taken when the spin starts, so one second in the coins are at 0 and no
        // prize has been added yet.
        Assert.Equal(0, flow.Pref("spinning", "coins_number").GetInt32());
        // The close button is hidden during the spin, so the press is turned down and the wheel
        // stays open.
        Assert.Equal(["LuckyWheelDialog.closeButton: hidden"], flow.Refused("spinning"));
        Assert.Contains("SpinLuckyWheelByCoins", flow.Events("spinning"));

        // The countdown runs on towards the same free spin: a paid spin neither starts nor restarts it.
        Assert.True(flow.Field("after", "LevelScene.runningLuckyWheelCountdown").GetBoolean());
        // The time is stored as the 64-bit form of a DateTime, so it has to be turned back before
        // two of them can be subtracted.
        var before = DateTime.FromBinary(flow.Pref("wheel", "next_free_lucky_wheel_time").GetInt64());
        var after = DateTime.FromBinary(flow.Pref("after", "next_free_lucky_wheel_time").GetInt64());
        // A second either way is allowed; a countdown that had been started afresh would be off by
        // far more.
        Assert.InRange((after - before).TotalSeconds, -1, 1);
        Assert.Equal(["LuckyWheelDialog"], flow.Dialogs("after")); // the prize was shown and has flown off
    }

    /// <summary>
    /// No time for the next free spin is stored, so the free one is on offer and the coins at 0
    /// don't matter.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1)] // the free spin needs a video
    [InlineData(true, 1, 0)] // debug mode spins at once
    public void AFreeSpinWithoutAVideoOnlyToasts(bool debug, int spins, int toasts)
    {
        // Debug is written out by hand because C# would print True, and JSON wants it in lower
        // case.
        var flow = Flow.Run($$$"""
            {"scene": "Level", "debug": {{{(debug ? "true" : "false")}}}, "prefs": {"next_level": 30, "coins_number": 0, {{{CheckedInToday}}}}, "steps": [
              {"settle": true},
              {"call": "LevelScene.OnLuckyRollerButtonPressed"}, {"settle": true},
              {"press": "LuckyWheelDialog.spinButton"}, {"wait": 1},
              {"dump": "pressed", "fields": ["LuckyWheelDialog.spinning", "LuckyWheelDialog.freeInfo.activeSelf"]}
            ]}
            """);
        Assert.True(flow.Field("pressed", "LuckyWheelDialog.freeInfo.activeSelf").GetBoolean());
        Assert.Equal(spins == 1, flow.Field("pressed", "LuckyWheelDialog.spinning").GetBoolean());
        // Repeating the message 0 times gives an empty list, so one check covers both cases, the
        // text as well as the count.
        Assert.Equal(Enumerable.Repeat(ServiceGuards.NoVideoMessage, toasts), flow.Toasts("pressed"));
        // The click is reported either way, before it matters whether a spin follows.
        Assert.Contains("ClickSpinLuckyWheelVideoButton", flow.Events("pressed"));
    }

    /// <summary>
    /// The first card is a random sum of coins in both cases, so just what the other cards add to
    /// the coins is given here.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 1)] // card 2 an hour of unlimited lives, card 3 a hammer
    [InlineData(5, 500, null)] // below level 8 card 3 is 500 coins
    public void OpeningAChestOf23StarsLeaves3AndGrantsTheThreeCards(int nextLevel, int extraCoins, int? hammers)
    {
        // The chest costs 20 stars, so 23 leave 3. The waits let the open button appear and then
        // the cards turn.
        var flow = Flow.Run($$$"""
            {"scene": "Level", "prefs": {"next_level": {{{nextLevel}}}, "collect_stars_number": 23, "coins_number": 0, {{{CheckedInToday}}}}, "steps": [
              {"settle": true},
              {"press": "LevelScene.treasureBox"}, {"settle": true},
              {"dump": "chest"},
              {"wait": 1.2},
              {"press": "OpenChestDialog.openBtn"}, {"wait": 3.5},
              {"dump": "opened", "fields": ["StarChestBar.collectStarsText.Value", "StarChestBar.progressStarImage.FillAmount", "OpenChestDialog.claimBtn.activeSelf"],
               "prefs": ["collect_stars_number", "coins_number", "number_boosters_Hammer", "infinited_life_enabled"]}
            ]}
            """);
        Assert.Equal(["OpenChestDialog"], flow.Dialogs("chest"));
        Assert.Equal(3, flow.Pref("opened", "collect_stars_number").GetInt32());
        Assert.Equal("3/20", flow.Field("opened", "StarChestBar.collectStarsText.Value").GetString());
        // The bar is filled for the stars left over: 3 of 20 is 0.15, compared to three decimals.
        Assert.Equal(0.15, flow.Field("opened", "StarChestBar.progressStarImage.FillAmount").GetDouble(), 3);
        Assert.True(flow.Field("opened", "OpenChestDialog.claimBtn.activeSelf").GetBoolean());
        // Taking off the 500 coins of the third card leaves the first card's sum, which must be
        // one of three values.
        Assert.Contains(flow.Pref("opened", "coins_number").GetInt32() - extraCoins, new[] { 200, 250, 300 });
        Assert.Equal(1, flow.Pref("opened", "infinited_life_enabled").GetInt32());
        var hammer = flow.Pref("opened", "number_boosters_Hammer");
        Assert.Equal(hammers, hammer.ValueKind == JsonValueKind.Null ? null : hammer.GetInt32());
        // Single fails on a second report as well as on none. The label holds the stars before the
        // chest was paid for, 23 and not 3.
        var report = flow["opened"].GetProperty("events").EnumerateArray().Single(e => e.GetProperty("id").GetString() == "OpenStarChest");
        Assert.Equal("23", report.GetProperty("label").GetString());
    }

    /// <summary>
    /// One star short of the 20 needed, so the same button opens a different dialog and the stars
    /// stay untouched.
    /// </summary>
    [Fact]
    public void AChestOf19StarsOnlyExplains()
    {
        var flow = Flow.Run($$$"""
            {"scene": "Level", "prefs": {"next_level": 10, "collect_stars_number": 19, {{{CheckedInToday}}}}, "steps": [
              {"settle": true}, {"press": "LevelScene.treasureBox"}, {"settle": true}, {"dump": "pressed", "prefs": ["collect_stars_number"]}
            ]}
            """);
        Assert.Equal(["StarChestDialog"], flow.Dialogs("pressed"));
        Assert.Equal(19, flow.Pref("pressed", "collect_stars_number").GetInt32());
    }
}
