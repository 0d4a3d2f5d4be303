using System.Globalization;
using System.Text;

/// <summary>
/// The one way the game reaches adverts, purchases, analytics, rating and achievements. Each operation
/// calls a method of the platform's activity through the game's <see cref="ZanduGame"/>; without
/// services, or before they are ready, nothing is called, every query answers false and a registered
/// callback is never called. Callers rely only on the queries and the callbacks: a rewarded video
/// reports once whether it rewarded, a purchase reports the product identifier bought, an interstitial
/// reports that it closed.
/// </summary>
public static class APIU
{
    /// <summary>Advert position: the title screen.</summary>
    public const string POS_Home = "Home";
    /// <summary>Advert position: the level map.</summary>
    public const string POS_Level = "Level";
    /// <summary>Advert position of every rewarded video.</summary>
    public const string POS_Game = "Game";
    /// <summary>Advert position: the pause dialog.</summary>
    public const string POS_PauseDialog = "PauseDialog";
    /// <summary>Advert position: the lose dialog.</summary>
    public const string POS_LoseDialog = "LoseDialog";
    /// <summary>Advert position of every interstitial.</summary>
    public const string POS_WinDialog = "WinDialog";
    /// <summary>Advert position: the gift button.</summary>
    public const string POS_GiftClick = "GiftClick";

    private static ZanduGame Bridge => ZanduGame.instance;

    private static void Call(string method, params object[] args) => Bridge?.Call(method, args);

    private static bool ReturnCall(string method) => Bridge?.ReturnCall(method) ?? false;

    private static AdAdapter Adapter => Bridge?.adAdapter;

    // ----- adverts -----

    public static void ShowNativeAdView(string pos) => Call("showNativeAdView", pos);

    public static void HideNativeAdView() => Call("hideNativeAdView");

    public static void ShowBannerAdView(string pos) => Call("showBannerAdView", pos);

    public static void HideBannerAdView() => Call("hideBannerAdView");

    public static void ShowIconAdViewInLeft(string pos, int left, int top) => Call("showIconAdViewInLeft", pos, left, top);

    public static void ShowIconAdViewInRight(string pos, int right, int top) => Call("showIconAdViewInRight", pos, right, top);

    public static void ShowIconAdViewInBottom(string pos, int bottom) => Call("showIconAdViewInBottom", pos, bottom);

    public static void HideIconAdView() => Call("hideIconAdView");

    /// <summary>Leaves the game through the exit advert; <paramref name="exitAdAction"/> runs when it closes.</summary>
    public static void ExitGame(Action exitAdAction)
    {
        Adapter?.SetExitAdAction(exitAdAction);
        Call("exitGame");
    }

    /// <summary>An interstitial advert can be shown now.</summary>
    public static bool IsFullAdLoaded => ReturnCall("isFullAdLoaded");

    /// <summary>Shows an interstitial at <paramref name="pos"/>; <paramref name="fullAdAction"/> runs when it closes.</summary>
    public static void ShowFullAd(string pos, Action fullAdAction)
    {
        Adapter?.SetFullAdAction(fullAdAction);
        Call("showFullAd", pos);
    }

    /// <summary>Shows the in-house interstitial at <paramref name="pos"/>; <paramref name="fullAdAction"/> runs when it closes.</summary>
    public static void ShowHouseFullAd(string pos, Action fullAdAction)
    {
        Adapter?.SetFullAdAction(fullAdAction);
        Call("showHouseFullAd", pos);
    }

    /// <summary>An in-house interstitial can be shown now.</summary>
    public static bool IsHaveHouseFullAd => ReturnCall("isHaveHouseFullAd");

    /// <summary>A rewarded video can be shown now.</summary>
    public static bool IsVideoAdLoaded => ReturnCall("isVideoAdLoaded");

    /// <summary>
    /// Shows a rewarded video at <paramref name="pos"/>; <paramref name="rewardAdAction"/> hears once whether
    /// it rewarded. Without services it is never called.
    /// </summary>
    public static void ShowVideoAd(string pos, Action<bool> rewardAdAction)
    {
        Adapter?.SetRewardAdAction(rewardAdAction);
        Call("showVideoAd", pos);
    }

    /// <summary>Asks the services to load adverts.</summary>
    public static void LoadAd() => Call("loadAd");

    /// <summary>Opens the store's rating page.</summary>
    public static void OpenRate() => Call("openRate");

    // ----- analytics -----

    /// <summary>An analytics event without a label.</summary>
    public static void Event(string eventId)
    {
        Report(eventId, null);
        Call("umengEvent", eventId);
    }

    /// <summary>An analytics event with a label.</summary>
    public static void Event(string eventId, string label)
    {
        Report(eventId, label);
        Call("umengEvent", eventId, label);
    }

    /// <summary>An analytics event with named values (passed as a fresh copy; null stays null).</summary>
    public static void Event(string eventId, IDictionary<string, string> dictionary)
    {
        Report(eventId, dictionary == null ? null : Pairs(dictionary));
        Call("umengEvent", eventId, dictionary == null ? null : new Dictionary<string, string>(dictionary));
    }

    /// <summary>A level was set up (its number as text).</summary>
    public static void UM_StartLevel(string level)
    {
        Report(nameof(UM_StartLevel), level);
        Call("startLevel", level);
    }

    /// <summary>A level was won.</summary>
    public static void UM_FinishLevel(string level)
    {
        Report(nameof(UM_FinishLevel), level);
        Call("finishLevel", level);
    }

    /// <summary>A level was lost.</summary>
    public static void UM_FailLevel(string level)
    {
        Report(nameof(UM_FailLevel), level);
        Call("failLevel", level);
    }

    /// <summary>An item was used.</summary>
    public static void UM_Use(string item, int number, double price)
    {
        Report(nameof(UM_Use), Join(item, number, price));
        Call("use", item, number, price);
    }

    /// <summary>Coins were given as a bonus.</summary>
    public static void UM_Bonus(double coin, int trigger)
    {
        Report(nameof(UM_Bonus), Join(coin, trigger));
        Call("bonus", coin, trigger);
    }

    /// <summary>Items were given as a bonus.</summary>
    public static void UM_Bonus(string item, int num, double price, int trigger)
    {
        Report(nameof(UM_Bonus), Join(item, num, price, trigger));
        Call("bonus", item, num, price, trigger);
    }

    /// <summary>Items were bought with coins.</summary>
    public static void UM_UmBuyItem(string item, int number, double price)
    {
        Report(nameof(UM_UmBuyItem), Join(item, number, price));
        Call("buyItem", item, number, price);
    }

    /// <summary>A payment of <paramref name="money"/> bought <paramref name="coin"/> coins.</summary>
    public static void UM_Pay(double money, double coin)
    {
        Report(nameof(UM_Pay), Join(money, coin));
        Call("pay", money, coin, 1);
    }

    /// <summary>A payment of <paramref name="money"/> bought items.</summary>
    public static void UM_Pay(double money, string item, int number, double price)
    {
        Report(nameof(UM_Pay), Join(money, item, number, price));
        Call("pay", money, item, number, price, 1);
    }

    public static void UM_OnProfileSignIn() => Call("onProfileSignIn", "");

    public static void UM_OnProfileSignOff() => Call("onProfileSignOff");

    public static void UM_SetPlayerLevel(int level) => Call("setPlayerLevel", level);

    // ----- store, rating, achievements -----

    /// <summary>
    /// Buys the product <paramref name="sku"/>; <paramref name="payAction"/> hears the identifier of the
    /// product bought, which the caller compares with the one it asked for. Without services it is never called.
    /// </summary>
    public static void BuyItem(string sku, Action<string> payAction)
    {
        Adapter?.SetPayAction(payAction);
        Call("buyItem", sku);
    }

    public static void OpenMoreGame() => Call("openMoreGame");

    /// <summary>The player has paid for something before.</summary>
    public static bool IsPayUser => ReturnCall("isBuyer");

    /// <summary>The player has rated the game.</summary>
    public static bool IsRate => ReturnCall("isRate");

    public static void InitAchievementAPIClient() => Call("initAchievementAPIClient");

    public static bool IsAchievementAPIClientEnable => ReturnCall("isAchievementAPIClientEnable");

    public static void ShowLeaderBoardDialog() => Call("showLeaderBoardDialog");

    public static void ShowAchievementDialog() => Call("showAchievementDialog");

    public static void LeaderboardSubmit(string idStr, int value) => Call("leaderboardSubmit", idStr, value);

    public static void AchievementUnlock(string idStr) => Call("achievementUnlock", idStr);

    public static void AchievementSetValue(string idStr, int vValue, int totalValue) => Call("achievementSetValue", idStr, vValue, totalValue);

    // ----- reports -----

    private static void Report(string id, string label)
    {
        var bridge = Bridge;
        bridge?.ReportEvent(id, label, bridge.CanForward);
    }

    private static string Join(params object[] values)
    {
        var b = new StringBuilder();
        for (var i = 0; i < values.Length; i++)
        {
            if (i > 0) b.Append(',');
            b.Append(Convert.ToString(values[i], CultureInfo.InvariantCulture));
        }
        return b.ToString();
    }

    private static string Pairs(IDictionary<string, string> dictionary)
    {
        var b = new StringBuilder();
        foreach (var (key, value) in dictionary)
        {
            if (b.Length > 0) b.Append(',');
            b.Append(key).Append('=').Append(value);
        }
        return b.ToString();
    }
}
