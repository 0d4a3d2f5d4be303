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
/// <see cref="RecoveredFromDamage"/>. When not even a fresh file can be made, the store lives in
/// memory for this run (<see cref="IsPersistent"/> is false) and the game goes on.
/// </para>
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    /// <summary>The database file's name inside the data directory.</summary>
    public const string FileName = "prefs.db";

    private const int SQLiteBusy = 5;
    private const int SQLiteLocked = 6;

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

    /// <summary>False when no database file could be made: nothing written in this run is kept.</summary>
    public bool IsPersistent => FilePath != null;

    /// <summary>True when the file found at start was damaged and has been set aside for a fresh one.</summary>
    public bool RecoveredFromDamage => DamagedFileMovedTo != null;

    /// <summary>Where the damaged file was moved (its -wal and -shm companions carry the same name).</summary>
    public string? DamagedFileMovedTo { get; }

    private SqliteKeyValueStore(SqliteConnection connection, string? filePath, string? movedTo, Logger? log)
    {
        this.connection = connection;
        FilePath = filePath;
        DamagedFileMovedTo = movedTo;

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

            Load(log);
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
    /// file or directory: a damaged file is set aside and replaced, and with no usable directory the
    /// store is kept in memory; each case is written to <paramref name="log"/>.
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
            log?.Write($"player store directory unusable, progress of this run will not be kept===>{dataDir}: {e.Message}");
            return InMemory(log);
        }

        try
        {
            return new SqliteKeyValueStore(Connect(path), path, null, log);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SQLiteBusy or SQLiteLocked)
        {
            // Another program holds the file: it is not damaged, so it must not be set aside.
            log?.Write($"player store is in use by another program, progress of this run will not be kept===>{path}: {e.Message}");
            return InMemory(log);
        }
        catch (Exception e) when (IsUnusableFile(e))
        {
            log?.Write($"player store cannot be opened===>{path}: {e.Message}");
        }

        string? movedTo;
        try
        {
            movedTo = SetAside(path);
            log?.Write($"damaged player store kept aside===>{movedTo}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Write($"damaged player store cannot be moved, progress of this run will not be kept===>{path}: {e.Message}");
            return InMemory(log);
        }

        try
        {
            return new SqliteKeyValueStore(Connect(path), path, movedTo, log);
        }
        catch (Exception e) when (IsUnusableFile(e))
        {
            log?.Write($"fresh player store cannot be made, progress of this run will not be kept===>{path}: {e.Message}");
            return InMemory(log);
        }
    }

    /// <summary>The errors that mean "this file cannot serve as the store", as opposed to a fault of ours.</summary>
    private static bool IsUnusableFile(Exception e) =>
        e is SqliteException or InvalidCastException or FormatException or IOException or UnauthorizedAccessException;

    /// <summary>A store in an in-memory database: same behaviour, nothing kept after disposal.</summary>
    public static SqliteKeyValueStore InMemory(Logger? log = null) =>
        new(Connect(":memory:"), null, null, log);

    private static SqliteConnection Connect(string path)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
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
            }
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

    /// <summary>Renames the file and its WAL companions to <c>prefs.db.damaged-STAMP</c>; answers the new path.</summary>
    private static string SetAside(string path)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (var n = 2; File.Exists(target); n++) target = $"{path}.damaged-{stamp}-{n}";
        if (File.Exists(path)) File.Move(path, target);
        foreach (var suffix in new[] { "-wal", "-shm" })
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        return target;
    }

    /// <summary>Fills the cache; rows that are not one of the three kinds are skipped with a log line.</summary>
    private void Load(Logger? log)
    {
        using var select = connection.CreateCommand();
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
