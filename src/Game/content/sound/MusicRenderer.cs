/// <summary>
/// Renders a <see cref="Song"/> into one seamless loop: pads, bass, melody (with an echo), an
/// optional arpeggio and soft drums, in a little room. The score is first written down as note
/// events; each distinct note is then rendered once (in parallel) and mixed in wherever it recurs,
/// so a half-minute loop costs only its few distinct sounds. Notes, echoes and the room's tail that
/// run past the end sound on over the start. The notes, the mixing and the parts that do not wait
/// on each other run side by side on the thread pool, each sample summed in the same order as on
/// one thread, so the loop comes out the same to the last bit either way.
/// </summary>
public sealed class MusicRenderer
{
    // Samples a mixing task covers: a few dozen tasks for a loop.
    private const int MixStretch = 1 << 15;

    private readonly Song song;
    private readonly bool sideBySide;
    private readonly List<NoteEvent> events = new();

    private MusicRenderer(Song song, bool sideBySide)
    {
        this.song = song;
        this.sideBySide = sideBySide;
    }

    /// <summary>The loop's samples, normalised to music loudness.</summary>
    public static float[] Render(Song song) => Render(song, sideBySide: true);

    /// <summary>The loop's samples, rendered on the thread pool or (<paramref name="sideBySide"/> false) on this thread alone: the same samples either way.</summary>
    public static float[] Render(Song song, bool sideBySide) => new MusicRenderer(song, sideBySide).RenderLoop();

    // The three layers of the loop: the room takes the first two, the drums stay dry.
    private enum Part { Warm, Lead, Drums }

    private float[] RenderLoop()
    {
        var length = song.LengthSamples;
        var bar = song.BeatSamples * 4;
        var chords = new Chord[song.Bars];
        for (var i = 0; i < chords.Length; i++) chords[i] = Chord.Parse(song.Chords[i]);

        for (var b = 0; b < song.Bars; b++)
        {
            var at = (int)Math.Round(b * bar);
            Pads(chords[b], at, (int)Math.Round(bar));
            Bass(chords[b], at);
            if (song.Arpeggio.Length > 0 && b >= song.ArpeggioFromBar) Arpeggio(chords[b], at);
            var second = b >= song.Bars / 2;
            Drums(at, b, second);
        }
        Melody();

        // The layers' buffers are made while the notes render: zeroing a fresh buffer is mostly the
        // system mapping its pages, which takes a while for buffers this long.
        float[][] played = null;
        SoundBuffer warm = null, lead = null;
        Together(
            () => played = RenderNotes(),
            () => warm = new SoundBuffer(length) { Wrap = true },
            () => lead = new SoundBuffer(length) { Wrap = true });

        // The melody's echo runs while the pads and bass are mixed.
        Together(
            () =>
            {
                MixEvents(lead, Part.Lead, played);
                lead.Echo((float)(song.BeatSamples * 0.75 / SoundBuffer.Rate), 0.32f, 0.3f);
            },
            () => MixEvents(warm, Part.Warm, played));
        var mix = warm.Data;
        AddAll(mix, lead.Data);
        // The drums are mixed while the room runs, into the lead's buffer, which is free once added.
        var drums = lead;
        Together(
            () => warm.Reverb(0.22f, 0.75f, 0.45f),
            () =>
            {
                drums.Data.AsSpan().Clear();
                MixEvents(drums, Part.Drums, played);
            });
        AddAll(mix, drums.Data);
        Loudness.Normalise(mix, Loudness.TargetLufs(SoundCategory.Music));
        return mix;
    }

    private void Pads(Chord chord, int at, int barSamples)
    {
        // A close triad around middle C: each chord moves only a little from the last.
        for (var i = 0; i < 3; i++)
        {
            var midi = chord.Tone(i, 55);
            Play(Part.Warm, 0, midi, barSamples, at);
        }
    }

    private void Bass(Chord chord, int at)
    {
        var eighth = song.BeatSamples / 2;
        var figure = song.Bass;
        for (var i = 0; i < figure.Length; i++)
        {
            var midi = figure[i] switch
            {
                'R' => chord.Tone(0, 36),
                '5' => chord.Tone(2, 36),
                'O' => chord.Tone(0, 36) + 12,
                _ => -1,
            };
            if (midi < 0) continue;
            var slots = 1;
            while (i + slots < figure.Length && figure[i + slots] == '.') slots++;
            Play(Part.Warm, 1, midi, (int)Math.Round(slots * eighth * 0.9), at + (int)Math.Round(i * eighth));
        }
    }

    private void Arpeggio(Chord chord, int at)
    {
        var sixteenth = song.BeatSamples / 4;
        for (var i = 0; i < song.Arpeggio.Length; i++)
        {
            var c = song.Arpeggio[i];
            if (c < '0' || c > '3') continue;
            Play(Part.Lead, 3, chord.Tone(c - '0', 67), (int)sixteenth, at + (int)Math.Round(i * sixteenth));
        }
    }

    private void Melody()
    {
        var eighth = song.BeatSamples / 2;
        var position = 0.0;
        foreach (var token in song.Melody.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = token.IndexOf(':');
            var slots = colon > 0 && int.TryParse(token.AsSpan(colon + 1), out var n) ? n : 1;
            var midi = Pitch.Midi(colon > 0 ? token.AsSpan(0, colon) : token);
            if (midi >= 0) Play(Part.Lead, 2, midi, (int)Math.Round(slots * eighth * 0.85), (int)Math.Round(position));
            position += slots * eighth;
        }
    }

    private void Drums(int at, int bar, bool secondHalf)
    {
        var kick = secondHalf && song.KickB != null ? song.KickB : song.Kick;
        var snare = secondHalf && song.SnareB != null ? song.SnareB : song.Snare;
        var hat = secondHalf && song.HatB != null ? song.HatB : song.Hat;
        var sixteenth = song.BeatSamples / 4;
        for (var i = 0; i < 16; i++)
        {
            var offset = at + (int)Math.Round(i * sixteenth);
            Hit(kick, i, offset, 10);
            Hit(snare, i, offset, 11);
            // A tiny swing on the off-beat hats keeps them from ticking like a clock.
            Hit(hat, i, offset + (i % 2 == 1 ? (int)(sixteenth * 0.12) : 0), 12 + (bar % 2));
        }
    }

    private void Hit(string pattern, int step, int offset, int voice)
    {
        if (step >= pattern.Length) return;
        var c = pattern[step];
        if (c == 'x') Play(Part.Drums, voice, 0, 0, offset);
        else if (c == 'o') Play(Part.Drums, voice, 0, 0, offset, 0.5f);
    }

    private readonly record struct NoteKey(int Voice, int Midi, int Hold);

    private readonly record struct NoteEvent(Part Part, NoteKey Note, int At, float Gain);

    private readonly record struct Placed(float[] Samples, int At, float Gain);

    private void Play(Part part, int voice, int midi, int holdSamples, int at, float gain = 1f) =>
        events.Add(new NoteEvent(part, new NoteKey(voice, midi, holdSamples), at, gain));

    // Renders every distinct note once, side by side on the thread pool; the samples each event plays.
    private float[][] RenderNotes()
    {
        // The distinct notes in the order the score first plays them, and which one each event plays.
        // A plain search, fields compared directly: a hashed set or map keyed by a struct of this
        // program's own has to be compiled for it first, which costs a cold start more than the search.
        var keys = new NoteKey[events.Count];
        var noteOf = new int[events.Count];
        var count = 0;
        for (var e = 0; e < events.Count; e++)
        {
            var note = events[e].Note;
            var k = 0;
            while (k < count && (keys[k].Voice != note.Voice || keys[k].Midi != note.Midi || keys[k].Hold != note.Hold)) k++;
            if (k == count) keys[count++] = note;
            noteOf[e] = k;
        }
        // Every note's array is taken here, one after another: taken side by side, the notes' large
        // arrays would queue for the runtime's lock on large allocations. Each is zeroed where it is
        // rendered, side by side.
        var tones = new Tone[count][];
        var rendered = new float[count][];
        for (var i = 0; i < count; i++)
        {
            tones[i] = Tones(keys[i]);
            var seconds = 0f;
            foreach (var t in tones[i]) seconds = MathF.Max(seconds, t.Duration);
            rendered[i] = GC.AllocateUninitializedArray<float>(Math.Max(SoundBuffer.SamplesOf(seconds + 0.002f), 1));
        }
        if (sideBySide) SideBySide.For(count, i => RenderNote(tones[i], rendered[i]));
        else for (var i = 0; i < count; i++) RenderNote(tones[i], rendered[i]);
        var played = new float[events.Count][];
        for (var e = 0; e < events.Count; e++) played[e] = rendered[noteOf[e]];
        return played;
    }

    // Mixes a buffer's notes in score order; side by side, each task takes one stretch of the loop
    // and adds every note's part of it in that same order.
    private void MixEvents(SoundBuffer target, Part part, float[][] played)
    {
        var placed = new List<Placed>();
        for (var e = 0; e < events.Count; e++)
            if (events[e].Part == part) placed.Add(new Placed(played[e], events[e].At, events[e].Gain));
        if (!sideBySide)
        {
            foreach (var p in placed) target.Mix(p.Samples, p.At, p.Gain);
            return;
        }
        var stretches = (target.Length + MixStretch - 1) / MixStretch;
        SideBySide.For(stretches, k =>
        {
            var from = k * MixStretch;
            var to = Math.Min(target.Length, from + MixStretch);
            foreach (var p in placed) target.Mix(p.Samples, p.At, p.Gain, from, to);
        });
    }

    // target[i] += source[i], stretch by stretch side by side.
    private void AddAll(float[] target, float[] source)
    {
        if (!sideBySide)
        {
            SoundBuffer.AddScaled(target, source, 1f);
            return;
        }
        var stretches = (target.Length + MixStretch - 1) / MixStretch;
        SideBySide.For(stretches, k =>
        {
            var from = k * MixStretch;
            var count = Math.Min(target.Length - from, MixStretch);
            SoundBuffer.AddScaled(target.AsSpan(from, count), source.AsSpan(from, count), 1f);
        });
    }

    private void Together(params Action[] parts)
    {
        if (sideBySide) SideBySide.Invoke(parts);
        else foreach (var part in parts) part();
    }

    private static void RenderNote(Tone[] tones, float[] samples)
    {
        var buffer = new SoundBuffer(samples);
        foreach (var t in tones) buffer.Add(t);
    }

    private Tone[] Tones(NoteKey key)
    {
        var (voice, midi, holdSamples) = (key.Voice, key.Midi, key.Hold);
        var hold = holdSamples / (float)SoundBuffer.Rate;
        var hz = Pitch.Hz(midi);
        return voice switch
        {
            0 => [ // pad: two gently detuned warm voices, slow in and out
                new Tone { Wave = Waveform.Warm, Hz = hz * 0.998f, Hold = hold, Envelope = Envelope.Pad(0.35f, 0.7f), Gain = 0.085f, Cutoff = 2400f },
                new Tone { Wave = Waveform.Triangle, Hz = hz * 1.003f, Hold = hold, Envelope = Envelope.Pad(0.45f, 0.7f), Gain = 0.06f, Cutoff = 1200f },
            ],
            1 => [ // bass: round, with a soft edge at the start
                new Tone { Wave = Waveform.Warm, Hz = hz, Hold = hold, Envelope = new Envelope(0.006f, 0.3f, 0.55f, 0.06f), Gain = 0.14f, Cutoff = 1000f },
            ],
            2 when song.BellMelody => [ // melody: a soft bell
                new Tone { Wave = Waveform.Sine, Hz = hz, Hold = hold, Envelope = new Envelope(0.004f, 0.45f, 0.25f, 0.25f), Gain = 0.16f, FmRatio = 2f, FmDepth = 1.8f, FmDecay = 0.25f },
            ],
            2 => [ // melody: a warm pluck
                new Tone { Wave = Waveform.Warm, Hz = hz, Hold = hold, Envelope = new Envelope(0.004f, 0.28f, 0.3f, 0.15f), Gain = 0.16f, Cutoff = 4000f },
                new Tone { Wave = Waveform.Sine, Hz = hz * 2f, Hold = hold, Envelope = new Envelope(0.003f, 0.08f, 0f, 0.1f), Gain = 0.08f },
                new Tone { Wave = Waveform.Sine, Hz = hz * 3f, Hold = hold, Envelope = new Envelope(0.003f, 0.05f, 0f, 0.08f), Gain = 0.04f },
            ],
            3 => [ // arpeggio: a quiet plucked triangle
                new Tone { Wave = Waveform.Triangle, Hz = hz, Hold = 0.01f, Envelope = Envelope.Pluck(0.12f, 0.12f), Gain = 0.06f, Cutoff = 4000f },
            ],
            10 => [ // kick: a soft round thump
                new Tone { Wave = Waveform.Sine, Hz = 120f, EndHz = 48f, Glide = 0.09f, Hold = 0.01f, Envelope = new Envelope(0.002f, 0.12f, 0f, 0.1f), Gain = 0.26f },
                new Tone { Wave = Waveform.Noise, Hz = 2400f, Damping = 1.2f, Hold = 0.002f, Envelope = Envelope.Pluck(0.006f, 0.01f), Gain = 0.05f, Seed = 9 },
            ],
            11 => [ // snare: a brushed clap
                new Tone { Wave = Waveform.Noise, Hz = 1900f, Damping = 1.3f, Hold = 0.005f, Envelope = Envelope.Pluck(0.07f, 0.09f), Gain = 0.2f, Seed = 5 },
                new Tone { Wave = Waveform.Sine, Hz = 210f, EndHz = 170f, Glide = 0.04f, Hold = 0.005f, Envelope = Envelope.Pluck(0.03f, 0.04f), Gain = 0.08f },
            ],
            _ => [ // hats: two slightly different shakers, bar by bar
                new Tone { Wave = Waveform.Noise, Hz = voice == 12 ? 7000f : 6400f, Damping = 1.1f, Hold = 0.002f, Envelope = Envelope.Pluck(0.018f, 0.025f), Gain = 0.15f, Seed = (uint)voice },
            ],
        };
    }
}
