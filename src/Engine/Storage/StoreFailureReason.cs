namespace Sorbeline.Engine;

/// <summary>Why the store's file refused a write, in the words a player can act on.</summary>
public enum StoreFailureReason
{
    DiskFull,
    ReadOnly,
    NoPermission,
    Busy,
    Other,
}
