using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

/// <summary>
/// The win dialog (a plain stand-in until its star show and first-win rewards are built): it shows
/// the level, the stars and the score, unlocks the next level, and leads on to the next level or
/// the level map.
/// </summary>
public class WinGameDialog : BaseDialog
{
    /// <summary>Level number.</summary>
    public Text levelText;
    /// <summary>Score.</summary>
    public Text scoreText;
    /// <summary>The three stars; lit ones show.</summary>
    public ProgressStar star1, star2, star3;
    /// <summary>Row for the copies of the goal items.</summary>
    public SceneObject goalGroup;
    /// <summary>Template of a goal item.</summary>
    public Sugarfall.Engine.Resources.Template goalPrefab;
    /// <summary>Scene the close button and a later level lead to.</summary>
    public string mapScene = "Level";

    /// <summary>The stars this win earned.</summary>
    public int stars;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (GameManager.instance != null) GameManager.instance.finishedGameCount++;
    }

    /// <summary>Records the level as passed, unlocks the next one when this was the highest, and shows the stars.</summary>
    public void SetStars(int stars)
    {
        this.stars = stars;
        var manager = GameManager.instance;
        var level = manager?.lastSelectedLevel ?? 1;
        PlaySeams.SendEvent("LevelPass", level.ToString());
        var next = GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.NextLevel, 0);
        if (next == 0) next = 1;
        if (next == level)
        {
            GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.NextLevel, level + 1);
            if (manager != null) manager.unlockedNextLevel = true;
        }
        else if (manager != null) manager.unlockedNextLevel = false;
        PlaySeams.SendEvent("LevelStars_" + stars, level.ToString());
        Light(star1, stars >= 1);
        Light(star2, stars >= 2);
        Light(star3, stars >= 3);
    }

    private static void Light(ProgressStar star, bool on)
    {
        if (star == null) return;
        if (on) star.Activate();
        else star.ResetStatus();
    }

    /// <summary>Shows the level number.</summary>
    public void SetLevel(int level)
    {
        if (levelText != null) levelText.Value = "Level " + level;
    }

    /// <summary>Shows the score.</summary>
    public void SetScore(int score)
    {
        if (scoreText != null) scoreText.Value = "Score: " + score;
    }

    /// <summary>Copies the display's goal items, with their completed marks.</summary>
    public void SetGoals(SceneObject group)
    {
        if (group == null || goalGroup == null || goalPrefab == null) return;
        var items = group.GetComponentsInChildren<GoalItem>();
        for (var i = 0; i < items.Count; i++)
        {
            var copy = goalPrefab.Instantiate(goalGroup.Transform)?.GetComponent<GoalItem>();
            if (copy == null) return;
            copy.FillGoalItem(items[i].currentGoal, 0.8f);
            copy.Transform.LocalPosition = new System.Numerics.Vector3((i - (items.Count - 1) / 2f) * 130f, 0, 0);
            if (items[i].isCompleted) copy.SetCompletedTick(true);
        }
    }

    /// <summary>On the first levels the next one starts at once in this scene; later the level map opens it.</summary>
    public void OnContinueButtonPressed()
    {
        var manager = GameManager.instance;
        var config = manager?.gameConfig ?? MetaConfig.Current;
        var level = manager?.lastSelectedLevel ?? 1;
        if (level <= 4 && GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.NextLevel, 0) <= config.contuineGameLevel)
        {
            var scene = parentScene as GameScene;
            Close();
            if (manager != null) manager.lastSelectedLevel++;
            scene?.RestartGame();
            return;
        }
        if (manager != null) manager.needAutoStartGame = true;
        PlayDialogs.LeaveTo(mapScene);
    }

    /// <summary>Back to the level map.</summary>
    public void OnCloseButtonPressed()
    {
        if (GameManager.instance != null) GameManager.instance.needAutoStartGame = false;
        PlayDialogs.LeaveTo(mapScene);
    }
}
