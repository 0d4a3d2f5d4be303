namespace Sugarfall.Engine.Audio;

/// <summary>
/// Reads packed samples as an endless loop: one block unpacked at a time, from the start again after
/// the end without a gap. Holds a block's worth of working room, so reading allocates nothing.
/// </summary>
public sealed class PcmLoopReader(PackedPcm pcm)
{
    private readonly short[] block = new short[Math.Min(PackedPcm.BlockSamples, Math.Max(1, pcm.Length))];
    private int blockIndex = -1;

    /// <summary>The index of the next sample to read.</summary>
    public int Position { get; private set; }

    /// <summary>Fills <paramref name="into"/> with the next samples of the loop (silence for an empty clip).</summary>
    public void Read(Span<short> into)
    {
        if (pcm.Length == 0)
        {
            into.Clear();
            return;
        }
        while (into.Length > 0)
        {
            var b = Position / PackedPcm.BlockSamples;
            if (b != blockIndex)
            {
                pcm.Unpack(b, block);
                blockIndex = b;
            }
            var at = Position - b * PackedPcm.BlockSamples;
            var n = Math.Min(into.Length, pcm.SamplesIn(b) - at);
            block.AsSpan(at, n).CopyTo(into);
            into = into[n..];
            Position += n;
            if (Position == pcm.Length) Position = 0;
        }
    }
}
