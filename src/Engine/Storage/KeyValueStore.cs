using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Sorbeline.Engine;

/// <summary>The persistent key-value store: typed values in one SQLite database; writes wait in memory until Flush commits them as one transaction.</summary>
/// <remarks>
/// The whole table is read at open, so reads never touch the disk. The database runs in WAL mode with
/// synchronous FULL: a flush that returned has reached the disk, and a crash at any moment leaves the
/// last committed flush whole. A getter asked for a type other than the stored one answers its default.
/// </remarks>
public sealed class KeyValueStore : IDisposable
{
    private const string UpsertSql =
        "INSERT INTO kv(key, type, value) VALUES($key, $type, $value) " +
        "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value";

    private readonly object _gate = new();
    private readonly Dictionary<string, StoredValue> _values;
    // A null entry is a deletion waiting for the next flush.
    private readonly Dictionary<string, StoredValue?> _pending = new();
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _delete;
    private readonly bool _hooked;
    private bool _disposed;
    private StoreFlushFailure? _lastFailure;

    private KeyValueStore(SqliteConnection connection, Dictionary<string, StoredValue> values, string? path)
    {
        _connection = connection;
        _values = values;
        FilePath = path;
        _upsert = connection.CreateCommand();
        _upsert.CommandText = UpsertSql;
        _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsert.Parameters.Add("$type", SqliteType.Text);
        _upsert.Parameters.Add("$value", SqliteType.Blob);
        _delete = connection.CreateCommand();
        _delete.CommandText = "DELETE FROM kv WHERE key = $key";
        _delete.Parameters.Add("$key", SqliteType.Text);
        if (path != null)
        {
            Runtime.Quitting += FlushOnExit;
            AppDomain.CurrentDomain.ProcessExit += FlushOnExit;
            _hooked = true;
        }
    }

    /// <summary>The database file, or null for an in-memory store.</summary>
    public string? FilePath { get; }

    /// <summary>Raised after a flush the disk refused (its writes stay pending); on the thread that flushed.</summary>
    public event Action<StoreFlushFailure>? FlushFailed;

    /// <summary>Raised after a flush reached the disk with writes that earlier flushes could not commit.</summary>
    public event Action? Recovered;

    /// <summary>The failure of the latest flush, or null when it reached the disk (or none was tried).</summary>
    public StoreFlushFailure? LastFailure { get { lock (_gate) return _lastFailure; } }

    /// <summary>True while some write has not been flushed.</summary>
    public bool HasPendingWrites { get { lock (_gate) return _pending.Count > 0; } }

    /// <summary>Opens (or creates) the store file; a file that is not a readable store is moved aside with a timestamped name and a new store is started.</summary>
    /// <exception cref="SqliteException">The file cannot be opened for reasons other than its content (permissions, a full disk, another process holding a lock).</exception>
    public static KeyValueStore Open(string path)
    {
        path = System.IO.Path.GetFullPath(path);
        var dir = System.IO.Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        try
        {
            return OpenFile(path);
        }
        catch (Exception e) when (IsUnreadableContent(e))
        {
            var aside = MoveAside(path);
            Log.Warn($"Store '{path}' is not a readable store ({Reason(e)}); moved it to '{aside}' and started a new store.");
            return OpenFile(path);
        }
    }

    /// <summary>Opens a store that lives in memory only; for tests and tools.</summary>
    public static KeyValueStore OpenInMemory()
    {
        var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        return new KeyValueStore(connection, Prepare(connection), null);
    }

    /// <summary>Whether the key holds a value of any type.</summary>
    public bool HasKey(string key) { lock (_gate) return _values.ContainsKey(key); }

    /// <summary>Whatever the key holds, as invariant text with its type name ("int", "float", "bool", "string"); false when absent.</summary>
    public bool TryGetAsText(string key, out string typeName, out string text)
    {
        lock (_gate)
        {
            if (!_values.TryGetValue(key, out var v)) { typeName = text = ""; return false; }
            typeName = v.TypeName;
            text = v.Kind switch
            {
                StoredKind.String => v.Text!,
                StoredKind.Float => v.Real.ToString("R", CultureInfo.InvariantCulture),
                StoredKind.Bool => v.Integer != 0 ? "true" : "false",
                _ => v.Integer.ToString(CultureInfo.InvariantCulture),
            };
            return true;
        }
    }

    /// <summary>The string stored under the key, or the default.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string key, string? defaultValue)
    {
        lock (_gate) return _values.TryGetValue(key, out var v) && v.Kind == StoredKind.String ? v.Text : defaultValue;
    }

    /// <summary>The int stored under the key, or the default.</summary>
    public int GetInt(string key, int defaultValue)
    {
        lock (_gate) return _values.TryGetValue(key, out var v) && v.Kind == StoredKind.Int ? (int)v.Integer : defaultValue;
    }

    /// <summary>The float stored under the key, or the default.</summary>
    public float GetFloat(string key, float defaultValue)
    {
        lock (_gate) return _values.TryGetValue(key, out var v) && v.Kind == StoredKind.Float ? (float)v.Real : defaultValue;
    }

    /// <summary>The bool stored under the key, or the default.</summary>
    public bool GetBool(string key, bool defaultValue)
    {
        lock (_gate) return _values.TryGetValue(key, out var v) && v.Kind == StoredKind.Bool ? v.Integer != 0 : defaultValue;
    }

    /// <summary>Stores a string (null is stored as the empty string); persistent at the next flush.</summary>
    public void SetString(string key, string value) => Set(key, StoredValue.Of(value ?? ""));

    /// <summary>Stores an int; persistent at the next flush.</summary>
    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

    /// <summary>Stores a float (a NaN or infinity is logged and ignored); persistent at the next flush.</summary>
    public void SetFloat(string key, float value)
    {
        // SQLite refuses NaN, and one refused row would fail every later flush with it.
        if (!float.IsFinite(value))
        {
            Log.Warn($"store: {key} = {value} is not a finite number; the write is ignored.");
            return;
        }
        Set(key, StoredValue.Of(value));
    }

    /// <summary>Stores a bool; persistent at the next flush.</summary>
    public void SetBool(string key, bool value) => Set(key, StoredValue.Of(value));

    /// <summary>Removes the key; the removal is persistent at the next flush. Returns whether it was present.</summary>
    public bool DeleteKey(string key)
    {
        lock (_gate)
        {
            if (!_values.Remove(key)) return false;
            _pending[key] = null;
            return true;
        }
    }

    /// <summary>Commits every pending write as one transaction; false (and logged, writes kept pending) when the disk refused it.</summary>
    public bool Flush()
    {
        StoreFlushFailure? failure;
        bool recovered;
        lock (_gate)
        {
            recovered = _lastFailure != null;
            failure = Commit();
        }
        if (failure != null) FlushFailed?.Invoke(failure);
        else if (recovered) Recovered?.Invoke();
        return failure == null;
    }

    private StoreFlushFailure? Commit()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_pending.Count == 0) return _lastFailure = null;
        SqliteTransaction? tx = null;
        try
        {
            tx = _connection.BeginTransaction();
            _upsert.Transaction = tx;
            _delete.Transaction = tx;
            foreach (var (key, value) in _pending)
            {
                if (value is { } v)
                {
                    _upsert.Parameters[0].Value = key;
                    _upsert.Parameters[1].Value = v.TypeName;
                    _upsert.Parameters[2].Value = v.DbValue;
                    _upsert.ExecuteNonQuery();
                }
                else
                {
                    _delete.Parameters[0].Value = key;
                    _delete.ExecuteNonQuery();
                }
            }
            tx.Commit();
            _pending.Clear();
            if (_lastFailure != null) Log.Info("Store flush succeeded again; every kept write reached the disk.");
            _lastFailure = null;
            return null;
        }
        catch (SqliteException e)
        {
            try { tx?.Rollback(); } catch (SqliteException) { }
            Log.Error($"Store flush failed, {_pending.Count} writes kept for the next flush: {e.Message}");
            return _lastFailure = StoreFlushFailure.From(e, _pending.Count, FilePath);
        }
        finally
        {
            tx?.Dispose();
            _upsert.Transaction = null;
            _delete.Transaction = null;
        }
    }

    /// <summary>Flushes and closes the database.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            Flush();
            _disposed = true;
            if (_hooked)
            {
                Runtime.Quitting -= FlushOnExit;
                AppDomain.CurrentDomain.ProcessExit -= FlushOnExit;
            }
            _upsert.Dispose();
            _delete.Dispose();
            _connection.Dispose();
        }
    }

    internal string? Pragma(string name) { lock (_gate) return Scalar(_connection, "PRAGMA " + name); }

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            _values[key] = value;
            _pending[key] = value;
        }
    }

    private void FlushOnExit(object? sender, EventArgs e) => FlushOnExit();

    private void FlushOnExit()
    {
        lock (_gate) if (!_disposed) Flush();
    }

    private static KeyValueStore OpenFile(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose, and a damaged file could not be moved aside.
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            // Checked and read before switching to WAL, so a file that is not ours is moved aside unchanged.
            var check = Scalar(connection, "PRAGMA integrity_check");
            if (check != "ok") throw new StoreDamagedException($"integrity check: {check}");
            var values = Prepare(connection);
            var mode = Scalar(connection, "PRAGMA journal_mode=WAL");
            if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
                throw new InvalidOperationException($"the store cannot run in WAL mode (journal mode '{mode}')");
            Scalar(connection, "PRAGMA synchronous=FULL");
            return new KeyValueStore(connection, values, path);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static Dictionary<string, StoredValue> Prepare(SqliteConnection connection)
    {
        Scalar(connection, "CREATE TABLE IF NOT EXISTS kv (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value)");
        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, type, value FROM kv";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            // Our table cannot hold such a row; a file that does is not ours to rewrite.
            if (reader.IsDBNull(0) || reader.IsDBNull(1)) throw new StoreDamagedException("the kv table holds a row without a key or a type");
            var key = reader.GetString(0);
            var kind = StoredValue.ParseKind(reader.GetString(1));
            if (kind == null || reader.IsDBNull(2))
            {
                Log.Warn($"Store key '{key}' has an unknown type or no value; it is ignored.");
                continue;
            }
            values[key] = kind switch
            {
                StoredKind.String => StoredValue.Of(reader.GetString(2)),
                StoredKind.Int => StoredValue.Of((int)reader.GetInt64(2)),
                StoredKind.Float => new StoredValue(StoredKind.Float, null, 0, reader.GetDouble(2)),
                _ => StoredValue.Of(reader.GetInt64(2) != 0),
            };
        }
        return values;
    }

    private static string? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    // SQLITE_CORRUPT, SQLITE_NOTADB, and SQLITE_ERROR from reading a table that is not ours.
    private static bool IsUnreadableContent(Exception e) => e switch
    {
        StoreDamagedException => true,
        SqliteException s => s.SqliteErrorCode is 11 or 26 or 1,
        _ => false,
    };

    private static string Reason(Exception e) => e is SqliteException s ? $"SQLite error {s.SqliteErrorCode}: {s.Message}" : e.Message;

    private static string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.damaged-{stamp}";
        for (var n = 2; File.Exists(aside) || File.Exists(aside + "-wal"); n++) aside = $"{path}.damaged-{stamp}-{n}";
        File.Move(path, aside);
        // The companions move too: a stale WAL beside a new database would be replayed into it.
        foreach (var suffix in new[] { "-wal", "-shm", "-journal" })
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix);
        return aside;
    }
}
