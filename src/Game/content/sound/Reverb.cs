using System.Runtime.CompilerServices;

/// <summary>
/// A small room: four damped feedback combs in parallel, then two all-pass diffusers. Mono, cheap
/// (it works a block at a time, one comb after another), and soft enough to sit behind candy
/// sounds and music.
/// </summary>
public sealed class Reverb : ISoundProcessor
{
    private static readonly int[] combLengths = [1116, 1188, 1277, 1356];
    private static readonly int[] allPassLengths = [556, 341];

    private readonly float[][] combs;
    private readonly int[] combPos;
    private readonly float[] combStore;
    private readonly float[][] allPasses;
    private readonly int[] allPassPos;
    private readonly float feedback;
    private readonly float damp;

    /// <param name="room">0…1: how long the tail is.</param>
    /// <param name="damping">0…1: how quickly the tail loses its highs.</param>
    public Reverb(float room = 0.7f, float damping = 0.4f)
    {
        combs = new float[combLengths.Length][];
        for (var i = 0; i < combs.Length; i++) combs[i] = new float[combLengths[i]];
        combPos = new int[combs.Length];
        combStore = new float[combs.Length];
        allPasses = new float[allPassLengths.Length][];
        for (var i = 0; i < allPasses.Length; i++) allPasses[i] = new float[allPassLengths[i]];
        allPassPos = new int[allPasses.Length];
        feedback = 0.7f + 0.28f * Math.Clamp(room, 0f, 1f);
        damp = Math.Clamp(damping, 0f, 1f);
    }

    /// <summary>Writes the wet signal of <paramref name="input"/> into <paramref name="wet"/>, carrying the room's state on.</summary>
    public void Run(ReadOnlySpan<float> input, Span<float> wet)
    {
        // The combs do not depend on each other: long blocks run them side by side.
        var parts = new float[combs.Length][];
        if (input.Length >= 1 << 16)
        {
            var copy = input.ToArray();
            Parallel.For(0, combs.Length, c => parts[c] = RunComb(c, copy));
        }
        else
        {
            for (var c = 0; c < combs.Length; c++) parts[c] = RunComb(c, input);
        }
        wet.Clear();
        foreach (var part in parts) SoundBuffer.AddScaled(wet, part, 1f);
        for (var a = 0; a < allPasses.Length; a++) RunAllPass(a, wet);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float[] RunComb(int c, ReadOnlySpan<float> input)
    {
        var output = new float[input.Length];
        var line = combs[c];
        var pos = combPos[c];
        var store = combStore[c];
        for (var i = 0; i < input.Length; i++)
        {
            var delayed = line[pos];
            store = delayed * (1 - damp) + store * damp;
            line[pos] = input[i] * 0.25f + store * feedback;
            if (++pos == line.Length) pos = 0;
            output[i] = delayed;
        }
        combPos[c] = pos;
        combStore[c] = store;
        return output;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void RunAllPass(int a, Span<float> wet)
    {
        var line = allPasses[a];
        var pos = allPassPos[a];
        for (var i = 0; i < wet.Length; i++)
        {
            var delayed = line[pos];
            var x = wet[i];
            line[pos] = x + delayed * 0.5f;
            wet[i] = delayed - x;
            if (++pos == line.Length) pos = 0;
        }
        allPassPos[a] = pos;
    }
}
