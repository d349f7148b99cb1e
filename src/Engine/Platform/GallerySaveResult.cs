namespace Sorbeline.Engine;

/// <summary>The outcome of a gallery save: the file written, or why nothing was written.</summary>
public sealed record GallerySaveResult(string? Path, string? Error)
{
    /// <summary>True when the file was written.</summary>
    public bool Succeeded => Path != null;
}
