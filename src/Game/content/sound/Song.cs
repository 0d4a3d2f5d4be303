/// <summary>
/// A short piece of looping music, written as text: one chord per bar, a melody of note names with
/// lengths in eighth notes ("A5:2", "r:1" for a rest), a bass figure of eight eighth-note slots per
/// bar ('R' root, '5' fifth, 'O' root an octave up, '.' keep the last note sounding, '-' silence)
/// and drum patterns of sixteen steps per bar ('x' a hit, 'o' a soft hit, '.' nothing). The second
/// half of the drum patterns may differ (<see cref="KickB"/> and so on) to keep the loop from sounding
/// the same all through.
/// </summary>
public sealed class Song
{
    public string Name { get; init; } = "";
    public int Bpm { get; init; } = 100;
    public string[] Chords { get; init; } = [];
    public string Melody { get; init; } = "";
    public string Bass { get; init; } = "R...5...";
    public string Kick { get; init; } = "x.......x.......";
    public string Snare { get; init; } = "................";
    public string Hat { get; init; } = "..x...x...x...x.";
    public string KickB { get; init; }
    public string SnareB { get; init; }
    public string HatB { get; init; }
    /// <summary>A plucked arpeggio over the chords, in sixteenth-note slots of chord-tone indices ('0'…'3', '.' none); empty for none.</summary>
    public string Arpeggio { get; init; } = "";
    /// <summary>Bars at which the arpeggio starts playing (so it enters partway through).</summary>
    public int ArpeggioFromBar { get; init; }
    /// <summary>The melody's voice: true for a soft bell, false for a warm pluck.</summary>
    public bool BellMelody { get; init; } = true;

    public int Bars => Chords.Length;
    /// <summary>Samples in one beat (a quarter note).</summary>
    public double BeatSamples => SoundBuffer.Rate * 60.0 / Bpm;
    public int LengthSamples => (int)Math.Round(BeatSamples * 4 * Bars);
    public float LengthSeconds => LengthSamples / (float)SoundBuffer.Rate;
}
