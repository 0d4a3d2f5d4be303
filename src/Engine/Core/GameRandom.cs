namespace Sugarfall.Engine.Core;

/// <summary>
/// The one seedable random source of a game. Integer draws exclude the upper bound;
/// float draws include both bounds.
/// </summary>
public sealed class GameRandom
{
    private Random random;

    public GameRandom(int seed) => random = new Random(seed);

    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>Uniform integer in [min, max); returns min when max ≤ min.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>Uniform float in [min, max], both bounds included.</summary>
    public float Range(float min, float max)
    {
        // 2^24 + 1 equally spaced steps so both ends can be drawn.
        const int steps = 1 << 24;
        var u = random.Next(steps + 1) / (float)steps;
        return min + (max - min) * u;
    }

    /// <summary>Uniform float in [0, 1].</summary>
    public float Value => Range(0f, 1f);
}

/// <summary>Draws from the random source of the game on this thread.</summary>
public static class Rand
{
    public static int Range(int min, int max) => GameContext.Current.Random.Range(min, max);
    public static float Range(float min, float max) => GameContext.Current.Random.Range(min, max);
    public static float Value => GameContext.Current.Random.Value;
}
