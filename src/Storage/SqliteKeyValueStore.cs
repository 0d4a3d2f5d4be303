using System.Globalization;
using Microsoft.Data.Sqlite;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Storage;

namespace Sugarfall.Storage;

/// <summary>
/// The player's key-value store as an SQLite database, one row per key with its kind.
/// One connection stays open for the life of the store, with prepared statements reused for every
/// write. Every entry is also held in memory, so reads never touch the database; writes go to
/// SQLite first and reach the cache only once they are committed.
/// <para>
/// Durability: each write is a transaction of its own (autocommit) and has been committed when the
/// call returns. The database runs in WAL mode with <c>synchronous=FULL</c>, so a committed write is
/// on disk (the log is flushed at each commit) and survives a crash of the program or of the machine.
/// </para>
/// <para>
/// A file that cannot be opened or read as this store is moved aside (kept, renamed
/// <c>prefs.db.damaged-yyyyMMdd-HHmmss</c>) and a fresh database takes its place; see
/// <see cref="RecoveredFromDamage"/>. An intact file that cannot be written (a read-only file or folder)
/// is read as it stands and never changed (<see cref="IsReadOnly"/>). When no file can serve, the store
/// lives in memory for this run. In both cases <see cref="IsPersistent"/> is false,
/// <see cref="NotKeptReason"/> says why, and the game goes on.
/// </para>
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    /// <summary>The database file's name inside the data directory.</summary>
    public const string FileName = "prefs.db";

    private const int SQLiteBusy = 5;
    private const int SQLiteLocked = 6;
    private const int SQLiteReadOnly = 8;
    private const int SQLiteCantOpen = 14;
    private const int SQLitePermission = 23;

    private readonly object gate = new();
    private readonly Dictionary<string, StoredValue> cache = new(StringComparer.Ordinal);
    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteParameter upsertKey, upsertType, upsertValue;
    private readonly SqliteCommand delete;
    private readonly SqliteParameter deleteKey;
    private readonly SqliteCommand deleteAll;
    private bool disposed;

    /// <summary>The database file, or null when the store could only be kept in memory.</summary>
    public string? FilePath { get; }

    /// <summary>
    /// True when the file could be read but not written (a read-only file or folder): its entries are
    /// kept as they were found, and what this run writes lives in memory only.
    /// </summary>
    public bool IsReadOnly { get; }

    /// <summary>False when nothing written in this run is kept: the store is in memory only or read-only.</summary>
    public bool IsPersistent => FilePath != null && !IsReadOnly;

    /// <summary>
    /// When <see cref="IsPersistent"/> is false after <see cref="Open"/>: why, in words a player
    /// understands ("the save folder is read-only"). Null for a store that keeps what is written.
    /// </summary>
    public string? NotKeptReason { get; }

    /// <summary>True when the file found at start was damaged and has been set aside for a fresh one.</summary>
    public bool RecoveredFromDamage => DamagedFileMovedTo != null;

    /// <summary>Where the damaged file was moved (its -wal and -shm companions carry the same name).</summary>
    public string? DamagedFileMovedTo { get; }

    private SqliteKeyValueStore(SqliteConnection connection, Logger? log, string? filePath = null,
        string? movedTo = null, bool readOnly = false, string? notKeptReason = null, SqliteConnection? loadFrom = null)
    {
        this.connection = connection;
        FilePath = filePath;
        DamagedFileMovedTo = movedTo;
        IsReadOnly = readOnly;
        NotKeptReason = notKeptReason;

        try
        {
            upsert = connection.CreateCommand();
            upsert.CommandText = "INSERT INTO prefs(key, type, value) VALUES ($key, $type, $value) "
                + "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value";
            upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
            upsertType = upsert.Parameters.Add("$type", SqliteType.Integer);
            upsertValue = upsert.Parameters.Add("$value", SqliteType.Text);
            upsert.Prepare();

            delete = connection.CreateCommand();
            delete.CommandText = "DELETE FROM prefs WHERE key = $key";
            deleteKey = delete.Parameters.Add("$key", SqliteType.Text);
            delete.Prepare();

            deleteAll = connection.CreateCommand();
            deleteAll.CommandText = "DELETE FROM prefs";
            deleteAll.Prepare();

            Load(loadFrom ?? connection, log);
        }
        catch
        {
            // A file that is a database but not this store's fails here: close it so it can be set aside.
            upsert?.Dispose();
            delete?.Dispose();
            deleteAll?.Dispose();
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opens (creating on first use) <c>prefs.db</c> in <paramref name="dataDir"/>. Never throws for a bad
    /// file or directory: a damaged file is set aside and replaced, an intact file that cannot be written
    /// is read and kept as it is (<see cref="IsReadOnly"/>), and with no usable file the store is kept in
    /// memory; each case is written to <paramref name="log"/> and, when nothing will be kept, named by
    /// <see cref="NotKeptReason"/>.
    /// </summary>
    public static SqliteKeyValueStore Open(string dataDir, Logger? log = null)
    {
        string path;
        try
        {
            Directory.CreateDirectory(dataDir);
            path = Path.Combine(Path.GetFullPath(dataDir), FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return NotKept(log, "the save folder cannot be made", $"{dataDir}: {e.Message}");
        }

        if (Directory.Exists(path)) return NotKept(log, "a folder stands where the save file belongs", path);

        var found = File.Exists(path);
        string? damage = found && new FileInfo(path).Length == 0 ? "the file is empty" : null;
        // Asked before SQLite opens it: a write-protected file opened for writing gains -wal and -shm
        // companions that the read-only connection cannot remove again.
        if (damage == null && !CanWrite(path)) return OpenReadOnly(path, log, "the save file is read-only");
        if (damage == null)
        {
            try
            {
                var connection = Connect(path, ConnectMode.ReadWrite);
                // SQLite quietly opens a write-protected file for reading only.
                if (!IsOpenedReadOnly(connection)) return new SqliteKeyValueStore(connection, log, path);
                connection.Dispose();
                return OpenReadOnly(path, log, "the save file is read-only");
            }
            catch (SqliteException e) when (e.SqliteErrorCode is SQLiteBusy or SQLiteLocked)
            {
                // Another program holds the file: it is not damaged, so it must not be set aside.
                return NotKept(log, "the save file is in use by another program", $"{path}: {e.Message}");
            }
            catch (SqliteException e) when (e.SqliteErrorCode is SQLiteReadOnly or SQLiteCantOpen or SQLitePermission)
            {
                // A folder that cannot be written: no file can be made, and a store found in it can only be read.
                if (!found) return NotKept(log, "the save folder is read-only", $"{path}: {e.Message}");
                return OpenReadOnly(path, log, "the save folder is read-only");
            }
            catch (Exception e) when (IsUnusableFile(e))
            {
                damage = e.Message;
            }
        }
        log?.Write($"player store cannot be opened===>{path}: {damage}");
        return ReplaceDamaged(path, log);
    }

    /// <summary>Sets a damaged file aside and starts a fresh store in its place; in memory when either cannot be done.</summary>
    private static SqliteKeyValueStore ReplaceDamaged(string path, Logger? log)
    {
        string? movedTo;
        try
        {
            movedTo = SetAside(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return NotKept(log, "the save file is damaged and cannot be moved aside", $"{path}: {e.Message}");
        }
        if (movedTo != null) log?.Write($"damaged player store kept aside===>{movedTo}");

        try
        {
            return new SqliteKeyValueStore(Connect(path, ConnectMode.ReadWrite), log, path, movedTo);
        }
        catch (Exception e) when (IsUnusableFile(e))
        {
            return NotKept(log, "a fresh save file cannot be made", $"{path}: {e.Message}", movedTo);
        }
    }

    /// <summary>
    /// Reads an intact store that cannot be written into a store in memory, so the player keeps what was
    /// saved and plays on; a file that cannot even be read is damaged, and set aside when that is possible.
    /// </summary>
    private static SqliteKeyValueStore OpenReadOnly(string path, Logger? log, string reason)
    {
        SqliteConnection file;
        try
        {
            // Without a -wal file the main file holds every entry, and reading it as it stands makes no
            // companion files; with one, SQLite must read the log too.
            file = Connect(path, File.Exists(path + "-wal") ? ConnectMode.ReadOnly : ConnectMode.Immutable);
        }
        catch (SqliteException e) when (e.SqliteErrorCode == SQLiteCantOpen)
        {
            // A store in WAL mode needs its -shm companion; where that cannot be made, the file is read as
            // it stands, which is all of it after the last clean close.
            try
            {
                file = Connect(path, ConnectMode.Immutable);
            }
            catch (Exception inner) when (IsUnusableFile(inner))
            {
                log?.Write($"player store cannot be opened===>{path}: {inner.Message}");
                return ReplaceDamaged(path, log);
            }
        }
        catch (Exception e) when (IsUnusableFile(e))
        {
            log?.Write($"player store cannot be opened===>{path}: {e.Message}");
            return ReplaceDamaged(path, log);
        }

        using (file)
        {
            log?.Write($"player store read as it is ({reason}), progress of this run will not be kept===>{path}");
            return new SqliteKeyValueStore(Connect(":memory:", ConnectMode.ReadWrite), log, path,
                readOnly: true, notKeptReason: reason, loadFrom: file);
        }
    }

    /// <summary>A store in memory after <see cref="Open"/> found no usable file; says why in the log.</summary>
    private static SqliteKeyValueStore NotKept(Logger? log, string reason, string detail, string? movedTo = null)
    {
        log?.Write($"player store unusable ({reason}), progress of this run will not be kept===>{detail}");
        return new SqliteKeyValueStore(Connect(":memory:", ConnectMode.ReadWrite), log, movedTo: movedTo, notKeptReason: reason);
    }

    /// <summary>The errors that mean "this file cannot serve as the store", as opposed to a fault of ours.</summary>
    private static bool IsUnusableFile(Exception e) =>
        e is SqliteException or InvalidCastException or FormatException or IOException or UnauthorizedAccessException;

    /// <summary>A store in an in-memory database: same behaviour, nothing kept after disposal.</summary>
    public static SqliteKeyValueStore InMemory(Logger? log = null) =>
        new(Connect(":memory:", ConnectMode.ReadWrite), log);

    private enum ConnectMode
    {
        ReadWrite,
        ReadOnly,
        // Read-only, and the file is taken to change under nobody: no lock or -shm file is needed.
        Immutable,
    }

    private static bool CanWrite(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
        catch (IOException)
        {
            // Not a question of permission: SQLite tells what is wrong.
            return true;
        }
    }

    private static bool IsOpenedReadOnly(SqliteConnection connection) =>
        SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1;

    private static SqliteConnection Connect(string path, ConnectMode mode)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = mode == ConnectMode.Immutable ? new Uri(path).AbsoluteUri + "?immutable=1" : path,
            Mode = mode == ConnectMode.ReadWrite ? SqliteOpenMode.ReadWriteCreate : SqliteOpenMode.ReadOnly,
            Cache = SqliteCacheMode.Private,
            // One long-lived connection: pooling would only keep the file open after disposal.
            Pooling = false,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            // Opening does not read the file; these statements are what find a damaged one. They only read,
            // so a file that turns out not to be ours is set aside exactly as it was found.
            Execute(connection, "PRAGMA busy_timeout = 3000");
            using (var check = connection.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check";
                var verdict = check.ExecuteScalar() as string;
                if (!string.Equals(verdict, "ok", StringComparison.Ordinal))
                    throw new SqliteException($"integrity check failed: {verdict}", 11);
                check.CommandText = "SELECT group_concat(name, ',') FROM (SELECT name FROM pragma_table_info('prefs') ORDER BY cid)";
                var columns = check.ExecuteScalar() as string;
                if (columns != null && columns != "key,type,value")
                    throw new SqliteException($"not a player store: its table has the columns {columns}", 11);
                if (columns == null && mode != ConnectMode.ReadWrite)
                    throw new SqliteException("not a player store: it has no prefs table", 11);
            }
            if (mode != ConnectMode.ReadWrite || IsOpenedReadOnly(connection)) return connection;
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = FULL");
            Execute(connection, "CREATE TABLE IF NOT EXISTS prefs (key TEXT NOT NULL PRIMARY KEY, type INTEGER NOT NULL, value) WITHOUT ROWID");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Renames the file and its WAL companions to <c>prefs.db.damaged-STAMP</c>; answers the new path, or
    /// null when there was no file to move.
    /// </summary>
    private static string? SetAside(string path)
    {
        if (!File.Exists(path)) return null;
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (var n = 2; File.Exists(target); n++) target = $"{path}.damaged-{stamp}-{n}";
        File.Move(path, target);
        foreach (var suffix in new[] { "-wal", "-shm" })
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        return target;
    }

    /// <summary>Fills the cache; rows that are not one of the three kinds are skipped with a log line.</summary>
    private void Load(SqliteConnection source, Logger? log)
    {
        using var select = source.CreateCommand();
        select.CommandText = "SELECT key, type, value FROM prefs";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetValue(0) is not string key || reader.GetValue(1) is not long kind)
            {
                log?.Write("player store row without a text key or a kind skipped===>" + reader.GetValue(0));
                continue;
            }
            var raw = reader.GetValue(2);
            if (kind == (long)StoredKind.Int && raw is long l && l >= int.MinValue && l <= int.MaxValue)
                cache[key] = StoredValue.Of((int)l);
            else if (kind == (long)StoredKind.Float && raw is double or long)
                cache[key] = StoredValue.Of((float)Convert.ToDouble(raw, CultureInfo.InvariantCulture));
            else if (kind == (long)StoredKind.Text && raw is string s)
                cache[key] = StoredValue.Of(s);
            else
                log?.Write($"player store entry of unknown form skipped===>{key}");
        }
    }

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate) return cache.TryGetValue(key, out var v) && v.Kind == StoredKind.Int ? v.Int : defaultValue;
    }

    /// <inheritdoc/>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (gate) return cache.TryGetValue(key, out var v) && v.Kind == StoredKind.Float ? v.Float : defaultValue;
    }

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "")
    {
        lock (gate) return cache.TryGetValue(key, out var v) && v.Kind == StoredKind.Text ? v.Text! : defaultValue;
    }

    /// <inheritdoc/>
    public bool HasKey(string key)
    {
        lock (gate) return cache.ContainsKey(key);
    }

    /// <inheritdoc/>
    public void SetInt(string key, int value) => Write(key, StoredValue.Of(value));

    /// <inheritdoc/>
    public void SetFloat(string key, float value) => Write(key, StoredValue.Of(value));

    /// <inheritdoc/>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, StoredValue.Of(value));
    }

    /// <summary>
    /// Commits one entry, then caches it. A write that SQLite refuses (disk full, read-only file)
    /// throws its error and leaves the cache as it was.
    /// </summary>
    private void Write(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            // The same value again is already committed: spare the disk.
            if (cache.TryGetValue(key, out var old) && old.SameAs(value)) return;
            upsertKey.Value = key;
            upsertType.Value = (long)value.Kind;
            switch (value.Kind)
            {
                case StoredKind.Int:
                    upsertValue.SqliteType = SqliteType.Integer;
                    upsertValue.Value = (long)value.Int;
                    break;
                case StoredKind.Float:
                    upsertValue.SqliteType = SqliteType.Real;
                    upsertValue.Value = (double)value.Float;
                    break;
                default:
                    upsertValue.SqliteType = SqliteType.Text;
                    upsertValue.Value = value.Text;
                    break;
            }
            upsert.ExecuteNonQuery();
            cache[key] = value;
        }
    }

    /// <inheritdoc/>
    public void DeleteKey(string key)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (!cache.ContainsKey(key)) return;
            deleteKey.Value = key;
            delete.ExecuteNonQuery();
            cache.Remove(key);
        }
    }

    /// <inheritdoc/>
    public void DeleteAll()
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            deleteAll.ExecuteNonQuery();
            cache.Clear();
        }
    }

    /// <inheritdoc/>
    public IReadOnlyList<KeyValuePair<string, object>> Entries()
    {
        lock (gate)
        {
            var list = new List<KeyValuePair<string, object>>(cache.Count);
            foreach (var (key, value) in cache) list.Add(new(key, value.Boxed()));
            list.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
            return list;
        }
    }

    /// <summary>Closes the database (SQLite folds the log back into the file on the last close).</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            upsert.Dispose();
            delete.Dispose();
            deleteAll.Dispose();
            connection.Dispose();
        }
    }
}
