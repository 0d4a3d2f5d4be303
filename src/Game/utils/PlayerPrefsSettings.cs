using System.Text;
using Sugarfall.Engine.Core;

namespace Brackwen.Utils;

/// <summary>
/// The program settings that concern the player store, with their defaults. The cipher key and IV of
/// the encrypted mode are settings rather than code so that an installation can choose its own; they
/// must stay the same across versions for stored data to remain readable.
/// </summary>
public static class PlayerPrefsSettings
{
    /// <summary>Setting name of the cipher key: 32 ASCII characters, whose bytes are the AES-256 key.</summary>
    public const string SecretKey = "secretKey";

    /// <summary>Setting name of the IV: Base64 text of at least 16 bytes, of which the first 16 are used.</summary>
    public const string SecretIV = "secretIV";

    /// <summary>The key used when the program's settings give none.</summary>
    public const string DefaultSecretKey = "shE15fdez37FikldlqKRcTtbkhFIXZ9N";

    /// <summary>The IV used when the program's settings give none (24 Base64 characters, 17 bytes).</summary>
    public const string DefaultSecretIV = "2iUxbVIBBUP629qybi36TK0=";

    /// <summary>
    /// Set by the program that opened the store when a damaged file was set aside (the moved path).
    /// Same text as the storage layer's <c>StoreSettingKeys.RecoveredFrom</c>.
    /// </summary>
    public const string StoreRecoveredFrom = "store.recoveredFrom";

    /// <summary>
    /// Set by the program that opened the store when nothing written in this run will be kept (the reason).
    /// Same text as the storage layer's <c>StoreSettingKeys.NotKept</c>.
    /// </summary>
    public const string StoreNotKept = "store.notKept";

    /// <summary>The 32 key bytes from the settings; a missing or malformed setting gives the default, with a log line.</summary>
    public static byte[] ReadKey(IReadOnlyDictionary<string, string> settings, Logger log)
    {
        if (settings.TryGetValue(SecretKey, out var text))
        {
            if (text.Length == 32 && Ascii.IsValid(text)) return Encoding.UTF8.GetBytes(text);
            log?.Write($"setting {SecretKey} is not 32 ASCII characters, the default is used===>{text.Length}");
        }
        return Encoding.UTF8.GetBytes(DefaultSecretKey);
    }

    /// <summary>The 16 IV bytes from the settings; a missing or malformed setting gives the default, with a log line.</summary>
    public static byte[] ReadIV(IReadOnlyDictionary<string, string> settings, Logger log)
    {
        if (settings.TryGetValue(SecretIV, out var text))
        {
            var bytes = TryBase64(text);
            if (bytes != null && bytes.Length >= 16) return bytes[..16];
            log?.Write($"setting {SecretIV} is not Base64 of at least 16 bytes, the default is used===>{text}");
        }
        return Convert.FromBase64String(DefaultSecretIV)[..16];
    }

    /// <summary>
    /// Where a damaged store was moved, the first time this is asked in a run (so the player is told once);
    /// null otherwise.
    /// </summary>
    public static string TakeStoreRecoveryNotice(GameContext ctx)
    {
        if (!ctx.Settings.Remove(StoreRecoveredFrom, out var path)) return null;
        return path;
    }

    /// <summary>
    /// Why this run's progress will not be kept, the first time this is asked in a run (so the player is
    /// told once); null when it will be kept.
    /// </summary>
    public static string TakeStoreNotKeptNotice(GameContext ctx)
    {
        if (!ctx.Settings.Remove(StoreNotKept, out var reason)) return null;
        return reason;
    }

    private static byte[] TryBase64(string text)
    {
        try
        {
            return Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
