using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Sorbeline.Engine;

/// <summary>Takes the primary button, pointer motion, wheel and window exposure from SDL as each event is queued, so nothing that happens between two frames is lost.</summary>
/// <remarks>
/// A state sampled once a frame misses a press and release that both fall between two samples, and
/// under some window systems never sees the pointer move while a button is held. An SDL event watch
/// sees every event as SDL queues it (on the thread pumping events, before MonoGame reads them).
/// </remarks>
internal static unsafe class SdlEventWatch
{
    // SDL2's event types and the offsets of the fields read (SDL_events.h; the layout is part of SDL2's ABI).
    private const uint WindowEvent = 0x200, MouseMotion = 0x400, MouseButtonDown = 0x401, MouseButtonUp = 0x402, MouseWheel = 0x403;
    private const int WindowEventOffset = 12, ButtonOffset = 16, PointerXOffset = 20, PointerYOffset = 24;
    private const int WheelYOffset = 20, WheelDirectionOffset = 24;
    private const byte LeftButton = 1;
    private const byte WindowShown = 1, WindowExposed = 3, WindowFocusLost = 13;
    private const uint WheelFlipped = 1;

    private static readonly object _gate = new();
    private static readonly Queue<PointerEvent> _events = new();
    private static bool _running;
    private static bool _exposed;
    private static bool _focusLost;

    /// <summary>True while the watch is installed.</summary>
    public static bool Running => _running;

    /// <summary>Installs the watch; false when SDL cannot be reached (the host then samples the mouse once a frame).</summary>
    public static bool Start()
    {
        if (_running) return true;
        var add = SdlLibrary.Export("SDL_AddEventWatch");
        if (add == IntPtr.Zero) return false;
        lock (_gate) _events.Clear();
        ((delegate* unmanaged<delegate* unmanaged[Cdecl]<IntPtr, byte*, int>, IntPtr, void>)add)(&OnEvent, IntPtr.Zero);
        _running = true;
        return true;
    }

    /// <summary>Removes the watch.</summary>
    public static void Stop()
    {
        if (!_running) return;
        _running = false;
        var del = SdlLibrary.Export("SDL_DelEventWatch");
        if (del != IntPtr.Zero) ((delegate* unmanaged<delegate* unmanaged[Cdecl]<IntPtr, byte*, int>, IntPtr, void>)del)(&OnEvent, IntPtr.Zero);
        lock (_gate) _events.Clear();
    }

    /// <summary>The oldest event not yet taken, left in the queue.</summary>
    public static bool TryPeek(out PointerEvent e)
    {
        lock (_gate) return _events.TryPeek(out e);
    }

    /// <summary>Drops the oldest event (after TryPeek).</summary>
    public static void Skip()
    {
        lock (_gate) _events.TryDequeue(out _);
    }

    /// <summary>True once since the window was shown or uncovered: the window's picture must be presented again.</summary>
    public static bool TakeExposed()
    {
        lock (_gate) { var e = _exposed; _exposed = false; return e; }
    }

    /// <summary>True once since the window lost the keyboard focus.</summary>
    public static bool TakeFocusLost()
    {
        lock (_gate) { var f = _focusLost; _focusLost = false; return f; }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int OnEvent(IntPtr userData, byte* e)
    {
        var type = *(uint*)e;
        lock (_gate)
        {
            switch (type)
            {
                case MouseMotion:
                    _events.Enqueue(new PointerEvent(PointerEventKind.Moved, *(int*)(e + PointerXOffset), *(int*)(e + PointerYOffset), 0f));
                    break;
                case MouseButtonDown or MouseButtonUp when e[ButtonOffset] == LeftButton:
                    _events.Enqueue(new PointerEvent(type == MouseButtonDown ? PointerEventKind.Pressed : PointerEventKind.Released,
                        *(int*)(e + PointerXOffset), *(int*)(e + PointerYOffset), 0f));
                    break;
                case MouseWheel:
                    var notches = (float)*(int*)(e + WheelYOffset);
                    if (*(uint*)(e + WheelDirectionOffset) == WheelFlipped) notches = -notches;
                    if (notches != 0f) _events.Enqueue(new PointerEvent(PointerEventKind.Scrolled, 0, 0, notches));
                    break;
                case WindowEvent:
                    var what = e[WindowEventOffset];
                    if (what is WindowShown or WindowExposed) _exposed = true;
                    else if (what == WindowFocusLost) _focusLost = true;
                    break;
            }
        }
        // The watch only looks; SDL ignores the return value of a watch.
        return 1;
    }
}
