/*
 * Run drives a loop in which StartAndKill launches this assembly again as a store-writer child,
 * reads the numbers it prints and kills it; Verify then opens the same database file directly
 * through SQLite and returns the number found there. All rounds share one store, so each begins
 * with whatever the last kill left behind. The local floor in Run carries the highest number known
 * to be committed from round to round, and the stored number is judged against it. Both helpers
 * add their findings to one list of failures, which RunAndPrint turns into the exit code.
 */
using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Sorbeline.Bench;

/// <summary>Kills a store writer with SIGKILL at random moments and checks after every kill that the store is whole and holds every reported flush.</summary>
public static class StoreDurabilityRun
{
    /// <summary>What one run found.</summary>
    public sealed record Report(int Kills, int FinalNumber, int KillsWhileWriting, IReadOnlyList<string> Failures, TimeSpan Elapsed);

    /// <summary>Runs the kills against a store in dir; seed fixes the kill moments.</summary>
    public static Report Run(string dir, int kills, int seed)
    {
        var path = Path.Combine(dir, "store.db");
        var failures = new List<string>();
        var rng = new Random(seed);
        var floor = 0;
        var whileWriting = 0;
        var clock = Stopwatch.StartNew();
        // The loop ends after the first round that adds a failure, so all messages in a report
        // come from the same kill.
        for (var kill = 1; kill <= kills && failures.Count == 0; kill++)
        {
            var (reported, wrote) = StartAndKill(path, rng, failures);
            if (wrote) whileWriting++;
            floor = Math.Max(floor, reported);
            var stored = Verify(path, failures, kill);
            if (stored < floor) failures.Add($"kill {kill}: the store holds {stored} but {floor} was reported flushed");
            // One number past the floor is legal, because a kill can fall between a commit and the
            // arrival of its line. With floor 41, a stored 42 passes, 43 fails here and 40 fails
            // the check above.
            if (stored > floor + 1) failures.Add($"kill {kill}: the store holds {stored}, past the last report {floor} and the one in flight");
            if (Directory.GetFiles(dir, "store.db.damaged-*").Length > 0) failures.Add($"kill {kill}: the store was moved aside as damaged");
            // A commit found on the disk counts from now on even if its line never came: once 42
            // was stored, the next round may not fall back to 41.
            floor = Math.Max(floor, stored);
        }
        return new Report(kills, floor, whileWriting, failures, clock.Elapsed);
    }

    internal static int RunAndPrint(int kills)
    {
        var dir = Directory.CreateTempSubdirectory("sorbeline-durability-").FullName;
        try
        {
            var r = Run(dir, kills, seed: Environment.TickCount);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"store durability: {r.Kills} SIGKILLs ({r.KillsWhileWriting} while writing), {r.FinalNumber} flushes committed, {r.Failures.Count} failures, {r.Elapsed.TotalSeconds:0.0} s"));
            foreach (var f in r.Failures) Console.WriteLine("  " + f);
            return r.Failures.Count == 0 ? 0 : 1;
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    // Most kills land while numbers are streaming; some land during start-up and the recovery of the last kill's WAL.
    private static (int Reported, bool WhileWriting) StartAndKill(string path, Random rng, List<string> failures)
    {
        // One round in five, on average, skips the wait for a first line and kills 0 to 249 ms
        // after the launch; the others kill 0 to 39 ms after the first number arrives.
        var early = rng.Next(5) == 0;
        var delayMs = early ? rng.Next(250) : rng.Next(40);
        using var child = Process.Start(WriterStart(path)) ?? throw new InvalidOperationException("the writer did not start");
        var reported = 0;
        var seen = new ManualResetEventSlim();
        var reader = new Thread(() =>
        {
            var stdout = child.StandardOutput;
            var line = new System.Text.StringBuilder();
            int c;
            while ((c = stdout.Read()) >= 0)
            {
                // Only a whole line was reported; a kill can cut the last one short.
                if (c != '\n') { line.Append((char)c); continue; }
                Volatile.Write(ref reported, int.Parse(line.ToString(), CultureInfo.InvariantCulture));
                line.Clear();
                seen.Set();
            }
        }) { IsBackground = true };
        reader.Start();
        if (!early && !seen.Wait(TimeSpan.FromSeconds(20)))
            failures.Add("the writer reported nothing within 20 s: " + child.StandardError.ReadToEnd());
        Thread.Sleep(delayMs);
        var whileWriting = seen.IsSet && !child.HasExited;
        // A child that ended on its own was not stopped by the kill, so the round proves nothing
        // and counts as a failure. The count check keeps this from piling onto a timeout message
        // from just above.
        if (child.HasExited && failures.Count == 0) failures.Add($"the writer stopped by itself with code {child.ExitCode}: {child.StandardError.ReadToEnd()}");
        child.Kill();
        child.WaitForExit();
        // The pipe can still hold lines after the child is dead. The reader ends only at the end
        // of the stream, so joining it first makes the returned number the last complete one, not
        // an older one that would set the floor too low.
        reader.Join();
        return (Volatile.Read(ref reported), whileWriting);
    }

    private static ProcessStartInfo WriterStart(string path)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(StoreWriter).Assembly.Location);
        start.ArgumentList.Add("store-writer");
        start.ArgumentList.Add(path);
        return start;
    }

    /// <summary>
    /// The child is started from an assembly path, which needs the dotnet host in front. The path
    /// in the environment variable wins if that file exists, then this process's own executable if
    /// it is dotnet, and last the bare name, resolved through PATH.
    /// </summary>
    private static string DotnetHost()
    {
        var fromCli = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromCli) && File.Exists(fromCli)) return fromCli;
        var self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }

    // Opens the store as a fresh process would and checks that it is whole and that the four values belong to one flush.
    private static int Verify(string path, List<string> failures, int kill)
    {
        // Zero stands for nothing committed yet, which an early kill can leave behind. Once the
        // floor is above 0, Run reports such a 0 as a loss.
        if (!File.Exists(path)) return 0;
        // Without pooling, disposing the connection really closes the file, so no handle from here
        // stays open while the next child writes.
        using var c = new SqliteConnection($"Data Source={path};Pooling=False");
        c.Open();
        var check = Query(c, "PRAGMA integrity_check");
        if (!Equals(check, "ok")) failures.Add($"kill {kill}: integrity check says {check}");
        var table = Query(c, "SELECT count(*) FROM sqlite_master WHERE name = 'kv'");
        if (Convert.ToInt64(table, CultureInfo.InvariantCulture) == 0) return 0;
        var n = Query(c, $"SELECT value FROM kv WHERE key = '{StoreWriter.CounterKey}'");
        if (n == null) return 0;
        var stored = Convert.ToInt32(n, CultureInfo.InvariantCulture);
        if (!Equals(Query(c, $"SELECT value FROM kv WHERE key = '{StoreWriter.PayloadKey}'"), StoreWriter.Payload(stored)))
            failures.Add($"kill {kill}: the payload does not belong to number {stored}");
        // Number 7 must come with 3.5 here and with 1 below. Halves of an int are exact in a
        // double, so plain equality is enough.
        if (!Equals(Convert.ToDouble(Query(c, $"SELECT value FROM kv WHERE key = '{StoreWriter.HalfKey}'"), CultureInfo.InvariantCulture), stored / 2.0))
            failures.Add($"kill {kill}: the float does not belong to number {stored}");
        if (!Equals(Convert.ToInt64(Query(c, $"SELECT value FROM kv WHERE key = '{StoreWriter.OddKey}'"), CultureInfo.InvariantCulture), stored % 2L))
            failures.Add($"kill {kill}: the bool does not belong to number {stored}");
        return stored;
    }

    private static object? Query(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }
}
