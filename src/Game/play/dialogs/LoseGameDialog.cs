using Brackwen.Utils;
using Sugarfall.Engine.UI;

/// <summary>
/// The lose dialog (a plain stand-in until its character and the pre-level dialog are built): it
/// shows the level and offers a replay, or the level map.
/// </summary>
public class LoseGameDialog : BaseDialog
{
    /// <summary>Level number.</summary>
    public Text levelText;
    /// <summary>Scene the leave button leads to.</summary>
    public string mapScene = "Level";

    protected override void OnCreate()
    {
        base.OnCreate();
        if (GameManager.instance != null) GameManager.instance.finishedGameCount++;
    }

    /// <summary>Records the level as failed and shows its number.</summary>
    public void SetLevel(int level)
    {
        PlaySeams.SendEvent("LevelFail", (GameManager.instance?.lastSelectedLevel ?? level).ToString());
        if (levelText != null) levelText.Value = "Level " + level;
        SoundsManager.instance?.PlaySound(SoundKeys.OpenLoseDialog, false);
    }

    /// <summary>Plays the level again when a life is left; without lives the dialog stays.</summary>
    public void OnReplayButtonPressed()
    {
        if (GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.LivesNumber, 0) <= 0)
        {
            ToastMessageUtils.ShowMessage("No lives left", ToastMessageUtils.Position.bottom, 1f);
            return;
        }
        var scene = parentScene as GameScene;
        Close();
        scene?.RestartGame();
    }

    /// <summary>Back to the level map.</summary>
    public void OnCloseButtonPressed() => PlayDialogs.LeaveTo(mapScene);
}
