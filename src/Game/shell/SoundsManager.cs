using Sugarfall.Engine.Audio;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

/// <summary>
/// The long-lived sound player: plays a named clip once, or looped as music, on a child audio
/// source. Clips come from <see cref="sounds"/> and, failing that, from the clips registered with
/// the game's resources. One per game; it survives scene loads.
/// </summary>
public class SoundsManager : Component
{
    private static readonly Ambient<SoundsManager> slot = new();

    /// <summary>The sound manager of the running game, or null before one exists.</summary>
    public static SoundsManager instance
    {
        get => slot.Value;
        set => slot.Value = value;
    }

    /// <summary>Clips assigned to the manager, addressed by their names.</summary>
    public List<AudioClip> sounds = new List<AudioClip>();

    /// <summary>Clip name → clip, filled on the first frame from <see cref="sounds"/>.</summary>
    public Dictionary<string, AudioClip> nameToSoundsDic = new Dictionary<string, AudioClip>();

    private readonly List<AudioSource> sources = new List<AudioSource>();

    protected override void OnCreate()
    {
        if (instance.Exists() && instance != this)
        {
            SceneObject.Destroy(Owner);
            return;
        }
        instance = this;
        if (Transform.Parent == null) SceneObject.KeepAcrossScenes(Owner);
    }

    protected override void OnStart()
    {
        foreach (var clip in sounds)
        {
            if (clip == null) continue;
            if (!nameToSoundsDic.TryAdd(clip.Name, clip)) Log.Write("duplicate soundName===>" + clip.Name);
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Plays the named clip once (<paramref name="loop"/> false) or looped (true); an unknown name is logged.</summary>
    public void PlaySound(string soundName, bool loop)
    {
        var clip = FindClip(soundName);
        if (clip == null)
        {
            Log.Write("could not found soundName===>" + soundName);
            return;
        }
        var source = FreeSource();
        source.Clip = clip;
        source.Loop = loop;
        source.Play();
    }

    /// <summary>Stops every source playing the named clip.</summary>
    public void StopSound(string soundName)
    {
        foreach (var source in sources)
            if (source.IsPlaying && source.Clip != null && source.Clip.Name == soundName) source.Stop();
    }

    private AudioClip FindClip(string soundName)
    {
        if (soundName == null) return null;
        if (nameToSoundsDic.TryGetValue(soundName, out var clip)) return clip;
        return Context.Resources.Clips.GetValueOrDefault(soundName);
    }

    private AudioSource FreeSource()
    {
        foreach (var source in sources)
            if (!source.IsPlaying) return source;
        var created = new SceneObject("SoundObject", Owner).AddComponent<AudioSource>();
        sources.Add(created);
        return created;
    }
}
