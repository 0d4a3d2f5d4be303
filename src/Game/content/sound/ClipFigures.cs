/// <summary>
/// What a mix engineer reads off one rendered clip: its loudness, its peak, how much it loses on a
/// small speaker, how loud its tail still is where the clip ends, and how much silence it carries
/// at the end (a pooled voice stays busy through it).
/// </summary>
/// <param name="Lufs">Integrated loudness (K-weighted, gated), LUFS.</param>
/// <param name="PeakDb">Highest sample, dB re full scale.</param>
/// <param name="SmallSpeakerLoss">LU lost through a steep 200 Hz high-pass.</param>
/// <param name="TailDb">Level of the last 10 ms before the closing fade, dB re the clip's peak (one-shots only).</param>
/// <param name="TrailingSilenceMs">Milliseconds at the end that stay 60 dB or more under the peak.</param>
public readonly record struct ClipFigures(double Lufs, double PeakDb, double SmallSpeakerLoss, double TailDb, double TrailingSilenceMs)
{
    private const int Window = SoundBuffer.Rate / 100; // 10 ms

    /// <summary>Measures <paramref name="samples"/>; a loop (<paramref name="loop"/>) has no tail or ending.</summary>
    public static ClipFigures Measure(float[] samples, bool loop = false)
    {
        var peak = Loudness.Peak(samples);
        var peakDb = Db(peak);
        var lufs = LoudnessMeter.Integrated(samples);
        var loss = LoudnessMeter.SmallSpeakerLoss(samples);
        if (loop || peak <= 0) return new ClipFigures(lufs, peakDb, loss, double.NaN, 0);

        var end = samples.Length - Window; // the closing fade
        var tail = Loudness.Rms(samples, Math.Max(0, end - Window), Math.Min(end, Window));
        var quiet = peak * 1e-3f;
        var last = samples.Length;
        while (last >= Window && Loudness.Rms(samples, last - Window, Window) < quiet) last -= Window;
        return new ClipFigures(lufs, peakDb, loss, Db(tail) - peakDb, (samples.Length - last) * 1000.0 / SoundBuffer.Rate);
    }

    private static double Db(double v) => v <= 0 ? -120 : 20 * Math.Log10(v);
}
