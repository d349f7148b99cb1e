using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Sorbeline.Engine;

/// <summary>The persistent key-value store: typed values in one SQLite database; writes wait in memory until a flush commits them as one transaction, on the calling thread or on the store's writer thread.</summary>
/// <remarks>
/// The whole table is read at open, so reads never touch the disk, and a read after a write sees it at once.
/// The database runs in WAL mode with synchronous FULL: a commit that was reported has reached the disk, and a
/// crash at any moment leaves the last committed flush whole. A getter asked for a type other than the stored
/// one answers its default. Background flushes asked for while one is writing are coalesced into the next
/// commit; commits run one at a time in the order they took their writes, so a later value always wins.
/// </remarks>
public sealed class KeyValueStore : IDisposable
{
    private const string UpsertSql =
        "INSERT INTO kv(key, type, value) VALUES($key, $type, $value) " +
        "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value";

    // The writer thread ends after this long without work and starts again when asked.
    private static readonly TimeSpan WriterIdleExit = TimeSpan.FromSeconds(5);

    // Lock order: _commitGate (the connection, one commit at a time) before _gate (the maps); never the other way round.
    private readonly object _commitGate = new();
    private readonly object _gate = new();
    private readonly object _deliverGate = new();
    private readonly Dictionary<string, StoredValue> _values;
    // A null entry is a deletion waiting for the next flush.
    private Dictionary<string, StoredValue?> _pending = new();
    // The writes a commit is writing now (not yet on the disk), and an empty map to take the next writes in.
    private Dictionary<string, StoredValue?>? _inFlight;
    private Dictionary<string, StoredValue?>? _spare = new();
    private List<Action<bool>>? _waiting;
    private readonly Queue<Completion> _completed = new();
    private readonly Action _deliver;
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _delete;
    private readonly bool _hooked;
    private bool _requested;
    private bool _deliveryPosted;
    private Thread? _writer;
    private bool _stopping;
    private bool _disposed;
    private StoreFlushFailure? _lastFailure;

    private KeyValueStore(SqliteConnection connection, Dictionary<string, StoredValue> values, string? path)
    {
        _connection = connection;
        _values = values;
        FilePath = path;
        _deliver = DeliverCommits;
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

    /// <summary>Raised after a flush the disk refused (its writes stay pending): by Flush on its own thread, for a background flush when its commit is delivered (on the game thread).</summary>
    public event Action<StoreFlushFailure>? FlushFailed;

    /// <summary>Raised after a flush reached the disk with writes that earlier flushes could not commit; delivered like FlushFailed.</summary>
    public event Action? Recovered;

    /// <summary>The failure of the latest commit, or null when it reached the disk (or none was tried).</summary>
    public StoreFlushFailure? LastFailure { get { lock (_gate) return _lastFailure; } }

    /// <summary>True while some write has not reached the disk (waiting for a flush, or being written).</summary>
    public bool HasPendingWrites { get { lock (_gate) return _pending.Count > 0 || _inFlight is { Count: > 0 }; } }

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
        StoredValue v;
        lock (_gate)
        {
            if (!_values.TryGetValue(key, out v)) { typeName = text = ""; return false; }
        }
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

    /// <summary>The string stored under the key, or the default; a string still to be made is made now.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string key, string? defaultValue)
    {
        StoredValue v;
        // Made outside the lock: the writer may be making the same text.
        lock (_gate) if (!_values.TryGetValue(key, out v) || v.Kind != StoredKind.String) return defaultValue;
        return v.Text;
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

    /// <summary>Stores the string make returns, made once: by the commit that writes it (on the writer thread for a background flush) or by the first read, whichever comes first. make must read only data nobody changes any more (a snapshot).</summary>
    public void SetString(string key, Func<string> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        Set(key, StoredValue.Later(make));
    }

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

    /// <summary>Commits every write made so far as one transaction on the calling thread, after a background commit in flight; false (and logged, writes kept pending) when the disk refused it. Raises what finished meanwhile first, then its own result.</summary>
    public bool Flush()
    {
        var failure = CommitNow(throwIfDisposed: true);
        DeliverCommits();
        return failure == null;
    }

    /// <summary>Hands every write made so far to the writer thread and returns at once; committed (when given) is called with whether they reached the disk, on the thread that delivers the commit (the game thread at the start of a frame, or a later Flush).</summary>
    /// <remarks>Requests made while a commit is writing join the next one. A refused commit keeps its writes pending for the next flush, unless a newer write to the same key came meanwhile.</remarks>
    public void FlushInBackground(Action<bool>? committed = null)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (committed != null) (_waiting ??= new()).Add(committed);
            if (!_requested)
            {
                _requested = true;
                GameThread.WorkStarted();
            }
            // While closing, the final commit of Dispose takes the request.
            if (_stopping) return;
            if (_writer == null)
            {
                _writer = new Thread(WriteInBackground) { IsBackground = true, Name = "store writer" };
                _writer.Start();
            }
            else Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Blocks until every background flush asked for so far has committed or failed (its result may still wait for delivery).</summary>
    public void WaitForWriter()
    {
        lock (_gate)
            while (_requested || _inFlight != null) Monitor.Wait(_gate);
    }

    /// <summary>Raises now, on the calling thread and in commit order, FlushFailed or Recovered and the callbacks of every commit finished since the last delivery; the game thread's frame start calls it for background commits.</summary>
    public void DeliverCommits()
    {
        lock (_deliverGate)
        {
            while (true)
            {
                Completion done;
                lock (_gate)
                {
                    _deliveryPosted = false;
                    if (!_completed.TryDequeue(out var next)) return;
                    done = next;
                }
                if (done.Failure != null) Raise(() => FlushFailed?.Invoke(done.Failure));
                else if (done.Recovered) Raise(() => Recovered?.Invoke());
                if (done.Waiting == null) continue;
                foreach (var committed in done.Waiting) Raise(() => committed(done.Failure == null));
            }
        }
    }

    /// <summary>Waits for the writer, flushes and closes the database.</summary>
    public void Dispose()
    {
        Thread? writer;
        lock (_gate)
        {
            if (_stopping) return;
            _stopping = true;
            writer = _writer;
            Monitor.PulseAll(_gate);
        }
        if (writer != null && writer != Thread.CurrentThread) writer.Join();
        lock (_commitGate)
        {
            Commit(TakeBatch(onlyIfRequested: false));
            lock (_gate) _disposed = true;
            if (_hooked)
            {
                Runtime.Quitting -= FlushOnExit;
                AppDomain.CurrentDomain.ProcessExit -= FlushOnExit;
            }
            _upsert.Dispose();
            _delete.Dispose();
            _connection.Dispose();
        }
        DeliverCommits();
    }

    internal string? Pragma(string name) { lock (_commitGate) return Scalar(_connection, "PRAGMA " + name); }

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            _values[key] = value;
            _pending[key] = value;
        }
    }

    private static void Raise(Action raise)
    {
        // One failing listener must not keep the others (or later commits) from being told.
        try { raise(); }
        catch (Exception e) { Log.Error($"A listener of the store failed: {e}"); }
    }

    private void WriteInBackground()
    {
        while (true)
        {
            lock (_gate)
            {
                while (!_requested)
                {
                    if (_stopping || (!Monitor.Wait(_gate, WriterIdleExit) && !_requested))
                    {
                        _writer = null;
                        return;
                    }
                }
            }
            lock (_commitGate)
            {
                // A Flush on another thread may have taken the request meanwhile.
                if (_disposed) return;
                var batch = TakeBatch(onlyIfRequested: true);
                if (batch == null) continue;
                Commit(batch);
            }
        }
    }

    // Under _commitGate: the writes (and callbacks) made so far become the batch in flight.
    private Batch? TakeBatch(bool onlyIfRequested)
    {
        lock (_gate)
        {
            if (onlyIfRequested && !_requested) return null;
            var batch = new Batch(_pending, _waiting, _requested);
            _inFlight = _pending;
            _pending = _spare ?? new();
            _spare = null;
            _waiting = null;
            _requested = false;
            return batch;
        }
    }

    // Under _commitGate, not _gate: texts are made and the rows written while the game goes on with the maps.
    private StoreFlushFailure? Commit(Batch? batch)
    {
        if (batch == null) return null;
        var writes = batch.Writes;
        StoreFlushFailure? failure = null;
        if (writes.Count > 0)
        {
            MakeTexts(writes);
            failure = Write(writes);
        }
        lock (_gate)
        {
            var recovered = failure == null && _lastFailure != null;
            if (failure != null)
            {
                foreach (var (key, value) in writes) _pending.TryAdd(key, value);
                failure = failure with { PendingWrites = _pending.Count };
                Log.Error($"Store flush failed, {_pending.Count} writes kept for the next flush: {failure.Detail}");
            }
            else if (recovered) Log.Info("Store flush succeeded again; every kept write reached the disk.");
            writes.Clear();
            _spare = writes;
            _inFlight = null;
            _lastFailure = failure;
            _completed.Enqueue(new Completion(failure, recovered, batch.Waiting));
            // Posted before anyone waiting for the writer wakes, so the next frame start delivers it.
            if (batch.Requested && !_deliveryPosted)
            {
                _deliveryPosted = true;
                GameThread.Post(_deliver);
            }
            Monitor.PulseAll(_gate);
        }
        if (batch.Requested) GameThread.WorkFinished();
        return failure;
    }

    // A text that cannot be made is a fault of its maker: that one write is left out, so it cannot fail every later flush.
    private static void MakeTexts(Dictionary<string, StoredValue?> writes)
    {
        List<string>? broken = null;
        foreach (var (key, value) in writes)
        {
            if (value is not { Source: Lazy<string> text }) continue;
            try { _ = text.Value; }
            catch (Exception e)
            {
                Log.Error($"Store key '{key}': its text could not be made, so it is not written: {e}");
                (broken ??= new()).Add(key);
            }
        }
        if (broken != null) foreach (var key in broken) writes.Remove(key);
    }

    private StoreFlushFailure? Write(Dictionary<string, StoredValue?> writes)
    {
        SqliteTransaction? tx = null;
        try
        {
            tx = _connection.BeginTransaction();
            _upsert.Transaction = tx;
            _delete.Transaction = tx;
            foreach (var (key, value) in writes)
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
            return null;
        }
        catch (SqliteException e)
        {
            try { tx?.Rollback(); } catch (SqliteException) { }
            return StoreFlushFailure.From(e, writes.Count, FilePath);
        }
        finally
        {
            tx?.Dispose();
            _upsert.Transaction = null;
            _delete.Transaction = null;
        }
    }

    private StoreFlushFailure? CommitNow(bool throwIfDisposed)
    {
        lock (_commitGate)
        {
            if (_disposed)
            {
                if (throwIfDisposed) throw new ObjectDisposedException(nameof(KeyValueStore));
                return null;
            }
            return Commit(TakeBatch(onlyIfRequested: false));
        }
    }

    private void FlushOnExit(object? sender, EventArgs e) => FlushOnExit();

    // Commits without raising anything: at exit nobody is left to be told on this thread (the quit path reports on its own).
    private void FlushOnExit() => CommitNow(throwIfDisposed: false);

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

    private sealed record Batch(Dictionary<string, StoredValue?> Writes, List<Action<bool>>? Waiting, bool Requested);

    private sealed record Completion(StoreFlushFailure? Failure, bool Recovered, List<Action<bool>>? Waiting);
}
