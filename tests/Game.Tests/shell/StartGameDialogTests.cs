/*
 * Drives the dialog shown before a level through a simulated game and checks its video offer,
 * booster slots, play and close. Each test starts from Open, which loads the map and presses a
 * level button, then presses the dialog's own handlers and reads its widgets or the scene reached.
 * The booster choice travels in Manager.startGameBoosters, which the dialog writes and the started
 * level empties. Owned amounts sit in GamePlayerPrefs, so the tests that change one under an open
 * dialog call UpdateBoosterButtonInfo next. Dialogs and scenes appear some frames after a press,
 * which is why the host is stepped before most results are read.
 */
using Brackwen.Utils;

namespace Sugarfall.Game.Tests.Shell;

public class StartGameDialogTests
{
    /// <summary>
    /// Order matters here: the progress and the daily bonus are set before the map loads, and debug
    /// mode before the level press that creates the dialog. If no dialog appears within half a
    /// second, the assertion stops the test in this helper.
    /// </summary>
    private static (ShellGame g, LevelScene map, StartGameDialog dialog) Open(int level, bool videoLoaded = false, bool debug = false)
    {
        var g = new ShellGame(levels: 90, videoLoaded: videoLoaded);
        g["next_level"] = level;
        g.ClaimDailyBonusToday();
        var map = g.Open<LevelScene>("Level");
        g.Manager.isDebugMode = debug;
        g.Host.StepSeconds(1);
        map.ButtonOf(level).OnButtonPressed();
        Assert.True(g.Host.StepUntil(() => g.Dialog<StartGameDialog>() != null, 0.5f));
        // A dialog can be found before its own first frame has run, so one more step lets it start
        // before a test reads its widgets.
        g.Host.Step();
        return (g, map, g.Dialog<StartGameDialog>()!);
    }

    /// <summary>
    /// The offer needs level 22 or later, a level that teaches nothing, and either a loaded video
    /// or debug mode. Level 21 fails on the level alone, the third row on the missing video, and 61
    /// shows that a video and debug mode together do not override a lesson level.
    /// </summary>
    [Theory]
    [InlineData(21, true, false, false)]
    [InlineData(22, true, false, true)]
    [InlineData(22, false, false, false)]
    [InlineData(22, false, true, true)] // debug mode needs no video
    [InlineData(42, true, false, false)] // levels that teach something never offer it
    [InlineData(61, true, true, false)]
    [InlineData(81, true, false, false)]
    [InlineData(82, true, false, true)]
    public void TheVideoOfferShowsFromLevel22ExceptOnLessonLevels(int level, bool video, bool debug, bool offered)
    {
        var (_, _, dialog) = Open(level, video, debug);
        Assert.Equal(offered, dialog.haveAdsPanel.ActiveSelf);
        // The offer panel and the plain start button replace each other, so exactly one of them is
        // active.
        Assert.Equal(!offered, dialog.startGameButton.ActiveSelf);
        Assert.Equal(level.ToString(), dialog.levelText.Value);
        var goal = Assert.Single(dialog.goalItems);
        Assert.Equal(0.8f, goal.Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// The three flags are the expected lock of each slot, and slot n opens at level 10 + n. At
    /// level 12 the first two are open and the third is still locked.
    /// </summary>
    [Theory]
    [InlineData(10, true, true, true)]
    [InlineData(11, false, true, true)]
    [InlineData(12, false, false, true)]
    [InlineData(13, false, false, false)]
    public void ThePreLevelBoostersUnlockAtLevels11To13(int level, bool first, bool second, bool third)
    {
        var (_, _, dialog) = Open(level);
        Assert.Equal([first, second, third], new[] { dialog.boosterButton1, dialog.boosterButton2, dialog.boosterButton3 }.Select(b => b.lockImage.ActiveSelf));
        // Lock and booster picture are opposites, so a slot showing both or neither fails in one
        // of the two assertions.
        Assert.Equal([!first, !second, !third], new[] { dialog.boosterButton1, dialog.boosterButton2, dialog.boosterButton3 }.Select(b => b.booster.ActiveSelf));
    }

    [Fact]
    public void AnOwnedBoosterTogglesItsChoiceAndALockedOneDoesNothing()
    {
        var (g, _, dialog) = Open(11);
        // The amount is written after the dialog has filled its buttons, so they must be refreshed
        // before the 2 can show.
        GamePlayerPrefs.SetInt("number_boosters_StripedBomb", 2);
        dialog.UpdateBoosterButtonInfo();
        var striped = dialog.boosterButton1;
        Assert.True(striped.amountBg.ActiveSelf);
        Assert.Equal("2", striped.amountText.Value);

        striped.OnButtonPressed();
        Assert.True(striped.tickImage.ActiveSelf);
        Assert.False(striped.amountBg.ActiveSelf);
        Assert.True(g.Manager.startGameBoosters[BoosterType.StripedBomb]);
        striped.OnButtonPressed();
        Assert.False(striped.tickImage.ActiveSelf);
        // Taking the choice back stores false under the key instead of removing it. Code that
        // reads this dictionary therefore has to look at the value, since the key alone does not
        // mean chosen.
        Assert.False(g.Manager.startGameBoosters[BoosterType.StripedBomb]);

        dialog.boosterButton2.OnButtonPressed(); // locked at level 11
        Assert.False(g.Manager.startGameBoosters.ContainsKey(BoosterType.SquareBomb));
        // The shop opens some frames after a press, so checking at once would pass even if the
        // locked button had asked for it.
        g.Host.Step(3);
        Assert.Null(g.Dialog<BuyBoostersDialog>());
    }

    [Fact]
    public void WithNoneOwnedThePressOpensTheShopAndThePreLevelDialogComesBackAfterIt()
    {
        var (g, map, dialog) = Open(15);
        Assert.True(dialog.boosterButton3.addImage.ActiveSelf);
        dialog.boosterButton3.OnButtonPressed();
        Assert.True(g.Host.StepUntil(() => g.Dialog<BuyBoostersDialog>() != null, 0.5f));
        g.Host.Step();
        // The shop takes the place of the pre-level dialog instead of stacking on top of it.
        Assert.Null(g.Dialog<StartGameDialog>());
        Assert.Equal(BoosterType.ColorBomb, g.Dialog<BuyBoostersDialog>()!.boosterType);

        g.Dialog<BuyBoostersDialog>()!.Close();
        Assert.True(g.Host.StepUntil(() => g.Dialog<StartGameDialog>() != null, 0.5f));
        // This is a new dialog instance, which must remember the level. The single stack entry
        // below shows that the replaced one left nothing behind.
        Assert.Equal(15, g.Dialog<StartGameDialog>()!.numLevel);
        Assert.Single(map.currentDialogs);
    }

    [Fact]
    public void PlayOnTheMapGoesToTheLevelWithTheChosenBoostersAndCloseOnlyCloses()
    {
        var (g, map, dialog) = Open(12);
        dialog.OnCloseButtonPressed();
        g.Host.StepSeconds(0.5f);
        Assert.Empty(map.currentDialogs);
        Assert.Equal("Level", g.Scene);

        map.ButtonOf(12).OnButtonPressed();
        Assert.True(g.Host.StepUntil(() => g.Dialog<StartGameDialog>() != null, 0.5f));
        // Exactly one bomb is owned, so the level using it up must bring the stored amount to 0.
        GamePlayerPrefs.SetInt("number_boosters_StripedBomb", 1);
        dialog = g.Dialog<StartGameDialog>()!;
        dialog.UpdateBoosterButtonInfo();
        dialog.boosterButton1.OnButtonPressed();
        dialog.OnPlayButtonPressed();
        Assert.True(g.Host.StepUntil(() => g.Scene == "Game", 1.5f));
        Assert.Equal(12, g.Manager.lastSelectedLevel);
        // The level places the chosen booster once play starts, and uses it up.
        Assert.True(g.Host.StepUntil(() => g.Manager.startGameBoosters.Count == 0, 4));
        Assert.Equal(0, GamePlayerPrefs.GetInt("number_boosters_StripedBomb"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)] // closed while the video played: the late reward starts nothing
    public void AVideosRewardStartsTheLevelWithTheFreeBoosterOnlyWhileTheDialogIsOpen(bool closeFirst, bool starts)
    {
        var (g, _, dialog) = Open(30, videoLoaded: true);
        dialog.OnWatchVideoButtonPressed();
        // Closing here falls between asking for the video and its reward, the moment in which the
        // callback outlives the dialog.
        if (closeFirst) dialog.OnCloseButtonPressed();
        g.Services!.Adapter!.closeRewardedVideoAd(true);
        // A fixed wait suits both rows: when the dialog was closed nothing should happen, so there
        // is no change to step towards.
        g.Host.StepSeconds(1.5f);
        Assert.Equal(starts ? "Game" : "Level", g.Scene);
    }

    [Fact]
    public void TheVideoInDebugModeGrantsTheFreeBoosterWithoutAVideo()
    {
        var (g, _, dialog) = Open(30, debug: true);
        dialog.OnWatchVideoButtonPressed();
        // The flag is set by the press itself, before any frame runs, while the change of scene
        // still needs the steps below.
        Assert.True(g.Manager.rewardStartBoosterByVideo);
        Assert.True(g.Host.StepUntil(() => g.Scene == "Game", 1.5f));
        Assert.Equal(30, g.Manager.lastSelectedLevel);
    }
}
