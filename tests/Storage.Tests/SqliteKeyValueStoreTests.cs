/*
 * Exercises the SQLite player store on real files: round trips, commits seen by a second
 * connection, recovery from damaged files and the fall back to memory. Most tests write through
 * one store, dispose it and open another on the same folder, so what they read comes from disk.
 * The later tests go through PlayerStore and the game's own preferences, and check how the data
 * directory is chosen.
 */
using Brackwen.Utils;
using Microsoft.Data.Sqlite;
using Sugarfall.Engine.Core;
using Sugarfall.Game.Tests.Utils;

namespace Sugarfall.Storage.Tests;

public sealed class SqliteKeyValueStoreTests : IDisposable
{
    /// <summary>
    /// Only a name at this point: tests that open the store directly rely on Open to create the
    /// folder, and the others create it themselves.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "sugarfall-store-" + Guid.NewGuid().ToString("N"));
    private string DbPath => Path.Combine(dir, SqliteKeyValueStore.FileName);

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void AReopenedStoreReturnsWhatWasWritten()
    {
        using (var store = SqliteKeyValueStore.Open(dir))
        {
            Assert.True(store.IsPersistent);
            store.SetInt("coins", -7);
            store.SetFloat("volume", 0.1f);
            store.SetString("name", "");
            store.SetString("greeting", "crème ☃");
            store.SetInt("gone", 1);
            store.DeleteKey("gone");
            // The same key is written first as text and then as a number; the later write has to
            // replace both value and type.
            store.SetString("changes", "first");
            store.SetInt("changes", 2);
        }

        using var reopened = SqliteKeyValueStore.Open(dir);
        Assert.Equal(-7, reopened.GetInt("coins"));
        Assert.Equal(0.1f, reopened.GetFloat("volume"));
        Assert.Equal("", reopened.GetString("name", "absent"));
        Assert.Equal("crème ☃", reopened.GetString("greeting"));
        Assert.False(reopened.HasKey("gone"));
        Assert.Equal(2, reopened.GetInt("changes"));
        // A read of the wrong type answers the default.
        Assert.Equal("d", reopened.GetString("coins", "d"));
        Assert.Equal(4f, reopened.GetFloat("coins", 4f));
        // Keys come back in alphabetical order, not in the order written, and the deleted one is
        // missing.
        Assert.Equal(["changes", "coins", "greeting", "name", "volume"], reopened.Entries().Select(e => e.Key));
    }

    [Fact]
    public void EveryWriteIsCommittedInAWalDatabaseBeforeItReturns()
    {
        using var store = SqliteKeyValueStore.Open(dir);
        store.SetInt("coins", 12);
        store.SetString("name", "a");
        store.DeleteKey("name");

        // Another connection sees the rows while the store is still open.
        using var other = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        other.Open();
        using var command = other.CreateCommand();
        // WAL mode is recorded in the database file, so a second connection can report it.
        command.CommandText = "PRAGMA journal_mode";
        Assert.Equal("wal", command.ExecuteScalar());
        command.CommandText = "SELECT COUNT(*) FROM prefs";
        Assert.Equal(1L, command.ExecuteScalar());
        command.CommandText = "SELECT value FROM prefs WHERE key = 'coins'";
        Assert.Equal(12L, command.ExecuteScalar());

        store.DeleteAll();
        command.CommandText = "SELECT COUNT(*) FROM prefs";
        Assert.Equal(0L, command.ExecuteScalar());
    }

    /// <summary>
    /// Three kinds of damage: a file that is not a database, a valid database whose prefs table has
    /// other columns, and a store with an intact header but overwritten pages.
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("foreign")]
    [InlineData("torn")]
    public void ADamagedFileIsSetAsideAndAFreshStoreTakesItsPlace(string damage)
    {
        Directory.CreateDirectory(dir);
        if (damage == "garbage")
        {
            File.WriteAllText(DbPath, "this is not a database, but it is somebody's save");
        }
        else if (damage == "torn")
        {
            // The 200 rows of 40 characters make the file several pages long, so there is
            // something after byte 4096 to overwrite. The store must be closed before the file is
            // changed underneath it.
            using (var store = SqliteKeyValueStore.Open(dir))
                for (var i = 0; i < 200; i++) store.SetString("level_score_" + i, new string('x', 40));
            // Overwrite the pages after the first: a store whose rows are gone but whose header is intact.
            using var file = File.OpenWrite(DbPath);
            file.Position = 4096;
            file.Write(Enumerable.Repeat((byte)0xA5, (int)file.Length - 4096).ToArray());
        }
        else
        {
            // Without pooling the connection lets go of the file on disposal, so it can be read
            // and moved afterwards.
            using var foreign = new SqliteConnection($"Data Source={DbPath};Pooling=False");
            foreign.Open();
            using var create = foreign.CreateCommand();
            create.CommandText = "CREATE TABLE prefs (name TEXT)";
            create.ExecuteNonQuery();
        }
        // Taken before Open, to prove that the damaged file is moved byte for byte and not
        // repaired or cut short.
        var original = File.ReadAllBytes(DbPath);
        var log = new Logger();

        using (var store = SqliteKeyValueStore.Open(dir, log))
        {
            Assert.True(store.RecoveredFromDamage);
            Assert.True(store.IsPersistent);
            Assert.StartsWith(DbPath + ".damaged-", store.DamagedFileMovedTo);
            Assert.Equal(original, File.ReadAllBytes(store.DamagedFileMovedTo!));
            Assert.True(log.Contains("damaged player store kept aside===>" + store.DamagedFileMovedTo));
            store.SetInt("coins", 3);
        }

        using var reopened = SqliteKeyValueStore.Open(dir);
        // Recovery is reported only by the open that moved the file; the fresh store then counts
        // as healthy.
        Assert.False(reopened.RecoveredFromDamage);
        Assert.Equal(3, reopened.GetInt("coins"));
    }

    [Fact]
    public void AnUnusableDirectoryLeavesAStoreInMemory()
    {
        Directory.CreateDirectory(dir);
        var blocker = Path.Combine(dir, "file");
        File.WriteAllText(blocker, "");
        var log = new Logger();

        // A folder cannot be made beneath a plain file, so Open must still return a usable store,
        // one that works in memory and logs that progress will be lost.
        using var store = SqliteKeyValueStore.Open(Path.Combine(blocker, "sub"), log);
        Assert.False(store.IsPersistent);
        store.SetInt("coins", 1);
        Assert.Equal(1, store.GetInt("coins"));
        Assert.True(log.Contains("progress of this run will not be kept"));
    }

    [Fact]
    public void TheGameLearnsOfARecoveryOnceAndKeepsItsModeAcrossRuns()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(DbPath, "damaged");

        // The game context is made first because the store is opened into it, and the store is
        // disposed before the context is left. The two blocks stand for two runs over one folder.
        using (var game = new TestGame(null, (StoreSettingKeys.DataDir, dir)))
        using (PlayerStore.OpenInto(game.Context))
        {
            Assert.NotNull(PlayerPrefsSettings.TakeStoreRecoveryNotice(game.Context));
            // Taking the notice clears it, so the player is told once.
            Assert.Null(PlayerPrefsSettings.TakeStoreRecoveryNotice(game.Context));
            GameManager.InitGameDate(5, 0);
            GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.CoinsNumber, 250);
        }

        using (var game = new TestGame(null, (StoreSettingKeys.DataDir, dir)))
        using (PlayerStore.OpenInto(game.Context))
        {
            Assert.Null(PlayerPrefsSettings.TakeStoreRecoveryNotice(game.Context));
            GameManager.InitGameDate(5, 0);
            // The second run has to come up in encrypted mode and read the 250 coins that the
            // first run wrote through the same preferences.
            Assert.True(GamePlayerPrefs.IsEncrypted);
            Assert.Equal(250, GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.CoinsNumber, 0));
        }
    }

    /// <summary>
    /// An explicit directory wins and is used as given, while the other two get a sugarfall
    /// subfolder. An empty argument counts as absent, and a relative XDG path is passed over in
    /// favour of the home folder.
    /// </summary>
    [Theory]
    [InlineData("/given", "/xdg", "/home/p", "/given")]
    [InlineData(null, "/xdg", "/home/p", "/xdg/sugarfall")]
    [InlineData(null, "relative/xdg", "/home/p", "/home/p/.local/share/sugarfall")]
    [InlineData("", null, "/home/p", "/home/p/.local/share/sugarfall")]
    public void TheDataDirectoryFollowsTheCommandLineThenXdgThenHome(string? given, string? xdg, string home, string expected)
    {
        // The environment is passed in as a function, so the variables of the machine running the
        // test have no effect.
        Assert.Equal(expected, DataDirectory.Resolve(given, name => name == "XDG_DATA_HOME" ? xdg : null, home));
    }
}
