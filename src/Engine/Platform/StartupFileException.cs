namespace Sorbeline.Engine;

/// <summary>A file or folder the application needs at start is unusable; the message is one line saying what, which path and what to do.</summary>
public sealed class StartupFileException(string message, int exitCode = 1, Exception? inner = null) : Exception(message, inner)
{
    /// <summary>The process exit code this problem ends the run with.</summary>
    public int ExitCode { get; } = exitCode;
}
