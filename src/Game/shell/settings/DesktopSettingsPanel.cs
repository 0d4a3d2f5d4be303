using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

/// <summary>
/// The desktop rows of the settings dialog: sliders for the effects' and music's volume, and switches for
/// reduced motion, full screen and the services backend (which takes effect at the next start). Each
/// change is stored at once.
/// </summary>
public sealed class DesktopSettingsPanel : Component
{
    /// <summary>The effects' volume.</summary>
    public VolumeSlider soundVolume;
    /// <summary>The music's volume.</summary>
    public VolumeSlider musicVolume;
    /// <summary>The captions of the three switches.</summary>
    public Text reducedMotionText, fullScreenText, servicesText;

    protected override void OnCreate()
    {
        if (soundVolume != null) soundVolume.Changed = v => DesktopSettings.SoundVolume = v;
        if (musicVolume != null) musicVolume.Changed = OnMusicVolume;
    }

    protected override void OnStart() => Refresh();

    /// <summary>Shows what is stored.</summary>
    public void Refresh()
    {
        soundVolume?.Show(DesktopSettings.SoundVolume);
        musicVolume?.Show(DesktopSettings.MusicVolume);
        if (reducedMotionText != null) reducedMotionText.Value = "Reduced motion: " + (ReducedMotion.On ? "on" : "off");
        if (fullScreenText != null) fullScreenText.Value = "Full screen: " + (DesktopSettings.FullScreen ? "on" : "off");
        if (servicesText != null) servicesText.Value = "Services: " + (DesktopSettings.ServicesBackend == ServicesBackends.Sandbox ? "test shop" : "none");
    }

    private static void OnMusicVolume(float v)
    {
        DesktopSettings.MusicVolume = v;
        // The music playing now follows at once.
        var music = SoundsManager.instance != null ? SoundsManager.instance.bgMusic : null;
        if (music.Exists() && music.audioSource != null) music.audioSource.Volume = v;
    }

    /// <summary>Reduced motion on or off.</summary>
    public void OnReducedMotionPressed()
    {
        ReducedMotion.Set(!ReducedMotion.On);
        Refresh();
    }

    /// <summary>Full screen on or off: the window follows the stored setting.</summary>
    public void OnFullScreenPressed()
    {
        DesktopSettings.FullScreen = !DesktopSettings.FullScreen;
        Refresh();
    }

    /// <summary>The other services backend, from the next start.</summary>
    public void OnServicesPressed()
    {
        DesktopSettings.ServicesBackend = DesktopSettings.ServicesBackend == ServicesBackends.Sandbox ? ServicesBackends.None : ServicesBackends.Sandbox;
        Refresh();
    }
}
