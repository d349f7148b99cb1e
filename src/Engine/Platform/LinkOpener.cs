using System.Diagnostics;

namespace Sorbeline.Engine;

/// <summary>Opens web pages and local files in the desktop's default application (xdg-open on Linux).</summary>
public static class LinkOpener
{
    /// <summary>Replaces the opener (tests record instead of opening); null restores xdg-open.</summary>
    public static Action<string>? Handler { get; set; }

    /// <summary>True when something can open links here: a replaced opener, or xdg-open on the PATH.</summary>
    public static bool Available => Handler != null || OnPath("xdg-open");

    private static bool OnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            try
            {
                var path = Path.Combine(dir, program);
                if (File.Exists(path) && (OperatingSystem.IsWindows() || (File.GetUnixFileMode(path) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0)) return true;
            }
            catch (Exception e) when (e is ArgumentException or IOException or UnauthorizedAccessException) { }
        }
        return false;
    }

    /// <summary>Opens an http, https or file address; other schemes are refused and logged. The address is passed as one argument, never through a shell.</summary>
    public static bool Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeFile))
        {
            Log.Warn($"Not opening '{address}': only http, https and file addresses are opened.");
            return false;
        }
        if (Handler != null)
        {
            Handler(uri.AbsoluteUri);
            return true;
        }
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warn($"Cannot open '{uri.AbsoluteUri}' ({e.Message}).");
            return false;
        }
    }
}
