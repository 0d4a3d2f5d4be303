using System.Security.Cryptography;
using System.Text;

namespace Brackwen.Utils;

/// <summary>
/// The encrypted mode's building blocks for one game: MD5 names, AES-256-CBC with zero padding and
/// Base64. Holds its AES instance (key set once) and the names it already hashed.
/// </summary>
internal sealed class CryptoCipher
{
    private const int BlockSize = 16;
    // Entry names are few (fixed names, per-level and per-booster ones); the bound only guards against misuse.
    private const int HashCacheLimit = 8192;

    // Strict decoding: bytes that are not UTF-8 can only come from an entry altered outside the game.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Aes aes;
    private readonly byte[] iv;
    private readonly Dictionary<string, string> hashes = new(StringComparer.Ordinal);

    public CryptoCipher(byte[] key, byte[] iv)
    {
        aes = Aes.Create();
        aes.Key = key;
        this.iv = iv;
    }

    /// <summary>The MD5 digest of the name's UTF-8 bytes as 32 lowercase hexadecimal digits.</summary>
    public string Hash(string name)
    {
        if (hashes.TryGetValue(name, out var hex)) return hex;
        hex = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(name)));
        if (hashes.Count >= HashCacheLimit) hashes.Clear();
        hashes[name] = hex;
        return hex;
    }

    /// <summary>UTF-8 bytes, zero-filled up to a whole number of blocks, encrypted, as Base64.</summary>
    public string Encrypt(string raw)
    {
        if (raw.Length == 0) return string.Empty;
        var length = Encoding.UTF8.GetByteCount(raw);
        var padded = new byte[(length + BlockSize - 1) / BlockSize * BlockSize];
        Encoding.UTF8.GetBytes(raw, padded);
        return Convert.ToBase64String(aes.EncryptCbc(padded, iv, PaddingMode.None));
    }

    /// <summary>
    /// The text inside an encrypted entry, trailing U+0000 removed; false when it is not Base64 of whole
    /// blocks or does not decrypt to UTF-8 text.
    /// </summary>
    public bool TryDecrypt(string encrypted, out string raw)
    {
        raw = string.Empty;
        if (encrypted.Length == 0) return true;
        var buffer = new byte[encrypted.Length * 3 / 4];
        if (!Convert.TryFromBase64String(encrypted, buffer, out var count) || count % BlockSize != 0) return false;
        byte[] plain;
        try
        {
            plain = aes.DecryptCbc(buffer.AsSpan(0, count), iv, PaddingMode.None);
            raw = StrictUtf8.GetString(plain).TrimEnd('\0');
            return true;
        }
        catch (Exception e) when (e is CryptographicException or DecoderFallbackException)
        {
            return false;
        }
    }
}
