public static partial class SoundRecipes
{
    /// <summary>
    /// Semitone note numbers, where 12 steps make an octave. WinStar clamps to exactly three
    /// entries, so a change in length must change its clamp too.
    /// </summary>
    private static readonly int[] starNotes = [88, 91, 96]; // E6 G6 C7

    /// <summary>The chime of the n-th star (1…3): each higher, the third with its octave and a shower of glints.</summary>
    public static void WinStar(SoundBuffer b, int n)
    {
        // Clamping keeps the index in range: 0 or less plays note 88, 4 or more plays 96. Only the
        // pitch is clamped; the lines below use n as passed.
        var note = starNotes[Math.Clamp(n, 1, 3) - 1];
        SoundKit.Bell(b, 0f, Pitch.Hz(note), 0.45f, 0.32f, 1.4f);
        // Twelve semitones down is the octave below, quieter than the main bell: 76 under 88 for
        // the first star.
        SoundKit.Bell(b, 0.005f, Pitch.Hz(note - 12), 0.2f, 0.4f, 0.8f);
        // Seven semitones up is a fifth: 96 + 7 = 103, heard on the third star only.
        if (n == 3) SoundKit.Bell(b, 0.06f, Pitch.Hz(note + 7), 0.2f, 0.3f, 1.2f);
        // The glints grow with n: the third argument goes 0.45, 0.55, 0.65 and the fourth 7, 10,
        // 13, with seeds 71 to 73 so the stars don't share one pattern.
        SoundKit.Sparkle(b, 0.04f, 0.35f + 0.1f * n, 4 + 3 * n, 3000f, 7000f, 0.09f, seed: (uint)(70 + n));
        b.Reverb(0.3f, 0.7f, 0.3f);
    }

    public static void ComboNice(SoundBuffer b)
    {
        SoundKit.Arpeggio(b, 0f, 0.07f, 0.35f, 0.25f, 79, 83, 86); // G5 B5 D6
        b.Reverb(0.25f, 0.6f);
    }

    public static void ComboGreat(SoundBuffer b)
    {
        SoundKit.Arpeggio(b, 0f, 0.065f, 0.35f, 0.28f, 84, 88, 91); // C6 E6 G6
        // The same C major chord an octave below the arpeggio, entering at 0.13 = 2 × 0.065.
        SoundKit.Swell(b, 0.13f, 0.25f, 0.05f, 0.05f, 0.3f, 72, 76, 79);
        SoundKit.Sparkle(b, 0.15f, 0.4f, 6, 3000f, 6000f, 0.08f, seed: 81);
        b.Reverb(0.28f, 0.65f);
    }

    public static void ComboExcellent(SoundBuffer b)
    {
        SoundKit.Arpeggio(b, 0f, 0.06f, 0.35f, 0.3f, 81, 86, 90, 93); // A5 D6 F#6 A6
        // A D major chord like the arpeggio, spread lower; 0.18 is 3 × 0.06, so retime both
        // together.
        SoundKit.Swell(b, 0.18f, 0.45f, 0.06f, 0.06f, 0.4f, 62, 69, 74, 78);
        SoundKit.Sparkle(b, 0.2f, 0.6f, 12, 2500f, 7000f, 0.1f, seed: 83);
        b.Reverb(0.3f, 0.7f);
    }

    public static void GetCoinsOrBooster(SoundBuffer b)
    {
        SoundKit.Arpeggio(b, 0f, 0.06f, 0.33f, 0.22f, 79, 84, 88, 91); // G5 C6 E6 G6
        // C7 tops the C major run just after its four steps of 0.06 (0.24).
        SoundKit.Bell(b, 0.26f, Pitch.Hz(96), 0.25f, 0.35f, 1.2f);
        SoundKit.Sparkle(b, 0.2f, 0.5f, 10, 3000f, 7000f, 0.08f, seed: 87);
        b.Reverb(0.28f, 0.65f);
    }

    public static void LuckyWheel(SoundBuffer b)
    {
        // Pegs ticking past, slowing down, then a bright ding.
        var t = 0f;
        var gap = 0.05f;
        var i = 0;
        // The growing gap ends the loop after 20 ticks: the last falls at about 1.97 s, and t
        // leaves at about 2.17 s.
        while (t < 2.0f)
        {
            var hz = i % 2 == 0 ? 1800f : 1500f;
            b.Add(new Tone { Wave = Waveform.Triangle, Hz = hz, Start = t, Hold = 0.003f, Envelope = Envelope.Pluck(0.012f, 0.015f), Gain = 0.45f });
            // The tick index as seed gives each click its own noise.
            b.Add(new Tone { Wave = Waveform.Noise, Hz = 4000f, Damping = 1.2f, Start = t, Hold = 0.001f, Envelope = Envelope.Pluck(0.004f, 0.005f), Gain = 0.3f, Seed = (uint)i });
            t += gap;
            gap *= 1.075f;
            i++;
        }
        // Timed from the final t, so the ding lands near 2.22 s and follows a change to the gaps.
        SoundKit.Bell(b, t + 0.05f, Pitch.Hz(88), 0.4f, 0.3f, 1.3f);
        b.Reverb(0.15f, 0.5f);
    }

    public static void OpenWinDialog(SoundBuffer b)
    {
        // A little fanfare: up the C major chord, then the chord held bright.
        SoundKit.Arpeggio(b, 0f, 0.09f, 0.3f, 0.3f, 72, 76, 79, 84);
        // 0.36 is four arpeggio steps of 0.09, so the chord and the bell below enter together
        // where a fifth note would fall.
        SoundKit.Swell(b, 0.36f, 0.55f, 0.07f, 0.03f, 0.45f, 60, 67, 72, 76, 79);
        SoundKit.Bell(b, 0.36f, Pitch.Hz(88), 0.3f, 0.45f, 1.3f);
        SoundKit.Sparkle(b, 0.4f, 0.7f, 12, 2500f, 7000f, 0.08f, seed: 91);
        b.Reverb(0.3f, 0.75f);
    }

    public static void OpenLoseDialog(SoundBuffer b)
    {
        // A gentle sigh downwards: never harsh, it is only a level.
        ReadOnlySpan<int> notes = [76, 74, 72, 69]; // E5 D5 C5 A4
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            // Notes start at 0, 0.22, 0.44 and 0.66 s. The last is held longer and gains vibrato,
            // so the phrase settles instead of stopping short.
            b.Add(new Tone { Wave = Waveform.Triangle, Hz = Pitch.Hz(notes[i]), Start = i * 0.22f, Hold = last ? 0.45f : 0.16f, Envelope = new Envelope(0.02f, 0.3f, 0.6f, last ? 0.4f : 0.12f), Gain = 0.4f, Vibrato = last ? 0.15f : 0f, Cutoff = 2500f });
        }
        // An A minor chord beneath the final A4, starting with it at 3 × 0.22 = 0.66.
        SoundKit.Swell(b, 0.66f, 0.4f, 0.05f, 0.1f, 0.4f, 57, 60, 64);
        b.Reverb(0.3f, 0.7f);
    }

    public static void CompletedLevel(SoundBuffer b)
    {
        // A quick run up the pentatonic scale, landing on a ringing top note.
        ReadOnlySpan<int> run = [72, 74, 76, 79, 81, 84];
        for (var i = 0; i < run.Length; i++) SoundKit.Bell(b, i * 0.055f, Pitch.Hz(run[i]), 0.28f, 0.15f, 1.1f);
        // One step after the run: 6 × 0.055 = 0.33 s. It moves with the run's length, while the
        // sparkle's 0.3 is fixed.
        SoundKit.Bell(b, run.Length * 0.055f, Pitch.Hz(88), 0.35f, 0.4f, 1.3f);
        SoundKit.Sparkle(b, 0.3f, 0.6f, 10, 3000f, 7000f, 0.08f, seed: 97);
        b.Reverb(0.28f, 0.7f);
    }

    public static void GetRaccoon(SoundBuffer b)
    {
        // A cheerful whistle up a fifth.
        b.Add(new Tone { Wave = Waveform.Sine, Hz = Pitch.Hz(84), EndHz = Pitch.Hz(86), Glide = 0.08f, Hold = 0.1f, Envelope = new Envelope(0.01f, 0.2f, 0.7f, 0.05f), Gain = 0.45f, Vibrato = 0.2f, VibratoRate = 7f });
        // Both whistles slide up two semitones; from the first's start at 84 to this one's end at
        // 91 is the fifth.
        b.Add(new Tone { Wave = Waveform.Sine, Hz = Pitch.Hz(89), EndHz = Pitch.Hz(91), Glide = 0.06f, Start = 0.15f, Hold = 0.18f, Envelope = new Envelope(0.01f, 0.3f, 0.7f, 0.15f), Gain = 0.45f, Vibrato = 0.3f, VibratoRate = 7f });
        SoundKit.Sparkle(b, 0.2f, 0.3f, 5, 3500f, 6500f, 0.07f, seed: 101);
        b.Reverb(0.2f, 0.6f);
    }

    public static void SavePenguin(SoundBuffer b)
    {
        // A bouncy major arpeggio with a squeak on top.
        ReadOnlySpan<int> notes = [69, 73, 76, 81]; // A4 C#5 E5 A5
        for (var i = 0; i < notes.Length; i++)
            b.Add(new Tone { Wave = Waveform.Triangle, Hz = Pitch.Hz(notes[i]), Start = i * 0.07f, Hold = 0.05f, Envelope = Envelope.Pluck(0.08f, 0.08f), Gain = 0.45f, Cutoff = 3000f });
        // The squeak waits until the last note, at 0.21 s, has been struck; its vibrato runs at 20
        // against the default 5.5.
        b.Add(new Tone { Wave = Waveform.Sine, Hz = 1400f, EndHz = 2100f, Glide = 0.08f, Start = 0.3f, Hold = 0.06f, Envelope = new Envelope(0.01f, 0.05f, 0.5f, 0.05f), Gain = 0.25f, Vibrato = 0.5f, VibratoRate = 20f });
        b.Reverb(0.2f, 0.6f);
    }

    public static void OpenTreasureBox(SoundBuffer b)
    {
        // A wooden lid, then treasure glittering up.
        b.Add(new Tone { Wave = Waveform.Triangle, Hz = 180f, EndHz = 140f, Glide = 0.06f, Hold = 0.01f, Envelope = Envelope.Pluck(0.06f, 0.06f), Gain = 0.6f, Cutoff = 900f });
        // For noise, Hz and EndHz move the band centre. Glide is left at 0, so the sweep takes the
        // whole 0.12 s hold, and the glitter starts as it ends.
        b.Add(new Tone { Wave = Waveform.Noise, Hz = 900f, Damping = 0.6f, Hold = 0.12f, EndHz = 1400f, Envelope = new Envelope(0.03f, 0.1f, 0.3f, 0.08f), Gain = 0.25f, Seed = 103 });
        SoundKit.Sparkle(b, 0.12f, 0.7f, 18, 1500f, 7000f, 0.15f, seed: 107);
        SoundKit.Swell(b, 0.15f, 0.4f, 0.05f, 0.15f, 0.35f, 72, 76, 79);
        b.Reverb(0.3f, 0.7f);
    }
}
