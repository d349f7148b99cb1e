using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Sorbeline.Engine;

/// <summary>The few SDL window calls MonoGame does not make: the X11 class hint, the window icon and the displays' bounds.</summary>
internal static unsafe partial class SdlWindow
{
    private const string ClassHint = "SDL_VIDEO_X11_WMCLASS";

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    /// <summary>Names the window's class (WM_CLASS on X11) for the desktop's launcher; must run before the window is made.</summary>
    public static void SetWindowClass(string name)
    {
        // SDL reads the hint, and older SDLs the variable of the same name from the process environment
        // (which .NET's own Environment does not write through to).
        try { SetEnv(ClassHint, name, 1); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        var setHint = SdlLibrary.Export("SDL_SetHint");
        if (setHint == IntPtr.Zero) return;
        var n = Marshal.StringToCoTaskMemUTF8(ClassHint);
        var v = Marshal.StringToCoTaskMemUTF8(name);
        try { ((delegate* unmanaged<IntPtr, IntPtr, int>)setHint)(n, v); }
        finally
        {
            Marshal.FreeCoTaskMem(n);
            Marshal.FreeCoTaskMem(v);
        }
    }

    /// <summary>Gives the window an icon from straight-alpha RGBA pixels; false when SDL cannot.</summary>
    public static bool SetIcon(IntPtr window, PixelImage icon)
    {
        var create = SdlLibrary.Export("SDL_CreateRGBSurfaceFrom");
        var set = SdlLibrary.Export("SDL_SetWindowIcon");
        var free = SdlLibrary.Export("SDL_FreeSurface");
        if (window == IntPtr.Zero || create == IntPtr.Zero || set == IntPtr.Zero || free == IntPtr.Zero) return false;
        fixed (byte* pixels = icon.Pixels)
        {
            // Bytes R, G, B, A in memory: the masks of a little-endian 32-bit pixel.
            var surface = ((delegate* unmanaged<byte*, int, int, int, int, uint, uint, uint, uint, IntPtr>)create)(
                pixels, icon.Width, icon.Height, 32, icon.Width * 4, 0x000000FFu, 0x0000FF00u, 0x00FF0000u, 0xFF000000u);
            if (surface == IntPtr.Zero) return false;
            ((delegate* unmanaged<IntPtr, IntPtr, void>)set)(window, surface);
            ((delegate* unmanaged<IntPtr, void>)free)(surface);
        }
        return true;
    }

    /// <summary>The bounds of every display in desktop pixels (empty when SDL cannot tell).</summary>
    public static List<Rectangle> Displays()
    {
        var list = new List<Rectangle>();
        var count = SdlLibrary.Export("SDL_GetNumVideoDisplays");
        var bounds = SdlLibrary.Export("SDL_GetDisplayBounds");
        if (count == IntPtr.Zero || bounds == IntPtr.Zero) return list;
        var n = ((delegate* unmanaged<int>)count)();
        var r = stackalloc int[4];
        for (var i = 0; i < n; i++)
            if (((delegate* unmanaged<int, int*, int>)bounds)(i, r) == 0 && r[2] > 0 && r[3] > 0) list.Add(new Rectangle(r[0], r[1], r[2], r[3]));
        return list;
    }

    /// <summary>The bounds of the display the window is on, or null when SDL cannot tell.</summary>
    public static Rectangle? DisplayOf(IntPtr window)
    {
        var index = SdlLibrary.Export("SDL_GetWindowDisplayIndex");
        var bounds = SdlLibrary.Export("SDL_GetDisplayBounds");
        if (window == IntPtr.Zero || index == IntPtr.Zero || bounds == IntPtr.Zero) return null;
        var i = ((delegate* unmanaged<IntPtr, int>)index)(window);
        if (i < 0) return null;
        var r = stackalloc int[4];
        return ((delegate* unmanaged<int, int*, int>)bounds)(i, r) == 0 && r[2] > 0 && r[3] > 0 ? new Rectangle(r[0], r[1], r[2], r[3]) : null;
    }
}
