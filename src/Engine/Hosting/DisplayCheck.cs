using System.Runtime.InteropServices;

namespace Sorbeline.Engine;

/// <summary>Whether a window can be shown: without a display SDL falls back to drawing nowhere, and a run would never end.</summary>
public static class DisplayCheck
{
    private const uint SdlInitVideo = 0x20;
    private const string DriverHint = "SDL_VIDEODRIVER";

    /// <summary>Why no window can be shown (no display named, or its server does not answer), or null; asks SDL without opening a window.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var wayland = environment("WAYLAND_DISPLAY");
        var x11 = environment("DISPLAY");
        if (string.IsNullOrEmpty(x11) && string.IsNullOrEmpty(wayland))
            return "no display: neither DISPLAY nor WAYLAND_DISPLAY is set; start the game in a desktop session (or under xvfb-run)";
        var display = string.IsNullOrEmpty(wayland) ? $"DISPLAY={x11}" : $"WAYLAND_DISPLAY={wayland}";
        var driver = ProbeDriver(onlyX11: string.IsNullOrEmpty(wayland), out var error);
        if (error == null && driver is not (null or "offscreen" or "dummy" or "evdev")) return null;
        return $"no display: {display} cannot be reached ({error ?? $"SDL video driver '{driver}'"}); check that its server runs";
    }

    // Starts and stops SDL's video part once; the window host starts it again for real.
    private static unsafe string? ProbeDriver(bool onlyX11, out string? error)
    {
        error = null;
        var setHint = (delegate* unmanaged<byte*, byte*, int>)SdlLibrary.Export("SDL_SetHint");
        var resetHint = (delegate* unmanaged<byte*, int>)SdlLibrary.Export("SDL_ResetHint");
        var init = (delegate* unmanaged<uint, int>)SdlLibrary.Export("SDL_InitSubSystem");
        var quit = (delegate* unmanaged<uint, void>)SdlLibrary.Export("SDL_QuitSubSystem");
        var current = (delegate* unmanaged<IntPtr>)SdlLibrary.Export("SDL_GetCurrentVideoDriver");
        var getError = (delegate* unmanaged<IntPtr>)SdlLibrary.Export("SDL_GetError");
        // Without SDL the window host fails on its own, with its own message.
        if (setHint == null || resetHint == null || init == null || quit == null || current == null || getError == null) return "x11";
        var hint = Marshal.StringToCoTaskMemUTF8(DriverHint);
        var x11 = Marshal.StringToCoTaskMemUTF8("x11");
        try
        {
            // Without a Wayland display only X11 can show the window; asking for it alone keeps the other drivers' probes quiet.
            if (onlyX11) setHint((byte*)hint, (byte*)x11);
            if (init(SdlInitVideo) != 0)
            {
                error = Marshal.PtrToStringUTF8(getError()) is { Length: > 0 } e ? e : "SDL could not start its video part";
                return null;
            }
            var driver = Marshal.PtrToStringUTF8(current());
            quit(SdlInitVideo);
            return driver;
        }
        finally
        {
            if (onlyX11) resetHint((byte*)hint);
            Marshal.FreeCoTaskMem(hint);
            Marshal.FreeCoTaskMem(x11);
        }
    }
}
