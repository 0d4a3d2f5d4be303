using System.Globalization;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Storage;

namespace Brackwen.Utils;

/// <summary>
/// The encrypted form of the player store: each entry sits under the MD5 hex of its name and holds,
/// as text, the AES-encrypted Base64 of its value's text. Integers are stored as decimal text, floats
/// as their shortest round-trip text. The key and IV come from the program's settings
/// (<see cref="PlayerPrefsSettings"/>), read once per game.
/// </summary>
public static class CryptoPlayerPrefs
{
    private static readonly Ambient<CryptoCipher> cipher = new();

    private static IKeyValueStore Store => GameContext.Current.Store;

    private static CryptoCipher Cipher
    {
        get
        {
            var c = cipher.Value;
            if (c != null) return c;
            var ctx = GameContext.CurrentOrNull;
            IReadOnlyDictionary<string, string> settings = ctx != null ? ctx.Settings : new Dictionary<string, string>();
            c = new CryptoCipher(PlayerPrefsSettings.ReadKey(settings, ctx?.Log), PlayerPrefsSettings.ReadIV(settings, ctx?.Log));
            if (ctx != null) cipher.Value = c;
            return c;
        }
    }

    /// <summary>The stored name of an entry: MD5 of the name's UTF-8 bytes, 32 lowercase hex digits.</summary>
    public static string GetHash(string key) => Cipher.Hash(key);

    /// <summary>Encrypts a text: UTF-8, zero-filled to whole 16-byte blocks, AES-256-CBC, Base64. The empty text gives the empty text.</summary>
    public static string Encrypt(string rawString) => Cipher.Encrypt(rawString);

    /// <summary>Decrypts what <see cref="Encrypt"/> made; false for a text that is no such entry.</summary>
    public static bool TryDecrypt(string encString, out string rawString) => Cipher.TryDecrypt(encString, out rawString);

    /// <summary>Decrypts what <see cref="Encrypt"/> made; a text that is not such an entry gives the empty text and a log line.</summary>
    public static string Decrypt(string encString)
    {
        if (Cipher.TryDecrypt(encString, out var raw)) return raw;
        Log.Write("encrypted text cannot be decrypted===>" + encString);
        return string.Empty;
    }

    public static void SetString(string key, string val) => Store.SetString(GetHash(key), Encrypt(val ?? string.Empty));

    public static void SetInt(string key, int val) => SetString(key, val.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float val) => SetString(key, val.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The decrypted text of an entry. An absent entry answers <paramref name="defaultValue"/> without
    /// decrypting; so does an entry that cannot be decrypted (altered outside the game), with a log line.
    /// </summary>
    public static string GetString(string key, string defaultValue)
    {
        var stored = Store.GetString(GetHash(key), defaultValue);
        if (string.Equals(stored, defaultValue, StringComparison.Ordinal)) return defaultValue;
        if (Cipher.TryDecrypt(stored, out var raw)) return raw;
        Log.Write($"player entry cannot be decrypted, its default is used===>{key}");
        return defaultValue;
    }

    /// <summary>The entry as a 32-bit integer; an absent entry answers the default, text that is not an integer reads as 0.</summary>
    public static int GetInt(string key, int defaultValue)
    {
        var text = GetString(key, defaultValue.ToString(CultureInfo.InvariantCulture));
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        Log.Write($"player entry is not an integer, read as 0===>{key}");
        return 0;
    }

    /// <summary>The entry as a float; an absent entry answers the default, text that is not a number reads as 0.</summary>
    public static float GetFloat(string key, float defaultValue)
    {
        var text = GetString(key, defaultValue.ToString(CultureInfo.InvariantCulture));
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)) return value;
        Log.Write($"player entry is not a number, read as 0===>{key}");
        return 0f;
    }

    public static bool HasKey(string key) => Store.HasKey(GetHash(key));

    public static void DeleteKey(string key) => Store.DeleteKey(GetHash(key));

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Nothing to do: every write is already committed when it returns.</summary>
    public static void Save() { }
}
