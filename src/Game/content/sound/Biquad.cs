/// <summary>
/// One second-order filter section (direct form II transposed, in double precision so very low
/// corners stay exact). The loudness meter and the small-speaker stand-in are built from these.
/// </summary>
public struct Biquad(double b0, double b1, double b2, double a1, double a2)
{
    private double z1, z2;

    /// <summary>Filters one sample.</summary>
    public double Next(double x)
    {
        var y = b0 * x + z1;
        z1 = b1 * x - a1 * y + z2;
        z2 = b2 * x - a2 * y;
        return y;
    }

    /// <summary>A Butterworth-style high-pass section at <paramref name="hz"/> with quality <paramref name="q"/>.</summary>
    public static Biquad HighPass(double hz, double q, int rate)
    {
        var k = Math.Tan(Math.PI * hz / rate);
        var norm = 1 / (1 + k / q + k * k);
        return new Biquad(norm, -2 * norm, norm, 2 * (k * k - 1) * norm, (1 - k / q + k * k) * norm);
    }
}
