using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Sorbeline.Engine;

/// <summary>The system clipboard for text: SDL's clipboard once the window host switched it on, xclip or xsel when SDL cannot be reached, an in-process clipboard otherwise (tests, headless runs, offscreen devices).</summary>
public static class Clipboard
{
    /// <summary>Set by the window host on its own thread: only then is the desktop's clipboard used, so tests never touch it.</summary>
    public static bool UseSystem { get; set; }

    private static string _memory = "";

    /// <summary>The clipboard's text ("" when empty or unreadable).</summary>
    public static string GetText()
    {
        if (!UseSystem) return _memory;
        if (TrySdl(out var ok) && ok)
        {
            // SDL's X11 clipboard gives up on large selections that the owner sends in pieces; the tools read them whole.
            var fromSdl = SdlGet();
            if (fromSdl.Length > 0 || !SdlHasText()) return fromSdl;
        }
        if (TryTool(read: true, null, out var text)) return text;
        return _memory;
    }

    /// <summary>Puts text on the clipboard.</summary>
    public static void SetText(string text)
    {
        text ??= "";
        _memory = text;
        if (!UseSystem) return;
        if (TrySdl(out var ok) && ok) { SdlSet(text); return; }
        TryTool(read: false, text, out _);
    }

    // SDL's clipboard works only once its video part is running, which is true exactly when the window host is.
    private static bool TrySdl(out bool videoRunning) => SdlLibrary.TryVideoRunning(out videoRunning);

    private static unsafe string SdlGet()
    {
        var get = (delegate* unmanaged<IntPtr>)SdlLibrary.Export("SDL_GetClipboardText");
        var free = (delegate* unmanaged<IntPtr, void>)SdlLibrary.Export("SDL_free");
        var p = get();
        if (p == IntPtr.Zero) return "";
        try { return Marshal.PtrToStringUTF8(p) ?? ""; }
        finally { free(p); }
    }

    private static unsafe bool SdlHasText() =>
        SdlLibrary.Export("SDL_HasClipboardText") is var has && has != IntPtr.Zero && ((delegate* unmanaged<int>)has)() != 0;

    private static unsafe void SdlSet(string text)
    {
        var set = (delegate* unmanaged<IntPtr, int>)SdlLibrary.Export("SDL_SetClipboardText");
        var p = Marshal.StringToCoTaskMemUTF8(text);
        try { set(p); }
        finally { Marshal.FreeCoTaskMem(p); }
    }

    // Only with a display, and for writing only without SDL: the tools are run by name with a fixed argument list, never through a shell.
    private static bool TryTool(bool read, string? text, out string result)
    {
        result = "";
        if ((!read && SdlLibrary.Handle != IntPtr.Zero) || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        foreach (var (tool, args) in new[] { ("xclip", read ? new[] { "-selection", "clipboard", "-o" } : new[] { "-selection", "clipboard", "-i" }),
                                             ("xsel", read ? new[] { "--clipboard", "--output" } : new[] { "--clipboard", "--input" }) })
        {
            try
            {
                var psi = new ProcessStartInfo(tool) { RedirectStandardInput = !read, RedirectStandardOutput = read, UseShellExecute = false };
                foreach (var a in args) psi.ArgumentList.Add(a);
                using var p = Process.Start(psi);
                if (p == null) continue;
                if (read) result = p.StandardOutput.ReadToEnd();
                else { p.StandardInput.Write(text); p.StandardInput.Close(); }
                if (!p.WaitForExit(2000)) { try { p.Kill(); } catch (InvalidOperationException) { } continue; }
                if (p.ExitCode == 0) return true;
            }
            catch (System.ComponentModel.Win32Exception) { }
        }
        return false;
    }
}
