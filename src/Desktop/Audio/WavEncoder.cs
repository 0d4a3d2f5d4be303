using System.Buffers.Binary;

namespace Sugarfall.Desktop.Audio;

/// <summary>Writes mono float samples as a 16-bit PCM WAV file image: looped clips stream from it, one-shots load from its samples.</summary>
internal static class WavEncoder
{
    /// <summary>Bytes before the samples.</summary>
    public const int HeaderSize = 44;

    /// <summary>
    /// The WAV bytes in an array pinned for its whole life: the music stream reads straight from it.
    /// </summary>
    public static byte[] EncodePinned(float[] samples, int sampleRate)
    {
        const int headerSize = HeaderSize;
        var dataSize = samples.Length * 2;
        var bytes = GC.AllocateUninitializedArray<byte>(headerSize + dataSize, pinned: true);
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataSize);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);        // format chunk size
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);         // PCM
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);         // mono
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);         // bytes per frame
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);        // bits per sample
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataSize);
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(s[(headerSize + i * 2)..], ToPcm16(samples[i]));
        return bytes;
    }

    public static short ToPcm16(float v) => (short)MathF.Round(Math.Clamp(v, -1f, 1f) * short.MaxValue);
}
