/*
 * Drives the level map on a headless host and checks what a player would see there. Each test
 * first writes store values, and where needed fields of the game manager, through ShellGame. It
 * then opens the "Level" scene, because the map takes its state from those values as it is built.
 * Time moves when the host is stepped, so a test runs frames or seconds before reading the map's
 * buttons, avatar, dialogs and texts. The store indexer reads a missing number as -1.
 */
using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Objects;
using static LevelScene;

namespace Sugarfall.Game.Tests.Shell;

public class LevelMapTests
{
    /// <summary>
    /// Open has already run one frame; the extra settle time lets the entry sequence play out. The
    /// default of 3 s is longer than the 2.85 s dialog delay that the star test below expects, so
    /// the automatic choice has been made by the time the map is returned.
    /// </summary>
    private static LevelScene Map(ShellGame g, float settle = 3f)
    {
        var map = g.Open<LevelScene>("Level");
        g.Host.StepSeconds(settle);
        return map;
    }

    private static bool Shows(LevelButton b, string sprite) => b.levelButtonImage.SpriteName == sprite;

    [Fact]
    public void TheMapHasAButtonForEveryLevelFileOpenCurrentAndLocked()
    {
        // Level 44 has no file but lies below the highest level, so the map must still give it a
        // button: 45 buttons, not 44, numbered without a gap.
        var g = new ShellGame(levels: 45, missing: [44]);
        g["next_level"] = 3;
        g["level_stars_1"] = 3;
        g["level_stars_2"] = 1;
        var map = Map(g);
        Assert.Equal(45, map.levelButtons.Count);
        Assert.Equal(Enumerable.Range(1, 45), map.levelButtons.Select(b => b.levelNumber));
        Assert.Equal("LevelButton45", map.levelButtons[^1].Name);

        // With next_level at 3, levels 1 and 2 are done, 3 is the current one and 4 is locked, so
        // these four buttons cover each look.
        var (one, two, three, four) = (map.ButtonOf(1), map.ButtonOf(2), map.ButtonOf(3), map.ButtonOf(4));
        Assert.True(one.starsPanel.ActiveSelf);
        Assert.Equal([ArtNames.StarOn, ArtNames.StarOn, ArtNames.StarOn], new[] { one.star1, one.star2, one.star3 }.Select(s => s.SpriteName));
        Assert.Equal([ArtNames.StarOn, ArtNames.StarOff, ArtNames.StarOff], new[] { two.star1, two.star2, two.star3 }.Select(s => s.SpriteName));
        // The current level is told apart by its shine, and its star panel stays hidden because
        // nothing has been won there yet.
        Assert.True(Shows(three, MapArtNames.LevelOpen) && three.currentShineAnimation.ActiveSelf && !three.starsPanel.ActiveSelf);
        Assert.True(four.IsLocked);
        Assert.Equal(LevelButton.LockedSize, four.levelButtonImage.RectTransform!.SizeDelta);
        // A locked button hides its number by switching off the text's owner object.
        Assert.False(four.levelNumberText.Owner.ActiveSelf);
        Assert.Equal(new Vector3(0.8f, 0.8f, 1), two.levelNumberText.Transform.LocalScale);

        // The regions change their look every twenty levels.
        Assert.Equal([0, 0, 1, 1, 2], new[] { 1, 20, 21, 40, 41 }.Select(LevelMapLayout.RegionOf));
        // Regions count from zero and fit (level - 1) / 20 in whole numbers: level 20 gives 19 /
        // 20 = 0 and level 21 gives 20 / 20 = 1. Region1 is therefore the second stretch of the
        // map, levels 21 to 40.
        Assert.Equal(MapArtNames.Sky(1), map.scrollView.Find("Region1/Sky")!.Owner.GetComponent<Sugarfall.Engine.UI.Image>()!.SpriteName);
    }

    [Theory]
    [InlineData(null, 1)] // never played
    [InlineData(-4, 1)] // a broken value counts as 1
    [InlineData(12, 12)]
    [InlineData(31, 30)] // every level done: the avatar stands on the last one
    [InlineData(500, 30)]
    public void TheAvatarStandsOverTheNextLevelAndTheMapScrollsToIt(int? stored, int standsOn)
    {
        var g = new ShellGame(levels: 30);
        // Null leaves the key unset, which is a different case from storing a low number.
        if (stored != null) g["next_level"] = stored.Value;
        var map = Map(g);
        var button = map.ButtonOf(standsOn);
        // Subtracting the button's local position leaves just the avatar's offset from it, so the
        // same ranges hold for any level.
        var offset = map.avatar.Transform.LocalPosition - button.Transform.LocalPosition;
        Assert.InRange(offset.X, -0.01f, 0.01f);
        // The avatar floats while it stands, so its height depends on the moment of the check; the
        // range allows 1 unit below and 13 above the configured offset.
        Assert.InRange(offset.Y, map.avatarOffset.Y - 1, map.avatarOffset.Y + 13); // bobbing a little
        // The button is on screen, and no dialog opened by itself (the next level has no file or nothing asks).
        var y = button.Transform.Position.Y;
        // A position between 0 and the screen height shows that the map has scrolled, since the
        // button for level 30 and the one for level 1 cannot both be judged by a fixed place on
        // the map.
        Assert.InRange(y, 0, g.Ctx.Screen.Height);
        Assert.Equal(AutoDialogChoice.None, map.autoDialogChoice);
        Assert.Empty(map.currentDialogs);
        Assert.True(map.clickable);
    }

    [Fact]
    public void AnUnreadableNextLevelCountsAsOne()
    {
        var g = new ShellGame(levels: 30);
        // Stores text under a key that is read as a number; the map has to fall back to level 1
        // instead of failing.
        GamePlayerPrefs.SetString("next_level", "seven");
        var map = Map(g);
        Assert.True(map.ButtonOf(1).currentShineAnimation.ActiveSelf);
        Assert.True(map.ButtonOf(2).IsLocked);
        Assert.Equal(AutoDialogChoice.None, map.autoDialogChoice);
    }

    [Fact]
    public void WithNoLivesOnEntryOnlyTheRefillOpens()
    {
        // Refilling lives must win over other dialogs, so their conditions are set up here too: a
        // high enough level, finished games and the auto-start flag.
        var g = new ShellGame();
        g["next_level"] = 25;
        g["lives_number"] = 0;
        // The next life is due ten minutes ahead, far beyond the three seconds that Map runs, so
        // the count stays at zero.
        GamePlayerPrefs.SetTime("next_reward_life_time", GameManager.LocalNow().AddMinutes(10));
        g.Manager.finishedGameCount = 5;
        g.Manager.needAutoStartGame = true;
        var map = Map(g);
        Assert.Equal(AutoDialogChoice.RefillLives, map.autoDialogChoice);
        // The list must hold a single dialog, which shows that the competing ones were dropped and
        // not stacked behind the refill.
        Assert.Single(map.currentDialogs);
        Assert.NotNull(g.Dialog<RefillLivesDialog>());
    }

    /// <summary>
    /// Each key is a list of words that the test turns into state. "finished", "level" and "chest"
    /// may carry a number, the rest are flags, and the level is 5 unless given. Neighbouring rows
    /// differ in one condition to pin its limit: rating needs 4 finished games and not 3, and the
    /// daily bonus comes at level 13 and not 12.
    /// </summary>
    public static TheoryData<string, AutoDialogChoice> Entries => new()
    {
        { "", AutoDialogChoice.None },
        { "finished", AutoDialogChoice.None },
        { "finished auto", AutoDialogChoice.StartGame },
        { "auto", AutoDialogChoice.None }, // nothing opens by itself before a level was played this run
        { "finished auto chest20", AutoDialogChoice.StarChestPop },
        { "finished auto chest23", AutoDialogChoice.StartGame },
        { "finished auto level24", AutoDialogChoice.StartGame }, // no video, no debug: the wheel waits
        { "finished auto level24 debug", AutoDialogChoice.LuckyWheelGuide },
        { "finished auto level24 debug wheelGuided", AutoDialogChoice.LuckyWheelPop },
        { "finished auto level24 debug wheelGuided wheelPrompted chest21", AutoDialogChoice.StarChestPop },
        { "finished auto level24 debug countdown wheelGuided", AutoDialogChoice.StartGame },
        { "finished4 level10 auto", AutoDialogChoice.Rate },
        { "finished3 level10 auto", AutoDialogChoice.StartGame },
        { "finished4 level10 auto rated", AutoDialogChoice.StartGame },
        { "finished auto level13 dailyBonus", AutoDialogChoice.DailyBonus },
        { "finished auto level12 dailyBonus", AutoDialogChoice.StartGame },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void AtMostOneDialogOpensByItselfInAFixedOrder(string setup, AutoDialogChoice expected)
    {
        var g = new ShellGame(levels: 30);
        var words = setup.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var m = g.Manager;
        // Set before the loop so that a "level" word can replace it.
        g["next_level"] = 5;
        foreach (var w in words)
        {
            // "finished" has 8 letters, so "finished4" is longer and its tail "4" is parsed, while
            // the bare word counts as one game.
            if (w.StartsWith("finished")) m.finishedGameCount = w.Length > 8 ? int.Parse(w[8..]) : 1;
            else if (w.StartsWith("level")) g["next_level"] = int.Parse(w[5..]);
            else if (w.StartsWith("chest")) g["collect_stars_number"] = int.Parse(w[5..]);
        }
        // "auto": the level before the next one was just won and its continue button pressed.
        m.needAutoStartGame = m.unlockedNextLevel = words.Contains("auto");
        // Worked out after the loop, because a "level" word may have changed next_level: "level24"
        // makes 23 the level last played.
        m.lastSelectedLevel = g["next_level"] - 1;
        m.isDebugMode = words.Contains("debug");
        m.giveFreeSpinLuckyWheelPrompted = words.Contains("wheelPrompted");
        if (words.Contains("wheelGuided")) g["ShowLuckWheelGuide"] = 1;
        // A free spin still two hours away keeps the wheel from offering itself, so the choice
        // falls through to the start dialog.
        if (words.Contains("countdown")) GamePlayerPrefs.SetTime("next_free_lucky_wheel_time", GameManager.LocalNow().AddHours(2));
        if (words.Contains("rated")) PlayerInfoManager.UpdateShowRateDialogTime();
        // Reads the stored check-in time, so it has to run before the next line overwrites that
        // value with the present time.
        if (!words.Contains("dailyBonus")) PlayerInfoManager.UpdateCheckInTime(GamePlayerPrefs.GetString("last_checkIn_time", ""));
        if (!words.Contains("dailyBonus")) GamePlayerPrefs.SetTime("last_checkIn_time", GameManager.LocalNow());

        var map = Map(g);
        Assert.Equal(expected, map.autoDialogChoice);
        // The daily bonus belongs to the economy's dialogs: it opens once the game has it.
        var opened = expected is AutoDialogChoice.None or AutoDialogChoice.LuckyWheelPop or AutoDialogChoice.StarChestPop
            || (expected == AutoDialogChoice.DailyBonus && !g.Ctx.Resources.HasTemplate("Prefabs/Dialogs/DailyBonusDialog")) ? 0 : 1;
        // The two Pop choices open no dialog, so they count as 0 like None. The daily bonus counts
        // as 1 only where its template is registered; all other choices open one dialog.
        Assert.Equal(opened, map.currentDialogs.Count);
        if (expected == AutoDialogChoice.StartGame) Assert.Equal(g["next_level"], g.Dialog<StartGameDialog>()!.numLevel);
        // Choosing the guide also stores that it was shown, which is the same flag the
        // "wheelGuided" word sets to get past it.
        if (expected == AutoDialogChoice.LuckyWheelGuide) Assert.Equal(1, g["ShowLuckWheelGuide"]);
    }

    /// <summary>
    /// The new stars are the last ones won: 2 waiting out of 3 gives places 2 and 3. The spread
    /// centres the group on zero, so three stars take -1, 0 and 1, and two take -0.5 and 0.5.
    /// Nothing flies when none are waiting, when more than three are, or when more wait than the
    /// level has.
    /// </summary>
    [Theory]
    [InlineData(1, 1, new[] { 1 }, new[] { 0.3f }, new[] { 0f })]
    [InlineData(1, 2, new[] { 2 }, new[] { 0.3f }, new[] { 0f })]
    [InlineData(1, 3, new[] { 3 }, new[] { 0.3f }, new[] { 0f })]
    [InlineData(2, 2, new[] { 1, 2 }, new[] { 0.6f, 0.3f }, new[] { -0.5f, 0.5f })]
    [InlineData(2, 3, new[] { 2, 3 }, new[] { 0.6f, 0.3f }, new[] { -0.5f, 0.5f })]
    [InlineData(3, 3, new[] { 1, 2, 3 }, new[] { 0.9f, 0.6f, 0.3f }, new[] { -1f, 0f, 1f })]
    [InlineData(0, 3, new int[0], new float[0], new float[0])]
    [InlineData(4, 3, new int[0], new float[0], new float[0])]
    [InlineData(3, 2, new int[0], new float[0], new float[0])]
    public void TheNewlyWonStarsFlyOneEveryThirdOfASecond(int waiting, int stars, int[] places, float[] waits, float[] spread)
    {
        var flights = LevelButton.StarFlights(waiting, stars);
        Assert.Equal(places, flights.Select(f => f.Place));
        // Stars pop at 0.3, 0.6 and 0.9 s, and their waits run the other way. With three stars
        // each sum is the same, 0.3 + 0.9 = 0.6 + 0.6 = 0.9 + 0.3 = 1.2 s, so all leave for the
        // chest together.
        Assert.Equal(places.Select((_, k) => 0.3f * (k + 1)), flights.Select(f => f.PopAt), new FloatNear());
        Assert.Equal(waits, flights.Select(f => f.WaitingTime), new FloatNear());
        Assert.Equal(spread, flights.Select(f => f.AddX), new FloatNear());
    }

    /// <summary>
    /// Compares floats within 0.0001, since products such as 0.3f * 3 need not equal the written
    /// constant exactly.
    /// </summary>
    private sealed class FloatNear : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;
        /// <summary>
        /// Two floats that count as equal must share a hash code, and with a tolerance no useful
        /// hash can promise that, so all values get the same one.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }

    [Fact]
    public void AfterAWinTheStarsReachTheChestTogetherAndThenTheAvatarWalks()
    {
        var g = new ShellGame(levels: 30);
        // Level 6 was just won with three stars for the first time.
        g["next_level"] = 7;
        // All three stars of level 6 are still waiting to be collected and the chest holds 4, so
        // it must end at 4 + 3 = 7.
        g["level_stars_6"] = 3;
        g["waiting_collect_stars_number"] = 3;
        g["collect_stars_number"] = 4;
        var m = g.Manager;
        (m.lastSelectedLevel, m.unlockedNextLevel, m.finishedGameCount, m.needAutoStartGame) = (6, true, 1, true);

        // Opened without Map's settle time, because the test has to watch the sequence frame by
        // frame from its start.
        var map = g.Open<LevelScene>("Level");
        var start = g.Ctx.Clock.Time;
        var six = map.ButtonOf(6);
        var from = map.avatar.Transform.LocalPosition;
        // After the win the avatar begins over level 6, the one just played, 20 units above its
        // usual offset, and not yet over level 7.
        Assert.Equal(six.Transform.LocalPosition.Y + map.avatarOffset.Y + 20, from.Y, 1);
        Assert.True(map.haveCollectChestStar);
        // The dialog waits 2.85 s in all. The first part, 1.65 s, matches the moment the walk is
        // expected below, and 1.2 s more follow it.
        Assert.Equal(1.65f + 1.2f, map.autoDialogDelay, 3);
        Assert.Equal(ArtNames.StarOff, six.star3.SpriteName); // the new stars start grey

        double? chestFull = null, walking = null;
        // Four seconds outlast the dialog delay of 2.85 s, so the choice can be checked after the
        // loop.
        while (g.Ctx.Clock.Time - start < 4)
        {
            g.Host.Step();
            var t = g.Ctx.Clock.Time - start;
            if (chestFull == null && g["collect_stars_number"] == 7) chestFull = t;
            // Floating also moves the avatar, so a changed position alone would not prove a walk;
            // it must have stopped floating too. Keeping the first match gives the start time.
            if (walking == null && map.avatar.Transform.LocalPosition != from && !map.avatar.floating) walking = t;
        }
        Assert.Equal(0, g["waiting_collect_stars_number"]);
        Assert.Equal(ArtNames.StarOn, six.star3.SpriteName);
        // The chest's stored count reaches 7 after the walk has begun, so the stars are still on
        // their way when the avatar sets off.
        Assert.InRange(chestFull!.Value, 2.25, 2.4);
        Assert.InRange(walking!.Value, 1.64, 1.7);
        var standing = map.avatar.Transform.LocalPosition.Y - map.ButtonOf(7).Transform.LocalPosition.Y;
        Assert.InRange(standing, map.avatarOffset.Y - 1, map.avatarOffset.Y + 13);
        // The star chest's guide comes first on the first such entry; the next level's dialog waits.
        Assert.Equal(AutoDialogChoice.StarChestGuide, map.autoDialogChoice);
        Assert.NotNull(g.Dialog<ShowStarChestGuideDialog>());
    }

    [Fact]
    public void ButtonsTakePressesOnlyOnceTheMapIsClickableAndAMissingLevelShowsTheAlert()
    {
        var g = new ShellGame(levels: 30, missing: [12]);
        g["next_level"] = 20;
        // At level 20 the daily bonus could open by itself, and the checks for an empty or single
        // dialog list would then fail.
        g.ClaimDailyBonusToday();
        var map = g.Open<LevelScene>("Level");
        var eleven = map.ButtonOf(11);
        // Brings button 11 into view, because the later Press taps the place where it is drawn.
        map.ScrollToButton(eleven, 640);
        g.Host.Step();
        Assert.False(map.clickable);
        // Calls the handler directly, so it is the map's own clickable check that must refuse the
        // press, not the pointer handling.
        eleven.OnButtonPressed();
        g.Host.Step(2);
        Assert.Empty(map.currentDialogs);

        g.Host.StepSeconds(1);
        Assert.True(map.clickable);
        g.Press(eleven.Owner);
        Assert.True(g.Host.StepUntil(() => g.Dialog<StartGameDialog>() != null, 0.5f));
        Assert.Equal(11, g.Dialog<StartGameDialog>()!.numLevel);
        g.Dialog<StartGameDialog>()!.OnCloseButtonPressed();
        // Gives the closed dialog time to go before the next press; the same pause follows the
        // alert.
        g.Host.StepSeconds(0.7f);

        map.ButtonOf(12).OnButtonPressed();
        Assert.True(g.Host.StepUntil(() => g.Dialog<AlertDialog>() != null, 0.5f));
        Assert.Equal(LevelButton.MissingLevelText, g.Dialog<AlertDialog>()!.bodyText.Value);
        g.Dialog<AlertDialog>()!.OnButtonPressed();
        g.Host.StepSeconds(0.7f);

        map.ButtonOf(25).OnButtonPressed(); // locked
        // Taking the lives away now sends an otherwise playable level to the refill dialog instead
        // of the start dialog.
        g["lives_number"] = 0;
        map.ButtonOf(3).OnButtonPressed();
        Assert.True(g.Host.StepUntil(() => g.Dialog<RefillLivesDialog>() != null, 0.5f));
        // One dialog in the list also proves that the press on locked button 25 opened nothing, as
        // that press has no check of its own.
        Assert.Single(map.currentDialogs);
    }

    [Fact]
    public void TheBackKeyGoesToTheTitle()
    {
        var g = new ShellGame();
        Map(g, 1);
        g.Host.Back();
        g.Host.Step();
        g.Host.Back(); // a second press does not start a second change
        // Leaving for the title takes a while, so the scene name is polled for up to 1.5 s.
        Assert.True(g.Host.StepUntil(() => g.Scene == "Home", 1.5f));
    }

    /// <summary>
    /// Below the wheel's level the text names that level; from there on it shows the wait or
    /// "Free". The last row is 3723 s = 3600 + 2 * 60 + 3, hence 01:02:03.
    /// </summary>
    [Theory]
    [InlineData(10, null, "Level 24")]
    [InlineData(30, null, "Free")]
    [InlineData(30, -5.0, "Free")]
    [InlineData(30, 3723.0, "01:02:03")]
    public void TheLuckyWheelsTextCountsDownToTheFreeSpin(int nextLevel, double? secondsLeft, string text)
    {
        var g = new ShellGame(levels: 30);
        g["next_level"] = nextLevel;
        if (secondsLeft != null) GamePlayerPrefs.SetTime("next_free_lucky_wheel_time", GameManager.LocalNow().AddSeconds(secondsLeft.Value));
        var map = g.Open<LevelScene>("Level");
        Assert.Equal(text, map.timeToNextFreeLuckyWheel.Value);
        // A time already past is removed from the store, so the free spin no longer depends on it.
        if (secondsLeft is < 0) Assert.False(GamePlayerPrefs.HasKey("next_free_lucky_wheel_time"));
        if (secondsLeft is > 0)
        {
            // Two whole seconds pass, with 0.05 s to spare so the second tick has surely landed:
            // 3723 - 2 = 3721 s, or 01:02:01.
            g.Host.StepSeconds(2.05f);
            Assert.Equal("01:02:01", map.timeToNextFreeLuckyWheel.Value);
        }
    }

    [Fact]
    public void TimeAwayWhilePausedCountsWhenTheGameComesBack()
    {
        var g = new ShellGame(levels: 30);
        g["next_level"] = 30;
        GamePlayerPrefs.SetTime("next_free_lucky_wheel_time", GameManager.LocalNow().AddMinutes(30));
        var map = g.Open<LevelScene>("Level");
        Assert.Equal("00:30:00", map.timeToNextFreeLuckyWheel.Value);
        g.Ctx.Loop.SetPaused(true);
        // Moves the wall clock without stepping a frame, so the countdown can learn of the 20
        // minutes only from the clock.
        g.Clock.Advance(TimeSpan.FromMinutes(20));
        g.Ctx.Loop.SetPaused(false);
        // Checked with no frame in between: resuming itself must refresh the text, 30 - 20 = 10
        // minutes.
        Assert.Equal("00:10:00", map.timeToNextFreeLuckyWheel.Value);
        g.Ctx.Loop.SetPaused(true);
        // Fifteen minutes overrun the ten that are left, so the countdown has to end and not go
        // below zero.
        g.Clock.Advance(TimeSpan.FromMinutes(15));
        g.Ctx.Loop.SetPaused(false);
        g.Host.Step();
        Assert.Equal("Free", map.timeToNextFreeLuckyWheel.Value);
        Assert.False(map.runningLuckyWheelCountdown);
    }

    [Fact]
    public void SettingsAndTheLuckyWheelWaitForTheMapAndTheWheelWaitsForItsLevel()
    {
        var g = new ShellGame(levels: 30);
        g["next_level"] = 5;
        var map = g.Open<LevelScene>("Level");
        // Pressed right after the first frame, before the map is clickable, so it must be ignored.
        map.OnSettingsButtonPressed();
        g.Host.Step(2);
        Assert.Empty(map.currentDialogs);
        g.Host.StepSeconds(1);
        map.OnLuckyRollerButtonPressed();
        g.Host.Step(2);
        Assert.Empty(map.currentDialogs);
        // The refusal appears as a text in the scene and not as a dialog, so all text components
        // are searched for it.
        Assert.Contains(SceneObject.FindAll<Sugarfall.Engine.UI.Text>(), t => t.Value == "Unlock at level 24");
        map.OnSettingsButtonPressed();
        Assert.True(g.Host.StepUntil(() => g.Dialog<SettingsDialog>() != null, 0.5f));
    }
}
