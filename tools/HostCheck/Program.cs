using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline.HostCheck;

/// <summary>Opens the window host on a small scene of sprites, for checking the host by eye and from the host tests.</summary>
/// <remarks>
/// Usage: Sorbeline.HostCheck [--window WxH] [--frames N] [--screenshot FILE] [--resize-tour] [--fullscreen] [--ui-gallery] [--input-check]
/// With --resize-tour the window runs through odd sizes, a tiny size and full screen before the last frame.
/// With --ui-gallery it shows the UI toolkit's widget gallery drawn with the shipped screen pictures instead.
/// With --input-check it pushes quick clicks, a key tap and a drag through SDL between frames and logs what arrived.
/// With --blocked-teardown the window's teardown is made to block after quitting; the process still ends (code 3).
/// With --load MS every frame moves a square and busies the game thread for MS milliseconds, at real time.
/// </remarks>
internal static class Program
{
    private static int Main(string[] args)
    {
        int? width = null, height = null, frames = null;
        string? screenshot = null;
        var tour = false;
        var fullScreen = false;
        var gallery = false;
        var inputCheck = false;
        var blockedTeardown = false;
        int? loadMs = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--window" when i + 1 < args.Length:
                    var parts = args[++i].Split('x');
                    if (parts.Length != 2 || !TryPositive(parts[0], out var w) || !TryPositive(parts[1], out var h))
                    {
                        Console.Error.WriteLine($"--window wants WIDTHxHEIGHT, not {args[i]}");
                        return 2;
                    }
                    (width, height) = (w, h);
                    break;
                case "--frames" when i + 1 < args.Length:
                    if (!TryPositive(args[++i], out var n))
                    {
                        Console.Error.WriteLine($"--frames wants a whole number above 0, not {args[i]}");
                        return 2;
                    }
                    frames = n;
                    break;
                case "--screenshot" when i + 1 < args.Length: screenshot = args[++i]; break;
                case "--resize-tour": tour = true; break;
                case "--fullscreen": fullScreen = true; break;
                case "--ui-gallery": gallery = true; break;
                case "--input-check": inputCheck = true; break;
                case "--blocked-teardown": blockedTeardown = true; break;
                case "--load" when i + 1 < args.Length:
                    if (!TryPositive(args[++i], out var ms))
                    {
                        Console.Error.WriteLine($"--load wants milliseconds above 0, not {args[i]}");
                        return 2;
                    }
                    loadMs = ms;
                    break;
                default:
                    Console.Error.WriteLine($"unknown argument: {args[i]}");
                    return 2;
            }
        }

        Runtime.Reset();
        var options = new WindowHostOptions
        {
            Title = "Sorbeline host check",
            WindowWidth = width,
            WindowHeight = height,
            FullScreen = fullScreen,
            FixedDelta = loadMs == null ? 1f / 60f : null,
            QuitAfterFrames = frames,
            ScreenshotPath = screenshot,
        };
        var host = new WindowHost(options);
        if (gallery) BuildGallery();
        else if (inputCheck) BuildInputCheck(host);
        else BuildScene(host, tour);
        if (loadMs is { } busy) new GameObject("load").AddComponent<FrameLoad>().Milliseconds = busy;
        Screen.Resized += () => Log.Info($"Surface now {Screen.Width}x{Screen.Height} in a {host.Window.ClientBounds.Width}x{host.Window.ClientBounds.Height} window.");
        Runtime.Quitting += () => Log.Info($"Quitting after {host.FramesRun} frames on a {Screen.Width}x{Screen.Height} surface.");
        host.Run();
        // The game's own exit path: a teardown that never returns is given up on and the process ends.
        Action teardown = blockedTeardown ? () => { host.Dispose(); Thread.Sleep(Timeout.Infinite); } : host.Dispose;
        BoundedTeardown.Run(teardown, TimeSpan.FromSeconds(1), () =>
        {
            Log.Warn("Teardown still blocked after 1 s; exiting without it.");
            BoundedTeardown.ExitNow(3);
        });
        return 0;
    }

    private static bool TryPositive(string text, out int value) =>
        int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out value) && value > 0;

    private static void BuildGallery()
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.IsMain = true;
        var art = FindArt();
        var library = art != null ? new ArtLibrary(art, null) : null;
        Sprite? Sliced(string path, float border)
        {
            if (library == null) return null;
            var s = library.GetSprite(path);
            var b = MathF.Min(border * s.PixelsPerUnit, MathF.Min(s.Rect.Width, s.Rect.Height) / 2f - 1f);
            if (s.Border == Vector4.Zero) s.Border = new Vector4(b, b, b, b);
            return s;
        }
        UiGallery.Build(role => role switch
        {
            "plate" => Sliced("UI/Plate/plate", 32),
            "button" => Sliced("UI/Button/button_cream", 32),
            "card" => Sliced("UI/Card/card_normal", 32),
            "input" => Sliced("UI/Input/input_field", 32),
            "track" => Sliced("UI/Slider/slider_track", 15),
            "fill" => Sliced("UI/Slider/slider_fill", 15),
            "handle" => library?.GetSprite("UI/Slider/slider_handle"),
            "star" => library?.GetSprite("UI/Badge/new"),
            _ => null,
        });
    }

    private static void BuildInputCheck(WindowHost host)
    {
        new GameObject("Main Camera").AddComponent<Camera>().IsMain = true;
        var canvas = Canvas.Create("Input check", sortOrder: 10);
        var root = canvas.RectTransform;
        var plate = Texture.Solid(8, 8, new ColorF(0.9f, 0.6f, 0.7f), "plate");
        var sprite = Sprite.Create(plate, 1f);
        var button = Ui.Button(root, "Button", sprite, new Vector2(600, 300), "Click");
        button.RectTransform.Place(Ui.Center, new Vector2(0, 400), new Vector2(600, 300));
        var slider = Ui.Slider(root, "Slider", new Vector2(900, 80), sprite, sprite, sprite, new Vector2(80, 80));
        slider.RectTransform.Place(Ui.Center, new Vector2(0, -400), new Vector2(900, 80));
        var check = new GameObject("input check").AddComponent<InputCheck>();
        (check.Host, check.Button, check.Slider) = (host, button, slider);
    }

    private static string? FindArt()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var art = Path.Combine(dir.FullName, "assets", "Art");
            if (Directory.Exists(art)) return art;
        }
        return null;
    }

    private static void BuildScene(WindowHost host, bool tour)
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.IsMain = true;
        cam.BackgroundColor = new ColorF(0.93f, 0.95f, 1f);
        // The same letterboxing as the game's screen fitting: a 9:16 picture inside any surface.
        var fit = cam.GameObject.AddComponent<FitToNineBySixteen>();
        fit.Camera = cam;

        Square("back plate", new ColorF(1f, 0.85f, 0.9f), 0, 0, 1000, 1800, -10);
        Square("red", new ColorF(0.9f, 0.2f, 0.25f), -250, 500, 400, 400, 0);
        Square("green over red", new ColorF(0.25f, 0.75f, 0.35f), -100, 350, 400, 400, 1);
        Square("half blue", new ColorF(0.2f, 0.35f, 0.95f, 0.5f), 200, -300, 500, 500, 2);
        var corner = Square("corner marker", new ColorF(0.1f, 0.1f, 0.1f), -621 + 60, 1104 - 60, 120, 120, 5);
        corner.GameObject.Name = "top-left marker";

        if (tour) new GameObject("tour").AddComponent<ResizeTour>().Host = host;
    }

    private static SpriteRenderer Square(string name, ColorF color, float x, float y, float w, float h, int order)
    {
        var r = new GameObject(name).AddComponent<SpriteRenderer>();
        r.Sprite = Sprite.Create(Texture.Solid(8, 8, color, name), 1f);
        r.SortingOrder = order;
        r.Transform.LocalPosition = new Vector3(x, y, 0);
        r.Transform.LocalScale = new Vector3(w / 8f, h / 8f, 1);
        return r;
    }
}

/// <summary>Keeps the camera's viewport at 9:16 centred in the surface, with bars above and below on taller surfaces.</summary>
internal sealed class FitToNineBySixteen : Component
{
    public Camera? Camera { get; set; }

    protected override void LateUpdate()
    {
        if (Camera == null) return;
        var a = Screen.Width / (float)Screen.Height;
        Camera.ViewportRect = a > 0.5625f
            ? new Rect((1 - 0.5625f / a) / 2, 0, 0.5625f / a, 1)
            : new Rect(0, (1 - a / 0.5625f) / 2, 1, a / 0.5625f);
    }
}

/// <summary>Drives the window through sizes and full screen, one step every few frames, then back to its first size.</summary>
internal sealed class ResizeTour : Component
{
    private static readonly Point[] Sizes = { new(1600, 500), new(300, 1400), new(1, 1), new(777, 333) };
    private int _frame;
    private Point _start;

    public WindowHost? Host { get; set; }

    protected override void Start() => _start = new Point(Host!.Window.ClientBounds.Width, Host.Window.ClientBounds.Height);

    protected override void Update()
    {
        _frame++;
        if (_frame % 3 != 0) return;
        var step = _frame / 3 - 1;
        if (step < Sizes.Length) Host!.SetWindowSize(Sizes[step].X, Sizes[step].Y);
        else if (step == Sizes.Length || step == Sizes.Length + 1) Host!.ToggleFullScreen();
        else if (step == Sizes.Length + 2) Host!.SetWindowSize(_start.X, _start.Y);
    }
}

/// <summary>A heavy frame that changes the picture: moves the first square a pixel and keeps the game thread busy.</summary>
internal sealed class FrameLoad : Component
{
    public int Milliseconds { get; set; }
    private SpriteRenderer? _square;

    protected override void Start() => _square = SceneManager.FindObjectsOfType<SpriteRenderer>().FirstOrDefault();

    protected override void Update()
    {
        if (_square != null) _square.Transform.LocalPosition += new Vector3(Time.FrameCount % 2 == 0 ? 1 : -1, 0, 0);
        var until = System.Diagnostics.Stopwatch.GetTimestamp() + System.Diagnostics.Stopwatch.Frequency * Milliseconds / 1000;
        while (System.Diagnostics.Stopwatch.GetTimestamp() < until) { }
    }
}
