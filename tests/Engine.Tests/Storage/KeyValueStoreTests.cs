/*
 * Tests KeyValueStore against real SQLite files in a temporary directory. A typical test opens a
 * store at StorePath, writes and flushes, then looks through a second store or a raw connection,
 * so the values compared come from the file and not from the first store's memory. RawExec and
 * GarblePages change the file behind the store's back to provoke refused flushes and damaged
 * databases. xUnit builds a new instance for each test case, so the constructor and Dispose give
 * each one its own directory and its own captured log.
 */
using Microsoft.Data.Sqlite;

namespace Sorbeline.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sorbeline-kv-").FullName;
    private readonly List<string> _log = new();

    public KeyValueStoreTests()
    {
        // Built only for the effect of its construction; the tests here reach the engine through
        // static members such as Log and Runtime.
        _ = new HeadlessHost();
        Log.Written += _log.Add;
    }

    public void Dispose()
    {
        // Delegates made from the same list and method compare equal, so this removes the handler
        // the constructor added. Log.Written is static and would otherwise keep feeding this list
        // during later tests.
        Log.Written -= _log.Add;
        Directory.Delete(_dir, recursive: true);
    }

    private string StorePath => Path.Combine(_dir, "store.db");

    [Fact]
    public void TypedValuesSurviveReopeningAndKeepTheirTypes()
    {
        // The block closes this store before the reopening below, so the later reads can't be
        // answered from its memory.
        using (var store = KeyValueStore.Open(StorePath))
        {
            store.SetString("s", "값 \"x\"");
            store.SetInt("i", int.MinValue);
            store.SetFloat("f", 0.1f);
            store.SetBool("b", true);
            // Flushed before it is deleted, so the delete has to remove a stored row and not just
            // cancel a waiting write.
            store.SetInt("gone", 1);
            Assert.True(store.Flush());
            Assert.True(store.DeleteKey("gone"));
            store.SetString("i2s", "was int");
            Assert.True(store.Flush());
        }
        using var reopened = KeyValueStore.Open(StorePath);
        Assert.Equal("wal", reopened.Pragma("journal_mode"));
        // SQLite keeps the WAL mode in the file, but synchronous belongs to a connection, so this
        // reads what the reopened store itself runs with; 2 means FULL.
        Assert.Equal("2", reopened.Pragma("synchronous"));
        Assert.Equal("값 \"x\"", reopened.GetString("s", null));
        Assert.Equal(int.MinValue, reopened.GetInt("i", 0));
        // Compared without a tolerance: 0.1f has no exact binary form, so any precision lost on
        // the way through the file would show.
        Assert.Equal(0.1f, reopened.GetFloat("f", 0));
        Assert.True(reopened.GetBool("b", false));
        Assert.False(reopened.HasKey("gone"));
        // A getter of another type than the stored one answers its default.
        Assert.Equal(5, reopened.GetInt("s", 5));
        Assert.Equal("d", reopened.GetString("i", "d"));
        Assert.Equal(2f, reopened.GetFloat("i", 2f));
        Assert.False(reopened.GetBool("i", false));

        // Without pooling, disposing the connection really closes the file, which matters when
        // Dispose deletes the directory on systems that lock open files.
        using var raw = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        raw.Open();
        using var cmd = raw.CreateCommand();
        cmd.CommandText = "PRAGMA journal_mode";
        Assert.Equal("wal", cmd.ExecuteScalar());
        cmd.CommandText = "SELECT type FROM kv WHERE key = 'f'";
        Assert.Equal("float", cmd.ExecuteScalar());
    }

    [Fact]
    public void UnflushedWritesStayInMemoryUntilFlushOrQuit()
    {
        // Not in a using block, because the store must still be open when Runtime.Quit runs.
        var store = KeyValueStore.Open(StorePath);
        store.SetInt("n", 1);
        Assert.True(store.HasPendingWrites);
        using (var other = KeyValueStore.Open(StorePath)) Assert.False(other.HasKey("n"));

        Runtime.Quit();
        Assert.False(store.HasPendingWrites);
        // Read before store.Dispose, so the row can only have come from the flush at quit.
        using (var other = KeyValueStore.Open(StorePath)) Assert.Equal(1, other.GetInt("n", 0));
        store.Dispose();
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void ANonFiniteFloatIsIgnoredAndLaterFlushesStillSave(float bad)
    {
        using (var store = KeyValueStore.Open(StorePath))
        {
            store.SetFloat("volume", 0.25f);
            // The bad value must leave the earlier one in place: reading 0.25 later means it was
            // ignored, while the default 1 would mean the entry was lost.
            store.SetFloat("volume", bad);
            store.SetInt("after", 7);
            Assert.True(store.Flush());
        }
        using var reopened = KeyValueStore.Open(StorePath);
        Assert.Equal(0.25f, reopened.GetFloat("volume", 1f));
        Assert.Equal(7, reopened.GetInt("after", 0));
    }

    [Fact]
    public void RefusedFlushIsLoggedAndKeepsItsWritesForTheNextOne()
    {
        using var store = KeyValueStore.Open(StorePath);
        store.SetInt("n", 1);
        Assert.True(store.Flush());
        // Renaming the table through another connection makes the store's next write fail while
        // the row already saved stays intact, so renaming it back restores a working database.
        RawExec(StorePath, "ALTER TABLE kv RENAME TO away");
        store.SetInt("n", 2);
        store.SetString("s", "kept");

        // A refused flush answers false and does not throw, and both writes stay pending. The
        // final reads expect 2 and not the 1 saved earlier, which shows that the retry wrote them.
        Assert.False(store.Flush());
        Assert.True(store.HasPendingWrites);
        Assert.Contains(_log, l => l.Contains("ERROR") && l.Contains("flush failed"));

        RawExec(StorePath, "ALTER TABLE away RENAME TO kv");
        Assert.True(store.Flush());
        using var reopened = KeyValueStore.Open(StorePath);
        Assert.Equal(2, reopened.GetInt("n", 0));
        Assert.Equal("kept", reopened.GetString("s", null));
    }

    [Fact]
    public void AFlushTheDiskRefusesIsReportedKeptAndCommittedOnceThereIsRoom()
    {
        using var store = KeyValueStore.Open(StorePath);
        store.SetString("small", "x");
        Assert.True(store.Flush());
        var failures = new List<StoreFlushFailure>();
        var recovered = 0;
        store.FlushFailed += failures.Add;
        store.Recovered += () => recovered++;
        // The database may not grow past its present size: SQLite's own "database or disk is full".
        var pages = store.Pragma("page_count");
        // SQLite applies max_page_count per connection, so the limit has to be set through the
        // store's own connection to affect its flush.
        store.Pragma($"max_page_count={pages}");

        // At 4096 bytes a page this value needs about 49 new pages, so it can't fit under the
        // limit. The small write after it waits in the same flush and must be kept too.
        store.SetString("outfit", new string('o', 200_000));
        store.SetInt("count", 2);
        Assert.False(store.Flush());
        Assert.False(store.Flush());
        Assert.Equal(2, failures.Count);
        // Each refused flush raises the event once and reports both waiting writes. The count
        // stays at 2 on the second try, so nothing was half committed and nothing was queued
        // twice.
        Assert.All(failures, f => Assert.Equal((StoreFailureReason.DiskFull, 2), (f.Reason, f.PendingWrites)));
        Assert.Same(failures[^1], store.LastFailure);
        Assert.True(store.HasPendingWrites);
        Assert.Equal(0, recovered);

        store.Pragma("max_page_count=1073741823");
        Assert.True(store.Flush());
        Assert.Null(store.LastFailure);
        Assert.Equal(1, recovered);
        // Recovered marks the change from failing to working, so another successful flush must not
        // raise it again.
        Assert.True(store.Flush());
        Assert.Equal(1, recovered);
        using var reopened = KeyValueStore.Open(StorePath);
        Assert.Equal(200_000, reopened.GetString("outfit", "")!.Length);
        Assert.Equal(2, reopened.GetInt("count", 0));
    }

    /// <summary>
    /// Each entry pairs a label with an action that creates a bad file at the given path. They
    /// range from plain text, through a database with overwritten pages, to valid databases whose
    /// kv table has the wrong columns or a null key or type. Several hold a k0 entry, which lets
    /// the test see that nothing is salvaged from a rejected file.
    /// </summary>
    public static TheoryData<string, Action<string>> DamagedFiles => new()
    {
        { "text", path => File.WriteAllText(path, "these are not the bytes of a database, just a note that a player left here\n") },
        { "garbled pages", GarblePages },
        { "foreign table", path => RawExec(path, "CREATE TABLE kv (a INTEGER, b INTEGER); INSERT INTO kv VALUES (1, 2);") },
        { "row without a key", path => RawExec(path, "CREATE TABLE kv (key TEXT, type TEXT, value); INSERT INTO kv VALUES ('k0', 'int', 1); INSERT INTO kv VALUES (NULL, 'int', 2);") },
        { "row without a type", path => RawExec(path, "CREATE TABLE kv (key TEXT, type TEXT, value); INSERT INTO kv VALUES ('k0', NULL, 1);") },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void DamagedFileIsMovedAsideAndANewStoreStarts(string kind, Action<string> damage)
    {
        damage(StorePath);
        // Taken before Open, so the comparison below proves that the file was moved aside byte for
        // byte.
        var original = File.ReadAllBytes(StorePath);

        using var store = KeyValueStore.Open(StorePath);
        Assert.False(store.HasKey("k0"));
        store.SetString("fresh", kind);
        Assert.True(store.Flush());

        // The pattern would also match -wal or -shm companions of the moved file, so Single
        // demands that none were left beside it.
        var aside = Assert.Single(Directory.GetFiles(_dir, "store.db.damaged-*"));
        Assert.Matches(@"store\.db\.damaged-\d{8}-\d{6}$", aside);
        Assert.Equal(original, File.ReadAllBytes(aside));
        Assert.Contains(_log, l => l.Contains("WARN") && l.Contains(aside) && l.Contains("new store"));
    }

    [Fact]
    public void SecondDamagedFileInTheSameSecondGetsItsOwnName()
    {
        File.WriteAllText(StorePath, "first bad file........................................................");
        KeyValueStore.Open(StorePath).Dispose();
        // Removes the new store that the first Open started, so the second bad file takes its
        // place at the same path.
        File.Delete(StorePath);
        File.WriteAllText(StorePath, "second bad file.......................................................");
        KeyValueStore.Open(StorePath).Dispose();
        // Both opens usually fall within one second, where a name made from the time alone would
        // collide. The count of 2 also holds if the clock ticks between them. SQLite's companion
        // files are left out.
        Assert.Equal(2, Directory.GetFiles(_dir, "store.db.damaged-*").Where(f => !f.EndsWith("-wal") && !f.EndsWith("-shm")).Count());
    }

    /// <summary>
    /// Writes a healthy store of 400 entries with 300 characters each, enough for dozens of pages,
    /// then overwrites scattered bytes in the closed file.
    /// </summary>
    private static void GarblePages(string path)
    {
        using (var store = KeyValueStore.Open(path))
        {
            for (var i = 0; i < 400; i++) store.SetString("k" + i, new string((char)('a' + i % 26), 300));
            store.Flush();
        }
        // Content left in a write-ahead log could be replayed over the garbage and heal it, so the
        // log must be gone or empty before the file is changed.
        Assert.False(File.Exists(path + "-wal") && new FileInfo(path + "-wal").Length > 0);
        var bytes = File.ReadAllBytes(path);
        var rng = new Random(7);
        // Starts 16 bytes into the second 4096-byte page, at 4112, 4209, 4306 and so on. The first
        // page with the database header stays whole, so the file still looks like SQLite and the
        // damage lies deeper. The fixed seed makes it the same on each run.
        for (var i = 4096 + 16; i < bytes.Length; i += 97) bytes[i] = (byte)rng.Next(256);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Runs SQL past the store on a connection of its own. SQLite creates the file if it is
    /// missing, which the damaged-file cases rely on, and one call may hold several statements
    /// separated by semicolons.
    /// </summary>
    private static void RawExec(string path, string sql)
    {
        using var c = new SqliteConnection($"Data Source={path};Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
