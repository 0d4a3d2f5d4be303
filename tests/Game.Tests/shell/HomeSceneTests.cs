/*
 * Checks the title screen: its loading bar, where the play button leads, what it resets and how
 * the title is placed. The bar fills first and then gives way to the button, so tests that press
 * it wait until it is active. The stored next level decides the way on: missing or 1 goes through
 * the loading screen into level 1, while a higher one goes to the map. A stored test level skips
 * the button altogether.
 */
using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Game.Tests.Shell;

public class HomeSceneTests
{
    [Theory]
    [InlineData(null)] // a player who has never played
    [InlineData(1)]
    public void ANewPlayerGoesThroughLoadingStraightIntoLevelOne(int? nextLevel)
    {
        var g = new ShellGame();
        if (nextLevel != null) g["next_level"] = nextLevel.Value;
        var home = g.Open<HomeScene>("Home");
        Assert.True(g.Host.StepUntil(() => home.playBtn.ActiveSelf, 3));
        g.Press(home.playBtn);
        Assert.True(g.Host.StepUntil(() => g.Scene == "Loading", 1));
        var loading = SceneObject.FindFirst<LoadingScene>()!;
        // One frame lets the loading screen choose its picture, whose number then settles both the
        // sprite's name and its size.
        g.Host.Step();
        Assert.InRange(loading.pictureIndex, 1, 4);
        Assert.Equal(ArtNames.Loading + loading.pictureIndex, loading.loadingPicture.SpriteName);
        Assert.Equal(LoadingScene.PictureSize(loading.pictureIndex), loading.loadingPicture.RectTransform!.SizeDelta);
        Assert.True(g.Host.StepUntil(() => g.Scene == "Game", 3));
        Assert.Equal(1, g.Manager.lastSelectedLevel);
        Assert.True(g.Host.StepUntil(() => g.Dialog<LevelGoalsDialog>() != null, 1));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(17)]
    public void APlayerPastLevelOneGoesToTheMap(int nextLevel)
    {
        // Both values must lead to the map: 2 is the lowest level that does, and 17 shows that it
        // is no special case.
        var g = new ShellGame();
        g["next_level"] = nextLevel;
        var home = g.Open<HomeScene>("Home");
        Assert.True(g.Host.StepUntil(() => home.playBtn.ActiveSelf, 3));
        g.Press(home.playBtn);
        Assert.True(g.Host.StepUntil(() => g.Scene == "Level", 1.5f));
    }

    [Fact]
    public void TheBarRisesAtMostOnePercentAFrameNeverBackAndThenGivesWayToPlay()
    {
        var g = new ShellGame();
        // Two stars wait outside the chest, so that the test can also see the title screen move
        // them in.
        g["waiting_collect_stars_number"] = 2;
        var home = g.Open<HomeScene>("Home");
        Assert.False(home.playBtn.ActiveSelf);
        var last = home.loadingProgress.FillAmount;
        var frames = 0;
        // The count goes up only while the button is hidden, so it equals the frames stepped. The
        // limit of 400 makes a stuck bar fail instead of running forever.
        while (!home.playBtn.ActiveSelf && frames++ < 400)
        {
            g.Host.Step();
            var now = home.loadingProgress.FillAmount;
            // The lower bound of 0 forbids the bar to fall back, and the small extra at the top
            // allows for float rounding.
            Assert.InRange(now - last, 0f, 0.01f + 1e-5f);
            last = now;
        }
        Assert.Equal(1f, last, 4);
        Assert.InRange(frames, 100, 102); // one percent a frame: the load itself is quicker
        Assert.False(home.loadingBar.ActiveSelf);
        Assert.Equal(2, g["collect_stars_number"]); // the waiting stars went into the chest
        Assert.Equal(0, g["waiting_collect_stars_number"]);
        Assert.Equal("Home", g.Scene); // the map loaded behind the title is never shown
    }

    [Fact]
    public void TheTitleScreenStartsTheRunAfresh()
    {
        var g = new ShellGame();
        // The four fields are given values other than their defaults, so the check can tell a
        // reset from a field that was never touched.
        var m = g.Manager;
        (m.finishedGameCount, m.unlockedNextLevel, m.lastSelectedLevel, m.isDebugMode) = (4, true, 9, true);
        g.Open<HomeScene>("Home");
        Assert.Equal((0, false, 0, false), (m.finishedGameCount, m.unlockedNextLevel, m.lastSelectedLevel, m.isDebugMode));
    }

    [Fact]
    public void AStoredTestLevelStartsOnceStraightFromTheTitle()
    {
        var g = new ShellGame();
        g["level_maker_test_level_"] = 7;
        g.Open<HomeScene>("Home");
        // The key is removed as soon as the title opens, so the test level cannot start a second
        // time; the second opening further down must stay on the title.
        Assert.False(GamePlayerPrefs.HasKey("level_maker_test_level_"));
        Assert.Equal(7, g.Manager.lastSelectedLevel);
        Assert.True(g.Host.StepUntil(() => g.Scene == "Game", 1.5f));
        Assert.Equal(7, SceneObject.FindFirst<GameScene>()!.gameBoard.level.id);

        g.Open<HomeScene>("Home");
        g.Host.StepSeconds(1.5f);
        Assert.Equal("Home", g.Scene);
    }

    [Fact]
    public void TheBackKeyLeavesTheGame()
    {
        var g = new ShellGame();
        g.Open<HomeScene>("Home");
        Assert.False(g.Ctx.QuitRequested);
        g.Host.Back();
        g.Host.Step();
        Assert.True(g.Ctx.QuitRequested);
    }

    /// <summary>
    /// The value is the screen's height as a percentage of its width. The cases sit on the edges of
    /// the bands: 155 already gives 50, 165 gives no inset at all, and 200 still gives none while
    /// 200.1 gives 150.
    /// </summary>
    [Theory]
    [InlineData(150f, 0f)]
    [InlineData(154.9f, 0f)]
    [InlineData(155f, 50f)]
    [InlineData(164.9f, 50f)]
    [InlineData(165f, null)]
    [InlineData(200f, null)]
    [InlineData(200.1f, 150f)]
    public void TheTitleIsInsetByTheScreensShape(float r, float? inset)
    {
        Assert.Equal(inset, HomeScene.TitleInset(r));
    }

    [Fact]
    public void OnATallScreenTheTitleHangsFromTheTopEdge()
    {
        var g = new ShellGame();
        (g.Ctx.Screen.Width, g.Ctx.Screen.Height) = (720, 1600); // r = 222
        // The size is set before the scene opens. 1600 / 720 × 100 is about 222, above 200, so the
        // inset is 150, and it appears as -150 because Y points up.
        var home = g.Open<HomeScene>("Home");
        var t = home.titleImage;
        Assert.Equal(new Vector2(0, -150), t.AnchoredPosition);
        Assert.Equal(HomeScene.TitleHeight, t.SizeDelta.Y);
        // Anchor and pivot both have to be at 1, the top; otherwise the -150 would not be the gap
        // between the title and the screen's edge.
        Assert.Equal(1f, t.AnchorMin.Y);
        Assert.Equal(1f, t.Pivot.Y);
    }
}
