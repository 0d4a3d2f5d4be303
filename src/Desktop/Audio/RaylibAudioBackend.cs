using Raylib_cs;
using Sugarfall.Engine.Audio;
using Sugarfall.Engine.Core;

namespace Sugarfall.Desktop.Audio;

/// <summary>
/// Plays the game's audio sources on the sound device. A one-shot clip becomes one sound, shared by
/// every source through aliases (so the same clip can overlap itself); a looped source streams its
/// clip from its packed blocks (<see cref="LoopStream"/>). Clips without samples stay silent.
/// Until a clip is first played it is kept packed (<see cref="PackedPcm"/>, about a third of the size of
/// its 16-bit samples); a one-shot played once keeps only the device's copy.
/// <para>
/// The device's calls all run on a thread of their own, fed by a queue of commands that carry what
/// the source said at the moment (clip, loop, volume). The mixer holds the device's lock while it is
/// paced (<see cref="MixPacer"/>), so a frame never waits for it; the first play of a clip also makes
/// its samples and sound off the frame.
/// </para>
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private enum Op : byte { Play, Stop, Update }

    private readonly record struct Command(Op Op, AudioSource Source, AudioClip? Clip, bool Loop, float Volume);

    private sealed class Voice
    {
        public AudioClip Clip = null!;
        public bool Looped;
        public Sound Sound;
        public LoopStream? Stream;
    }

    private readonly GameContext ctx;
    private readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, Stack<Sound>> freeAliases = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, PackedPcm> packs = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Voice> playing = new(ReferenceEqualityComparer.Instance);
    private readonly object gate = new();
    private List<Command> queued = new();
    private List<Command> running = new();
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> problems = new();
    private readonly Thread thread;
    private bool quitting;
    private bool serving;
    // The start-up synthesis (started by the host once the first frame is up): the sound thread
    // plays nothing before it is done, so a clip is never made twice at once, and the samples it
    // lets go of stay gone.
    private readonly TaskCompletionSource baked = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Task baking => baked.Task;

    private RaylibAudioBackend(GameContext ctx)
    {
        this.ctx = ctx;
        thread = new Thread(Serve) { IsBackground = true, Name = "sound device" };
        thread.Start();
    }

    /// <summary>
    /// Opens the sound device, its mixing paced to the device's rate (<see cref="MixPacer"/>); null
    /// (the game stays silent) when there is none.
    /// </summary>
    public static RaylibAudioBackend? TryOpen(GameContext ctx)
    {
        AlsaQuiet.Silence();
        if (DeviceOpener.Open(out var rate))
        {
            MixBusLimiter.Attach();
            MixPacer.Attach(rate);
            ctx.Log.Write($"sound device===>mixing at {rate} Hz, paced");
            return new RaylibAudioBackend(ctx);
        }
        ctx.Log.Write("sound===>no sound device was found, so the game plays silently");
        return null;
    }

    /// <summary>
    /// Synthesises every clip on the thread pool and packs it, letting go of its float samples, so
    /// no play waits for its clip to be made; the sound thread starts playing when they are all made
    /// (the returned task). Called once.
    /// </summary>
    public Task WarmClips()
    {
        var clips = ctx.Resources.Clips.Values.Where(c => c.Synthesize != null).OrderByDescending(c => c.Length).ToArray();
        var made = new PackedPcm?[clips.Length];
        // A task for each clip, queued longest first (the pool starts them in that order), so the
        // music loops start at once, side by side.
        Task.WhenAll(clips.Select((clip, i) => Task.Factory.StartNew(() => made[i] = PackOnce(clip),
            CancellationToken.None, TaskCreationOptions.PreferFairness, TaskScheduler.Default))).ContinueWith(t =>
        {
            if (t.Exception != null)
            {
                baked.SetException(t.Exception.InnerExceptions);
                return;
            }
            // Read by the sound thread only once the task is done.
            for (var i = 0; i < clips.Length; i++)
                if (made[i] != null) packs[clips[i]] = made[i]!;
            baked.SetResult();
        }, TaskScheduler.Default);
        return baked.Task;
    }

    // A clip's samples packed, the float ones let go of (asking for them again makes them anew); null when silent.
    private static PackedPcm? PackOnce(AudioClip clip)
    {
        var samples = clip.Samples;
        if (samples.Length == 0) return null;
        var pcm = PackedPcm.Pack(samples, clip.SampleRate);
        clip.ReleaseSamples();
        return pcm;
    }

    public void Play(AudioSource source) => Send(new Command(Op.Play, source, source.Clip, source.Loop, VolumeOf(source)));

    public void Stop(AudioSource source) => Send(new Command(Op.Stop, source, null, false, 0));

    public void Update(AudioSource source) => Send(new Command(Op.Update, source, source.Clip, source.Loop, VolumeOf(source)));

    private static float VolumeOf(AudioSource source) => source.Mute ? 0f : source.Volume;

    /// <summary>True when the sound thread has carried out every command sent so far.</summary>
    public bool Idle
    {
        get { lock (gate) return queued.Count == 0 && !serving; }
    }

    private void Send(in Command c)
    {
        lock (gate)
        {
            queued.Add(c);
            Monitor.Pulse(gate);
        }
    }

    /// <summary>Logs, on the game's thread, what went wrong on the sound thread; called once a frame.</summary>
    public void Pump()
    {
        while (problems.TryDequeue(out var line)) ctx.Log.Write(line);
    }

    // The sound thread: carries out the commands in order (the mixer pulls the music itself).
    private void Serve()
    {
        while (true)
        {
            lock (gate)
            {
                if (queued.Count == 0 && !quitting) Monitor.Wait(gate);
                if (quitting) return;
                (queued, running) = (running, queued);
                serving = running.Count > 0;
            }
            if (!baking.IsCompleted)
            {
                try { baking.Wait(); }
                catch (AggregateException e) { problems.Enqueue($"sound device===>making the sounds: {e.InnerException?.Message}"); }
            }
            foreach (var c in running)
            {
                try
                {
                    switch (c.Op)
                    {
                        case Op.Play: Start(c); break;
                        case Op.Stop: Halt(c.Source); break;
                        case Op.Update: Change(c); break;
                    }
                }
                catch (Exception e) { problems.Enqueue($"sound device===>{c.Op} {c.Clip?.Name}: {e.GetType().Name}: {e.Message}"); }
            }
            running.Clear();
            lock (gate) serving = false;
        }
    }

    private void Start(in Command c)
    {
        Halt(c.Source);
        var clip = c.Clip;
        if (clip == null) return;
        var voice = c.Loop ? StartLoop(clip) : StartOneShot(clip);
        if (voice == null) return;
        playing[c.Source] = voice;
        Apply(c.Volume, voice);
        if (voice.Looped) voice.Stream!.Play();
        else Raylib.PlaySound(voice.Sound);
    }

    private void Halt(AudioSource source)
    {
        if (!playing.Remove(source, out var v)) return;
        if (v.Looped)
        {
            v.Stream!.Dispose();
        }
        else
        {
            Raylib.StopSound(v.Sound);
            freeAliases[v.Clip].Push(v.Sound);
        }
    }

    private void Change(in Command c)
    {
        if (!playing.TryGetValue(c.Source, out var v)) return;
        // A source switched between looping and playing once: restart it in the right form.
        if (v.Looped != c.Loop) { Start(c); return; }
        Apply(c.Volume, v);
    }

    private static void Apply(float volume, Voice v)
    {
        if (v.Looped) v.Stream!.SetVolume(volume);
        else Raylib.SetSoundVolume(v.Sound, volume);
    }

    private Voice? StartOneShot(AudioClip clip)
    {
        if (!sounds.TryGetValue(clip, out var baseSound))
        {
            // The clip's packed samples (made when the sounds were baked), else ones made now.
            var pcm = packs.Remove(clip, out var p) ? p.UnpackAll() : Pcm16(clip.Samples);
            if (pcm.Length == 0) return null;
            fixed (short* data = pcm)
                baseSound = Raylib.LoadSoundFromWave(new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data });
            sounds[clip] = baseSound;
            freeAliases[clip] = new Stack<Sound>();
            clip.ReleaseSamples(); // the device has its own copy now
        }
        if (!Raylib.IsSoundValid(baseSound)) return null;
        var free = freeAliases[clip];
        var sound = free.Count > 0 ? free.Pop() : Raylib.LoadSoundAlias(baseSound);
        return new Voice { Clip = clip, Sound = sound };
    }

    private Voice? StartLoop(AudioClip clip)
    {
        if (!packs.TryGetValue(clip, out var pcm))
        {
            var samples = clip.Samples;
            if (samples.Length == 0) return null;
            pcm = PackedPcm.Pack(samples, clip.SampleRate);
            packs[clip] = pcm;
            clip.ReleaseSamples(); // streamed from its packed blocks from now on
        }
        var stream = LoopStream.Open(pcm);
        if (stream == null)
        {
            problems.Enqueue($"looped clip could not be streamed===>{clip.Name}");
            return null;
        }
        return new Voice { Clip = clip, Looped = true, Stream = stream };
    }

    private static short[] Pcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++) pcm[i] = PackedPcm.ToPcm16(samples[i]);
        return pcm;
    }

    public void Dispose()
    {
        lock (gate)
        {
            quitting = true;
            Monitor.Pulse(gate);
        }
        thread.Join();
        foreach (var source in new List<AudioSource>(playing.Keys)) Halt(source);
        foreach (var (clip, stack) in freeAliases)
            while (stack.Count > 0) Raylib.UnloadSoundAlias(stack.Pop());
        foreach (var s in sounds.Values) Raylib.UnloadSound(s);
        MixPacer.Detach();
        MixBusLimiter.Detach();
        Raylib.CloseAudioDevice();
    }
}
