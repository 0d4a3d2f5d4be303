/*
 * Tests the path between the game and the platform services in both directions. Calls on the
 * static APIU go through the ZanduGame bridge to an IServiceActivity, here a ScriptedActivity that
 * records them; answers come back on the bridge's adapter, are held, and reach the game's
 * callbacks in a later host.Step. PlatformServices.Install must therefore come before the bridge
 * is made, and a test has to step the host before it expects a callback. Time comes from a
 * ManualServicesClock, so the start-up wait is measured on a clock the test controls.
 */
using Sugarfall.Engine.Hosting;

namespace Sugarfall.Game.Tests.Platform;

/// <summary>The services bridge: what reaches the activity, when callbacks run, and the start-up wait.</summary>
public class BridgeTests
{
    /// <summary>A headless game whose bridge stands on <paramref name="activity"/>.</summary>
    private static HeadlessHost Start(IServiceActivity activity, IServicesClock? clock = null)
    {
        // The activity and clock are installed first because EnsureInstance starts the services at
        // once; the step then runs the bridge's first frame.
        var host = new HeadlessHost();
        PlatformServices.Install(host.Context, activity, clock ?? new ManualServicesClock());
        ZanduGame.EnsureInstance();
        host.Step();
        return host;
    }

    /// <summary>
    /// Calls each operation with its own arguments and compares the full record in order, so a
    /// swapped argument, a wrong method name or an extra call shows up.
    /// </summary>
    [Fact]
    public void EveryOperationCallsItsActivityMethodWithItsArgumentsInOrder()
    {
        var activity = new ScriptedActivity();
        Start(activity);
        Assert.Equal(["initAdmobId", "initGame", "hideSplash"], activity.Calls.Select(c => c.Method).Take(3));
        var init = activity.Calls[1].Args;
        // The activity must get the very adapter the bridge listens on, or its answers would go
        // nowhere.
        Assert.Same(ZanduGame.instance.adAdapter, init[3]);
        Assert.Contains("coin_99", (string[])init[0]);

        APIU.ShowNativeAdView(APIU.POS_Home);
        APIU.HideNativeAdView();
        APIU.ShowBannerAdView(APIU.POS_Level);
        APIU.HideBannerAdView();
        APIU.ShowIconAdViewInLeft(APIU.POS_PauseDialog, 3, 4);
        APIU.ShowIconAdViewInRight(APIU.POS_LoseDialog, 5, 6);
        APIU.ShowIconAdViewInBottom(APIU.POS_GiftClick, 7);
        APIU.HideIconAdView();
        // The callback stays on the game's side: the activity is expected to see "exitGame()"
        // without arguments, and likewise for adverts and purchases.
        APIU.ExitGame(() => { });
        APIU.ShowFullAd(APIU.POS_WinDialog, () => { });
        APIU.ShowHouseFullAd(APIU.POS_WinDialog, () => { });
        APIU.ShowVideoAd(APIU.POS_Game, _ => { });
        APIU.LoadAd();
        APIU.OpenRate();
        APIU.Event("A");
        APIU.Event("B", "7");
        APIU.Event("C", new Dictionary<string, string> { ["k"] = "v" });
        // The cast picks the dictionary overload, since a bare null would fit the string one as
        // well.
        APIU.Event("D", (IDictionary<string, string>?)null);
        APIU.UM_StartLevel("12");
        APIU.UM_FinishLevel("12");
        APIU.UM_FailLevel("12");
        APIU.UM_Use("Hammer", 2, 1.5);
        APIU.UM_Bonus(30, 1);
        APIU.UM_Bonus("Rocket", 1, 2, 3);
        // Whole amounts arrive as doubles, so 950 is recorded as 950.0d.
        APIU.UM_UmBuyItem("Anvil", 1, 950);
        APIU.UM_Pay(0.99, 1000);
        APIU.UM_Pay(1.99, "Lives", 5, 0.4);
        APIU.UM_OnProfileSignIn();
        APIU.UM_OnProfileSignOff();
        APIU.UM_SetPlayerLevel(9);
        APIU.BuyItem("coin_99", _ => { });
        APIU.OpenMoreGame();
        APIU.InitAchievementAPIClient();
        APIU.ShowLeaderBoardDialog();
        APIU.ShowAchievementDialog();
        APIU.LeaderboardSubmit("best", 500);
        APIU.AchievementUnlock("first");
        APIU.AchievementSetValue("stars", 4, 10);
        // Reading each property is enough to record its query; the answers are not of interest
        // here.
        _ = APIU.IsFullAdLoaded;
        _ = APIU.IsHaveHouseFullAd;
        _ = APIU.IsVideoAdLoaded;
        _ = APIU.IsPayUser;
        _ = APIU.IsRate;
        _ = APIU.IsAchievementAPIClientEnable;

        // GameCalls leaves out the start-up calls checked above, so the list begins with the first
        // APIU call. The names do not always match: UM_UmBuyItem and BuyItem both arrive as
        // buyItem, and IsPayUser asks isBuyer.
        Assert.Equal(
        [
            "showNativeAdView(\"Home\")", "hideNativeAdView()", "showBannerAdView(\"Level\")", "hideBannerAdView()",
            "showIconAdViewInLeft(\"PauseDialog\", 3, 4)", "showIconAdViewInRight(\"LoseDialog\", 5, 6)",
            "showIconAdViewInBottom(\"GiftClick\", 7)", "hideIconAdView()", "exitGame()",
            "showFullAd(\"WinDialog\")", "showHouseFullAd(\"WinDialog\")", "showVideoAd(\"Game\")", "loadAd()", "openRate()",
            "umengEvent(\"A\")", "umengEvent(\"B\", \"7\")", "umengEvent(\"C\", {k=v})", "umengEvent(\"D\", null)",
            "startLevel(\"12\")", "finishLevel(\"12\")", "failLevel(\"12\")",
            "use(\"Hammer\", 2, 1.5d)", "bonus(30.0d, 1)", "bonus(\"Rocket\", 1, 2.0d, 3)", "buyItem(\"Anvil\", 1, 950.0d)",
            "pay(0.99d, 1000.0d, 1)", "pay(1.99d, \"Lives\", 5, 0.4d, 1)",
            "onProfileSignIn(\"\")", "onProfileSignOff()", "setPlayerLevel(9)", "buyItem(\"coin_99\")",
            "openMoreGame()", "initAchievementAPIClient()", "showLeaderBoardDialog()", "showAchievementDialog()",
            "leaderboardSubmit(\"best\", 500)", "achievementUnlock(\"first\")", "achievementSetValue(\"stars\", 4, 10)",
            "isFullAdLoaded()", "isHaveHouseFullAd()", "isVideoAdLoaded()", "isBuyer()", "isRate()", "isAchievementAPIClientEnable()",
        ], activity.GameCalls());
    }

    [Fact]
    public void OneBridgeStartsOnceAndLastsAcrossSceneLoads()
    {
        var activity = new ScriptedActivity();
        var host = new HeadlessHost();
        PlatformServices.Install(host.Context, activity, new ManualServicesClock());
        // Both scenes ask for the bridge when they load, so the second one must find the first
        // scene's bridge still alive.
        host.Context.Scenes.Register("A", 0, () => ZanduGame.EnsureInstance());
        host.Context.Scenes.Register("B", 1, () => ZanduGame.EnsureInstance());
        host.Context.Scenes.LoadSceneNow("A");
        host.Step();
        var first = ZanduGame.instance;
        host.Context.Scenes.LoadScene("B");
        host.Step(3);
        // A second bridge built by hand removes itself.
        PlatformServices.Install(host.Context, activity, new ManualServicesClock());
        // Instantiating the template goes round EnsureInstance, which would just have returned the
        // existing bridge.
        host.Context.Resources.Instantiate(ZanduGame.TemplatePath);
        host.Step();

        Assert.Same(first, ZanduGame.instance);
        Assert.Same(first, ZanduGame.I);
        Assert.False(first.IsDestroyed);
        Assert.Equal(1, activity.Calls.Count(c => c.Method == "initGame"));
        Assert.Equal(1, activity.Calls.Count(c => c.Method == "hideSplash"));
        // The steps are 1 + 3 + 1; a second bridge that stayed alive would push the count higher.
        Assert.Equal(5, activity.Updates); // one "update" a frame, five frames
    }

    /// <summary>
    /// With NoServices as the activity the game must still start and run: requests do nothing and
    /// queries answer false.
    /// </summary>
    [Fact]
    public void WithoutServicesNothingIsCalledQueriesAreFalseAndCallbacksNeverRun()
    {
        var host = Start(NoServices.Instance);
        var heard = new List<string>();
        APIU.ShowVideoAd(APIU.POS_Game, r => heard.Add("video " + r));
        APIU.ShowFullAd(APIU.POS_WinDialog, () => heard.Add("advert"));
        APIU.BuyItem("coin_99", s => heard.Add("pay " + s));
        APIU.ExitGame(() => heard.Add("exit"));
        // Even a stray answer on the callback object does not reach the game.
        var adapter = ZanduGame.instance.adAdapter;
        // The video and advert requests above left callbacks that could match these answers, so
        // the empty list shows they are not delivered.
        adapter.closeRewardedVideoAd(true);
        adapter.closeInterstitalAd();
        host.Step(10);
        Assert.Empty(heard);
        Assert.False(APIU.IsVideoAdLoaded || APIU.IsFullAdLoaded || APIU.IsHaveHouseFullAd || APIU.IsRate || APIU.IsPayUser);
        Assert.True(host.Context.Log.Contains("Init ZanduGame"));
    }

    /// <summary>
    /// The order of the callbacks belongs to the bridge, not to the order in which the answers
    /// arrive.
    /// </summary>
    [Fact]
    public void PendingCallbacksRunOnTheNextFrameInTheirFixedOrderEachOnce()
    {
        var activity = new ScriptedActivity();
        var host = Start(activity);
        var heard = new List<string>();
        APIU.ExitGame(() => heard.Add("exit"));
        APIU.ShowFullAd(APIU.POS_WinDialog, () => heard.Add("interstitial"));
        APIU.ShowVideoAd(APIU.POS_Game, r => heard.Add("video " + r));
        APIU.BuyItem("gift_199", s => heard.Add("pay " + s));
        var adapter = activity.Adapter!;
        // This callback is set on the adapter itself, not through an APIU request.
        adapter.SetGpGameAction(() => heard.Add("connected"));

        // Reported in the reverse order, and twice over.
        for (var i = 0; i < 2; i++)
        {
            adapter.googlePlayGameConnectCallBack();
            adapter.paySuccssCallBack("gift_199");
            adapter.closeRewardedVideoAd(true);
            adapter.closeInterstitalAd();
            adapter.closeExitAd();
        }
        // Reporting an answer only marks it as pending, so no game code runs inside the activity's
        // call.
        Assert.Empty(heard);
        host.Step();
        // Two reports of each answer before the step still give one callback each.
        Assert.Equal(["exit", "interstitial", "video True", "pay gift_199", "connected"], heard);

        adapter.closeRewardedVideoAd(true); // late: its request was answered
        host.Step(3);
        Assert.Equal(5, heard.Count);
        // The adapter logs an answer as it comes in, whether or not a callback is waiting.
        Assert.True(host.Context.Log.Contains("closeRewardedVideoAd:True"));
        Assert.True(host.Context.Log.Contains("paySuccssCallBack:gift_199"));
    }

    /// <summary>
    /// A result belongs to the request that was open when it came, so a reward earned for the first
    /// video must not be paid out to the second.
    /// </summary>
    [Fact]
    public void ANewRequestReplacesTheCallbackAndDropsAResultPendingForTheOldOne()
    {
        var activity = new ScriptedActivity();
        var host = Start(activity);
        var heard = new List<string>();
        APIU.ShowVideoAd(APIU.POS_Game, r => heard.Add("first " + r));
        // No step follows, so this answer is still pending when the next request arrives.
        activity.Adapter!.closeRewardedVideoAd(true);
        APIU.ShowVideoAd(APIU.POS_Game, r => heard.Add("second " + r));
        host.Step();
        // Neither callback ran: the first was replaced and the pending result was dropped with it.
        Assert.Empty(heard);

        activity.Adapter.closeRewardedVideoAd(false);
        host.Step();
        Assert.Equal(["second False"], heard);
    }

    /// <summary>
    /// Platform libraries may answer on a thread of their own, while the callbacks touch game
    /// objects, so they have to run in the thread that steps the host.
    /// </summary>
    [Fact]
    public void AnAnswerFromAnotherThreadRunsOnTheMainThread()
    {
        var activity = new ScriptedActivity();
        var host = Start(activity);
        var main = Environment.CurrentManagedThreadId;
        int? ranOn = null;
        APIU.BuyItem("coin_499", _ => ranOn = Environment.CurrentManagedThreadId);
        var sdk = new Thread(() => activity.Adapter!.paySuccssCallBack("coin_499"));
        sdk.Start();
        // The answer has surely arrived after the join, so the null below shows that it waits for
        // the step.
        sdk.Join();
        Assert.Null(ranOn);
        host.Step();
        Assert.Equal(main, ranOn);
    }

    /// <summary>
    /// Readiness after 4.9 seconds is still in time, while 5.5 seconds or no report at all leaves
    /// the game running without services.
    /// </summary>
    [Theory]
    [InlineData(0.0, true)]
    [InlineData(4.9, true)]
    [InlineData(5.5, false)]
    [InlineData(null, false)] // never ready
    public void TheStartUpWaitsForReadinessAtMostFiveSecondsThenRunsWithoutServices(double? readyAfter, bool hasServices)
    {
        var clock = new ManualServicesClock();
        var activity = new ScriptedActivity { ReportReady = false };
        var host = new HeadlessHost();
        PlatformServices.Install(host.Context, activity, clock);
        // With ReportReady off, this scheduled call is the only readiness report. It has to be set
        // before EnsureInstance, which does the waiting itself and returns when it is over.
        if (readyAfter is { } seconds) activity.OnInitGame = adapter => clock.After(seconds, adapter.initOver);
        var bridge = ZanduGame.EnsureInstance();

        Assert.Equal(hasServices, bridge.CanForward);
        // The wait ends as soon as readiness is reported, at 4.9 for instance, and otherwise at
        // the full limit.
        Assert.Equal(hasServices ? readyAfter!.Value : ZanduGame.InitWaitSeconds, clock.Now, 2);
        Assert.Equal(!hasServices, host.Context.Log.Contains("services did not report ready within 5 s"));
        APIU.LoadAd();
        // A request made after a failed start is dropped before it reaches the activity.
        Assert.Equal(hasServices, activity.GameCalls().Contains("loadAd()"));
    }
}
