using Raylib_cs;
using Sugarfall.Engine.Audio;
using Sugarfall.Engine.Core;

namespace Sugarfall.Desktop.Audio;

/// <summary>
/// Plays the game's audio sources on the sound device. A one-shot clip becomes one sound, shared by
/// every source through aliases (so the same clip can overlap itself); a looped source streams its
/// clip as music from a pinned WAV image kept alive with it. Clips without samples stay silent.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private sealed class Voice
    {
        public AudioClip Clip = null!;
        public bool Looped;
        public Sound Sound;
        public Music Music;
        public byte[]? Wav;
    }

    private readonly GameContext ctx;
    private readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, Stack<Sound>> freeAliases = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, byte[]> wavs = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Voice> playing = new(ReferenceEqualityComparer.Instance);
    private readonly List<Voice> streams = new();

    private RaylibAudioBackend(GameContext ctx) => this.ctx = ctx;

    /// <summary>Opens the sound device; null (the game stays silent) when there is none.</summary>
    public static RaylibAudioBackend? TryOpen(GameContext ctx)
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            MixBusLimiter.Attach();
            return new RaylibAudioBackend(ctx);
        }
        ctx.Log.Write("no sound device, playing silently===>audio");
        return null;
    }

    /// <summary>
    /// Synthesises every clip on the thread pool, so the first play of a long music loop does not
    /// stall a frame. Clips are pure functions of their recipe: a clip still being made when it is
    /// first played is simply made on the main thread too, with the same samples.
    /// </summary>
    public void WarmClips()
    {
        var clips = ctx.Resources.Clips.Values.OrderByDescending(c => c.Length).ToArray();
        Task.Run(() => Parallel.ForEach(clips, c => _ = c.Samples));
    }

    public void Play(AudioSource source)
    {
        Stop(source);
        var clip = source.Clip;
        if (clip == null) return;
        try
        {
            var voice = source.Loop ? StartLoop(clip) : StartOneShot(clip);
            if (voice == null) return;
            playing[source] = voice;
            Apply(source, voice);
            if (voice.Looped) Raylib.PlayMusicStream(voice.Music);
            else Raylib.PlaySound(voice.Sound);
        }
        catch (Exception e)
        {
            ctx.Log.Exception($"playing {clip.Name}", e);
        }
    }

    public void Stop(AudioSource source)
    {
        if (!playing.Remove(source, out var v)) return;
        if (v.Looped)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
            streams.Remove(v);
        }
        else
        {
            Raylib.StopSound(v.Sound);
            freeAliases[v.Clip].Push(v.Sound);
        }
    }

    public void Update(AudioSource source)
    {
        if (!playing.TryGetValue(source, out var v)) return;
        // A source switched between looping and playing once: restart it in the right form.
        if (v.Looped != source.Loop) { Play(source); return; }
        Apply(source, v);
    }

    /// <summary>Feeds the music streams; called once a frame.</summary>
    public void Pump()
    {
        for (var i = 0; i < streams.Count; i++) Raylib.UpdateMusicStream(streams[i].Music);
    }

    private static void Apply(AudioSource source, Voice v)
    {
        var volume = source.Mute ? 0f : source.Volume;
        if (v.Looped) Raylib.SetMusicVolume(v.Music, volume);
        else Raylib.SetSoundVolume(v.Sound, volume);
    }

    private Voice? StartOneShot(AudioClip clip)
    {
        if (!sounds.TryGetValue(clip, out var baseSound))
        {
            var samples = clip.Samples;
            if (samples.Length == 0) return null;
            var pcm = new short[samples.Length];
            for (var i = 0; i < samples.Length; i++) pcm[i] = WavEncoder.ToPcm16(samples[i]);
            fixed (short* p = pcm)
            {
                var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = p };
                baseSound = Raylib.LoadSoundFromWave(wave);
            }
            sounds[clip] = baseSound;
            freeAliases[clip] = new Stack<Sound>();
        }
        if (!Raylib.IsSoundValid(baseSound)) return null;
        var free = freeAliases[clip];
        var sound = free.Count > 0 ? free.Pop() : Raylib.LoadSoundAlias(baseSound);
        return new Voice { Clip = clip, Sound = sound };
    }

    private Voice? StartLoop(AudioClip clip)
    {
        if (!wavs.TryGetValue(clip, out var wav))
        {
            var samples = clip.Samples;
            if (samples.Length == 0) return null;
            wav = WavEncoder.EncodePinned(samples, clip.SampleRate);
            wavs[clip] = wav;
        }
        Music music;
        fixed (byte* p = wav)
        fixed (byte* type = ".wav\0"u8)
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, p, wav.Length);
        if (!Raylib.IsMusicValid(music))
        {
            ctx.Log.Write($"looped clip could not be streamed===>{clip.Name}");
            return null;
        }
        music.Looping = true;
        var v = new Voice { Clip = clip, Looped = true, Music = music, Wav = wav };
        streams.Add(v);
        return v;
    }

    public void Dispose()
    {
        foreach (var source in new List<AudioSource>(playing.Keys)) Stop(source);
        foreach (var (clip, stack) in freeAliases)
            while (stack.Count > 0) Raylib.UnloadSoundAlias(stack.Pop());
        foreach (var s in sounds.Values) Raylib.UnloadSound(s);
        MixBusLimiter.Detach();
        Raylib.CloseAudioDevice();
    }
}
