/// <summary>Note names and semitone steps to frequencies (equal temperament, A4 = 440 Hz).</summary>
public static class Pitch
{
    /// <summary>Frequency of a MIDI note number (60 = middle C).</summary>
    public static float Hz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>The frequency <paramref name="semitones"/> above (or below) <paramref name="hz"/>.</summary>
    public static float Step(float hz, float semitones) => hz * MathF.Pow(2f, semitones / 12f);

    /// <summary>MIDI number of a name such as "C4", "F#5" or "Bb3"; -1 when it is not a note name.</summary>
    public static int Midi(ReadOnlySpan<char> name)
    {
        if (name.Length < 2) return -1;
        var semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11, _ => -1,
        };
        if (semitone < 0) return -1;
        var i = 1;
        if (name[i] == '#') { semitone++; i++; }
        else if (name[i] == 'b') { semitone--; i++; }
        if (!int.TryParse(name[i..], out var octave)) return -1;
        return (octave + 1) * 12 + semitone;
    }
}
