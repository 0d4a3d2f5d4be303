using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

/// <summary>
/// A small room: four damped feedback combs in parallel, then two all-pass diffusers. Mono, cheap,
/// and soft enough to sit behind candy sounds and music. All six stages run in one pass over the
/// samples: the combs' four feedback chains do not wait on each other, so the processor works on
/// them at once, and nothing is kept between the stages but a sample.
/// </summary>
public sealed class Reverb : ISoundProcessor
{
    private static readonly int[] combLengths = [1116, 1188, 1277, 1356];
    private static readonly int[] allPassLengths = [556, 341];

    private readonly float[] comb0, comb1, comb2, comb3;
    private readonly float[] allPass0, allPass1;
    // Where each line is read and written next: the four combs, then the two all-passes.
    private readonly int[] positions = new int[6];
    private float store0, store1, store2, store3;
    private readonly float feedback;
    private readonly float damp;

    /// <param name="room">0…1: how long the tail is.</param>
    /// <param name="damping">0…1: how quickly the tail loses its highs.</param>
    public Reverb(float room = 0.7f, float damping = 0.4f)
    {
        comb0 = new float[combLengths[0]];
        comb1 = new float[combLengths[1]];
        comb2 = new float[combLengths[2]];
        comb3 = new float[combLengths[3]];
        allPass0 = new float[allPassLengths[0]];
        allPass1 = new float[allPassLengths[1]];
        feedback = 0.7f + 0.28f * Math.Clamp(room, 0f, 1f);
        damp = Math.Clamp(damping, 0f, 1f);
    }

    /// <inheritdoc/>
    public void Prime(ReadOnlySpan<float> input) => Run(input, default, 0f);

    /// <inheritdoc/>
    public void AddWet(Span<float> samples, float wetGain) => Run(samples, samples, wetGain);

    // Stretch by stretch, each as long as no line comes round to its start within it, so the inner
    // loop needs no wrap tests (nor bounds checks: the stretch fits every line). Every sample takes
    // the same steps, in the same order, as a comb at a time would: the combs' outputs are summed
    // from zero in order, then diffused. With no output, only the state moves on.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Run(ReadOnlySpan<float> input, Span<float> output, float wetGain)
    {
        var add = output.Length > 0;
        ref var c0 = ref MemoryMarshal.GetArrayDataReference(comb0);
        ref var c1 = ref MemoryMarshal.GetArrayDataReference(comb1);
        ref var c2 = ref MemoryMarshal.GetArrayDataReference(comb2);
        ref var c3 = ref MemoryMarshal.GetArrayDataReference(comb3);
        ref var a0 = ref MemoryMarshal.GetArrayDataReference(allPass0);
        ref var a1 = ref MemoryMarshal.GetArrayDataReference(allPass1);
        ref var dryAt = ref MemoryMarshal.GetReference(input);
        ref var outAt = ref MemoryMarshal.GetReference(output);
        var (p0, p1, p2, p3, q0, q1) = (positions[0], positions[1], positions[2], positions[3], positions[4], positions[5]);
        var (s0, s1, s2, s3) = (store0, store1, store2, store3);
        var keep = 1 - damp;
        var (d, fb) = (damp, feedback);
        var i = 0;
        while (i < input.Length)
        {
            var run = input.Length - i;
            run = Math.Min(run, Math.Min(Math.Min(comb0.Length - p0, comb1.Length - p1), Math.Min(comb2.Length - p2, comb3.Length - p3)));
            run = Math.Min(run, Math.Min(allPass0.Length - q0, allPass1.Length - q1));
            for (var k = 0; k < run; k++)
            {
                var dry = Unsafe.Add(ref dryAt, i + k);
                var x = dry * 0.25f;
                ref var l0 = ref Unsafe.Add(ref c0, p0 + k);
                var e0 = l0;
                s0 = e0 * keep + s0 * d;
                l0 = x + s0 * fb;
                ref var l1 = ref Unsafe.Add(ref c1, p1 + k);
                var e1 = l1;
                s1 = e1 * keep + s1 * d;
                l1 = x + s1 * fb;
                ref var l2 = ref Unsafe.Add(ref c2, p2 + k);
                var e2 = l2;
                s2 = e2 * keep + s2 * d;
                l2 = x + s2 * fb;
                ref var l3 = ref Unsafe.Add(ref c3, p3 + k);
                var e3 = l3;
                s3 = e3 * keep + s3 * d;
                l3 = x + s3 * fb;
                var w = 0f + e0;
                w += e1;
                w += e2;
                w += e3;
                ref var m0 = ref Unsafe.Add(ref a0, q0 + k);
                var f0 = m0;
                m0 = w + f0 * 0.5f;
                w = f0 - w;
                ref var m1 = ref Unsafe.Add(ref a1, q1 + k);
                var f1 = m1;
                m1 = w + f1 * 0.5f;
                w = f1 - w;
                if (add) Unsafe.Add(ref outAt, i + k) = dry + w * wetGain;
            }
            i += run;
            p0 = Advance(p0, run, comb0.Length);
            p1 = Advance(p1, run, comb1.Length);
            p2 = Advance(p2, run, comb2.Length);
            p3 = Advance(p3, run, comb3.Length);
            q0 = Advance(q0, run, allPass0.Length);
            q1 = Advance(q1, run, allPass1.Length);
        }
        (positions[0], positions[1], positions[2], positions[3], positions[4], positions[5]) = (p0, p1, p2, p3, q0, q1);
        (store0, store1, store2, store3) = (s0, s1, s2, s3);
    }

    private static int Advance(int position, int by, int length)
    {
        position += by;
        return position == length ? 0 : position;
    }
}
