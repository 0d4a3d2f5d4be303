public static partial class SoundRecipes
{
    /// <summary>
    /// Both tones glide for 0.38 s and, like the swoosh, are over by about 0.45 s, which leaves the
    /// rest of the 0.75 s clip to the reverb. The gains mainly set the balance between layers,
    /// since SoundEntry.Synthesize normalises the finished clip.
    /// </summary>
    public static void StripeBomb(SoundBuffer b)
    {
        // A zap sweeping down the line, over a rush of air.
        b.Add(new Tone { Wave = Waveform.Saw, Hz = 2200f, EndHz = 180f, Glide = 0.38f, Hold = 0.3f, Envelope = new Envelope(0.005f, 0.2f, 0.3f, 0.15f), Gain = 0.3f, Cutoff = 2600f });
        // Starts an octave under the saw (1100 against 2200 Hz) at half its gain, and shares its
        // glide time so the two fall as one sound.
        b.Add(new Tone { Wave = Waveform.Square, Hz = 1100f, EndHz = 140f, Glide = 0.38f, Hold = 0.3f, Envelope = new Envelope(0.005f, 0.15f, 0.2f, 0.15f), Gain = 0.15f, Cutoff = 1800f });
        SoundKit.Swoosh(b, 0f, 0.45f, 4500f, 600f, 0.5f, seed: 13);
        // Comes after the layers because it works on what the buffer already holds; a tone added
        // later would stay dry.
        b.Reverb(0.25f, 0.6f);
    }

    public static void SquareBomb(SoundBuffer b)
    {
        SoundKit.Thump(b, 0f, 125f, 0.9f, 0.18f);
        // About an octave below the first hit, 12 ms later and much quieter, it adds weight
        // without being heard as a second blow.
        SoundKit.Thump(b, 0.012f, 62f, 0.2f, 0.25f);
        // The crunch of the blast itself, in the range every speaker plays.
        b.Add(new Tone { Wave = Waveform.Noise, Hz = 1400f, Damping = 1.4f, Hold = 0.04f, Envelope = Envelope.Pluck(0.06f, 0.12f), Gain = 0.7f, Seed = 2 });
        // A lower, slightly longer noise band under the one above; its own seed keeps the two from
        // repeating the same noise.
        b.Add(new Tone { Wave = Waveform.Noise, Hz = 600f, Damping = 1.2f, Hold = 0.06f, Envelope = Envelope.Pluck(0.09f, 0.14f), Gain = 0.6f, Seed = 3 });
        b.Reverb(0.3f, 0.6f, 0.5f);
    }

    public static void SquareWithStripedBomb(SoundBuffer b)
    {
        SoundKit.Thump(b, 0f, 120f, 0.9f, 0.22f);
        // Starts 0.03 s in, so the thump lands first, and ends with the swoosh at 0.63 s (0.03 +
        // 0.4 + 0.2).
        b.Add(new Tone { Wave = Waveform.Saw, Hz = 2000f, EndHz = 150f, Glide = 0.5f, Start = 0.03f, Hold = 0.4f, Envelope = new Envelope(0.005f, 0.25f, 0.3f, 0.2f), Gain = 0.25f, Cutoff = 2400f });
        SoundKit.Swoosh(b, 0.03f, 0.6f, 4000f, 500f, 0.45f, seed: 19);
        // A second, softer hit halfway through the saw's 0.5 s glide, which began at 0.03 s.
        SoundKit.Thump(b, 0.28f, 90f, 0.5f, 0.2f);
        b.Reverb(0.3f, 0.7f);
    }

    public static void ColorBombWithCandy(SoundBuffer b)
    {
        // A shimmer that climbs as every candy of the colour lights up.
        SoundKit.Swell(b, 0f, 0.6f, 0.09f, 0.25f, 0.35f, 72, 76, 79, 84); // C major, opened out
        // 26 glints over 0.85 s come about 33 ms apart, climbing because Sparkle rises by default.
        SoundKit.Sparkle(b, 0.05f, 0.85f, 26, 1800f, 6500f, 0.16f, seed: 41);
        SoundKit.Swoosh(b, 0f, 0.7f, 1200f, 5000f, 0.18f, seed: 43);
        b.Reverb(0.3f, 0.7f, 0.35f);
    }

    public static void ColorBombWithBooster(SoundBuffer b)
    {
        SoundKit.Thump(b, 0f, 100f, 0.8f, 0.25f);
        // The gain applies to each note, so five notes at 0.08 add up to more than the four at
        // 0.09 in ColorBombWithCandy.
        SoundKit.Swell(b, 0.05f, 0.8f, 0.08f, 0.3f, 0.45f, 65, 72, 77, 81, 84); // F with its ninth
        // The last of the 40 glints falls near 1.24 s, inside the 1.7 s clip with room for the
        // tail.
        SoundKit.Sparkle(b, 0.05f, 1.2f, 40, 1500f, 7000f, 0.16f, seed: 47);
        SoundKit.Swoosh(b, 0.05f, 1.0f, 800f, 5500f, 0.2f, seed: 53);
        b.Reverb(0.32f, 0.75f, 0.35f);
    }

    public static void UsedHammer(SoundBuffer b)
    {
        SoundKit.Thump(b, 0f, 160f, 0.8f, 0.1f);
        b.Add(new Tone { Wave = Waveform.Triangle, Hz = 420f, EndHz = 360f, Glide = 0.05f, Hold = 0.01f, Envelope = Envelope.Pluck(0.05f, 0.05f), Gain = 0.5f, Cutoff = 2400f });
        b.Add(new Tone { Wave = Waveform.Noise, Hz = 2200f, Damping = 1.2f, Hold = 0.003f, Envelope = Envelope.Pluck(0.01f, 0.015f), Gain = 0.5f, Seed = 61 });
        b.Reverb(0.2f, 0.5f, 0.5f);
    }

    public static void UsedRocket(SoundBuffer b)
    {
        // Lift-off: a rising rush and engine tone, then the burst.
        SoundKit.Swoosh(b, 0f, 0.6f, 300f, 3200f, 0.6f, seed: 67);
        // The pitch reaches 900 Hz at 0.55 s, just as the burst below strikes; change the glide
        // and that start time together.
        b.Add(new Tone { Wave = Waveform.Square, Hz = 180f, EndHz = 900f, Glide = 0.55f, Hold = 0.5f, Envelope = new Envelope(0.1f, 0.3f, 0.7f, 0.1f), Gain = 0.14f, Cutoff = 1200f, Vibrato = 0.5f, VibratoRate = 30f });
        SoundKit.Thump(b, 0.55f, 130f, 0.55f, 0.12f);
        b.Reverb(0.22f, 0.6f);
    }

    public static void UsedAnvil(SoundBuffer b)
    {
        // A heavy landing with an iron clang ringing over it.
        SoundKit.Thump(b, 0f, 90f, 0.95f, 0.22f);
        // The non-integer FmRatio gives overtones that fit no harmonic series, hence the iron
        // sound; FmDecay is shorter than the envelope, so the clang mellows while it rings.
        b.Add(new Tone { Wave = Waveform.Sine, Hz = 310f, Hold = 0.01f, Envelope = Envelope.Pluck(0.3f, 0.4f), Gain = 0.3f, FmRatio = 1.41f, FmDepth = 3.5f, FmDecay = 0.12f });
        // 797 Hz is about 2.57 times 310 Hz, not a whole multiple, so it stands apart as a second
        // ring and dies sooner.
        b.Add(new Tone { Wave = Waveform.Sine, Hz = 797f, Hold = 0.01f, Envelope = Envelope.Pluck(0.18f, 0.25f), Gain = 0.12f, FmRatio = 1.73f, FmDepth = 2f, FmDecay = 0.08f });
        b.Reverb(0.28f, 0.7f, 0.5f);
    }
}
