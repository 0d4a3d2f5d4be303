using Brackwen.Utils;
using Sugarfall.Engine.Objects;

/// <summary>
/// The pause menu: sound and music switches kept in the player store, and a quit button that asks
/// whether to leave the level. Closing the menu resumes play.
/// </summary>
public class PauseDialog : BaseDialog
{
    /// <summary>The sound switch; shows its on picture while "sound_enabled" is 1.</summary>
    public SpriteSwapper soundButton;
    /// <summary>The music switch; shows its on picture while "music_enabled" is 1.</summary>
    public SpriteSwapper musicButton;

    protected override void OnStart()
    {
        base.OnStart();
        Refresh();
    }

    /// <summary>Shows each switch as the store has it (off when never stored).</summary>
    public void Refresh()
    {
        soundButton?.SetEnabled(GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.SoundEnabled, 0) == 1);
        musicButton?.SetEnabled(GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.MusicEnabled, 0) == 1);
    }

    /// <summary>Turns the sound effects over.</summary>
    public void OnSoundButtonPressed()
    {
        var status = 1 - GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.SoundEnabled, 0);
        var sounds = SoundsManager.instance;
        if (sounds != null) sounds.UpdateSoundStatus(status);
        else GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.SoundEnabled, status);
        Refresh();
    }

    /// <summary>Turns the music over; switched on, the level's music plays.</summary>
    public void OnMusicButtonPressed()
    {
        var status = 1 - GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.MusicEnabled, 0);
        var sounds = SoundsManager.instance;
        if (sounds != null) sounds.UpdateMusicStatus(status, SoundKeys.GameBg);
        else GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.MusicEnabled, status);
        Refresh();
    }

    /// <summary>Closes the menu and asks whether to leave the level.</summary>
    public void OnQuitButtonPressed()
    {
        var scene = parentScene;
        Close();
        if (scene.Exists()) scene.OpenDialog<QuitLevelDialog>(null, true, 220);
    }
}
