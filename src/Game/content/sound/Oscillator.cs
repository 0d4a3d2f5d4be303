using System.Runtime.CompilerServices;

/// <summary>
/// Waveform lookups for the synthesiser. Smooth shapes come from precomputed tables (read-only once
/// built); square and saw are band-limited with a polynomial correction at their jumps.
/// </summary>
public static class Oscillator
{
    private const int TableSize = 4096;
    private const int Harmonics = 16;
    // sin(h·x) for every harmonic h and table entry x, worked out once for all the tables below.
    private static readonly double[][] harmonicSines = HarmonicSines();
    private static readonly float[] sine = Table(h => h == 1 ? 1f : 0f);
    // The smooth shapes with fewer harmonics, indexed by the highest one kept, for high notes.
    private static readonly float[][] warmUpTo = Tables(WarmHarmonic);
    private static readonly float[][] triangleUpTo = Tables(TriangleHarmonic);
    private static readonly float[] warm = warmUpTo[Harmonics];
    private static readonly float[] triangle = triangleUpTo[Harmonics];

    private static float WarmHarmonic(int h) => h switch { 1 => 1f, 2 => 0.28f, 3 => 0.12f, 4 => 0.04f, _ => 0f };

    private static float TriangleHarmonic(int h) => h % 2 == 1 && h <= 15 ? 8f / (MathF.PI * MathF.PI * h * h) * ((h / 2) % 2 == 0 ? 1 : -1) : 0f;

    /// <summary>The waveform at <paramref name="phase"/> (0…1) for a frequency of <paramref name="step"/> cycles per sample.</summary>
    public static float Sample(Waveform wave, double phase, float step) => wave switch
    {
        Waveform.Sine => Sin(phase),
        Waveform.Warm => Lookup(warm, (float)(phase - Math.Floor(phase))),
        Waveform.Triangle => Lookup(triangle, (float)(phase - Math.Floor(phase))),
        Waveform.Square => Square((float)phase, step),
        Waveform.Saw => Saw((float)phase, step),
        _ => 0f,
    };

    /// <summary>Sine of a phase given in cycles (any value; only its fraction counts).</summary>
    public static float Sin(double phase) => Lookup(sine, (float)(phase - Math.Floor(phase)));

    /// <summary>The table of a smooth waveform, or null for the band-limited jumps of square and saw.</summary>
    public static float[] TableOf(Waveform wave) => wave switch
    {
        Waveform.Sine => sine,
        Waveform.Warm => warm,
        Waveform.Triangle => triangle,
        _ => null,
    };

    /// <summary>
    /// The table of a smooth waveform whose harmonics all stay under <paramref name="limitHz"/> for a
    /// note reaching <paramref name="highestHz"/>; null for square and saw.
    /// </summary>
    public static float[] TableOf(Waveform wave, float highestHz, float limitHz = SoundBuffer.Rate * 0.45f)
    {
        var keep = Math.Clamp((int)(limitHz / MathF.Max(highestHz, 1f)), 1, Harmonics);
        return wave switch
        {
            Waveform.Warm => keep >= 4 ? warm : warmUpTo[keep],
            Waveform.Triangle => keep >= 15 ? triangle : triangleUpTo[keep],
            _ => TableOf(wave),
        };
    }

    /// <summary>
    /// The largest modulation index that keeps a frequency-modulated note's audible sidebands (at the
    /// carrier plus whole multiples of the modulator) under <paramref name="limitHz"/>: none when even
    /// the first would pass it, then half an index for each further sideband that fits.
    /// </summary>
    public static float FmIndexLimit(float carrierHz, float ratio, float limitHz)
    {
        var fits = MathF.Floor((limitHz - carrierHz) / (carrierHz * ratio));
        return MathF.Max(0f, (fits - 1f) * 0.5f);
    }

    /// <summary>A table read at a phase in 0…1, interpolated between entries.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Lookup(float[] table, float phase)
    {
        var p = phase * TableSize;
        var i = (int)p;
        var f = p - i;
        var a = table[i & (TableSize - 1)];
        var b = table[(i + 1) & (TableSize - 1)];
        return a + (b - a) * f;
    }

    private static float Saw(float p, float dt) => 2f * p - 1f - Blep(p, dt);

    private static float Square(float p, float dt)
    {
        var v = p < 0.5f ? 1f : -1f;
        var q = p + 0.5f;
        if (q >= 1f) q -= 1f;
        return v + Blep(p, dt) - Blep(q, dt);
    }

    // Smooths the jump of a naive waveform over one sample either side, which removes most aliasing.
    private static float Blep(float t, float dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }

    // Table n keeps the harmonics up to n. Where harmonic n itself is silent, table n is table n − 1
    // (the tables are only read, so they can be shared).
    private static float[][] Tables(Func<int, float> harmonic)
    {
        var tables = new float[Harmonics + 1][];
        for (var keep = 1; keep <= Harmonics; keep++)
            tables[keep] = keep > 1 && harmonic(keep) == 0 ? tables[keep - 1] : Table(h => h <= keep ? harmonic(h) : 0f);
        return tables;
    }

    // Run once, at start-up, by every program that makes a sound: compiled fully at once.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static double[][] HarmonicSines()
    {
        var sines = new double[Harmonics + 1][];
        for (var h = 1; h <= Harmonics; h++)
        {
            sines[h] = new double[TableSize];
            for (var i = 0; i < TableSize; i++)
            {
                var x = 2 * Math.PI * i / TableSize;
                sines[h][i] = Math.Sin(h * x);
            }
        }
        return sines;
    }

    // The sum of the harmonics at every entry, lowest first, scaled so the peak is 1.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Table(Func<int, float> harmonic)
    {
        var amplitudes = new float[Harmonics];
        var sines = new double[Harmonics][];
        var count = 0;
        for (var h = 1; h <= Harmonics; h++)
        {
            var a = harmonic(h);
            if (a == 0) continue;
            amplitudes[count] = a;
            sines[count++] = harmonicSines[h];
        }
        var table = new float[TableSize];
        var peak = 0f;
        for (var i = 0; i < TableSize; i++)
        {
            var v = 0.0;
            for (var k = 0; k < count; k++) v += amplitudes[k] * sines[k][i];
            table[i] = (float)v;
            peak = MathF.Max(peak, MathF.Abs(table[i]));
        }
        for (var i = 0; i < TableSize; i++) table[i] /= peak;
        return table;
    }
}
