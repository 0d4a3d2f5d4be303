/// <summary>
/// Perceived loudness the way broadcast meters measure it: the signal is K-weighted (a shelf that
/// lifts the presence range by 4 dB and a high-pass that discounts rumble), its mean square taken
/// over 400 ms blocks every 100 ms, blocks below −70 LUFS and then those more than 10 LU under the
/// rest are left out, and what remains is averaged. A clip shorter than one block is measured as
/// if followed by silence up to 400 ms, so a short click is not credited as a long tone.
/// </summary>
public static class LoudnessMeter
{
    private const int Rate = SoundBuffer.Rate;
    private const int Block = Rate * 4 / 10;
    private const int Step = Rate / 10;

    /// <summary>Below any real sound: what silence measures.</summary>
    public const double Silence = -120;

    /// <summary>Integrated loudness of a clip in LUFS (<see cref="Silence"/> when nothing passes the gates).</summary>
    public static double Integrated(ReadOnlySpan<float> samples) => Integrated(WeightedSteps(samples));

    /// <summary>
    /// Loudness lost through a steep 200 Hz high-pass (eight poles), in LU: how much quieter the clip
    /// sounds on a laptop or phone speaker that plays nothing under 200 Hz.
    /// </summary>
    public static double SmallSpeakerLoss(ReadOnlySpan<float> samples)
    {
        var full = Integrated(samples);
        var thin = new float[samples.Length];
        Span<Biquad> sections =
        [
            Biquad.HighPass(200, 0.5412, Rate), Biquad.HighPass(200, 1.3066, Rate),
            Biquad.HighPass(200, 0.5412, Rate), Biquad.HighPass(200, 1.3066, Rate),
        ];
        for (var i = 0; i < samples.Length; i++)
        {
            double v = samples[i];
            for (var s = 0; s < sections.Length; s++) v = sections[s].Next(v);
            thin[i] = (float)v;
        }
        return full - Integrated(thin);
    }

    /// <summary>The clip through the two K-weighting stages, in double precision.</summary>
    public static double[] KWeighted(ReadOnlySpan<float> samples)
    {
        var shelf = Shelf();
        var rumble = Biquad.HighPass(38.13547087602444, 0.5003270373238773, Rate);
        var weighted = new double[Math.Max(samples.Length, Block)];
        for (var i = 0; i < samples.Length; i++) weighted[i] = rumble.Next(shelf.Next(samples[i]));
        return weighted;
    }

    // Sums of the K-weighted squares over each 100 ms step, weighted as it goes (the clip is not
    // kept K-weighted): the same sums, in the same order, as over KWeighted's output.
    private static double[] WeightedSteps(ReadOnlySpan<float> samples)
    {
        var shelf = Shelf();
        var rumble = Biquad.HighPass(38.13547087602444, 0.5003270373238773, Rate);
        var steps = new double[Math.Max(samples.Length, Block) / Step];
        for (var s = 0; s < steps.Length; s++)
        {
            var start = Math.Min(s * Step, samples.Length);
            var end = Math.Min((s + 1) * Step, samples.Length);
            steps[s] = Biquad.SquaredSum(ref shelf, ref rumble, samples[start..end]);
        }
        return steps;
    }

    // Loudness from the 100 ms step sums: a 400 ms block is four of them.
    private static double Integrated(double[] steps)
    {
        var blocks = steps.Length - 3;
        var power = new double[blocks];
        for (var j = 0; j < blocks; j++) power[j] = (steps[j] + steps[j + 1] + steps[j + 2] + steps[j + 3]) / Block;

        var absolute = Mean(power, FromLufs(-70));
        if (absolute <= 0) return Silence;
        var relative = Mean(power, Math.Max(FromLufs(-70), absolute * 0.1));
        return relative <= 0 ? Silence : ToLufs(relative);
    }

    // Mean of the block powers above a gate (strictly louder), 0 when none is.
    private static double Mean(double[] power, double gate)
    {
        double sum = 0;
        var n = 0;
        foreach (var p in power)
        {
            if (p <= gate) continue;
            sum += p;
            n++;
        }
        return n == 0 ? 0 : sum / n;
    }

    /// <summary>LUFS of a K-weighted mean square.</summary>
    public static double ToLufs(double meanSquare) => meanSquare <= 0 ? Silence : -0.691 + 10 * Math.Log10(meanSquare);

    private static double FromLufs(double lufs) => Math.Pow(10, (lufs + 0.691) / 10);

    // The head's acoustic effect: a high shelf of about +4 dB above 1.5 kHz.
    private static Biquad Shelf()
    {
        const double f0 = 1681.974450955533, gain = 3.999843853973347, q = 0.7071752369554196;
        var k = Math.Tan(Math.PI * f0 / Rate);
        var vh = Math.Pow(10, gain / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1 + k / q + k * k;
        return new Biquad((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }
}
