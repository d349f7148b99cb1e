using System.Runtime.InteropServices;

namespace Sorbeline.Engine;

/// <summary>The SDL2 library MonoGame loaded, for the few calls the engine makes itself (clipboard, event watch).</summary>
internal static class SdlLibrary
{
    private const uint InitVideo = 0x20;
    private static bool _tried;
    private static IntPtr _handle;

    /// <summary>The library's handle, or zero when it cannot be loaded.</summary>
    public static IntPtr Handle
    {
        get
        {
            if (_tried) return _handle;
            _tried = true;
            // The same file MonoGame opened: the loader hands back the library already in the process.
            if (!NativeLibrary.TryLoad("libSDL2-2.0.so.0", typeof(Microsoft.Xna.Framework.Game).Assembly, null, out _handle)
                && !NativeLibrary.TryLoad("SDL2", typeof(Microsoft.Xna.Framework.Game).Assembly, null, out _handle)) _handle = IntPtr.Zero;
            return _handle;
        }
    }

    /// <summary>A function of the library, or zero when the library or the function is missing.</summary>
    public static IntPtr Export(string name) => Handle != IntPtr.Zero && NativeLibrary.TryGetExport(Handle, name, out var f) ? f : IntPtr.Zero;

    /// <summary>True when SDL can be reached; videoRunning tells whether its video part is up (exactly while the window host runs).</summary>
    public static unsafe bool TryVideoRunning(out bool videoRunning)
    {
        videoRunning = false;
        var wasInit = Export("SDL_WasInit");
        if (wasInit == IntPtr.Zero) return false;
        videoRunning = (((delegate* unmanaged<uint, uint>)wasInit)(InitVideo) & InitVideo) != 0;
        return true;
    }
}
