namespace Sugarfall.Engine.Audio;

/// <summary>
/// Mono 16-bit samples kept packed without loss, in blocks that unpack on their own: a sound waiting
/// to be played takes about a third of its plain size, and a music loop streams from its blocks
/// without ever being whole in memory.
/// <para>
/// Each block holds what a third-order predictor (the curve through the last three samples) misses,
/// Rice-coded in runs of <see cref="RunSamples"/> with the best parameter for each run: the
/// synthesised tones are smooth, so what the predictor misses is small. The arithmetic wraps at 16
/// bits both ways, so every sample comes back exactly. It is all managed code: packing on many
/// threads leaves no native working memory behind, and the mixer can unpack on its own thread.
/// </para>
/// </summary>
public sealed class PackedPcm
{
    /// <summary>Samples a block (the last one may be shorter).</summary>
    public const int BlockSamples = 32768;

    /// <summary>Samples that share one Rice parameter.</summary>
    public const int RunSamples = 256;

    private const int ParameterBits = 4;
    private const int MaxParameter = (1 << ParameterBits) - 1;

    private readonly byte[][] blocks;

    private PackedPcm(byte[][] blocks, int length, int sampleRate)
    {
        this.blocks = blocks;
        Length = length;
        SampleRate = sampleRate;
    }

    /// <summary>Samples in all.</summary>
    public int Length { get; }

    /// <summary>Samples a second.</summary>
    public int SampleRate { get; }

    /// <summary>Blocks in all.</summary>
    public int BlockCount => blocks.Length;

    /// <summary>Bytes the packed blocks take.</summary>
    public long PackedBytes
    {
        get
        {
            long n = 0;
            foreach (var b in blocks) n += b.Length;
            return n;
        }
    }

    /// <summary>The 16-bit sample of a float one (−1…1, clamped), rounded to the nearest step.</summary>
    public static short ToPcm16(float v) => (short)MathF.Round(Math.Clamp(v, -1f, 1f) * short.MaxValue);

    /// <summary>Packs float samples (−1…1, clamped) at <paramref name="sampleRate"/>.</summary>
    public static PackedPcm Pack(ReadOnlySpan<float> samples, int sampleRate)
    {
        var blocks = new byte[(samples.Length + BlockSamples - 1) / BlockSamples][];
        var misses = new int[BlockSamples];
        // Room for the worst case: every sample at the largest parameter (its 15 bits, a 1-bit quotient and the stop bit).
        var bits = new BitWriter(BlockSamples * 17 / 8 + BlockSamples / RunSamples + 8);
        for (var b = 0; b < blocks.Length; b++)
        {
            var block = samples.Slice(b * BlockSamples, Math.Min(BlockSamples, samples.Length - b * BlockSamples));
            int p1 = 0, p2 = 0, p3 = 0;
            for (var i = 0; i < block.Length; i++)
            {
                int v = ToPcm16(block[i]);
                int miss = (short)(v - (3 * p1 - 3 * p2 + p3));
                misses[i] = (miss << 1) ^ (miss >> 31); // 0, −1, 1, −2 … as 0, 1, 2, 3 …
                p3 = p2; p2 = p1; p1 = v;
            }
            bits.Reset();
            for (var at = 0; at < block.Length; at += RunSamples)
            {
                var run = misses.AsSpan(at, Math.Min(RunSamples, block.Length - at));
                var k = BestParameter(run);
                bits.Write((uint)k, ParameterBits);
                foreach (var m in run)
                {
                    bits.WriteZeros(m >> k);
                    bits.Write(1, 1);
                    bits.Write((uint)m & ((1u << k) - 1), k);
                }
            }
            blocks[b] = bits.ToArray();
        }
        return new PackedPcm(blocks, samples.Length, sampleRate);
    }

    // The Rice parameter that codes the run in the fewest bits: the best one lies next to the log of
    // the run's mean, so only that one and its neighbours are tried.
    private static int BestParameter(ReadOnlySpan<int> run)
    {
        long sum = 0;
        foreach (var m in run) sum += m;
        var guess = sum < run.Length ? 0 : System.Numerics.BitOperations.Log2((ulong)(sum / run.Length));
        int best = 0;
        long fewest = long.MaxValue;
        for (var k = Math.Max(0, guess - 1); k <= Math.Min(MaxParameter, guess + 1); k++)
        {
            long n = (long)run.Length * (k + 1);
            foreach (var m in run) n += m >> k;
            if (n < fewest) { fewest = n; best = k; }
        }
        return best;
    }

    /// <summary>Samples in block <paramref name="block"/>.</summary>
    public int SamplesIn(int block) => Math.Min(BlockSamples, Length - block * BlockSamples);

    /// <summary>Unpacks one block into the start of <paramref name="into"/> (room for <see cref="SamplesIn"/>).</summary>
    public void Unpack(int block, Span<short> into)
    {
        var n = SamplesIn(block);
        var bits = new BitReader(blocks[block]);
        int p1 = 0, p2 = 0, p3 = 0, k = 0;
        for (var i = 0; i < n; i++)
        {
            if (i % RunSamples == 0) k = (int)bits.Read(ParameterBits);
            var m = (bits.ReadZeros() << k) | (int)bits.Read(k);
            var v = (short)(3 * p1 - 3 * p2 + p3 + ((m >> 1) ^ -(m & 1)));
            into[i] = v;
            p3 = p2; p2 = p1; p1 = v;
        }
    }

    /// <summary>Every sample, unpacked into a new array.</summary>
    public short[] UnpackAll()
    {
        var all = new short[Length];
        for (var b = 0; b < blocks.Length; b++) Unpack(b, all.AsSpan(b * BlockSamples));
        return all;
    }

    // Bits written first-to-last, each byte from its high bit down.
    private sealed class BitWriter(int capacity)
    {
        private readonly byte[] bytes = new byte[capacity];
        private ulong pending;
        private int pendingBits;
        private int count;

        public void Reset()
        {
            pending = 0;
            pendingBits = 0;
            count = 0;
        }

        public void Write(uint value, int n)
        {
            pending = (pending << n) | value;
            pendingBits += n;
            while (pendingBits >= 8)
            {
                pendingBits -= 8;
                bytes[count++] = (byte)(pending >> pendingBits);
            }
        }

        public void WriteZeros(int n)
        {
            for (; n > 24; n -= 24) Write(0, 24);
            Write(0, n);
        }

        public byte[] ToArray()
        {
            if (pendingBits > 0) Write(0, 8 - pendingBits);
            return bytes.AsSpan(0, count).ToArray();
        }
    }

    private ref struct BitReader(ReadOnlySpan<byte> bytes)
    {
        private readonly ReadOnlySpan<byte> bytes = bytes;
        private int at;
        private ulong pending;
        private int pendingBits;

        public uint Read(int n)
        {
            while (pendingBits < n) Refill();
            pendingBits -= n;
            return (uint)(pending >> pendingBits) & (uint)((1ul << n) - 1);
        }

        // Counts zero bits up to the next one bit, which it takes too.
        public int ReadZeros()
        {
            var zeros = 0;
            while (Read(1) == 0) zeros++;
            return zeros;
        }

        private void Refill()
        {
            if (at == bytes.Length) throw new InvalidDataException("a packed sound block ends before its last sample");
            pending = (pending << 8) | bytes[at++];
            pendingBits += 8;
        }
    }
}
