namespace Sugarfall.Engine.Rendering;

/// <summary>
/// A tiny generator (xorshift32) for the particles of one burst, seeded by one draw from the game's
/// random source: each play costs the game one number, and the burst's look is reproducible.
/// </summary>
internal struct ParticleRandom(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Uniform in [0, 1].</summary>
    public float Value()
    {
        var x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return (x >> 8) / (float)((1 << 24) - 1);
    }

    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>Uniform integer in [0, count).</summary>
    public int Index(int count) => count <= 1 ? 0 : Math.Min(count - 1, (int)(Value() * count));
}
