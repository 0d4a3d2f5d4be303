/*
 * Checks what a won level shows, stores and leads to. Win plays a level on the fixture, sets the
 * score that decides the stars and opens the win dialog directly, without the end check; tests
 * that must prepare stored values first build the fixture themselves. The dialog then runs on the
 * host's clock: stars first, then a first-win reward if one is due, then the buttons. Progress
 * lives in GamePlayerPrefs, so preferences have to be set before the dialog opens.
 */
using Brackwen.Utils;
using Sugarfall.Engine.Objects;
using Sugarfall.Game.Tests.Play.Scene;

namespace Sugarfall.Game.Tests.Play.Dialogs;

public class WinGameDialogTests
{
    /// <summary>Plays level <paramref name="level"/> to a win worth <paramref name="score"/> and returns the open win dialog.</summary>
    private static (GameSceneFixture f, WinGameDialog win) Win(int level, int score)
    {
        var f = new GameSceneFixture(level: level);
        f.StartPlay();
        // The fixture's star thresholds are 100, 200 and 400, so 250 gives two stars and 450 gives
        // three.
        f.Board.UpdateScore(score);
        f.Scene.OpenWinDialog();
        Assert.True(f.Host.StepUntil(() => f.Dialog<WinGameDialog>() != null, 0.5f));
        return (f, f.Dialog<WinGameDialog>()!);
    }

    /// <summary>
    /// Counts the star objects directly under the dialog by name prefix, so it sees a star only
    /// once it has been added.
    /// </summary>
    private static int StarsShown(WinGameDialog win) =>
        win.Owner.Transform.Children.Count(c => c.Name.StartsWith("WinStar"));

    [Fact]
    public void StarsAppearOneByOneAndTheButtonsOnlyAfterThem()
    {
        var (f, win) = Win(level: 8, score: 450); // three stars; level 8 has no first-win reward
        // Stars come 0.4 s apart from 0.5 s on, so the third is due at 0.5 + 2 × 0.4 = 1.3 s, and
        // 1.3 + 0.5 = 1.8 s.
        Assert.Equal(1.8f, win.delayTime, 3); // last star at 1.3 s, half a second more while the reward key is unset
        Assert.False(win.continueButton.ActiveSelf);
        Assert.False(win.closeButton.ActiveSelf);

        var seen = new List<int>();
        for (var i = 0; i < 8; i++)
        {
            f.Host.StepSeconds(0.2f);
            seen.Add(StarsShown(win));
        }
        // The samples fall between the star times 0.5, 0.9 and 1.3 s, never on them, so a frame of
        // rounding cannot change a count.
        Assert.Equal([0, 0, 1, 1, 2, 2, 3, 3], seen); // at 0.2, 0.4 … 1.6 s
        var stars = win.Owner.Transform.Children.Where(c => c.Name.StartsWith("WinStar")).ToList();
        Assert.Equal([40f, 0f, -40f], stars.Select(s => s.LocalRotation));
        Assert.False(win.continueButton.ActiveSelf);

        // Goes from 1.6 s to 1.9 s, just past the 1.8 s delay.
        f.Host.StepSeconds(0.3f);
        Assert.True(win.continueButton.ActiveSelf);
        Assert.True(win.closeButton.ActiveSelf);
        Assert.Equal("Score: 450", win.scoreText.Value);
        Assert.Equal("8", win.levelText.Value);
        Assert.Equal([("UM_StartLevel", "8"), ("UM_FinishLevel", "8"), ("LevelPass", "8"), ("LevelStars_3", "8")], f.Events.events);
    }

    [Fact]
    public void AWinWithNoStarShowsTheButtonsAtOnceOnceTheLevelsRewardWasGiven()
    {
        var f = new GameSceneFixture(level: 8);
        // With the reward key set the extra half second falls away, and with a score of 0 there is
        // no star to wait for, so the delay is 0.
        GamePlayerPrefs.SetInt("user_guide_reward_level_8", 1);
        f.StartPlay();
        f.Scene.OpenWinDialog();
        Assert.True(f.Host.StepUntil(() => f.Dialog<WinGameDialog>() != null, 0.5f));
        var win = f.Dialog<WinGameDialog>()!;
        Assert.Equal(0f, win.delayTime);
        f.Host.Step(2);
        Assert.True(win.continueButton.ActiveSelf);
        Assert.Equal(0, StarsShown(win));
    }

    [Theory]
    [InlineData(0, 1, 2, true)]   // nothing stored counts as level 1
    [InlineData(5, 5, 6, true)]   // the highest unlocked level opens the next
    [InlineData(9, 5, 9, false)]  // a level passed before changes nothing
    public void OnlyTheHighestUnlockedLevelUnlocksTheNext(int stored, int level, int expected, bool unlocked)
    {
        var f = new GameSceneFixture(level: level);
        GamePlayerPrefs.SetInt("next_level", stored);
        // Starts the flag at the opposite of the expected value, so the test fails if the win
        // leaves it untouched in either direction.
        GameManager.instance.unlockedNextLevel = !unlocked;
        f.StartPlay();
        f.Scene.OpenWinDialog();
        Assert.True(f.Host.StepUntil(() => f.Dialog<WinGameDialog>() != null, 0.5f));
        Assert.Equal(expected, GamePlayerPrefs.GetInt("next_level"));
        Assert.Equal(unlocked, GameManager.instance.unlockedNextLevel);
    }

    [Theory]
    [InlineData(6, "coins_number", 3000)]
    [InlineData(7, "number_boosters_Hammer", 3)]
    [InlineData(10, "number_boosters_StripedBomb", 3)]
    [InlineData(11, "number_boosters_SquareBomb", 3)]
    [InlineData(12, "number_boosters_ColorBomb", 3)]
    [InlineData(18, "number_boosters_Anvil", 3)]
    [InlineData(19, "number_boosters_Rocket", 3)]
    public void TheFirstWinOfARewardLevelGivesItsRewardOnce(int level, string key, int amount)
    {
        var (f, win) = Win(level, score: 250); // two stars: the last at 0.9 s, the reward at 1.4 s
        var before = GamePlayerPrefs.GetInt(key, 0);
        // Stops 0.1 s before the reward is due at 0.9 + 0.5 = 1.4 s, to show that it does not come
        // early.
        f.Host.StepSeconds(1.3f);
        Assert.Null(f.Dialog<EarnRewardDialog>());
        Assert.True(f.Host.StepUntil(() => f.Dialog<EarnRewardDialog>() != null, 0.3f));
        Assert.True(f.Host.StepUntil(() => GamePlayerPrefs.GetInt("user_guide_reward_level_" + level) == 1, 1));
        Assert.Equal(before + amount, GamePlayerPrefs.GetInt(key, 0));
        Assert.True(f.Host.StepUntil(() => f.Dialog<EarnRewardDialog>() == null, 2));
        Assert.Same(win, f.Dialog<WinGameDialog>());

        // Winning it again brings no reward and no wait for one.
        win.Close();
        f.Host.StepSeconds(0.3f);
        f.Scene.OpenWinDialog();
        Assert.True(f.Host.StepUntil(() => f.Dialog<WinGameDialog>() != null, 0.5f));
        // The reward key is now set, so only the two stars count: 0.9 s instead of 1.4 s.
        Assert.Equal(0.9f, f.Dialog<WinGameDialog>()!.delayTime, 3);
        f.Host.StepSeconds(2);
        Assert.Null(f.Dialog<EarnRewardDialog>());
        Assert.Equal(before + amount, GamePlayerPrefs.GetInt(key, 0));
    }

    [Theory]
    [InlineData(3, true)]  // next level 4 ≤ 5: it starts at once here
    [InlineData(5, false)] // the level map opens it instead
    public void ContinueStartsTheNextOfTheFirstLevelsInThisScene(int level, bool here)
    {
        var f = new GameSceneFixture(level: level);
        // The next level needs a text under its own number. It is copied from the current one with
        // the id raised, for example "id":3 becomes "id":4; the replacement relies on the text
        // having no space after the colon.
        f.Host.Context.Resources.RegisterText("Levels/" + (level + 1), f.Host.Context.Resources.LoadText("Levels/" + level)!.Text.Replace("\"id\":" + level, "\"id\":" + (level + 1)));
        // Registers a scene that holds only an object named Map, so that finding this object
        // proves the scene change.
        f.Host.Context.Scenes.Register("Level", 50, () => new SceneObject("Map"));
        GamePlayerPrefs.SetInt("next_level", level);
        f.StartPlay();
        f.Scene.OpenWinDialog();
        Assert.True(f.Host.StepUntil(() => f.Dialog<WinGameDialog>() != null, 0.5f));
        f.Dialog<WinGameDialog>()!.OnContinueButtonPressed();
        if (here)
        {
            Assert.Equal(level + 1, GameManager.instance.lastSelectedLevel);
            Assert.True(f.Host.StepUntil(() => f.Dialog<LevelGoalsDialog>() != null, 0.5f));
            Assert.False(f.Scene.gameStarted);
        }
        else
        {
            Assert.True(GameManager.instance.needAutoStartGame);
            Assert.True(f.Host.StepUntil(() => SceneObject.Find("Map") != null, 1.5f));
        }
    }
}
