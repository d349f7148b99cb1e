using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Sorbeline.Engine;

namespace Sorbeline.HostCheck;

/// <summary>Pushes SDL events into the running window between two frames, as a quick user would, and logs what the game saw.</summary>
/// <remarks>
/// Frame 3: a press and a release on the button, both before the next frame. Frame 8: a tap of Space.
/// Frame 12: a press on the slider's left end, motion to its right end and a release, all at once.
/// </remarks>
internal sealed unsafe class InputCheck : Component
{
    // SDL2's event types and field offsets (SDL_events.h).
    private const uint KeyDown = 0x300, KeyUp = 0x301, MouseMotion = 0x400, MouseButtonDown = 0x401, MouseButtonUp = 0x402;
    private const int SpaceScancode = 44, SpaceKeycode = 32;

    private delegate* unmanaged<byte*, int> _push;
    private int _frame;
    private int _clicks;
    private int _spaceDownFrames;
    private bool _spaceHeldSeen;

    public WindowHost? Host { get; set; }
    public Button? Button { get; set; }
    public Slider? Slider { get; set; }

    protected override void Start()
    {
        Button!.Clicked += () => _clicks++;
        if (!NativeLibrary.TryLoad("libSDL2-2.0.so.0", typeof(Game).Assembly, null, out var sdl)
            || !NativeLibrary.TryGetExport(sdl, "SDL_PushEvent", out var push))
        {
            Log.Error("SDL_PushEvent not found");
            return;
        }
        _push = (delegate* unmanaged<byte*, int>)push;
        Runtime.Quitting += () => Log.Info($"Input check: {_clicks} click(s); Space down in {_spaceDownFrames} frame(s), held seen {_spaceHeldSeen}; slider at {Slider!.NormalizedValue:0.00}.");
    }

    protected override void Update()
    {
        _frame++;
        if (Input.GetKeyDown(Keys.Space)) _spaceDownFrames++;
        if (Input.GetKey(Keys.Space)) _spaceHeldSeen = true;
        if (_push == null) return;
        switch (_frame)
        {
            case 3:
                var (bx, by) = OnWindow(Button!.RectTransform);
                PushButton(MouseButtonDown, bx, by);
                PushButton(MouseButtonUp, bx, by);
                break;
            case 8:
                PushKey(KeyDown);
                PushKey(KeyUp);
                break;
            case 12:
                var track = Slider!.RectTransform;
                var (x0, y) = OnWindow(track, 0.02f);
                var (x1, _) = OnWindow(track, 0.98f);
                PushButton(MouseButtonDown, x0, y);
                for (var i = 1; i <= 8; i++) PushMotion(x0 + (x1 - x0) * i / 8, y);
                PushButton(MouseButtonUp, x1, y);
                break;
        }
    }

    // The window pixel (origin top left) over a point of the element, across its width at the given fraction.
    private (int X, int Y) OnWindow(RectTransform rt, float across = 0.5f)
    {
        var r = rt.Rect;
        var s = rt.LocalToScreen(new Vector2(r.X + r.Width * across, r.Y + r.Height / 2f));
        var fit = Host!.SurfaceOnWindow;
        return ((int)(fit.X + s.X * fit.Width / Screen.Width), (int)(fit.Y + (Screen.Height - s.Y) * fit.Height / Screen.Height));
    }

    private void PushButton(uint type, int x, int y)
    {
        var e = stackalloc byte[56];
        new Span<byte>(e, 56).Clear();
        *(uint*)e = type;
        e[16] = 1;                                    // left button
        e[17] = (byte)(type == MouseButtonDown ? 1 : 0);
        e[18] = 1;                                    // clicks
        *(int*)(e + 20) = x;
        *(int*)(e + 24) = y;
        _push(e);
    }

    private void PushMotion(int x, int y)
    {
        var e = stackalloc byte[56];
        new Span<byte>(e, 56).Clear();
        *(uint*)e = MouseMotion;
        *(uint*)(e + 16) = 1;                         // left button held
        *(int*)(e + 20) = x;
        *(int*)(e + 24) = y;
        _push(e);
    }

    private void PushKey(uint type)
    {
        var e = stackalloc byte[56];
        new Span<byte>(e, 56).Clear();
        *(uint*)e = type;
        e[12] = (byte)(type == KeyDown ? 1 : 0);
        *(int*)(e + 16) = SpaceScancode;
        *(int*)(e + 20) = SpaceKeycode;
        _push(e);
    }
}
