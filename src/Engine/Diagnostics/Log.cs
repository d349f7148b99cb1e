namespace Sorbeline.Engine;

/// <summary>The engine log: plain lines to the console and, once configured, to a file kept under a size bound.</summary>
public static class Log
{
    private static readonly object _gate = new();
    private static readonly HashSet<string> _onceKeys = new();
    private static string? _path;
    private static long _maxBytes = 2 * 1024 * 1024;

    /// <summary>Raised for every line written, for tests and on-screen consoles.</summary>
    public static event Action<string>? Written;

    /// <summary>The file lines go to, or null before Configure.</summary>
    public static string? FilePath { get { lock (_gate) return _path; } }

    /// <summary>When false, lines are not echoed to the console.</summary>
    public static bool EchoToConsole { get; set; } = true;

    /// <summary>Starts writing to a file; past maxBytes the file is moved to "name.1" and started anew.</summary>
    public static void Configure(string? path, long maxBytes = 2 * 1024 * 1024)
    {
        lock (_gate)
        {
            _path = path;
            _maxBytes = maxBytes;
            if (path != null) Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
    }

    /// <summary>Writes an information line.</summary>
    public static void Info(string message) => Write("INFO", message);
    /// <summary>Writes a warning line.</summary>
    public static void Warn(string message) => Write("WARN", message);
    /// <summary>Writes an error line.</summary>
    public static void Error(string message) => Write("ERROR", message);

    /// <summary>Writes a warning the first time its key is seen in this run only.</summary>
    public static void WarnOnce(string key, string message)
    {
        lock (_gate) if (!_onceKeys.Add(key)) return;
        Warn(message);
    }

    private static void Write(string level, string message)
    {
        var line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level} {message}";
        lock (_gate)
        {
            if (EchoToConsole) Console.Error.WriteLine(line);
            if (_path != null)
            {
                try
                {
                    var info = new FileInfo(_path);
                    if (info.Exists && info.Length > _maxBytes) File.Move(_path, _path + ".1", overwrite: true);
                    File.AppendAllText(_path, line + "\n");
                }
                catch (IOException) { }
                catch (UnauthorizedAccessException) { }
            }
        }
        Written?.Invoke(line);
    }
}
