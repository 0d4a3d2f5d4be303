using System.Runtime.CompilerServices;

/// <summary>
/// A small room: four damped feedback combs in parallel, then two all-pass diffusers. Mono, cheap
/// (it works a block at a time), and soft enough to sit behind candy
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

    /// <summary>
    /// Long blocks run as a pipeline on the thread pool: the four combs side by side, and each
    /// all-pass a stretch behind the stage before it. Every stage still works through the samples in
    /// order with its own state, so the output is the same, sample for sample, as one stage after another.
    /// </summary>
    public bool SideBySide { get; init; }

    // Long enough that handing a stretch on costs little, short enough that the stages overlap well.
    private const int Stretch = 1 << 14;

    /// <summary>Writes the wet signal of <paramref name="input"/> into <paramref name="wet"/>, carrying the room's state on.</summary>
    public void Run(ArraySegment<float> input, ArraySegment<float> wet)
    {
        if (SideBySide && input.Count >= 1 << 16)
        {
            RunPipelined(input, wet);
            return;
        }
        var parts = new float[combs.Length][];
        for (var c = 0; c < combs.Length; c++)
        {
            parts[c] = new float[input.Count];
            RunComb(c, input, parts[c]);
        }
        Diffuse(parts, wet);
    }

    // The combs' outputs summed into wet, then through both all-passes.
    private void Diffuse(float[][] parts, Span<float> wet)
    {
        wet.Clear();
        foreach (var part in parts) SoundBuffer.AddScaled(wet, part, 1f);
        for (var a = 0; a < allPasses.Length; a++) RunAllPass(a, wet);
    }

    private void RunPipelined(ArraySegment<float> input, ArraySegment<float> wet)
    {
        var n = input.Count;
        var stretches = (n + Stretch - 1) / Stretch;
        var parts = new float[combs.Length][];
        for (var c = 0; c < parts.Length; c++) parts[c] = new float[n];
        // Stretches finished by each comb, then by the first all-pass.
        var done = new int[combs.Length + 1];
        var gate = new object();
        void Finished(int stage, int stretch)
        {
            lock (gate)
            {
                done[stage] = stretch + 1;
                Monitor.PulseAll(gate);
            }
        }
        void Await(int stage, int stretch)
        {
            lock (gate)
                while (done[stage] <= stretch) Monitor.Wait(gate);
        }
        ArraySegment<float> Part(ArraySegment<float> whole, int stretch) =>
            whole.Slice(stretch * Stretch, Math.Min(Stretch, n - stretch * Stretch));

        var tasks = new Task[combs.Length + 1];
        for (var c = 0; c < combs.Length; c++)
        {
            var comb = c;
            tasks[c] = Task.Run(() =>
            {
                // A stage that fails still lets the next go on to the end; the failure is thrown below.
                try
                {
                    for (var k = 0; k < stretches; k++)
                    {
                        RunComb(comb, Part(input, k), Part(parts[comb], k));
                        Finished(comb, k);
                    }
                }
                finally { Finished(comb, stretches - 1); }
            });
        }
        tasks[combs.Length] = Task.Run(() =>
        {
            try
            {
                for (var k = 0; k < stretches; k++)
                {
                    for (var c = 0; c < combs.Length; c++) Await(c, k);
                    var w = Part(wet, k).AsSpan();
                    w.Clear();
                    foreach (var part in parts) SoundBuffer.AddScaled(w, Part(part, k), 1f);
                    RunAllPass(0, w);
                    Finished(combs.Length, k);
                }
            }
            finally { Finished(combs.Length, stretches - 1); }
        });
        // The last all-pass runs on this thread, behind the first.
        for (var k = 0; k < stretches; k++)
        {
            Await(combs.Length, k);
            RunAllPass(1, Part(wet, k));
        }
        Task.WaitAll(tasks);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void RunComb(int c, ReadOnlySpan<float> input, Span<float> output)
    {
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
