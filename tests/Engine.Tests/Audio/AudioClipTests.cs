/*
 * Checks that a clip keeps the samples its maker returned until ReleaseSamples, after which
 * reading them calls the maker a second time.
 */
using Sugarfall.Engine.Audio;

namespace Sugarfall.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void ReleasedSamplesAreMadeAgainTheSame()
    {
        var made = 0;
        var clip = new AudioClip("Chime", 0.01f, () => { made++; return [0.1f, -0.2f, 0.3f]; });
        var first = clip.Samples;
        Assert.Same(first, clip.Samples); // made once while held

        clip.ReleaseSamples();
        Assert.Equal(first, clip.Samples);
        Assert.Equal(2, made);
    }
}
