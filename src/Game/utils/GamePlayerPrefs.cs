using System.Runtime.CompilerServices;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Storage;

namespace Brackwen.Utils;

/// <summary>
/// The only way the game reaches the player store (the store of the game on this thread). In plain
/// mode entries go straight to the store under their names and in their own types; in encrypted mode
/// through <see cref="CryptoPlayerPrefs"/>. The mode is taken from <c>GameManager.canCryptoInfo</c> at
/// the first use in a game and kept until the game ends, even across <see cref="DeleteAll"/>.
/// </summary>
public static class GamePlayerPrefs
{
    private static readonly Ambient<StrongBox<bool>> mode = new();

    private static IKeyValueStore Store => GameContext.Current.Store;

    private static bool needCryptoInfo
    {
        get
        {
            var decided = mode.Value;
            if (decided == null)
            {
                // Something read the store before the game manager chose its mode: choose it now, as
                // the manager would, so a new player's store is not fixed in plain mode by accident.
                if (!GameManager.StoreModeChosen) GameManager.DecideStoreMode();
                decided = new StrongBox<bool>(GameManager.canCryptoInfo);
                mode.Value = decided;
            }
            return decided.Value;
        }
    }

    /// <summary>True when this game's entries are hashed and encrypted (decides the mode if not yet decided).</summary>
    public static bool IsEncrypted => needCryptoInfo;

    public static void SetString(string key, string value)
    {
        if (needCryptoInfo) CryptoPlayerPrefs.SetString(key, value);
        else Store.SetString(key, value ?? string.Empty);
    }

    public static void SetInt(string key, int value)
    {
        if (needCryptoInfo) CryptoPlayerPrefs.SetInt(key, value);
        else Store.SetInt(key, value);
    }

    public static void SetFloat(string key, float value)
    {
        if (needCryptoInfo) CryptoPlayerPrefs.SetFloat(key, value);
        else Store.SetFloat(key, value);
    }

    public static string GetString(string key, string defaultValue = "") =>
        needCryptoInfo ? CryptoPlayerPrefs.GetString(key, defaultValue) : Store.GetString(key, defaultValue);

    public static int GetInt(string key, int defaultValue = 0) =>
        needCryptoInfo ? CryptoPlayerPrefs.GetInt(key, defaultValue) : Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) =>
        needCryptoInfo ? CryptoPlayerPrefs.GetFloat(key, defaultValue) : Store.GetFloat(key, defaultValue);

    public static bool HasKey(string key) => needCryptoInfo ? CryptoPlayerPrefs.HasKey(key) : Store.HasKey(key);

    public static void DeleteKey(string key)
    {
        if (needCryptoInfo) CryptoPlayerPrefs.DeleteKey(key);
        else Store.DeleteKey(key);
    }

    /// <summary>Deletes every entry of the store, in both modes. The mode stays as it is.</summary>
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Nothing to do: every write is already committed when it returns.</summary>
    public static void Save() { }

    /// <summary>Stores a point in time in the stored time form (<see cref="PrefsTime"/>).</summary>
    public static void SetTime(string key, DateTime time) => SetString(key, PrefsTime.ToText(time));

    /// <summary>
    /// A stored point in time as a local time; <paramref name="defaultValue"/> when absent, and also,
    /// with a log line, when the text is not a date number.
    /// </summary>
    public static DateTime GetTime(string key, DateTime defaultValue)
    {
        var text = GetString(key, string.Empty);
        if (text.Length == 0) return defaultValue;
        if (PrefsTime.TryParse(text, out var time)) return time;
        Log.Write($"player entry is not a time, its default is used===>{key}");
        return defaultValue;
    }
}
