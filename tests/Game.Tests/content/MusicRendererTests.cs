using System.Runtime.InteropServices;

namespace Sugarfall.Game.Tests.Content;

public class MusicRendererTests
{
    // Two bars, every voice playing, a last note that rings past the end: long enough that the
    // mixing is split into stretches.
    private static readonly Song shortSong = new()
    {
        Name = "Short",
        Bpm = 120,
        Chords = ["Am", "F"],
        Melody = "A4:1 C5:1 E5:2 D5:4 F5:2 E5:2 C5:4",
        Bass = "R.5.O.R-",
        Snare = "....o.......o...",
        HatB = "o.x.o.x.o.x.o.xo",
        Arpeggio = "0.1.2.3.2.1.0.1.",
        ArpeggioFromBar = 1,
        BellMelody = false,
    };

    [Fact]
    public void SideBySideRenderIsTheSameToTheBitAsOneThread()
    {
        var serial = MusicRenderer.Render(shortSong, sideBySide: false);
        var parallel = MusicRenderer.Render(shortSong, sideBySide: true);

        Assert.True(serial.Length >= 1 << 17);
        Assert.Contains(serial, s => s != 0);
        Assert.Equal(
            MemoryMarshal.AsBytes(serial.AsSpan()).ToArray(),
            MemoryMarshal.AsBytes(parallel.AsSpan()).ToArray());
    }
}
