/*
 * Checks the catalogue of clips against the constants of SoundKeys, then the samples themselves:
 * finite, loud enough, below full scale and free of clicks at edges and loop joins. The keys are
 * read by reflection, so a new constant is tested without a change here.
 */
using System.Reflection;
using Sugarfall.Engine.Audio;

namespace Sugarfall.Game.Tests.Content;

public class SoundCatalogTests
{
    /// <summary>
    /// IsLiteral keeps const fields only, whose values can be read without an instance.
    /// </summary>
    private static readonly string[] keys = typeof(SoundKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToArray();

    public static TheoryData<string> Keys => new(keys);

    private static AudioClip Clip(string name) => SoundCatalog.CreateClips().Single(c => c.Name == name);

    [Fact]
    public void EverySoundKeyHasExactlyOneClip()
    {
        var names = SoundCatalog.CreateClips().Select(c => c.Name).ToList();
        // Sorted lists are compared, so a missing clip, a surplus one and a name used twice all
        // fail.
        Assert.Equal(keys.OrderBy(k => k), names.OrderBy(n => n));
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void EachClipIsFiniteAudibleUnderFullScaleAsLongAsItSaysAndClickFree(string name)
    {
        var clip = Clip(name);
        var samples = clip.Samples;
        // The count may be one sample off, to allow for rounding.
        Assert.Equal((int)MathF.Round(clip.Length * clip.SampleRate), samples.Length, 1f);
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(Loudness.Peak(samples), 0.05f, 0.9f);
        Assert.True(Loudness.LoudestWindow(samples) > 0.02f, "silent");
        // A one-shot starts and stops at silence, so it never clicks on or off.
        if (!clip.Name.EndsWith("Bg")) Assert.True(MathF.Abs(samples[0]) < 1e-3f && MathF.Abs(samples[^1]) < 1e-3f, "clicks at an edge");
    }

    [Theory]
    [InlineData(SoundKeys.LevelBg)]
    [InlineData(SoundKeys.GameBg)]
    public void MusicLoopsJoinWithoutAClick(string name)
    {
        var samples = Clip(name).Samples;
        Assert.InRange(samples.Length / 44100f, 20f, 40f);
        // Across the join the wave moves no more than it does between neighbouring samples elsewhere.
        var largestStep = 0f;
        for (var i = 1; i < samples.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(samples[i] - samples[i - 1]));
        // A largest step of 0.1 allows a jump of 0.0501 across the join.
        Assert.True(MathF.Abs(samples[0] - samples[^1]) <= largestStep * 0.5f + 1e-4f, $"join {samples[0]} → {samples[^1]}");
    }
}
