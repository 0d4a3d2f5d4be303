/*
 * Feeds interleaved stereo sine waves through a limiter that changes the buffer in place, then
 * checks peaks, channel balance and gain. The limiter carries its gain from one call to the next,
 * so the order of the calls matters.
 */
using Sugarfall.Engine.Audio;

namespace Sugarfall.Engine.Tests.Audio;

public class MixLimiterTests
{
    /// <summary>
    /// The right channel is minus half the left, so a gain shared by both shows up as equal output
    /// to input ratios.
    /// </summary>
    private static float[] Stereo(float amplitude, int frames)
    {
        var data = new float[frames * 2];
        for (var i = 0; i < frames; i++)
        {
            var v = amplitude * MathF.Sin(2 * MathF.PI * 440 * i / 44100f);
            data[2 * i] = v;
            data[2 * i + 1] = -0.5f * v;
        }
        return data;
    }

    [Fact]
    public void APileUpOverFullScaleLeavesUnderTheCeilingWithBothChannelsScaledAlike()
    {
        var limiter = new MixLimiter(2);
        var input = Stereo(1.6f, 4410);
        var output = (float[])input.Clone();
        // In blocks, as the device hands them over.
        for (var at = 0; at < output.Length; at += 512) limiter.Process(output.AsSpan(at, Math.Min(512, output.Length - at)));
        Assert.All(output, s => Assert.InRange(s, -MixLimiter.Ceiling - 1e-5f, MixLimiter.Ceiling + 1e-5f));
        // Samples near zero are skipped, since dividing by them would magnify rounding errors.
        for (var i = 0; i < output.Length; i += 2)
            if (MathF.Abs(input[i]) > 0.01f) Assert.Equal(output[i] / input[i], output[i + 1] / input[i + 1], 3);
    }

    [Fact]
    public void AMixUnderTheCeilingPassesUntouchedAndTheGainComesBackAfterAPeak()
    {
        var limiter = new MixLimiter(2);
        var quiet = Stereo(0.5f, 2000);
        var copy = (float[])quiet.Clone();
        limiter.Process(copy);
        Assert.Equal(quiet, copy);

        // Peaks of 2 have to come under a ceiling below 1, which takes a gain under one half.
        limiter.Process(Stereo(2f, 200));
        Assert.True(limiter.Gain < 0.5f);
        // One second of quiet sound lets the gain climb back, to exactly 1 and not just near it.
        limiter.Process(Stereo(0.3f, 44100));
        Assert.Equal(1f, limiter.Gain);
    }
}
