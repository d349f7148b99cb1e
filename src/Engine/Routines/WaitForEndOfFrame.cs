namespace Sorbeline.Engine;

/// <summary>Yield instruction: resume at the end of this frame, after drawing.</summary>
public sealed class WaitForEndOfFrame
{
    /// <summary>Shared instance; the instruction carries no state.</summary>
    public static readonly WaitForEndOfFrame Instance = new();
}
