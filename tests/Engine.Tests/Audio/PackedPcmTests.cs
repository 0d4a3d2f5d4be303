/*
 * Packs generated signals and checks that they unpack to the same 16-bit samples, how small they
 * get, and that a loop reader runs across blocks and around the end. The expected values come from
 * PackedPcm.ToPcm16 applied to the floats, so the rounding to 16 bits is allowed for and the
 * packing itself must lose nothing.
 */
using Sugarfall.Engine.Audio;

namespace Sugarfall.Engine.Tests.Audio;

public class PackedPcmTests
{
    private const int Block = PackedPcm.BlockSamples;

    /// <summary>
    /// The fixed seed makes the noise the same on every run. "clipped" swings to 3, beyond full
    /// scale, and any other name, such as "silence", gives zeros.
    /// </summary>
    private static float[] Signal(string kind, int length)
    {
        var rng = new Random(5);
        var s = new float[length];
        for (var i = 0; i < length; i++)
            s[i] = kind switch
            {
                "tone" => 0.6f * MathF.Sin(i * 0.05f) * MathF.Exp(-i / 40000f),
                // Full-scale jumps overflow the predictor's 16 bits: the wrap must undo itself.
                "square" => (i / 7 % 2 == 0) ? 1f : -1f,
                "noise" => (float)(rng.NextDouble() * 2 - 1),
                "clipped" => 3f * MathF.Sin(i * 0.3f),
                _ => 0f,
            };
        return s;
    }

    [Theory]
    [InlineData("tone", Block * 2 + 123)]
    [InlineData("square", Block + 1)]
    [InlineData("noise", 5000)]
    [InlineData("clipped", 777)]
    [InlineData("silence", Block)]
    [InlineData("tone", 1)]
    public void EverySampleComesBackExactly(string kind, int length)
    {
        var samples = Signal(kind, length);
        var pcm = PackedPcm.Pack(samples, 44100);

        var back = pcm.UnpackAll();

        Assert.Equal(samples.Select(PackedPcm.ToPcm16), back);
        // Rounds up, as a partly filled block still counts: two blocks and 123 samples need 3,
        // exactly one block needs 1.
        Assert.Equal((length + Block - 1) / Block, pcm.BlockCount);
    }

    [Fact]
    public void SmoothSoundPacksToUnderHalfAndNoiseToLittleMoreThanPlain()
    {
        var tone = PackedPcm.Pack(Signal("tone", Block * 2), 44100);
        var noise = PackedPcm.Pack(Signal("noise", Block), 44100);

        // A plain sample takes 2 bytes, so this is half of two plain blocks.
        Assert.True(tone.PackedBytes < Block * 2 * 2 / 2, $"{tone.PackedBytes} bytes");
        // Noise hardly compresses; it may cost at most a sixteenth more than plain samples.
        Assert.True(noise.PackedBytes <= Block * 2 * 17 / 16, $"{noise.PackedBytes} bytes");
    }

    [Fact]
    public void ALoopReadsOnAcrossBlocksAndWrapsWithoutAGap()
    {
        var samples = Signal("tone", Block + 1000);
        var expected = samples.Select(PackedPcm.ToPcm16).ToArray();
        var reader = new PcmLoopReader(PackedPcm.Pack(samples, 44100));

        // Odd read sizes cross the block boundary and the end of the loop mid-read.
        var read = new List<short>();
        var chunk = new short[4999];
        // Reads at least twice round the loop and overshoots by part of a chunk, so the final
        // position is checked somewhere inside the loop.
        while (read.Count < expected.Length * 2 + 10) { reader.Read(chunk); read.AddRange(chunk); }

        for (var i = 0; i < read.Count; i++) Assert.Equal(expected[i % expected.Length], read[i]);
        Assert.Equal(read.Count % expected.Length, reader.Position);
    }

    [Fact]
    public void AnEmptyLoopReadsAsSilence()
    {
        var reader = new PcmLoopReader(PackedPcm.Pack([], 44100));
        // Filled with other values first, so the reader has to write the zeros itself.
        var chunk = new short[] { 1, 2, 3 };

        reader.Read(chunk);

        Assert.All(chunk, s => Assert.Equal(0, s));
    }
}
