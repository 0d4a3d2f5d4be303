/// <summary>A triad by name ("C", "Am", "F#", "Bb", "Edim"): its root's pitch class and its three tones.</summary>
public readonly record struct Chord(int Root, int Third, int Fifth)
{
    /// <summary>Parses a chord name; an unreadable one is C major.</summary>
    public static Chord Parse(string name)
    {
        if (string.IsNullOrEmpty(name)) return new Chord(0, 4, 7);
        var midi = Pitch.Midi(name.Length > 1 && (name[1] == '#' || name[1] == 'b') ? name[..2] + "4" : name[..1] + "4");
        var root = midi < 0 ? 0 : midi % 12;
        var quality = name.Length > 1 && (name[1] == '#' || name[1] == 'b') ? name[2..] : name[1..];
        return quality switch
        {
            "m" => new Chord(root, 3, 7),
            "dim" => new Chord(root, 3, 6),
            _ => new Chord(root, 4, 7),
        };
    }

    /// <summary>Tone <paramref name="index"/> (0 root, 1 third, 2 fifth, 3 root an octave up) as the lowest MIDI number at or above <paramref name="low"/>.</summary>
    public int Tone(int index, int low)
    {
        var offset = (index % 4) switch { 0 => 0, 1 => Third, 2 => Fifth, _ => 0 };
        var midi = AtOrAbove((Root + offset) % 12, low);
        return index % 4 == 3 ? midi + 12 : midi;
    }

    private static int AtOrAbove(int pitchClass, int low)
    {
        var midi = low + ((pitchClass - low % 12) % 12 + 12) % 12;
        return midi;
    }
}
