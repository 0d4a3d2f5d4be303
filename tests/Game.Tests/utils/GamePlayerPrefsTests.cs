/*
 * Checks how GamePlayerPrefs chooses between plain and encrypted entries, and the text forms of
 * times and daily counters. A store that already holds a plain coin balance stays plain, any other
 * becomes encrypted, and the choice then holds for that game. GameManager.InitGameDate writes the
 * first-run entries, so a test for the plain mode must put the coins into the store before any
 * GamePlayerPrefs call. Creating a TestGame makes it the current one, and disposing it gives the
 * place back to the game before it.
 */
using Brackwen.Utils;

namespace Sugarfall.Game.Tests.Utils;

public class GamePlayerPrefsTests
{
    /// <summary>
    /// The order matters: the expected values 5, 0, 1, 1 in the first test are matched to these
    /// keys by position.
    /// </summary>
    private static readonly string[] FirstRunKeys =
        [GamePlayerPrefsKeys.LivesNumber, GamePlayerPrefsKeys.CoinsNumber, GamePlayerPrefsKeys.SoundEnabled, GamePlayerPrefsKeys.MusicEnabled];

    [Fact]
    public void ANewInstallationRunsEncryptedWithHashedFirstRunEntries()
    {
        using var game = new TestGame();
        GameManager.InitGameDate(5, 0);

        Assert.True(GamePlayerPrefs.IsEncrypted);
        var entries = game.Store.Entries();
        Assert.Equal(4, entries.Count);
        foreach (var key in FirstRunKeys)
        {
            var stored = Assert.IsType<string>(entries.Single(e => e.Key == CryptoPlayerPrefs.GetHash(key)).Value);
            // Even a number is stored as text: one cipher block of 16 bytes gives 24 Base64
            // characters.
            Assert.Equal(24, stored.Length);
        }
        Assert.False(game.Store.HasKey(GamePlayerPrefsKeys.CoinsNumber));
        // The default of -1 tells a missing entry from the coins, whose stored value is really 0.
        Assert.Equal(new[] { 5, 0, 1, 1 }, FirstRunKeys.Select(k => GamePlayerPrefs.GetInt(k, -1)));
    }

    [Fact]
    public void AStoreWithAPlainCoinBalanceStaysPlain()
    {
        using var game = new TestGame();
        game.Store.SetInt(GamePlayerPrefsKeys.CoinsNumber, 40);
        GameManager.InitGameDate(5, 0);

        Assert.False(GamePlayerPrefs.IsEncrypted);
        GamePlayerPrefs.SetFloat("volume", 0.5f);
        GamePlayerPrefs.SetString(GamePlayerPrefsKeys.AddMovesByVideoNumber, "20261223:2");
        // InitGameDate was given 0 coins, yet the 40 remain: first-run values fill only missing
        // entries, as the 5 lives below do.
        Assert.Equal(40, game.Store.GetInt(GamePlayerPrefsKeys.CoinsNumber));
        Assert.Equal(5, game.Store.GetInt(GamePlayerPrefsKeys.LivesNumber));
        Assert.Equal(0.5f, game.Store.GetFloat("volume"));
        Assert.Equal("20261223:2", GamePlayerPrefs.GetString(GamePlayerPrefsKeys.AddMovesByVideoNumber, ""));
        // Six entries are the four first-run ones, with the coins already among them, plus the
        // volume and the video counter.
        Assert.Equal(6, game.Store.Entries().Count);
        // A plain entry of another type answers the caller's default.
        Assert.Equal(9, GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.AddMovesByVideoNumber, 9));
    }

    [Theory]
    [InlineData(false, true)] // a new installation
    [InlineData(true, false)] // an installation with a plain coin balance
    public void AReadBeforeTheFirstRunDefaultsChoosesTheModeTheStoreCallsFor(bool plainCoins, bool encrypted)
    {
        // Something (a display setting, say) reads the store before the game manager starts.
        using var game = new TestGame();
        if (plainCoins) game.Store.SetInt(GamePlayerPrefsKeys.CoinsNumber, 40);
        // This read comes before InitGameDate and finds no entry. It must not settle on a mode
        // that ignores a coin balance already in the store.
        Assert.Equal(0, GamePlayerPrefs.GetInt("reduced_motion", 0));
        GameManager.InitGameDate(5, 0);

        Assert.Equal(encrypted, GamePlayerPrefs.IsEncrypted);
        // The unhashed name exists only in plain mode, so this checks what was really written and
        // not just the flag.
        Assert.Equal(!encrypted, game.Store.HasKey(GamePlayerPrefsKeys.LivesNumber));
    }

    [Fact]
    public void TheModeIsKeptForTheGameAcrossDeleteAllAndApartFromOtherGames()
    {
        // This game stays open while another is created and disposed inside it, so a mode kept in
        // one shared static would show up as a leak.
        using var encrypted = new TestGame();
        GameManager.InitGameDate(5, 0);

        using (var plain = new TestGame())
        {
            plain.Store.SetInt(GamePlayerPrefsKeys.CoinsNumber, 1);
            GameManager.InitGameDate(5, 0);
            Assert.False(GamePlayerPrefs.IsEncrypted);
        }

        // Back in the first game: the other game's choice did not leak into it.
        Assert.True(GamePlayerPrefs.IsEncrypted);
        GamePlayerPrefs.DeleteAll();
        Assert.Empty(encrypted.Store.Entries());
        encrypted.Store.SetInt(GamePlayerPrefsKeys.CoinsNumber, 3); // a plain entry appearing mid-run changes nothing
        GameManager.InitGameDate(5, 0);
        Assert.True(GamePlayerPrefs.IsEncrypted);
        // In a fresh game the plain coins would have chosen the plain mode. Here the lives still
        // go under the hashed name, so the mode outlived the emptied store.
        Assert.True(encrypted.Store.HasKey(CryptoPlayerPrefs.GetHash(GamePlayerPrefsKeys.LivesNumber)));
    }

    [Fact]
    public void TimesAreStoredAsTheNegativeDateNumberOfALocalTime()
    {
        using var game = new TestGame();
        GameManager.InitGameDate(5, 0);
        // The 1234 extra ticks are 0.1234 ms, so a form that rounds to whole seconds or
        // milliseconds would fail the comparison below.
        var when = new DateTime(2026, 12, 23, 8, 30, 15, DateTimeKind.Local).AddTicks(1234);

        GamePlayerPrefs.SetTime(GamePlayerPrefsKeys.NextRewardLifeTime, when);
        var text = CryptoPlayerPrefs.GetString(GamePlayerPrefsKeys.NextRewardLifeTime, "");
        Assert.Equal(when.ToBinary().ToString(), text);
        // ToBinary marks a local time in the highest bit, which makes the number negative. Reading
        // it back restores the local kind along with the time.
        Assert.StartsWith("-", text);
        var back = GamePlayerPrefs.GetTime(GamePlayerPrefsKeys.NextRewardLifeTime, DateTime.MinValue);
        Assert.Equal(when, back);
        Assert.Equal(DateTimeKind.Local, back.Kind);

        var fallback = new DateTime(2000, 1, 1);
        Assert.Equal(fallback, GamePlayerPrefs.GetTime(GamePlayerPrefsKeys.LastCheckInTime, fallback));
        // An absent entry and one that is no time both give the fallback, and the unreadable one
        // is also logged by name.
        GamePlayerPrefs.SetString(GamePlayerPrefsKeys.LastCheckInTime, "yesterday");
        Assert.Equal(fallback, GamePlayerPrefs.GetTime(GamePlayerPrefsKeys.LastCheckInTime, fallback));
        Assert.True(game.Context.Log.Contains("player entry is not a time, its default is used===>last_checkIn_time"));
    }

    /// <summary>
    /// Both halves must be valid: a date of eight digits and a whole number. A failure yields a
    /// null date and 0 even if one half was fine, as in the second row; 2026122 has only seven
    /// digits.
    /// </summary>
    [Theory]
    [InlineData("20261223:4", "20261223", 4)]
    [InlineData("20261223:x", null, 0)]
    [InlineData("2026122:4", null, 0)]
    [InlineData("", null, 0)]
    public void DailyCountersReadAsDateAndCount(string text, string? date, int count)
    {
        Assert.Equal(date != null, PrefsTime.TryParseDateCounter(text, out var d, out var c));
        Assert.Equal(date, d);
        Assert.Equal(count, c);
    }

    [Fact]
    public void DailyCounterTextUsesTheLocalDate()
    {
        // One minute before midnight shows that no time-zone shift moves the date, and January 5
        // that month and day are padded to two digits.
        Assert.Equal("20260105:2", PrefsTime.DateCounterText(new DateTime(2026, 1, 5, 23, 59, 0), 2));
    }
}
