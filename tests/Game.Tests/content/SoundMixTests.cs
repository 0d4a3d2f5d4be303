/*
 * Renders the game's effects and music and checks their loudness, peaks and endings, and that the
 * synthesiser's tones carry no stray frequencies. The clip tests share one lazily built set of
 * renders, looked up by name; the tone tests build their own short buffers and compare the power
 * of two frequency bands through BandPower. The loudness meter is itself checked on sine tones,
 * since the cascade test rests on its readings.
 */
namespace Sugarfall.Game.Tests.Content;

public class SoundMixTests
{
    private const int Rate = SoundBuffer.Rate;

    // Every clip rendered once for the whole class: (name, target, samples, loop).
    private static readonly Lazy<(string Name, double Target, SoundCategory Kind, float[] Samples, bool Loop)[]> rendered = new(() =>
    {
        // Runs once, when a test first asks, so the cost of rendering is shared. Effects carry
        // their own target and count as one-shots; music takes its category's target and is marked
        // as a loop.
        var list = SoundCatalog.Effects.Select(e => (e.Name, e.TargetLufs, e.Category, e.Synthesize(), false)).ToList();
        list.AddRange(SoundCatalog.Music.Select(s => (s.Name, Loudness.TargetLufs(SoundCategory.Music), SoundCategory.Music, MusicRenderer.Render(s), true)));
        return list.ToArray();
    });

    /// <summary>
    /// Names only, so listing the cases renders nothing.
    /// </summary>
    public static TheoryData<string> Clips => new(SoundCatalog.Effects.Select(e => e.Name).Concat(SoundCatalog.Music.Select(s => s.Name)));

    /// <summary>
    /// Throws if a name is missing or used twice.
    /// </summary>
    private static (string Name, double Target, SoundCategory Kind, float[] Samples, bool Loop) Rendered(string name) =>
        rendered.Value.Single(r => r.Name == name);

    [Theory]
    [InlineData(1000, 1.0, -3.01)]
    [InlineData(1000, 0.1, -23.01)]
    [InlineData(100, 1.0, -4.88)] // the weighting discounts bass a little
    [InlineData(4000, 1.0, 0.22)] // and lifts the presence range by almost 4 dB
    public void TheMeterReadsSteadyTonesAsBroadcastMetersDo(int hz, double amplitude, double lufs)
    {
        var tone = new float[Rate * 2];
        for (var i = 0; i < tone.Length; i++) tone[i] = (float)(amplitude * Math.Sin(2 * Math.PI * hz * i / Rate));
        // A tenth of the amplitude is 20 dB less, hence −3.01 and −23.01 for the same tone.
        Assert.Equal(lufs, LoudnessMeter.Integrated(tone), 0.1);
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void EachClipSitsInItsKindsLoudnessBandAndPlaysOnASmallSpeaker(string name)
    {
        var (_, target, kind, samples, loop) = Rendered(name);
        var f = ClipFigures.Measure(samples, loop);
        // Both limits must hold, so a clip's own target can't take it out of the band of its kind.
        Assert.InRange(f.Lufs, Loudness.TargetLufs(kind) - Loudness.Tolerance, Loudness.TargetLufs(kind) + Loudness.Tolerance);
        Assert.InRange(f.Lufs, target - 1, target + 1);
        Assert.True(f.PeakDb < -0.9, $"peak {f.PeakDb:F1} dBFS");
        Assert.True(f.SmallSpeakerLoss < 4, $"loses {f.SmallSpeakerLoss:F1} LU without bass");
        if (loop) return;
        // A one-shot's tail has died away by its end, and it holds its voice no longer than it sounds.
        Assert.True(f.TailDb < -50, $"tail {f.TailDb:F1} dB at the cut");
        Assert.True(f.TrailingSilenceMs <= 60, $"{f.TrailingSilenceMs} ms of silence at the end");
    }

    [Fact]
    public void CascadePopsGrowLouderAsTheyClimb()
    {
        var lufs = Enumerable.Range(1, 7).Select(n => LoudnessMeter.Integrated(Rendered("Combo" + n).Samples)).ToArray();
        // Index 0 is Combo1, so index n is Combo n + 1. Six steps of just over 0.2 would add up to
        // only about 1.2, so the overall climb of 2 asks for more than this.
        for (var n = 1; n < lufs.Length; n++) Assert.True(lufs[n] > lufs[n - 1] + 0.2, $"Combo{n + 1} {lufs[n]:F1} after {lufs[n - 1]:F1}");
        Assert.True(lufs[^1] - lufs[0] >= 2, "the climb is barely heard");
    }

    [Theory]
    [InlineData(5000f, 16000f, 22000f)]
    [InlineData(7000f, 20000f, 22000f)]
    [InlineData(12000f, 20500f, 22000f)]
    [InlineData(2000f, 8000f, 12000f)]
    public void NoiseThroughTheBandPassFallsAwayAboveItsBandAtAnyCentre(float centre, float fromHz, float toHz)
    {
        var b = new SoundBuffer(1f);
        b.Add(new Tone { Wave = Waveform.Noise, Hz = centre, Damping = 1f, Hold = 1f, Envelope = new Envelope(0.001f, 1f, 1f, 0.001f), Gain = 0.5f });
        // For a 5000 Hz centre this reads 4500 to 5500 Hz. BandPower is a mean over bins, so bands
        // of different widths compare fairly; a quarter of the power is 6 dB down.
        var atCentre = BandPower(b.Data, centre * 0.9f, centre * 1.1f);
        var above = BandPower(b.Data, fromHz, toHz);
        Assert.True(above < atCentre * 0.25, $"{10 * Math.Log10(above / atCentre):F1} dB above the band");
    }

    [Theory]
    [InlineData(3520f, 3.5f, 2.2f, 15940f)] // a high bell's third sideband would fold to here
    [InlineData(2093f, 3.5f, 1.6f, 20031f)]
    public void AHighBellFoldsNoSidebandBackIntoTheAudibleRange(float hz, float ratio, float depth, float foldedHz)
    {
        var b = new SoundBuffer(0.3f);
        b.Add(new Tone { Wave = Waveform.Sine, Hz = hz, Hold = 0.25f, Envelope = new Envelope(0.001f, 1f, 1f, 0.01f), Gain = 0.5f, FmRatio = ratio, FmDepth = depth, FmDecay = 10f });
        // In the second row, 2093 × (1 + 3 × 3.5) = 24069.5 Hz lies past half of 44100 and would
        // come back at 44100 − 24069.5, about 20031 Hz.
        var fundamental = BandPower(b.Data, hz - 50, hz + 50);
        var folded = BandPower(b.Data, foldedHz - 50, foldedHz + 50);
        // A factor of 1e-5 is 50 dB down. A silent buffer fails too, since 0 isn't below 0.
        Assert.True(folded < fundamental * 1e-5, $"folded tone {10 * Math.Log10(folded / fundamental):F1} dB under the fundamental");
    }

    [Theory]
    [InlineData(Waveform.Triangle, 5000f, 19100f)] // its fifth harmonic, 25 kHz, would fold to here
    [InlineData(Waveform.Warm, 6000f, 20100f)] // its fourth, 24 kHz
    public void HighNotesOfRichWaveformsLoseTheHarmonicsTheBufferCannotHold(Waveform wave, float hz, float foldedHz)
    {
        var b = new SoundBuffer(0.3f);
        b.Add(new Tone { Wave = wave, Hz = hz, Hold = 0.25f, Envelope = new Envelope(0.001f, 1f, 1f, 0.01f), Gain = 0.5f });
        var fundamental = BandPower(b.Data, hz - 50, hz + 50);
        var folded = BandPower(b.Data, foldedHz - 50, foldedHz + 50);
        Assert.True(folded < fundamental * 1e-5, $"folded tone {10 * Math.Log10(folded / fundamental):F1} dB under the fundamental");
    }

    // Mean power across a band: Hann-windowed transforms of a few 4096-sample stretches, read at up
    // to 32 bins spread over the band (enough for noise and for a lone tone alike).
    private static double BandPower(float[] samples, float fromHz, float toHz)
    {
        const int n = 4096;
        // Bin k lies at k × Rate / n, about 10.8 Hz apart. For 4500 to 5500 Hz that gives bins 418
        // to 510, read in steps of 92 / 32 = 2.
        var first = (int)Math.Ceiling(fromHz * n / Rate);
        var last = (int)Math.Floor(toHz * n / Rate);
        var step = Math.Max(1, (last - first) / 32);
        double sum = 0;
        var count = 0;
        // Takes whole stretches only, four at most. The samples must fill at least one, or count
        // stays 0 and the mean is not a number.
        for (var at = 0; at + n <= samples.Length && at < 4 * n; at += n)
        {
            for (var k = first; k <= last; k += step)
            {
                double re = 0, im = 0;
                for (var i = 0; i < n; i++)
                {
                    // The window is 0 at the start of the stretch and 1 in its middle, which keeps
                    // a strong tone from leaking into distant bins and hiding the weak one
                    // measured there.
                    var v = samples[at + i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / n));
                    var angle = 2 * Math.PI * k * i / n;
                    re += v * Math.Cos(angle);
                    im -= v * Math.Sin(angle);
                }
                sum += re * re + im * im;
                count++;
            }
        }
        return sum / count;
    }
}
