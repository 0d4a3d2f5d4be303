using System.Runtime.InteropServices;

namespace Sugarfall.Game.Tests.Content;

public class SoundEffectTests
{
    // A plucked noise burst and then silence: enough for the room's and the echo's lines to wrap many times.
    private static float[] Burst()
    {
        var noise = new NoiseSource(7);
        var samples = new float[20000];
        for (var i = 0; i < 3000; i++) samples[i] = noise.Next() * (1f - i / 3000f);
        return samples;
    }

    public static TheoryData<string> Processors => new("room", "echo");

    private static ISoundProcessor Make(string name) => name == "room" ? new Reverb(0.75f, 0.45f) : new EchoLine(1500, 0.4f);

    // The blocks break at awkward places (inside and across every line's length), as a loop's
    // priming pass and then its whole run do.
    [Theory]
    [MemberData(nameof(Processors))]
    public void AnEffectFedBlockByBlockRingsTheSameAsFedAllAtOnce(string name)
    {
        var whole = Burst();
        var primer = Burst().AsSpan(0, 4000).ToArray();
        var once = Make(name);
        once.Prime(primer);
        once.AddWet(whole, 0.3f);

        var pieces = Burst();
        var inBlocks = Make(name);
        inBlocks.Prime(primer.AsSpan(0, 1117));
        inBlocks.Prime(primer.AsSpan(1117));
        var at = 0;
        foreach (var length in new[] { 1, 340, 556, 1356, 2711, 7 })
        {
            inBlocks.AddWet(pieces.AsSpan(at, length), 0.3f);
            at += length;
        }
        inBlocks.AddWet(pieces.AsSpan(at), 0.3f);

        Assert.NotEqual(Burst(), whole);
        Assert.Equal(MemoryMarshal.AsBytes(whole.AsSpan()).ToArray(), MemoryMarshal.AsBytes(pieces.AsSpan()).ToArray());
    }

    [Fact]
    public void TheLimiterHoldsAPeakAtTheCeilingEasingInAheadOfItAndLeavingTheRestAlone()
    {
        var samples = Enumerable.Repeat(0.5f, 20000).ToArray();
        samples[10000] = -2f;
        samples[10040] = 1.5f;
        var lookAhead = SoundBuffer.Rate * 2 / 1000;

        Loudness.Limit(samples, Loudness.PeakCeiling);

        Assert.All(samples, s => Assert.True(MathF.Abs(s) <= Loudness.PeakCeiling * 1.0001f));
        Assert.Equal(-Loudness.PeakCeiling, samples[10000], 4);
        Assert.Equal(0.5f, samples[10000 - lookAhead - 1]);
        Assert.InRange(samples[10000 - lookAhead / 2], 0.2f, 0.49f);
        // The second, smaller peak is held under the ceiling too, though the first still holds the gain down.
        Assert.InRange(samples[10040], 0.5f, Loudness.PeakCeiling * 1.0001f);
        Assert.InRange(samples[^1], 0.49f, 0.5f); // recovered, nearly
    }
}
