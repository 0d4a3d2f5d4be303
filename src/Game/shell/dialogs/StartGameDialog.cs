using System.Globalization;
using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Resources;
using Sugarfall.Engine.UI;

/// <summary>
/// The pre-level dialog: the level's number and goals, three pre-level boosters to pick (each
/// unlocked from its own level), and the play button, or from a later level a rewarded video that
/// also gives a free booster. On the map, play goes to the level; in the game scene (a retry after
/// losing) it starts a new attempt there. Closing it in the game scene leaves for the map.
/// </summary>
public class StartGameDialog : BaseDialog
{
    /// <summary>Levels that teach something: no video offer there.</summary>
    public static readonly int[] NoVideoLevels = [42, 61, 81];

    /// <summary>The level's number.</summary>
    public Text levelText;
    /// <summary>One goal item from this for each goal.</summary>
    public Template goalPrefab;
    /// <summary>Where the goal items go.</summary>
    public SceneObject goalGroup;
    /// <summary>The three pre-level booster buttons.</summary>
    public StartGameBoosterButton boosterButton1, boosterButton2, boosterButton3;
    /// <summary>The level to play.</summary>
    public int numLevel;
    /// <summary>The rewarded-video offer.</summary>
    public SceneObject haveAdsPanel;
    /// <summary>The play button.</summary>
    public SceneObject startGameButton;
    /// <summary>The change of scene of the play button on the map (to the game) and of the close button in the game scene (to the map).</summary>
    public SceneTransition sceneTransition;
    /// <summary>Space between goal items.</summary>
    public float goalSpacing = 120f;

    /// <summary>The goal items shown.</summary>
    public readonly List<GoalItem> goalItems = new List<GoalItem>();

    /// <summary>Whether the video offer shows for <paramref name="levelNum"/>: a video (or debug mode), from the video level on, never on a lesson level.</summary>
    public static bool OffersVideo(int levelNum, bool videoOrDebug, int fromLevel) =>
        videoOrDebug && levelNum >= fromLevel && System.Array.IndexOf(NoVideoLevels, levelNum) < 0;

    /// <summary>Fills the dialog for level <paramref name="levelNum"/>; whoever opens it calls this through <c>onOpened</c>.</summary>
    public void LoadLevelData(int levelNum)
    {
        var manager = GameManager.instance;
        var config = manager?.gameConfig ?? MetaConfig.Current;
        var offer = OffersVideo(levelNum, (manager != null && manager.isDebugMode) || ShellSeams.IsVideoAdLoaded(), config.showStartGameVideoLevel);
        haveAdsPanel?.SetActive(offer);
        startGameButton?.SetActive(!offer);

        numLevel = levelNum;
        if (levelText != null) levelText.Value = levelNum.ToString(CultureInfo.InvariantCulture);
        foreach (var item in goalItems) if (item.Exists()) SceneObject.Destroy(item.Owner);
        goalItems.Clear();
        var loaded = FileUtils.LoadLevel(levelNum);
        if (loaded.Ok && goalGroup != null) GoalRow.Fill(goalPrefab, goalGroup.Transform, loaded.Level.goals, 0.8f, goalSpacing, goalItems);
        else if (!loaded.Ok) Log.Write("pre-level dialog without goals===>" + loaded.Error);
        UpdateBoosterButtonInfo();
    }

    /// <summary>Locks each booster button below its level and shows the owned counts of the others.</summary>
    public void UpdateBoosterButtonInfo()
    {
        var config = GameManager.instance?.gameConfig ?? MetaConfig.Current;
        boosterButton1?.UpdateButtonInfo(numLevel < config.unlockBooster1StartGame, numLevel);
        boosterButton2?.UpdateButtonInfo(numLevel < config.unlockBooster2StartGame, numLevel);
        boosterButton3?.UpdateButtonInfo(numLevel < config.unlockBooster3StartGame, numLevel);
    }

    /// <summary>Plays the level: in the game scene a new attempt there, on the map the change to the game scene.</summary>
    public void StartGame()
    {
        SoundsManager.instance?.StopSound(SoundKeys.LevelBg);
        var manager = GameManager.instance;
        if (manager != null) manager.lastSelectedLevel = numLevel;
        if (parentScene is GameScene game)
        {
            game.RestartGame();
            Close();
            return;
        }
        if (sceneTransition != null) sceneTransition.PerformTransition();
        else if (!PlayDialogs.LeaveTo(GameScene.SceneName)) Close();
    }

    /// <summary>The play button.</summary>
    public void OnPlayButtonPressed() => StartGame();

    /// <summary>The video offer: a watched video (or debug mode) plays the level with a free booster to come.</summary>
    public void OnWatchVideoButtonPressed()
    {
        var manager = GameManager.instance;
        var level = numLevel.ToString(CultureInfo.InvariantCulture);
        if (manager != null && manager.isDebugMode)
        {
            manager.rewardStartBoosterByVideo = true;
            ShellSeams.SendEvent(StatisticsKeys.GetBoosterByVideoInStartGame, level);
            StartGame();
        }
        if (ShellSeams.IsVideoAdLoaded())
        {
            // A reward that comes after the dialog closed (the player went back to the map) starts nothing.
            ShellSeams.ShowVideo(ServiceGuards.RewardWhileOpen(this, () =>
            {
                if (GameManager.instance != null) GameManager.instance.rewardStartBoosterByVideo = true;
                StartGame();
                ShellSeams.SendEvent(StatisticsKeys.GetBoosterByVideoInStartGame, level);
            }));
            ShellSeams.SendEvent(StatisticsKeys.ClickStartGameVideoButton, level);
        }
        else
        {
            ServiceGuards.NoVideo();
        }
    }

    /// <summary>In the game scene, leaves for the map; on the map, closes.</summary>
    public void OnCloseButtonPressed()
    {
        if (parentScene is GameScene) PlayDialogs.LeaveTo(LevelScene.SceneName);
        else Close();
    }
}
