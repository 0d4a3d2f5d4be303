/// <summary>How each sound of the game is made, one method per clip, drawing on <see cref="SoundKit"/>.</summary>
public static partial class SoundRecipes
{
    // Cascade pops climb a major pentatonic scale, so a long chain sounds like a tune going up.
    private static readonly int[] comboNotes = [67, 69, 72, 74, 76, 79, 81]; // G4 A4 C5 D5 E5 G5 A5

    /// <summary>The pop of the n-th cascade (1…7): higher, and from the fourth on with a glint above it.</summary>
    public static void Combo(SoundBuffer b, int n)
    {
        var note = comboNotes[Math.Clamp(n, 1, comboNotes.Length) - 1];
        var hz = Pitch.Hz(note);
        SoundKit.Pop(b, 0f, hz, 0.7f, 0.07f);
        SoundKit.Pop(b, 0.045f, hz * 1.5f, 0.25f, 0.05f); // a fifth above, softly: the "bloop" of a good match
        if (n >= 4) SoundKit.Bell(b, 0.05f, Pitch.Hz(note + 24), 0.12f + 0.02f * (n - 4), 0.12f, 1.0f);
        b.Echo(0.09f, 0.25f, 0.18f);
    }

    public static void Swap(SoundBuffer b)
    {
        SoundKit.Swoosh(b, 0f, 0.2f, 700f, 2600f, 0.8f, seed: 11);
        b.Add(new Tone { Wave = Waveform.Sine, Hz = 380f, EndHz = 620f, Start = 0.02f, Hold = 0.09f, Envelope = new Envelope(0.04f, 0.08f, 0.3f, 0.08f), Gain = 0.12f });
        b.LowPass(5000f);
    }

    public static void SwapFailed(SoundBuffer b)
    {
        // Two dull knocks: there and back again.
        // Each knock has a hollow wooden overtone, so it still reads on a speaker with no bass.
        b.Add(new Tone { Wave = Waveform.Triangle, Hz = 210f, EndHz = 150f, Glide = 0.08f, Hold = 0.02f, Envelope = Envelope.Pluck(0.05f, 0.06f), Gain = 0.8f, Cutoff = 1200f });
        b.Add(new Tone { Wave = Waveform.Sine, Hz = 640f, EndHz = 520f, Glide = 0.05f, Hold = 0.01f, Envelope = Envelope.Pluck(0.04f, 0.045f), Gain = 0.75f });
        b.Add(new Tone { Wave = Waveform.Triangle, Hz = 175f, EndHz = 120f, Glide = 0.08f, Start = 0.15f, Hold = 0.02f, Envelope = Envelope.Pluck(0.06f, 0.07f), Gain = 0.75f, Cutoff = 1100f });
        b.Add(new Tone { Wave = Waveform.Sine, Hz = 540f, EndHz = 430f, Glide = 0.05f, Start = 0.15f, Hold = 0.01f, Envelope = Envelope.Pluck(0.04f, 0.045f), Gain = 0.7f });
        b.Add(new Tone { Wave = Waveform.Noise, Hz = 1500f, Damping = 1.2f, Hold = 0.003f, Envelope = Envelope.Pluck(0.01f, 0.01f), Gain = 0.3f });
        b.Add(new Tone { Wave = Waveform.Noise, Hz = 1300f, Damping = 1.2f, Start = 0.15f, Hold = 0.003f, Envelope = Envelope.Pluck(0.01f, 0.01f), Gain = 0.25f, Seed = 2 });
    }

    public static void GetPower(SoundBuffer b)
    {
        b.Add(new Tone { Wave = Waveform.Triangle, Hz = 320f, EndHz = 1250f, Glide = 0.42f, Hold = 0.38f, Envelope = new Envelope(0.04f, 0.3f, 0.7f, 0.16f), Gain = 0.45f, Vibrato = 0.35f, VibratoRate = 11f });
        b.Add(new Tone { Wave = Waveform.Sine, Hz = 640f, EndHz = 2500f, Glide = 0.42f, Hold = 0.38f, Envelope = new Envelope(0.1f, 0.3f, 0.6f, 0.16f), Gain = 0.18f });
        SoundKit.Sparkle(b, 0.1f, 0.4f, 6, 2000f, 4200f, 0.1f, seed: 5);
        b.Reverb(0.2f, 0.5f);
    }

    public static void GenerateBooster(SoundBuffer b)
    {
        SoundKit.Arpeggio(b, 0f, 0.045f, 0.32f, 0.18f, 84, 88, 91, 96); // C6 E6 G6 C7
        SoundKit.Sparkle(b, 0.12f, 0.35f, 8, 3000f, 6000f, 0.1f, seed: 9);
        b.Reverb(0.25f, 0.55f);
    }

    public static void Butterfly(SoundBuffer b)
    {
        // A flutter of rising chirps.
        for (var i = 0; i < 5; i++)
        {
            var hz = 900f + 120f * i;
            b.Add(new Tone { Wave = Waveform.Triangle, Hz = hz, EndHz = hz * 1.5f, Start = i * 0.055f, Hold = 0.03f, Envelope = Envelope.Pluck(0.03f, 0.03f), Gain = 0.35f });
        }
        SoundKit.Swoosh(b, 0f, 0.35f, 1500f, 3500f, 0.25f, seed: 21);
        b.Reverb(0.2f, 0.5f);
    }

    public static void BlastSoda(SoundBuffer b)
    {
        SoundKit.Pop(b, 0f, 520f, 0.6f, 0.05f);
        // Fizz: bright noise with bubbles rising out of it.
        b.Add(new Tone { Wave = Waveform.Noise, Hz = 5000f, Damping = 1.3f, Start = 0.01f, Hold = 0.12f, Envelope = new Envelope(0.01f, 0.08f, 0.2f, 0.15f), Gain = 0.35f, Seed = 4 });
        var noise = new NoiseSource(17);
        for (var i = 0; i < 7; i++)
        {
            var hz = 800f + 700f * (0.5f + 0.5f * noise.Next());
            SoundKit.Pop(b, 0.04f + i * 0.035f, hz, 0.18f, 0.02f);
        }
    }

    public static void BlastRope(SoundBuffer b)
    {
        b.Add(new Tone { Wave = Waveform.Noise, Hz = 3200f, Damping = 1.1f, Hold = 0.004f, Envelope = Envelope.Pluck(0.02f, 0.03f), Gain = 0.9f, Seed = 6 });
        b.Add(new Tone { Wave = Waveform.Triangle, Hz = 240f, EndHz = 190f, Glide = 0.2f, Start = 0.005f, Hold = 0.02f, Envelope = Envelope.Pluck(0.09f, 0.1f), Gain = 0.55f, Vibrato = 0.3f, VibratoRate = 16f, Cutoff = 1800f });
    }

    public static void BlastPadJelly(SoundBuffer b)
    {
        b.Add(new Tone { Wave = Waveform.Sine, Hz = 320f, EndHz = 150f, Glide = 0.16f, Hold = 0.08f, Envelope = new Envelope(0.004f, 0.09f, 0.1f, 0.1f), Gain = 0.7f, Vibrato = 0.8f, VibratoRate = 18f });
        b.Add(new Tone { Wave = Waveform.Noise, Hz = 0, Cutoff = 1200f, Hold = 0.03f, Envelope = Envelope.Pluck(0.03f, 0.04f), Gain = 0.3f, Seed = 8 });
    }

    public static void BlastExpandJelly(SoundBuffer b)
    {
        b.Add(new Tone { Wave = Waveform.Warm, Hz = 240f, EndHz = 105f, Glide = 0.28f, Hold = 0.16f, Envelope = new Envelope(0.006f, 0.15f, 0.2f, 0.14f), Gain = 0.65f, Vibrato = 1.4f, VibratoRate = 13f, Cutoff = 1400f });
        b.Add(new Tone { Wave = Waveform.Triangle, Hz = 720f, EndHz = 330f, Glide = 0.28f, Hold = 0.12f, Envelope = new Envelope(0.006f, 0.1f, 0.2f, 0.12f), Gain = 0.42f, Vibrato = 1.4f, VibratoRate = 13f, Cutoff = 2400f });
        SoundKit.Pop(b, 0f, 300f, 0.3f, 0.04f);
    }

    public static void BlastCoverIceFlower(SoundBuffer b)
    {
        // Cracks, then a glassy ring: bright, but with its weight in the middle of the range.
        var noise = new NoiseSource(29);
        for (var i = 0; i < 4; i++)
            b.Add(new Tone { Wave = Waveform.Noise, Hz = 2600f + 900f * noise.Next(), Damping = 1.0f, Start = i * 0.018f + 0.006f * noise.Next() + 0.006f, Hold = 0.002f, Envelope = Envelope.Pluck(0.012f, 0.015f), Gain = 0.6f, Seed = (uint)i + 30 });
        b.Add(new Tone { Wave = Waveform.Triangle, Hz = 520f, EndHz = 440f, Glide = 0.04f, Hold = 0.01f, Envelope = Envelope.Pluck(0.04f, 0.05f), Gain = 0.35f, Cutoff = 2000f });
        SoundKit.Bell(b, 0.03f, 1319f, 0.26f, 0.2f, 1.4f); // E6
        SoundKit.Bell(b, 0.06f, 1760f, 0.14f, 0.16f, 1.0f); // A6
        b.Reverb(0.22f, 0.5f, 0.5f);
    }

    public static void GetGoalItem(SoundBuffer b)
    {
        SoundKit.Bell(b, 0f, Pitch.Hz(91), 0.35f, 0.14f, 1.2f); // G6
        SoundKit.Pop(b, 0f, Pitch.Hz(79), 0.3f, 0.04f);
        b.Echo(0.07f, 0.2f, 0.15f);
    }

    public static void GetHoneyPots(SoundBuffer b)
    {
        // A sticky drop landing: two gloopy blips.
        b.Add(new Tone { Wave = Waveform.Sine, Hz = 950f, EndHz = 480f, Glide = 0.07f, Hold = 0.03f, Envelope = Envelope.Pluck(0.05f, 0.05f), Gain = 0.6f });
        b.Add(new Tone { Wave = Waveform.Sine, Hz = 700f, EndHz = 420f, Glide = 0.06f, Start = 0.1f, Hold = 0.02f, Envelope = Envelope.Pluck(0.04f, 0.05f), Gain = 0.4f });
    }
}
