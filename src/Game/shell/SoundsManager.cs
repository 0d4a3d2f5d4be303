using Brackwen.Utils;
using Sugarfall.Engine.Audio;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Resources;

/// <summary>
/// The single long-lived sound player of a game: plays a named effect once on a pooled sound object,
/// or a named music track looped on one dedicated sound object. Two stored switches, "sound_enabled"
/// and "music_enabled", silence effects and music separately. It survives scene loads; a second one
/// destroys itself on creation.
/// </summary>
public class SoundsManager : Component
{
    /// <summary>Where the manager's template (manager, pool of sound objects and every clip) is registered.</summary>
    public const string TemplatePath = "Prefabs/SoundsManager";

    private static readonly Ambient<SoundsManager> slot = new();

    /// <summary>The sound manager of the running game, or null before one exists.</summary>
    public static SoundsManager instance
    {
        get => slot.Value;
        set => slot.Value = value;
    }

    /// <summary>The clips assigned to the manager, each addressed by its name.</summary>
    public List<AudioClip> sounds = new List<AudioClip>();

    /// <summary>The pool of sound objects, on the same object.</summary>
    public ObjectPool soundsPool;

    /// <summary>Clip name → clip.</summary>
    public Dictionary<string, AudioClip> nameToSoundsDic = new Dictionary<string, AudioClip>();

    /// <summary>The sound object playing music, or null.</summary>
    public SoundObject bgMusic;

    private bool registered;

    /// <summary>
    /// Makes sure the running game has a sound manager, built from its template (or bare, logged, when
    /// the template is missing), and returns it. Safe to call from every scene: once one exists it is kept.
    /// </summary>
    public static SoundsManager EnsureInstance()
    {
        if (instance.Exists()) return instance;
        var ctx = GameContext.Current;
        var built = ctx.Resources.HasTemplate(TemplatePath) ? ctx.Resources.Instantiate(TemplatePath) : null;
        var manager = built?.GetComponent<SoundsManager>();
        if (manager == null)
        {
            Log.Write("sounds manager template missing, using a bare one===>" + TemplatePath);
            if (built != null) SceneObject.Destroy(built);
            var bare = new SceneObject("SoundsManager");
            var pool = bare.AddComponent<ObjectPool>();
            pool.templateObject = new Template("SoundObject", SoundObject.Build);
            pool.parent = bare;
            manager = bare.AddComponent<SoundsManager>();
            manager.sounds.AddRange(ctx.Resources.Clips.Values);
        }
        // Built inside a scene builder, the manager takes over only once the scene is complete.
        return instance.Exists() ? instance : manager;
    }

    protected override void OnCreate()
    {
        if (instance.Exists() && instance != this)
        {
            SceneObject.Destroy(Owner);
            return;
        }
        instance = this;
        if (Transform.Parent == null) SceneObject.KeepAcrossScenes(Owner);
        soundsPool ??= GetComponent<ObjectPool>();
    }

    protected override void OnStart() => RegisterSounds();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Plays the named clip: once as an effect (<paramref name="loop"/> false) or looped as music (true).</summary>
    public void PlaySound(string soundName, bool loop)
    {
        var switchKey = loop ? GamePlayerPrefsKeys.MusicEnabled : GamePlayerPrefsKeys.SoundEnabled;
        if (GamePlayerPrefs.GetInt(switchKey) != 1) return;
        // Asked on the very frame the manager was made: register now rather than miss the sound.
        RegisterSounds();
        if (soundName == null || !nameToSoundsDic.TryGetValue(soundName, out var clip))
        {
            Log.Write("could not found soundName===>" + soundName);
            return;
        }
        if (!loop)
        {
            TakeSoundObject()?.Play(clip, false);
            return;
        }
        if (!bgMusic.Exists()) bgMusic = TakeSoundObject();
        if (bgMusic == null) return;
        var current = bgMusic.audioSource?.Clip;
        if (current != null && current.Name == soundName) return; // the track keeps playing
        bgMusic.Play(clip, true);
    }

    /// <summary>Stops every sound object playing the named clip and returns it to the pool.</summary>
    public void StopSound(string soundName)
    {
        var playing = GetComponentsInChildren<SoundObject>();
        foreach (var soundObject in playing)
        {
            var clip = soundObject.audioSource?.Clip;
            if (clip == null || clip.Name != soundName) continue;
            if (soundObject == bgMusic) bgMusic = null;
            soundObject.DisableSoundObject();
        }
    }

    /// <summary>Switches effects on (1) or off (0).</summary>
    public void UpdateSoundStatus(int soundStatus) => GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.SoundEnabled, soundStatus);

    /// <summary>
    /// Switches music on (1) or off (0). With no music object yet, starts <paramref name="musicName"/>;
    /// an existing one is muted rather than stopped, so switching back on resumes the same track.
    /// </summary>
    public void UpdateMusicStatus(int musicStatus, string musicName)
    {
        GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.MusicEnabled, musicStatus);
        if (!bgMusic.Exists()) PlaySound(musicName, true);
        if (bgMusic.Exists() && bgMusic.audioSource != null) bgMusic.audioSource.Mute = musicStatus == 0;
    }

    /// <summary>Registers each clip under its name; a name already present is logged and skipped.</summary>
    public void AddSounds(List<AudioClip> clips)
    {
        if (clips == null) return;
        foreach (var clip in clips) Register(clip);
    }

    /// <summary>Removes each clip's name; a name not present is logged.</summary>
    public void RemoveSounds(List<AudioClip> clips)
    {
        if (clips == null) return;
        foreach (var clip in clips)
        {
            if (clip == null) continue;
            if (!nameToSoundsDic.Remove(clip.Name)) Log.Write("could not found soundName===>" + clip.Name);
        }
    }

    private void RegisterSounds()
    {
        if (registered) return;
        registered = true;
        foreach (var clip in sounds) Register(clip);
    }

    private void Register(AudioClip clip)
    {
        if (clip == null) return;
        if (!nameToSoundsDic.TryAdd(clip.Name, clip)) Log.Write("duplicate soundName===>" + clip.Name);
    }

    private SoundObject TakeSoundObject()
    {
        soundsPool ??= GetComponent<ObjectPool>();
        if (soundsPool == null)
        {
            Log.Write("sounds manager has no pool===>" + Name);
            return null;
        }
        var taken = soundsPool.GetObject();
        if (taken == null) return null;
        return taken.GetComponent<SoundObject>() ?? taken.AddComponent<SoundObject>();
    }
}
