using Microsoft.Data.Sqlite;

namespace Sorbeline.Engine;

/// <summary>A flush that did not reach the disk: why, SQLite's own words, and how many writes wait for the next flush.</summary>
public sealed record StoreFlushFailure(StoreFailureReason Reason, string Detail, int PendingWrites)
{
    /// <summary>The failure a SQLite error stands for.</summary>
    public static StoreFlushFailure From(SqliteException e, int pendingWrites) => new(Classify(e), e.Message, pendingWrites);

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
