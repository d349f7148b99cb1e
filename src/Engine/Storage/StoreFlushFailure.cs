using Microsoft.Data.Sqlite;

namespace Sorbeline.Engine;

/// <summary>A flush that did not reach the disk: why, SQLite's own words, and how many writes wait for the next flush.</summary>
public sealed record StoreFlushFailure(StoreFailureReason Reason, string Detail, int PendingWrites)
{
    // Below this much free space an I/O error of a write is taken for a full disk.
    private const long NearlyFullBytes = 1024 * 1024;

    /// <summary>The failure a SQLite error stands for; the file's folder tells a full disk from other I/O errors.</summary>
    public static StoreFlushFailure From(SqliteException e, int pendingWrites, string? path)
    {
        var reason = Classify(e);
        // A file system that runs out of room while SQLite extends its files can answer with a plain I/O error.
        if (reason == StoreFailureReason.Other && (e.SqliteErrorCode & 0xFF) == 10 && path != null && FreeBytes(path) is < NearlyFullBytes)
            reason = StoreFailureReason.DiskFull;
        return new(reason, e.Message, pendingWrites);
    }

    private static long? FreeBytes(string path)
    {
        try { return new DriveInfo(Path.GetDirectoryName(Path.GetFullPath(path))!).AvailableFreeSpace; }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>The reason of a SQLite error, by its primary result code.</summary>
    public static StoreFailureReason Classify(SqliteException e) => (e.SqliteErrorCode & 0xFF) switch
    {
        13 => StoreFailureReason.DiskFull,
        8 => StoreFailureReason.ReadOnly,
        3 or 14 or 23 => StoreFailureReason.NoPermission,
        5 or 6 => StoreFailureReason.Busy,
        _ => StoreFailureReason.Other,
    };

    /// <summary>A few words for a message line: "the disk is full", "no permission to write it", ...</summary>
    public static string Describe(StoreFailureReason reason) => reason switch
    {
        StoreFailureReason.DiskFull => "the disk is full",
        StoreFailureReason.ReadOnly => "it is read-only",
        StoreFailureReason.NoPermission => "no permission to write it",
        StoreFailureReason.Busy => "another program holds it (is the game running twice?)",
        _ => "the disk refused it",
    };
}
