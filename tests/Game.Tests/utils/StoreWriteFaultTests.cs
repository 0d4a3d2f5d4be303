/*
 * Opens player stores in places that refuse writes and checks the flags, the stated reason and the
 * bytes left on disk. Each test has its own temporary folder, prepares it while it is still
 * writable, then locks it with WriteProtection and opens the store or a whole StoredGame over it.
 * The protection is declared before the store, so it is lifted only after the store has closed and
 * before Dispose deletes the folder.
 */
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;
using Sugarfall.Storage;

namespace Sugarfall.Game.Tests.Utils;

/// <summary>A store that cannot be written is kept as it is found, and nothing claims a move or a save that did not happen.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class StoreWriteFaultTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("sugarfall-store-fault-").FullName;
    private string DbPath => Path.Combine(dir, SqliteKeyValueStore.FileName);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// Row i holds i × 10, so 405 rows end with level_score_404 = 4040. The store is closed on
    /// return, which lets callers read or lock a finished file. Zero rows still leave a valid,
    /// empty store.
    /// </summary>
    private void MakeStore(int rows)
    {
        using var store = SqliteKeyValueStore.Open(dir);
        for (var i = 0; i < rows; i++) store.SetInt("level_score_" + i, i * 10);
    }

    [Theory]
    [InlineData("folder", "the save folder is read-only")]
    [InlineData("file", "the save file is read-only")]
    public void AnIntactStoreThatCannotBeWrittenIsReadAndLeftAsItWas(string locked, string reason)
    {
        MakeStore(405);
        var before = File.ReadAllBytes(DbPath);
        var log = new Logger();
        using (new WriteProtection(locked == "folder" ? dir : DbPath))
        using (var store = SqliteKeyValueStore.Open(dir, log))
        {
            // Read-only is a state apart from damage: the rows stay readable and no recovery is
            // reported, yet IsPersistent is false because new writes will not last.
            Assert.True(store.IsReadOnly);
            Assert.False(store.IsPersistent);
            Assert.False(store.RecoveredFromDamage);
            Assert.Equal(reason, store.NotKeptReason);
            Assert.Equal(405, store.Entries().Count);
            Assert.Equal(4040, store.GetInt("level_score_404"));
            // The run goes on with what it writes, held in memory.
            store.SetInt("level_score_404", 1);
            store.DeleteKey("level_score_0");
            Assert.Equal(1, store.GetInt("level_score_404"));
            Assert.False(log.Contains("kept aside"));
        }
        Assert.Equal(before, File.ReadAllBytes(DbPath));
        // The store file must be alone in the folder, so neither a journal file nor a set-aside
        // copy was left behind.
        Assert.Equal([SqliteKeyValueStore.FileName], Directory.GetFiles(dir).Select(Path.GetFileName));
        // With the protection gone the old 4040 comes back, not the 1 written above, so that write
        // lived only in memory.
        using var reopened = SqliteKeyValueStore.Open(dir);
        Assert.Equal(4040, reopened.GetInt("level_score_404"));
        Assert.True(reopened.IsPersistent);
    }

    [Theory]
    [InlineData("folder named like the file", "a folder stands where the save file belongs")]
    [InlineData("empty read-only folder", "the save folder is read-only")]
    [InlineData("data directory is a file", "the save folder cannot be made")]
    public void WhereNoFileCanBeMadeNothingIsMovedAndTheStoreSaysNothingIsKept(string place, string reason)
    {
        var dataDir = dir;
        // Stays null in the two cases that need no lock; a using statement over null does nothing.
        IDisposable? protection = null;
        if (place == "folder named like the file") Directory.CreateDirectory(DbPath);
        else if (place == "empty read-only folder") protection = new WriteProtection(dir);
        else
        {
            dataDir = Path.Combine(dir, "plain-file");
            File.WriteAllText(dataDir, "");
        }
        var log = new Logger();
        using (protection)
        using (var store = SqliteKeyValueStore.Open(dataDir, log))
        {
            Assert.False(store.IsPersistent);
            Assert.Null(store.DamagedFileMovedTo);
            Assert.Equal(reason, store.NotKeptReason);
            Assert.False(log.Contains("kept aside"));
        }
        Assert.DoesNotContain(Directory.GetFiles(dir), f => f.Contains(".damaged-", StringComparison.Ordinal));
    }

    [Fact]
    public void AZeroLengthStoreFileIsALostSaveSetAsideLikeADamagedOne()
    {
        // SQLite itself takes an empty file for a new database, so the store has to notice the
        // zero length on its own to report a lost save.
        File.WriteAllBytes(DbPath, []);
        var log = new Logger();
        using var store = SqliteKeyValueStore.Open(dir, log);
        Assert.True(store.RecoveredFromDamage);
        Assert.True(store.IsPersistent);
        Assert.Equal(0, new FileInfo(store.DamagedFileMovedTo!).Length);
        Assert.True(log.Contains("damaged player store kept aside===>" + store.DamagedFileMovedTo));
    }

    [Fact]
    public void APlayerWhoseProgressCannotBeSavedIsToldWhyOnceAndKeepsWhatWasSaved()
    {
        MakeStore(0);
        // The coins must be written before the lock is taken, since afterwards nothing reaches the
        // file.
        using (var seed = SqliteKeyValueStore.Open(dir)) seed.SetInt(Brackwen.Utils.GamePlayerPrefsKeys.CoinsNumber, 340);
        using var locked = new WriteProtection(dir);
        using var game = new StoredGame(dir);
        var message = GameManager.StoreNotKeptMessage("the save folder is read-only");
        Assert.Equal(1, SceneObject.FindAll<Text>().Count(t => t.Value == message));
        // The game already took the notice when it showed the message, so a second take finds
        // nothing.
        Assert.Null(Brackwen.Utils.PlayerPrefsSettings.TakeStoreNotKeptNotice(game.Host.Context));
        Assert.Equal(340, Brackwen.Utils.GamePlayerPrefs.GetInt(Brackwen.Utils.GamePlayerPrefsKeys.CoinsNumber, 0));
    }
}
