/// <summary>The game's two music loops.</summary>
public static class MusicTracks
{
    /// <summary>Title and map: unhurried, in F major, a soft bell melody over pads, a light shaker joining halfway.</summary>
    public static readonly Song LevelBg = new()
    {
        Name = SoundKeys.LevelBg,
        Bpm = 100,
        Chords = ["F", "Dm", "Bb", "C", "F", "Am", "Bb", "C",
                  "Dm", "Bb", "F", "C", "Dm", "Bb", "Gm", "C"],
        Melody =
            "C5:2 F5:2 A5:3 G5:1 " + "F5:2 D5:2 A4:4 " + "Bb4:2 D5:2 F5:2 D5:2 " + "E5:3 D5:1 C5:4 " +
            "A5:2 C6:2 A5:2 F5:2 " + "E5:2 A5:2 G5:2 E5:2 " + "F5:2 D5:2 Bb4:2 D5:2 " + "C5:2 E5:2 G5:4 " +
            "r:2 A5:2 F5:2 D5:2 " + "D5:3 F5:1 Bb5:4 " + "A5:2 G5:2 F5:2 C5:2 " + "E5:2 G5:2 E5:4 " +
            "D5:2 F5:2 A5:2 F5:2 " + "Bb5:3 A5:1 F5:4 " + "G5:2 Bb5:2 D6:2 Bb5:2 " + "C6:3 Bb5:1 G5:2 E5:2",
        Bass = "R..5R.O.",
        Kick = "x.......o.......",
        Snare = "................",
        Hat = "....o.......o...",
        HatB = "..o...o...o...oo",
        SnareB = "............o...",
        BellMelody = true,
    };

    /// <summary>In a level: brighter and a little quicker, A minor, a warm plucked melody, an arpeggio and a steady beat.</summary>
    public static readonly Song GameBg = new()
    {
        Name = SoundKeys.GameBg,
        Bpm = 112,
        Chords = ["Am", "F", "C", "G", "Am", "F", "Dm", "E",
                  "F", "G", "Em", "Am", "Dm", "G", "C", "E"],
        Melody =
            "A4:1 C5:1 E5:2 D5:1 C5:1 E5:2 " + "F5:2 E5:1 C5:1 A4:4 " + "G4:1 C5:1 E5:2 G5:2 E5:2 " + "D5:3 B4:1 G4:4 " +
            "A4:1 C5:1 E5:2 A5:2 G5:2 " + "F5:1 E5:1 F5:2 A5:4 " + "F5:2 E5:2 D5:2 A4:2 " + "G#4:2 B4:2 E5:4 " +
            "r:2 C5:1 F5:1 A5:2 F5:2 " + "G5:2 D5:2 B4:4 " + "E5:2 G5:2 B5:2 G5:2 " + "A5:3 G5:1 E5:4 " +
            "D5:1 F5:1 A5:2 F5:2 D5:2 " + "B4:2 D5:2 G5:3 F5:1 " + "E5:2 C5:2 G4:2 C5:2 " + "B4:2 G#4:2 E4:2 r:2",
        Bass = "R.R.5.O.",
        Kick = "x.......x.......",
        Snare = "....o.......o...",
        Hat = "..x...x...x...x.",
        KickB = "x.......x.x.....",
        HatB = "o.x.o.x.o.x.o.xo",
        Arpeggio = "0.1.2.3.2.1.0.1.",
        ArpeggioFromBar = 4,
        BellMelody = false,
    };
}
