using System.Runtime.CompilerServices;
using Brackwen.Utils;
using Sugarfall.Engine.Core;

public partial class GameManager
{
    private static readonly Ambient<StrongBox<bool>> cryptoInfo = new();

    /// <summary>
    /// True when the player store should be encrypted: set by <see cref="InitGameDate()"/> when the store has
    /// no plain "coins_number". <c>GamePlayerPrefs</c> copies it at its first use in the game.
    /// </summary>
    public static bool canCryptoInfo
    {
        get => cryptoInfo.Value?.Value ?? false;
        set => cryptoInfo.Value = new StrongBox<bool>(value);
    }

    /// <summary>Whether this game has chosen its store's mode yet.</summary>
    public static bool StoreModeChosen => cryptoInfo.Value != null;

    /// <summary>First-run defaults of the player store, with this game's configured lives and coins.</summary>
    public void InitGameDate()
    {
        gameConfig ??= new GameConfig();
        InitGameDate(gameConfig.maxLives, gameConfig.initialCoins);
    }

    /// <summary>
    /// First-run defaults, in this order: choose the store's mode (encrypted unless the store holds a
    /// plain "coins_number"), then write lives, coins, sound and music where they are absent. The lives
    /// check is the first use of <c>GamePlayerPrefs</c>, which fixes the mode for the rest of the game.
    /// </summary>
    public static void InitGameDate(int maxLives, int initialCoins)
    {
        DecideStoreMode();
        if (!GamePlayerPrefs.HasKey(GamePlayerPrefsKeys.LivesNumber)) GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.LivesNumber, maxLives);
        if (!GamePlayerPrefs.HasKey(GamePlayerPrefsKeys.CoinsNumber)) GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.CoinsNumber, initialCoins);
        if (!GamePlayerPrefs.HasKey(GamePlayerPrefsKeys.SoundEnabled)) GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.SoundEnabled, 1);
        if (!GamePlayerPrefs.HasKey(GamePlayerPrefsKeys.MusicEnabled)) GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.MusicEnabled, 1);
    }

    /// <summary>
    /// Sets <see cref="canCryptoInfo"/> when the store itself (not through <c>GamePlayerPrefs</c>) has no
    /// plain "coins_number": a new installation, or one that has only ever run encrypted.
    /// </summary>
    public static void DecideStoreMode()
    {
        canCryptoInfo = !GameContext.Current.Store.HasKey(GamePlayerPrefsKeys.CoinsNumber);
    }

    /// <summary>Now, on the game's wall clock, as a local time (what every stored time is compared with).</summary>
    public static DateTime LocalNow()
    {
        var now = WallClock.Now;
        return now.Kind == DateTimeKind.Utc ? now.ToLocalTime() : DateTime.SpecifyKind(now, DateTimeKind.Local);
    }
}
