using System.Diagnostics;

namespace Sorbeline.Engine;

/// <summary>Puts a PNG picture on the desktop's clipboard as an image, through wl-copy (Wayland) or xclip (X11) when one is installed.</summary>
/// <remarks>The tool is run by its full path with a fixed argument list and the picture on its input, never through a shell.</remarks>
public static class ImageClipboard
{
    // Tests point these at a recording tool and a chosen environment.
    internal static Func<string, string?> FindTool { get; set; } = FindOnPath;
    internal static Func<string, string?> Variable { get; set; } = Environment.GetEnvironmentVariable;

    /// <summary>True when a clipboard tool for the running desktop session is installed.</summary>
    public static bool IsAvailable => Tool() != null;

    /// <summary>Copies the PNG file to the clipboard; false (and a log line) when no tool is installed or it failed.</summary>
    public static bool CopyPng(string pngPath)
    {
        var tool = Tool();
        if (tool == null) { Log.Warn("No clipboard tool (wl-copy or xclip) for copying a picture."); return false; }
        try
        {
            var start = new ProcessStartInfo(tool.Value.Path) { RedirectStandardInput = true, UseShellExecute = false };
            foreach (var a in tool.Value.Arguments) start.ArgumentList.Add(a);
            using var process = Process.Start(start);
            if (process == null) return false;
            using (var input = File.OpenRead(pngPath)) input.CopyTo(process.StandardInput.BaseStream);
            process.StandardInput.Close();
            // both tools leave a child behind that serves the clipboard; the one started here returns at once
            if (!process.WaitForExit(3000)) { Log.Warn($"{tool.Value.Path} did not finish copying the picture."); return false; }
            if (process.ExitCode == 0) return true;
            Log.Warn($"{tool.Value.Path} could not copy the picture (exit code {process.ExitCode}).");
            return false;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Warn($"The picture could not be copied to the clipboard: {e.Message}");
            return false;
        }
    }

    private static (string Path, string[] Arguments)? Tool()
    {
        if (!string.IsNullOrEmpty(Variable("WAYLAND_DISPLAY")) && FindTool("wl-copy") is { } wl) return (wl, ["--type", "image/png"]);
        if (!string.IsNullOrEmpty(Variable("DISPLAY")) && FindTool("xclip") is { } xclip) return (xclip, ["-selection", "clipboard", "-t", "image/png", "-i"]);
        return null;
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Path.IsPathRooted(dir)) continue;
            var path = Path.Combine(dir, name);
            if (File.Exists(path)) return path;
        }
        return null;
    }
}
