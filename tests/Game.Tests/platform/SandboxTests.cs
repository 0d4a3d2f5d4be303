/*
 * Drives the SandboxServices test shop and the scripted activity through the ZanduGame bridge and
 * checks what reaches the game: extra moves, purchases, ratings, adverts and the event log. Tests
 * that need a board and dialogs start from GameSceneFixture, while the others build a bare
 * HeadlessHost and install the services by hand. In that second form the services go in first,
 * then ZanduGame.EnsureInstance starts the bridge, and the APIU calls follow. Dialogs, videos and
 * delayed answers move on when a test steps the host or advances its ManualServicesClock, so the
 * waits in the tests are simulated time.
 */
using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;
using Sugarfall.Game.Tests.Play.Scene;

namespace Sugarfall.Game.Tests.Platform;

/// <summary>The test shop behind the bridge, driven headless on the host's clock.</summary>
public class SandboxTests
{
    /// <summary>
    /// Plays the board out of moves and returns the offer of extra moves, stepped once so that the
    /// state of its buttons can be read.
    /// </summary>
    private static NoMovesDialog RunOut(GameSceneFixture f)
    {
        var offer = f.RunOutOfMoves<NoMovesDialog>();
        f.Host.Step(); // its first frame
        return offer;
    }

    /// <summary>
    /// Goes through the pointer instead of calling the button's handler, so the press must land on
    /// the button at its own position. Two frames pass with the pointer down and two after it is
    /// up, giving the scene time to see both states.
    /// </summary>
    private static void Press(GameSceneFixture f, SceneObject button)
    {
        var p = button.Transform.Position;
        f.Host.PointerDown(new System.Numerics.Vector2(p.X, p.Y));
        f.Host.Step(2);
        f.Host.PointerUp();
        f.Host.Step(2);
    }

    /// <summary>
    /// Matches the id exactly and ignores the label, so events of one kind are counted together
    /// whatever they were reported with.
    /// </summary>
    private static int Count(GameSceneFixture f, string id) => f.Events.events.Count(e => e.Id == id);

    [Theory]
    [InlineData(5.2f, true)]  // watched to the end
    [InlineData(4.5f, false)] // closed before the end
    public void TheExtraMovesVideoRewardsOnlyWhenWatchedToTheEndAndOnce(float closeAfter, bool rewarded)
    {
        var f = new GameSceneFixture(services: new SandboxServices());
        f.StartPlay();
        var offer = RunOut(f);
        Assert.True(offer.freeAdsButton.ActiveSelf);

        offer.OnFreeAdsButtonPresses();
        Assert.True(f.Host.StepUntil(() => f.Dialog<SandboxVideoDialog>() != null, 0.5f));
        var card = f.Dialog<SandboxVideoDialog>()!;
        // Both rows stop at 4.5 s, since Math.Min(5.2, 4.5) is 4.5 as well. There the countdown
        // still shows its last second and no moves have been granted.
        f.Host.StepSeconds(Math.Min(closeAfter, 4.5f));
        Assert.Equal("Reward in 1 s", card.countdownText.Value);
        Assert.Equal(0, f.Board.currentLimit); // nothing yet
        if (!rewarded) card.OnCloseButtonPressed();
        // The row left open runs on to 4.5 + 1 = 5.5 s, past the end of the video. The other row's
        // card was closed at 4.5 s, so the same second only lets its dialog go away.
        f.Host.StepSeconds(1f);
        // The card's answer, reported again, still grants once.
        ZanduGame.instance.adAdapter.closeRewardedVideoAd(true);
        f.Host.StepSeconds(0.5f);

        Assert.Null(f.Dialog<SandboxVideoDialog>());
        // One reward is worth 5 moves. A second grant from the repeated report would show here as
        // 10.
        Assert.Equal(rewarded ? 5 : 0, f.Board.currentLimit);
        Assert.Equal(!rewarded, f.Scene.gameFinished);
        // Without the reward the same offer dialog is still open over a finished game; with it the
        // offer is gone and play goes on.
        Assert.Equal(rewarded ? null : offer, f.Dialog<NoMovesDialog>());
        // The click is counted when the video is asked for, so it is 1 in both rows, while
        // AddMovesByVideo waits for the reward.
        Assert.Equal(1, Count(f, StatisticsKeys.ClickAddMovesVideoButton));
        Assert.Equal(rewarded ? 1 : 0, Count(f, StatisticsKeys.AddMovesByVideo));
    }

    [Fact]
    public void WithoutAVideoTheOfferShowsTheToastAndAsksForAdverts()
    {
        var activity = new ScriptedActivity();
        var f = new GameSceneFixture(services: activity);
        ToastContent.Install(f.Host.Context);
        f.StartPlay();
        var offer = RunOut(f);
        // The scripted activity has no entry in Answers, so its queries return false. With no
        // video loaded the button is hidden, and the handler is called directly to cover a press
        // all the same.
        Assert.False(offer.freeAdsButton.ActiveSelf);
        offer.OnFreeAdsButtonPresses();
        f.Host.Step();
        // Looks at the last two calls because another call may come after the request to load.
        Assert.Contains("loadAd()", activity.GameCalls().TakeLast(2));
        Assert.Single(SceneObject.FindAll<Text>(), t => t.Value == ServiceGuards.NoVideoMessage);
        Assert.Equal(0, Count(f, StatisticsKeys.ClickAddMovesVideoButton));
    }

    [Fact]
    public void ARewardAfterItsDialogClosedGrantsNothing()
    {
        // This answer lets the offer start a video. The scripted activity only records the calls
        // it gets, so the reward arrives when the test reports it and can be held back until the
        // dialog has closed.
        var activity = new ScriptedActivity { Answers = { ["isVideoAdLoaded"] = true } };
        var f = new GameSceneFixture(services: activity);
        f.StartPlay();
        var offer = RunOut(f);
        offer.OnFreeAdsButtonPresses();
        offer.OnExitButtonPressed(); // gives up while the video plays
        // The report says the video was watched, yet the offer that asked for it has been given
        // up. The game must stay lost, with no moves added and no reward event.
        activity.Adapter!.closeRewardedVideoAd(true);
        f.Host.StepSeconds(0.5f);
        Assert.True(f.Scene.gameFinished);
        Assert.Equal(0, f.Board.currentLimit);
        Assert.NotNull(f.Dialog<LoseGameDialog>());
        Assert.Equal(0, Count(f, StatisticsKeys.AddMovesByVideo));
    }

    [Theory]
    [InlineData("Buy", "coin_99")]
    [InlineData("Cancel", null)]
    [InlineData("Fail", null)]
    public void OnlyBuyReportsThePurchaseWithTheProductAskedFor(string button, string? reported)
    {
        var f = new GameSceneFixture(services: new SandboxServices());
        f.StartPlay();
        var heard = new List<string>();
        // The callback stores each product id it hears, so the list shows both whether a purchase
        // was reported and how often.
        APIU.BuyItem("coin_99", heard.Add);
        Assert.True(f.Host.StepUntil(() => f.Dialog<SandboxPurchaseDialog>() != null, 0.5f));
        var card = f.Dialog<SandboxPurchaseDialog>()!;
        Assert.Equal("1,000 coins", card.productText.Value);
        Assert.Equal("$0.99", card.priceText.Value);

        f.Host.StepSeconds(0.5f);
        Press(f, SceneObject.Find(button + "Button")!); // as a player presses it
        f.Host.StepSeconds(0.15f); // a button answers 0.1 s after the press
        Assert.True(card.IsClosed);
        // The card is closed but may still be leaving the screen. After Buy this press would add a
        // second report, and after Cancel or Fail it would turn a refusal into a purchase.
        card.OnBuyButtonPressed(); // a later press on the closing card
        f.Host.StepSeconds(0.5f);
        Assert.Equal(reported == null ? [] : [reported], heard);
        // The mark of a paying player follows the reported purchase, so Cancel and Fail leave it
        // unset.
        Assert.Equal(reported != null, APIU.IsPayUser);
        Assert.Null(f.Dialog<SandboxPurchaseDialog>());
    }

    [Fact]
    public void APurchaseOfAnotherProductOrReportedTwiceGrantsOnce()
    {
        var activity = new ScriptedActivity();
        var host = new HeadlessHost();
        PlatformServices.Install(host.Context, activity, new ManualServicesClock());
        ZanduGame.EnsureInstance();
        var granted = 0;
        // GrantIfProduct wraps the grant so that it runs for the named product alone. The report
        // of coin_99 in answer to a request for gift_199 therefore leaves the count at 0.
        APIU.BuyItem("gift_199", ServiceGuards.GrantIfProduct("gift_199", () => granted++));
        activity.Adapter!.paySuccssCallBack("coin_99");
        host.Step();
        Assert.Equal(0, granted);

        // Both purchases raise the same counter. The final 1 rules out a second grant from the
        // repeated report and also a late one from the first request's callback.
        APIU.BuyItem("gift_199", ServiceGuards.GrantIfProduct("gift_199", () => granted++));
        activity.Adapter.paySuccssCallBack("gift_199");
        host.Step();
        activity.Adapter.paySuccssCallBack("gift_199");
        host.Step();
        Assert.Equal(1, granted);
    }

    [Fact]
    public void RatingShowsTheThankYouAndIsRememberedInTheStore()
    {
        var f = new GameSceneFixture(services: new SandboxServices());
        var store = f.Host.Context.Store;
        f.StartPlay();
        Assert.False(APIU.IsRate);
        Assert.True(PlayerInfoManager.CanShowRateDialog());
        APIU.OpenRate();
        Assert.True(f.Host.StepUntil(() => f.Dialog<SandboxRateDialog>() != null, 0.5f));
        // The rating is remembered as soon as the card is shown, before OK is pressed, and from
        // then on the game stops offering its own rate dialog.
        Assert.True(APIU.IsRate);
        Assert.False(PlayerInfoManager.CanShowRateDialog());
        f.Dialog<SandboxRateDialog>()!.OnOkButtonPressed();
        f.Host.StepSeconds(0.3f);
        Assert.Null(f.Dialog<SandboxRateDialog>());

        // A later game on the same store still knows.
        var later = new HeadlessHost();
        // Only the store is carried over. The host, the services and their clock are new, so a
        // true IsRate must have been read from the store.
        later.Context.Store = store;
        PlatformServices.Install(later.Context, new SandboxServices(), new ManualServicesClock());
        ZanduGame.EnsureInstance();
        Assert.True(APIU.IsRate);
    }

    [Fact]
    public void AnInterstitialBeforeThePauseMenuOpensItWhenTheAdvertCloses()
    {
        var f = new GameSceneFixture(services: new SandboxServices());
        f.StartPlay();
        Assert.True(f.Host.StepUntil(() => f.Board.CanUserTouch(), 2));
        f.Scene.OnPauseButtonPressed(); // level 12 is past the first five
        Assert.True(f.Host.StepUntil(() => f.Dialog<SandboxAdvertDialog>() != null, 0.5f));
        // The pause menu waits for the advert: it must not be open underneath while the advert is
        // showing.
        Assert.Null(f.Dialog<PauseDialog>());
        // The advert before the pause menu is requested under the position name WinDialog, the
        // name the card displays.
        Assert.Equal("at WinDialog", f.Dialog<SandboxAdvertDialog>()!.positionText.Value);
        f.Host.StepSeconds(0.5f);
        // Closed as a player closes it: a press on its button.
        Press(f, SceneObject.Find("CloseAdvertButton")!);
        Assert.True(f.Host.StepUntil(() => f.Dialog<PauseDialog>() != null, 0.5f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWinDialogFollowsTheEndOfLevelAdvertWhenThereIsOne(bool sandbox)
    {
        var f = new GameSceneFixture(services: sandbox ? new SandboxServices() : null);
        f.StartPlay();
        f.Scene.OpenWinDialogWithAds(); // level 12, past the first ten, and no advert shown yet
        f.Host.StepSeconds(0.5f);
        // Exactly one of the two dialogs is open at this point. With the test shop the advert
        // holds the win dialog back; without services the win dialog opens directly.
        Assert.Equal(sandbox, f.Dialog<SandboxAdvertDialog>() != null);
        Assert.Equal(!sandbox, f.Dialog<WinGameDialog>() != null);
        if (!sandbox) return;

        Press(f, SceneObject.Find("CloseAdvertButton")!);
        Assert.True(f.Host.StepUntil(() => f.Dialog<WinGameDialog>() != null, 0.5f));
        Assert.False(PlayerInfoManager.CanShowFullAdsAtEndGame()); // the next one waits its interval
    }

    [Theory]
    [InlineData(0.0, true)]
    [InlineData(4.9, true)]
    [InlineData(5.5, false)]
    [InlineData(1000.0, false)]
    public void ReadinessCanBeDelayedAndTheWaitGivesUpAfterFiveSeconds(double delay, bool ready)
    {
        var clock = new ManualServicesClock();
        var host = new HeadlessHost();
        // The shop and the bridge share one clock, so time spent waiting for readiness also counts
        // towards the shop's delay.
        PlatformServices.Install(host.Context, new SandboxServices(delay, clock), clock);
        var bridge = ZanduGame.EnsureInstance();
        Assert.Equal(ready, bridge.CanForward);
        // The clock stops where the wait ended: at 4.9 for a delay of 4.9, but at 5 for delays of
        // 5.5 and 1000. The last argument compares to two decimals.
        Assert.Equal(ready ? delay : ZanduGame.InitWaitSeconds, clock.Now, 2);
        // After giving up, the bridge swaps the shop for the None backend, so later calls do not
        // reach a service that never reported ready.
        Assert.Equal(ready ? ServicesBackends.Sandbox : ServicesBackends.None, bridge.activity.Name);
        Assert.Equal(!ready, host.Context.Log.Contains("services did not report ready within 5 s, carrying on without them===>sandbox"));
        // From 5 s this goes to 1005 s, beyond even the delay of 1000, so the shop's readiness
        // falls due in each row that gave up.
        clock.Advance(1000); // a late answer changes nothing
        Assert.Equal(ready, APIU.IsVideoAdLoaded);
    }

    [Theory]
    [InlineData(ServicesBackends.Sandbox)]
    [InlineData(ServicesBackends.None)]
    public void TheEventLogRecordsWhatTheTestShopReceivedOneJsonLineEach(string backend)
    {
        var dir = Directory.CreateTempSubdirectory("sugarfall-events-").FullName;
        try
        {
            var host = new HeadlessHost();
            // A fixed instant in the machine's own time zone. The expected text is formatted from
            // the same value, so the test holds whatever the local offset is.
            var local = new DateTimeOffset(2026, 12, 25, 14, 30, 0, TimeSpan.Zero).ToLocalTime();
            host.Context.WallClock = new ManualWallClock(local.LocalDateTime);
            ServicesBackends.Install(host.Context, backend, 0, dir);
            ZanduGame.EnsureInstance();
            APIU.UM_StartLevel("3");
            APIU.Event(StatisticsKeys.LevelPass, "3");
            APIU.Event("coin_99");
            var path = Path.Combine(dir, ServiceEventLog.FileName);
            if (backend == ServicesBackends.None)
            {
                // Without a backend the events leave no file at all, not an empty one.
                Assert.False(File.Exists(path));
                return;
            }
            // Local time with its offset, written as it reads; plain UTF-8 without a byte-order mark.
            var t = local.ToString("yyyy-MM-dd'T'HH:mm:ss.fffffffzzz", System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(
            [
                "{\"t\":\"" + t + "\",\"id\":\"UM_StartLevel\",\"label\":\"3\"}",
                "{\"t\":\"" + t + "\",\"id\":\"LevelPass\",\"label\":\"3\"}",
                "{\"t\":\"" + t + "\",\"id\":\"coin_99\",\"label\":null}",
            ], File.ReadAllLines(path));
            // File.ReadAllLines drops a byte-order mark silently, so its absence has to be checked
            // on the raw first byte.
            Assert.Equal((byte)'{', File.ReadAllBytes(path)[0]);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void TheChoiceOfServicesIsKeptOnlyWhenGiven()
    {
        using var game = new Utils.TestGame();
        Assert.Equal(ServicesBackends.None, ServicesBackends.Choose(null));
        // Falling back to the default must not store it; the key appears once a backend is named,
        // and the later call with null then reads it back.
        Assert.False(GamePlayerPrefs.HasKey(GamePlayerPrefsKeys.ServicesBackend));
        Assert.Equal(ServicesBackends.Sandbox, ServicesBackends.Choose(ServicesBackends.Sandbox));
        Assert.Equal(ServicesBackends.Sandbox, ServicesBackends.Choose(null));
        GamePlayerPrefs.SetString(GamePlayerPrefsKeys.ServicesBackend, "bogus"); // a damaged entry reads as the default
        Assert.Equal(ServicesBackends.None, ServicesBackends.Choose(null));
    }
}
