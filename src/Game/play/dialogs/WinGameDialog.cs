using System.Collections;
using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Resources;
using Sugarfall.Engine.Routines;
using Sugarfall.Engine.Tweening;
using Sugarfall.Engine.UI;

/// <summary>
/// The win dialog: the level, its stars appearing one by one, the score and the goals met. It
/// unlocks the next level, brings the first-win reward of a few early levels, and leads on to the
/// next level (at once, in this scene, on the first levels) or back to the level map.
/// </summary>
public class WinGameDialog : BaseDialog
{
    /// <summary>Level number.</summary>
    public Text levelText;
    /// <summary>Where the stars appear: their positions, and local scales a hundredth of the stars'.</summary>
    public SceneObject star1, star2, star3;
    /// <summary>Score.</summary>
    public Text scoreText;
    /// <summary>Row for the copies of the goal items.</summary>
    public SceneObject goalGroup;
    /// <summary>Template of a goal item.</summary>
    public Template goalPrefab;
    /// <summary>Template of a won star.</summary>
    public Template starPrefab;
    /// <summary>Hidden until the star show is over.</summary>
    public SceneObject continueButton, closeButton;
    /// <summary>Seconds from the stars being set until the buttons show.</summary>
    public float delayTime;
    /// <summary>The change of scene the buttons run (to the level map, or the first screen in a game without one).</summary>
    public SceneTransition sceneTransition;

    /// <summary>Distance between the goal copies, in canvas units.</summary>
    public float goalSpacing = 120f;

    /// <summary>The stars this win earned.</summary>
    public int stars;
    /// <summary>Confetti over the card once the last star has landed (none in a plain build).</summary>
    public ConfettiShower confetti;

    /// <summary>Seconds a won star takes to fly down to its place before it pops.</summary>
    public const float StarFlight = 0.28f;

    private static readonly float[] starTimes = [0.5f, 0.9f, 1.3f];
    private static readonly float[] starAngles = [40f, 0f, -40f];
    private static readonly string[] starSounds = [SoundKeys.WinStar1, SoundKeys.WinStar2, SoundKeys.WinStar3];

    protected override void OnCreate()
    {
        base.OnCreate();
        if (GameManager.instance != null) GameManager.instance.finishedGameCount++;
    }

    /// <summary>Records the level as passed, unlocks the next one when this was the highest, and starts the star show.</summary>
    public void SetStars(int stars)
    {
        this.stars = stars;
        var manager = GameManager.instance;
        var level = manager?.lastSelectedLevel ?? 1;
        var label = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        APIU.UM_FinishLevel(label);
        APIU.Event(StatisticsKeys.LevelPass, label);
        var next = GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.NextLevel, 0);
        if (next == 0) next = 1;
        if (next == level)
        {
            GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.NextLevel, level + 1);
            if (manager != null) manager.unlockedNextLevel = true;
        }
        else if (manager != null) manager.unlockedNextLevel = false;
        APIU.Event(StatisticsKeys.LevelStarsPrefix + stars, label);

        var shown = System.Math.Clamp(stars, 0, 3);
        delayTime = shown == 0 ? 0f : starTimes[shown - 1];
        for (var i = 0; i < shown; i++) StartRoutine(ShowStarLater(i));

        if (GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.UserGuideRewardLevel + level, 0) == 0)
        {
            delayTime += 0.5f;
            if (FirstWinReward.TryGet(level, out var booster, out var amount)) StartRoutine(OpenRewardLater(booster, amount, delayTime));
        }
        continueButton?.SetActive(false);
        closeButton?.SetActive(false);
        StartRoutine(ShowButtonsLater(delayTime));
    }

    private IEnumerator ShowStarLater(int index)
    {
        yield return Wait.Seconds(starTimes[index]);
        ShowStar(index);
    }

    /// <summary>Puts won star <paramref name="index"/> (0 … 2) over its placeholder, tilted, with its pop and chime.</summary>
    public void ShowStar(int index)
    {
        var place = index == 0 ? star1 : index == 1 ? star2 : star3;
        if (place == null || starPrefab == null) return;
        var star = starPrefab.Instantiate(Owner.Transform);
        if (star == null) return;
        star.Transform.Position = place.Transform.Position;
        star.Transform.LocalRotation = starAngles[index];
        var size = place.Transform.LocalScale * 100f;
        // It drops in from above the card, large, and pops as it lands.
        var home = star.Transform.LocalPosition;
        star.Transform.LocalPosition = home + new Vector3(0, 280, 0);
        star.Transform.LocalScale = size * 1.8f;
        var last = index == System.Math.Clamp(stars, 0, 3) - 1;
        star.Transform.ScaleTo(size, StarFlight).SetEase(Ease.InQuad);
        star.Transform.LocalMoveTo(home, StarFlight).SetEase(Ease.InQuad).OnComplete(() =>
        {
            if (!star.Exists()) return;
            star.GetComponent<Animator>()?.SetTrigger("StarPop");
            if (last) confetti?.Play();
        });
        SoundsManager.instance?.PlaySound(starSounds[index], false);
    }

    private IEnumerator OpenRewardLater(BoosterType booster, int amount, float delay)
    {
        yield return Wait.Seconds(delay);
        if (parentScene.Exists()) parentScene.OpenDialog<EarnRewardDialog>(d => d.LoadNewLevelRewardItem(booster, amount), true, 100);
    }

    private IEnumerator ShowButtonsLater(float delay)
    {
        if (delay > 0) yield return Wait.Seconds(delay);
        continueButton?.SetActive(true);
        closeButton?.SetActive(true);
    }

    /// <summary>Shows the level number.</summary>
    public void SetLevel(int level)
    {
        if (levelText != null) levelText.Value = level.ToString();
    }

    /// <summary>Shows the score.</summary>
    public void SetScore(int score)
    {
        if (scoreText == null) return;
        var count = scoreText.GetComponent<CountUpText>();
        if (count != null) count.CountTo(score, "Score: ");
        else scoreText.Value = "Score: " + score;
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
            copy.Transform.LocalPosition = new Vector3((i - (items.Count - 1) / 2f) * goalSpacing, 0, 0);
            copy.SetCompletedTick(items[i].isCompleted);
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
        PlayDialogs.Perform(sceneTransition);
    }

    /// <summary>The back key is the close button, once the buttons are shown.</summary>
    public override void OnBackPressed()
    {
        if (closeButton == null || closeButton.ActiveSelf) OnCloseButtonPressed();
    }

    /// <summary>Back to the level map.</summary>
    public void OnCloseButtonPressed()
    {
        if (GameManager.instance != null) GameManager.instance.needAutoStartGame = false;
        PlayDialogs.Perform(sceneTransition);
    }
}
