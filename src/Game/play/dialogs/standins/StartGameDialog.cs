using Brackwen.Utils;
using Sugarfall.Engine.UI;

/// <summary>
/// A plain stand-in for the pre-level dialog until the level map is built: it names the level and
/// plays it. In the game scene its play button starts a new attempt there; its close button leaves
/// for the level map.
/// </summary>
public class StartGameDialog : BaseDialog
{
    /// <summary>The level to play.</summary>
    public int numLevel;
    /// <summary>Shows the level's number.</summary>
    public Text levelText;
    /// <summary>The change of scene of the close button, and of play outside the game scene.</summary>
    public SceneTransition sceneTransition;

    /// <summary>Sets the level to play.</summary>
    public void LoadLevelData(int levelNum)
    {
        numLevel = levelNum;
        if (levelText != null) levelText.Value = levelNum.ToString();
    }

    /// <summary>Plays the level: in the game scene a new attempt there, elsewhere the scene change to it.</summary>
    public void StartGame()
    {
        SoundsManager.instance?.StopSound(SoundKeys.LevelBg);
        if (GameManager.instance != null) GameManager.instance.lastSelectedLevel = numLevel;
        if (parentScene is GameScene game)
        {
            game.RestartGame();
            Close();
            return;
        }
        if (!PlayDialogs.LeaveTo(GameScene.SceneName)) Close();
    }

    /// <summary>In the game scene, leaves for the level map; elsewhere closes.</summary>
    public void OnCloseButtonPressed()
    {
        if (parentScene is GameScene) PlayDialogs.Perform(sceneTransition);
        else Close();
    }
}
