/// <summary>Small musical gestures the effect recipes are built from: pops, bells, thumps, swooshes, sparkles.</summary>
public static class SoundKit
{
    /// <summary>A round bubble pop: a sine that snaps up to its pitch, a soft overtone and a tiny click.</summary>
    public static void Pop(SoundBuffer b, float at, float hz, float gain = 0.6f, float decay = 0.06f)
    {
        b.Add(new Tone { Wave = Waveform.Sine, Hz = hz * 0.62f, EndHz = hz, Glide = 0.014f, Start = at, Hold = 0.02f, Envelope = new Envelope(0.001f, decay, 0f, decay * 1.5f), Gain = gain });
        b.Add(new Tone { Wave = Waveform.Sine, Hz = hz * 2.01f, Start = at, Hold = 0.01f, Envelope = new Envelope(0.001f, decay * 0.45f, 0f, decay * 0.5f), Gain = gain * 0.22f });
        b.Add(new Tone { Wave = Waveform.Noise, Hz = 2600f, Damping = 1.2f, Start = at, Hold = 0.001f, Envelope = Envelope.Pluck(0.004f, 0.006f), Gain = gain * 0.5f });
    }

    /// <summary>A bell: frequency modulation at a non-integer ratio gives the metallic ring, which mellows as it fades.</summary>
    public static void Bell(SoundBuffer b, float at, float hz, float gain = 0.4f, float decay = 0.35f, float brightness = 1.6f)
    {
        b.Add(new Tone { Wave = Waveform.Sine, Hz = hz, Start = at, Hold = 0.01f, Envelope = new Envelope(0.002f, decay, 0f, decay * 2f), Gain = gain, FmRatio = 3.5f, FmDepth = brightness, FmDecay = decay * 0.6f });
        b.Add(new Tone { Wave = Waveform.Sine, Hz = hz * 2f, Start = at, Hold = 0.01f, Envelope = new Envelope(0.002f, decay * 0.4f, 0f, decay * 0.6f), Gain = gain * 0.25f });
    }

    /// <summary>
    /// A low thump: a warm tone falling fast in pitch with a burst of dark noise, and above it a knock
    /// and a short crack, so the hit still lands on a small speaker that plays none of the bass.
    /// </summary>
    public static void Thump(SoundBuffer b, float at, float hz = 110f, float gain = 0.8f, float decay = 0.16f)
    {
        b.Add(new Tone { Wave = Waveform.Warm, Hz = hz, EndHz = hz * 0.4f, Glide = 0.14f, Start = at, Hold = 0.02f, Envelope = new Envelope(0.002f, decay, 0f, decay), Gain = gain * 0.75f });
        b.Add(new Tone { Wave = Waveform.Noise, Cutoff = 700f, Hz = 0, Start = at, Hold = 0.005f, Envelope = Envelope.Pluck(0.05f, 0.06f), Gain = gain * 0.55f });
        b.Add(new Tone { Wave = Waveform.Triangle, Hz = hz * 3.3f, EndHz = hz * 2f, Glide = 0.06f, Start = at, Hold = 0.01f, Envelope = Envelope.Pluck(decay * 0.6f, decay * 0.6f), Gain = gain * 0.8f, Cutoff = 2400f });
        b.Add(new Tone { Wave = Waveform.Sine, Hz = hz * 5.4f, EndHz = hz * 4.2f, Glide = 0.05f, Start = at, Hold = 0.005f, Envelope = Envelope.Pluck(decay * 0.3f, decay * 0.3f), Gain = gain * 0.35f });
        b.Add(new Tone { Wave = Waveform.Noise, Hz = 1900f, Damping = 1.1f, Start = at, Hold = 0.003f, Envelope = Envelope.Pluck(0.02f, 0.03f), Gain = gain * 0.7f, Seed = 211 });
    }

    /// <summary>Air moving past: band-passed noise whose centre glides from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public static void Swoosh(SoundBuffer b, float at, float seconds, float fromHz, float toHz, float gain = 0.5f, uint seed = 7)
    {
        b.Add(new Tone { Wave = Waveform.Noise, Hz = fromHz, EndHz = toHz, Damping = 0.7f, Start = at, Hold = seconds * 0.55f, Glide = seconds, Envelope = new Envelope(seconds * 0.4f, 0.2f, 0.8f, seconds * 0.45f), Gain = gain, Seed = seed });
    }

    /// <summary>High glints scattered over a stretch of time, rising or falling in pitch across it.</summary>
    public static void Sparkle(SoundBuffer b, float at, float seconds, int count, float lowHz, float highHz, float gain = 0.16f, uint seed = 3, bool rising = true)
    {
        var noise = new NoiseSource(seed);
        for (var i = 0; i < count; i++)
        {
            var u = (i + 0.5f + 0.4f * noise.Next()) / count;
            var pitchU = Math.Clamp((rising ? u : 1 - u) + 0.15f * noise.Next(), 0f, 1f);
            var hz = lowHz * MathF.Pow(highHz / lowHz, pitchU);
            var level = gain * (0.7f + 0.3f * noise.Next());
            b.Add(new Tone { Wave = Waveform.Sine, Hz = hz, Start = at + u * seconds, Hold = 0.005f, Envelope = Envelope.Pluck(0.05f, 0.08f), Gain = level, FmRatio = 2.76f, FmDepth = 0.9f * MathF.Min(1f, 2500f / hz), FmDecay = 0.03f });
        }
    }

    /// <summary>Notes one after another (MIDI numbers), each a bell <paramref name="step"/> seconds after the last.</summary>
    public static void Arpeggio(SoundBuffer b, float at, float step, float gain, float decay, params int[] notes)
    {
        for (var i = 0; i < notes.Length; i++) Bell(b, at + i * step, Pitch.Hz(notes[i]), gain, decay);
    }

    /// <summary>A held, soft chord of warm voices that swells in and fades out.</summary>
    public static void Swell(SoundBuffer b, float at, float hold, float gain, float attack, float release, params int[] notes)
    {
        foreach (var note in notes)
        {
            var hz = Pitch.Hz(note);
            b.Add(new Tone { Wave = Waveform.Warm, Hz = hz, Start = at, Hold = hold, Envelope = Envelope.Pad(attack, release), Gain = gain, Vibrato = 0.06f, VibratoRate = 4.8f });
            b.Add(new Tone { Wave = Waveform.Triangle, Hz = hz * 1.004f, Start = at, Hold = hold, Envelope = Envelope.Pad(attack, release), Gain = gain * 0.5f, Cutoff = 2000f });
        }
    }
}
