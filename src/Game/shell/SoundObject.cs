using System.Collections;
using Brackwen.Utils;
using Sugarfall.Engine.Audio;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Routines;

/// <summary>
/// One pooled sound object of the <see cref="SoundsManager"/>: plays a clip on its audio source and,
/// for a one-shot clip, goes back to its pool when the clip has played out.
/// </summary>
public class SoundObject : Component
{
    /// <summary>The audio source the clip plays on (set by the template, else found or added on creation).</summary>
    public AudioSource audioSource;

    private Routine pendingDisable;

    /// <summary>Builds a bare sound object: an audio source and this component (what the manager's pool instantiates).</summary>
    public static SceneObject Build()
    {
        var o = new SceneObject("SoundObject");
        var soundObject = o.AddComponent<SoundObject>();
        soundObject.audioSource = o.AddComponent<AudioSource>();
        return o;
    }

    protected override void OnCreate() => FindSource();

    /// <summary>Plays <paramref name="clip"/> looped or once; a one-shot returns the object to its pool after the clip's length. No clip, nothing.</summary>
    public void Play(AudioClip clip, bool loop)
    {
        if (clip == null) return;
        var source = FindSource();
        StopRoutine(pendingDisable);
        pendingDisable = null;
        source.Clip = clip;
        source.Loop = loop;
        // An object muted as music and later returned must not silence the next sound it plays.
        source.Mute = false;
        source.Volume = loop ? DesktopSettings.MusicVolume : DesktopSettings.SoundVolume;
        source.Play();
        if (!loop && Owner.ActiveInHierarchy) pendingDisable = StartRoutine(DisableAfter(clip.Length));
    }

    /// <summary>Stops playing and returns the object to its pool (or just hides it when no pool made it).</summary>
    public void DisableSoundObject()
    {
        StopRoutine(pendingDisable);
        pendingDisable = null;
        audioSource?.Stop();
        var link = Owner.PooledObject;
        if (link != null && link.pool.Exists()) link.pool.ReturnObject(Owner);
        else Owner.SetActive(false);
    }

    // Sound plays in real time, so the wait does too: a slowed or paused game keeps its timing.
    private IEnumerator DisableAfter(float seconds)
    {
        yield return Wait.Realtime(seconds);
        pendingDisable = null;
        DisableSoundObject();
    }

    private AudioSource FindSource() => audioSource ??= GetComponent<AudioSource>() ?? Owner.AddComponent<AudioSource>();
}
