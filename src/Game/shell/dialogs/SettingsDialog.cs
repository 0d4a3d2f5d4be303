using System.Globalization;
using Brackwen.Utils;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

/// <summary>
/// The map's settings: sound and music switches and the rate button. Two hidden tap areas open a
/// debug panel (five taps on the first, then three on the second) with a level input that unlocks
/// up to a level, and a reset of the player's data.
/// </summary>
public class SettingsDialog : BaseDialog
{
    /// <summary>Taps on the first hidden area must exceed this …</summary>
    public const int DebugTaps1 = 4;
    /// <summary>… while taps on the second exceed this.</summary>
    public const int DebugTaps2 = 2;

    /// <summary>The switches.</summary>
    public SpriteSwapper soundButton, musicButton;
    /// <summary>The debug panel's level input.</summary>
    public TextField setLevelInputFiled;
    /// <summary>The debug panel.</summary>
    public SceneObject debugPanel;
    /// <summary>Taps on the two hidden areas.</summary>
    public int panelDebug1, panelDebug2;
    /// <summary>Back to the map after a change of level or a reset.</summary>
    public SceneTransition sceneTransition;
    /// <summary>Says why a typed level was refused.</summary>
    public Text debugMessage;

    protected override void OnStart()
    {
        base.OnStart();
        Refresh();
        debugPanel?.SetActive(GameManager.instance != null && GameManager.instance.isDebugMode);
        if (setLevelInputFiled != null)
        {
            setLevelInputFiled.Value = GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.NextLevel, 1).ToString(CultureInfo.InvariantCulture);
            setLevelInputFiled.OnEndEdit += newLevelChanged;
        }
    }

    /// <summary>Shows each switch as the store has it.</summary>
    public void Refresh()
    {
        soundButton?.SetEnabled(GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.SoundEnabled, 0) == 1);
        musicButton?.SetEnabled(GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.MusicEnabled, 0) == 1);
    }

    /// <summary>Turns the sound effects over.</summary>
    public void OnSoundButtonPressed()
    {
        var status = 1 - GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.SoundEnabled, 0);
        if (SoundsManager.instance != null) SoundsManager.instance.UpdateSoundStatus(status);
        else GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.SoundEnabled, status);
        Refresh();
    }

    /// <summary>Turns the music over; switched on, the map's music plays.</summary>
    public void OnMusicButtonPressed()
    {
        var status = 1 - GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.MusicEnabled, 0);
        if (SoundsManager.instance != null) SoundsManager.instance.UpdateMusicStatus(status, SoundKeys.LevelBg);
        else GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.MusicEnabled, status);
        Refresh();
    }

    /// <summary>The rate button: the store's rating page; the dialog stays.</summary>
    public void OnRatePressed() => ShellSeams.OpenRate();

    /// <summary>A tap on the first hidden area.</summary>
    public void OnPanelDebug1Pressed() => panelDebug1++;

    /// <summary>A tap on the second hidden area: enough taps on both open the debug panel.</summary>
    public void OnPanelDebug2Pressed()
    {
        panelDebug2++;
        if (panelDebug2 > DebugTaps2 && panelDebug1 > DebugTaps1)
        {
            debugPanel?.SetActive(true);
            if (GameManager.instance != null) GameManager.instance.isDebugMode = true;
        }
    }

#pragma warning disable IDE1006 // the name the game's rules give it
    /// <summary>
    /// The end of editing the level input: a whole number from 1 to the last level becomes the next
    /// level and the map is shown again; anything else is refused with a message and nothing is stored.
    /// </summary>
#pragma warning disable IDE1006 // the handler keeps the name the dialog's input calls it by
    public void newLevelChanged(string newLevel)
    {
        // Leaving the field as it was (a click elsewhere ends the edit too) changes nothing.
        if (newLevel == GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.NextLevel, 1).ToString(CultureInfo.InvariantCulture)) return;
        var last = LevelCatalog.LastLevel();
        if (!int.TryParse(newLevel?.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var level) || level < 1 || level > last)
        {
            var message = "Type a level from 1 to " + last + ".";
            if (debugMessage != null) debugMessage.Value = message;
            ToastMessageUtils.ShowMessage(message, ToastMessageUtils.Position.bottom, 1.5f);
            return;
        }
        GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.NextLevel, level);
        Leave();
    }
#pragma warning restore IDE1006

    /// <summary>The debug panel's reset: every stored value goes, the first-run defaults come back, and the map is shown again.</summary>
    public void OnResetButtonPressed()
    {
        GamePlayerPrefs.DeleteAll();
        if (GameManager.instance != null) GameManager.instance.InitGameDate();
        else GameManager.InitGameDate(MetaConfig.Current.maxLives, MetaConfig.Current.initialCoins);
        Leave();
    }

    private void Leave()
    {
        if (sceneTransition != null) PlayDialogs.Perform(sceneTransition);
        else PlayDialogs.LeaveTo(LevelScene.SceneName);
    }
}
