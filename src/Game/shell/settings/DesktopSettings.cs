using Brackwen.Utils;

/// <summary>
/// The settings a desktop player expects beside the sound and music switches, all kept in the player's
/// store: how loud effects and music play, full screen (the window follows it), and which services
/// backend starts next time. Reduced motion has its own home (<see cref="ReducedMotion"/>).
/// </summary>
public static class DesktopSettings
{
    /// <summary>The store key of the effects' volume (0–1, default 1).</summary>
    public const string SoundVolumeKey = "sound_volume";
    /// <summary>The store key of the music's volume (0–1, default 1).</summary>
    public const string MusicVolumeKey = "music_volume";
    /// <summary>The store key of full screen (1 on).</summary>
    public const string FullScreenKey = "full_screen";
    /// <summary>The store key of the window's place and size, "x y width height".</summary>
    public const string WindowKey = "window_bounds";

    /// <summary>How loud effects play, 0–1.</summary>
    public static float SoundVolume
    {
        get => Volume(SoundVolumeKey);
        set => GamePlayerPrefs.SetFloat(SoundVolumeKey, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>How loud music plays, 0–1.</summary>
    public static float MusicVolume
    {
        get => Volume(MusicVolumeKey);
        set => GamePlayerPrefs.SetFloat(MusicVolumeKey, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Whether the window fills the screen.</summary>
    public static bool FullScreen
    {
        get => GamePlayerPrefs.GetInt(FullScreenKey, 0) != 0;
        set => GamePlayerPrefs.SetInt(FullScreenKey, value ? 1 : 0);
    }

    /// <summary>The services backend the next start uses.</summary>
    public static string ServicesBackend
    {
        get
        {
            var kept = GamePlayerPrefs.GetString(GamePlayerPrefsKeys.ServicesBackend, ServicesBackends.None);
            return ServicesBackends.IsKnown(kept) ? kept : ServicesBackends.None;
        }
        set => GamePlayerPrefs.SetString(GamePlayerPrefsKeys.ServicesBackend, ServicesBackends.IsKnown(value) ? value : ServicesBackends.None);
    }

    // A damaged entry reads as full volume.
    private static float Volume(string key)
    {
        var v = GamePlayerPrefs.GetFloat(key, 1f);
        return float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;
    }
}
