/*
 * Each round times the same 100 KB string written twice: first through SaveLoader into the
 * LocalStore file, with a wait for its writer, then as a plain upsert and commit in a second
 * SQLite file in the same directory. Warm-up rounds run but are not recorded. The ratio of the two
 * medians decides the exit code, while the 90th percentiles are only printed. LocalStore has to be
 * opened on its file before the loop, since the timed calls go through it.
 */
using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Sorbeline.Bench;

/// <summary>SaveLoader.SetStr until its background flush is on the disk, against the bare SQLite work it stands for: one upsert of the same 100 KB value and a commit, same pragmas.</summary>
internal static class StoreFlushBench
{
    private const int Rounds = 300;
    private const int Warmup = 30;
    private const double Limit = 3.0;

    public static int Run(string? parent)
    {
        // The parent argument chooses which disk is measured; the random suffix keeps repeated
        // runs under it apart.
        var dir = parent == null
            ? Directory.CreateTempSubdirectory("sorbeline-bench-").FullName
            : Directory.CreateDirectory(Path.Combine(parent, "sorbeline-bench-" + Guid.NewGuid().ToString("N"))).FullName;
        try
        {
            // Eight ASCII strings, one byte a character in UTF-8, each shifted by one letter: seed
            // 0 begins with "af", seed 1 with "bg". Taking them in turn makes each round replace
            // the row with different text.
            var values = Enumerable.Range(0, 8).Select(i => string.Create(100 * 1024, i, (span, seed) =>
            {
                for (var j = 0; j < span.Length; j++) span[j] = (char)('a' + (j * 31 + seed) % 26);
            })).ToArray();

            LocalStore.Open(Path.Combine(dir, "store.db"));
            using var bare = new SqliteConnection($"Data Source={Path.Combine(dir, "bare.db")};Pooling=False");
            bare.Open();
            Exec(bare, "PRAGMA journal_mode=WAL");
            // In WAL mode, FULL syncs the log at each commit, so the bare time includes reaching
            // the disk. The setting belongs to this connection and is not kept in the file.
            Exec(bare, "PRAGMA synchronous=FULL");
            Exec(bare, "CREATE TABLE kv (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value)");
            using var upsert = bare.CreateCommand();
            upsert.CommandText = "INSERT INTO kv(key, type, value) VALUES($key, 'string', $value) ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value";
            var key = upsert.Parameters.Add("$key", SqliteType.Text);
            var value = upsert.Parameters.Add("$value", SqliteType.Text);

            var facade = new List<double>();
            var direct = new List<double>();
            var clock = new Stopwatch();
            // Interleaved, so that disk and cache drift hits both sides alike.
            for (var i = 0; i < Warmup + Rounds; i++)
            {
                var v = values[i % values.Length];
                clock.Restart();
                // Until the store's writer has the value on the disk, so both sides do the same work.
                SaveLoader.Instance.SetStr(SaveKeys.UserCharacterState, v);
                LocalStore.Store.WaitForWriter();
                var a = clock.Elapsed.TotalMilliseconds;

                clock.Restart();
                using (var tx = bare.BeginTransaction())
                {
                    // Microsoft.Data.Sqlite refuses to run a command whose Transaction is not the
                    // connection's open one, so the reused command is handed each round's new
                    // transaction.
                    upsert.Transaction = tx;
                    key.Value = SaveKeys.UserCharacterState;
                    value.Value = v;
                    upsert.ExecuteNonQuery();
                    tx.Commit();
                }
                var b = clock.Elapsed.TotalMilliseconds;
                if (i < Warmup) continue;
                facade.Add(a);
                direct.Add(b);
            }
            LocalStore.UseInMemory();

            var ratio = Median(facade) / Median(direct);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"store flush, 100 KB value, {Rounds} rounds in {dir}:\n" +
                $"  SaveLoader.SetStr + commit  median {Median(facade):0.000} ms   p90 {Percentile(facade, 0.9):0.000} ms\n" +
                $"  bare upsert + commit        median {Median(direct):0.000} ms   p90 {Percentile(direct, 0.9):0.000} ms\n" +
                $"  ratio {ratio:0.00}x (limit {Limit:0}x) {(ratio <= Limit ? "ok" : "TOO SLOW")}"));
            return ratio <= Limit ? 0 : 1;
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static double Median(List<double> xs) => Percentile(xs, 0.5);

    private static double Percentile(List<double> xs, double p)
    {
        var sorted = xs.Order().ToArray();
        // Picks a sample without interpolating: of 300 sorted values, 0.5 takes index 150 and 0.9
        // takes index 270. The cap matters for p = 1, which would otherwise ask for index 300. The
        // list must not be empty.
        return sorted[(int)Math.Min(sorted.Length - 1, Math.Floor(p * sorted.Length))];
    }

    private static void Exec(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
