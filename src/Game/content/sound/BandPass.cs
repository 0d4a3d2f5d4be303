using System.Runtime.CompilerServices;

/// <summary>
/// A band-pass filter for noise, in the trapezoidal state-variable form: stable and true to its
/// centre at any frequency up to the Nyquist limit, with no gain above it. Its peak is scaled to 1,
/// so a narrow band (small damping) sounds as loud at its centre as a broad one.
/// </summary>
public struct BandPass
{
    private readonly float damping;
    private float a1, a2, a3;
    private float s1, s2;

    /// <param name="centre">Centre frequency, Hz.</param>
    /// <param name="damping">Small is narrow and whistly, 1.4 is broad.</param>
    public BandPass(float centre, float damping)
    {
        this.damping = MathF.Max(damping, 0.05f);
        a1 = a2 = a3 = 0;
        s1 = s2 = 0;
        Tune(centre);
    }

    /// <summary>Moves the centre, keeping the filter's state (for glides).</summary>
    public void Tune(float centre)
    {
        var g = MathF.Tan(MathF.PI * Math.Clamp(centre, 10f, SoundBuffer.Rate * 0.49f) / SoundBuffer.Rate);
        a1 = 1f / (1f + g * (g + damping));
        a2 = g * a1;
        a3 = g * a2;
    }

    /// <summary>Filters one sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(float x)
    {
        var v3 = x - s2;
        var v1 = a1 * s1 + a2 * v3;
        var v2 = s2 + a2 * s1 + a3 * v3;
        s1 = 2 * v1 - s1;
        s2 = 2 * v2 - s2;
        return v1 * damping;
    }
}
