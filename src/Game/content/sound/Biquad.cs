using System.Runtime.CompilerServices;

/// <summary>
/// One second-order filter section (direct form II transposed, in double precision so very low
/// corners stay exact). The loudness meter and the small-speaker stand-in are built from these.
/// </summary>
public struct Biquad(double b0, double b1, double b2, double a1, double a2)
{
    private readonly double b0 = b0, b1 = b1, b2 = b2, a1 = a1, a2 = a2;
    private double z1, z2;

    /// <summary>Filters one sample.</summary>
    public double Next(double x)
    {
        var y = b0 * x + z1;
        z1 = b1 * x - a1 * y + z2;
        z2 = b2 * x - a2 * y;
        return y;
    }

    /// <summary>
    /// Runs <paramref name="samples"/> through <paramref name="first"/> and then <paramref name="second"/>
    /// and returns the sum of the squared output, as <see cref="Next"/> one sample at a time would (the
    /// same operations in the same order), with the states held in registers.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static double SquaredSum(ref Biquad first, ref Biquad second, ReadOnlySpan<float> samples)
    {
        var (p0, p1, p2, pa1, pa2, pz1, pz2) = (first.b0, first.b1, first.b2, first.a1, first.a2, first.z1, first.z2);
        var (q0, q1, q2, qa1, qa2, qz1, qz2) = (second.b0, second.b1, second.b2, second.a1, second.a2, second.z1, second.z2);
        var sum = 0.0;
        foreach (var sample in samples)
        {
            double x = sample;
            var y = p0 * x + pz1;
            pz1 = p1 * x - pa1 * y + pz2;
            pz2 = p2 * x - pa2 * y;
            var w = q0 * y + qz1;
            qz1 = q1 * y - qa1 * w + qz2;
            qz2 = q2 * y - qa2 * w;
            sum += w * w;
        }
        (first.z1, first.z2, second.z1, second.z2) = (pz1, pz2, qz1, qz2);
        return sum;
    }

    /// <summary>A Butterworth-style high-pass section at <paramref name="hz"/> with quality <paramref name="q"/>.</summary>
    public static Biquad HighPass(double hz, double q, int rate)
    {
        var k = Math.Tan(Math.PI * hz / rate);
        var norm = 1 / (1 + k / q + k * k);
        return new Biquad(norm, -2 * norm, norm, 2 * (k * k - 1) * norm, (1 - k / q + k * k) * norm);
    }
}
