using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Sorbeline.Engine;

/// <summary>The desktop window: runs the engine's frames, shows the phone-shaped surface centred with bars, and feeds pointer, wheel, keys and text to Input.</summary>
/// <remarks>
/// One engine frame per shown frame: MonoGame's Update runs the frame's first half (Runtime.UpdateFrame)
/// with the measured delta, its Draw the draw phase and end of frame (Runtime.DrawFrame) and then shows
/// the surface; no frame is computed that is not shown. Vertical sync paces the frames where the display
/// offers it, and the host never runs faster than Time.TargetFrameRate. End-of-frame routines see the
/// frame's finished picture, and the window's size never changes what the game draws. Pointer presses,
/// releases and motion come from the platform's events, one button change a frame, so a click shorter
/// than a frame still arrives as a press and then a release.
/// </remarks>
public sealed class WindowHost : Game
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly WindowHostOptions _options;
    private readonly Stopwatch _clock = new();
    private readonly Task<MonoGameAudioBackend?> _audio;
    private readonly Stopwatch _sincePresent = new();
    private readonly Stopwatch _running = new();
    private bool _presentNeeded = true;
    private SpriteBatch? _batch;
    private bool _altEnterHeld;
    private bool _toggleFullScreen;
    private bool _eventsWatched;
    private int _previousWheel;
    private bool _wheelKnown;
    private int _frames;
    private bool _finished;
    private Point _windowedSize;
    private Point? _windowedPosition;
    private bool _fullScreen;
    private readonly bool _startFullScreen;
    private bool _applyingSize;

    /// <summary>Creates the window (not yet shown; call Run).</summary>
    public WindowHost(WindowHostOptions options) : this(BeforeWindow(options), 0) { }

    // Runs before MonoGame makes the window: the class hint only counts when the window is created, and the
    // allocator's settings before the GL driver's first texture.
    private static WindowHostOptions BeforeWindow(WindowHostOptions options)
    {
        NativeHeap.Apply();
        if (options.WindowClass is { Length: > 0 } name) SdlWindow.SetWindowClass(name);
        return options;
    }

    private WindowHost(WindowHostOptions options, int _)
    {
        _options = options;
        _audio = AudioListener.OpenDefaultBackendAsync();
        DrawPass.EnsureHooked();
        _graphics = new GraphicsDeviceManager(this)
        {
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = options.VerticalSync && options.FixedDelta == null,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        var size = InitialWindowSize(options);
        _startFullScreen = options.FullScreen;
        // The window as it was closed, unless the command line chose its size.
        if (options.StatePath != null && options.WindowWidth == null && options.WindowHeight == null
            && WindowState.Load(options.StatePath, SdlWindow.Displays()) is { } saved)
        {
            size = new Point(saved.Width, saved.Height);
            if (saved.X is { } x && saved.Y is { } y) _windowedPosition = new Point(x, y);
            _startFullScreen |= saved.FullScreen;
        }
        _windowedSize = size;
        _graphics.PreferredBackBufferWidth = size.X;
        _graphics.PreferredBackBufferHeight = size.Y;
        Window.AllowUserResizing = true;
        Window.Title = options.Title;
        IsMouseVisible = true;
        // The host paces frames itself: MonoGame's fixed step would run several updates per shown frame.
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
    }

    /// <summary>Engine frames run so far.</summary>
    public int FramesRun => _frames;

    /// <summary>Where the surface is shown in the window's client area (pixels, origin top left).</summary>
    public Rectangle SurfaceOnWindow => SurfaceLayout.Fit(Window.ClientBounds.Width, Window.ClientBounds.Height, new Point(Screen.Width, Screen.Height));

    /// <summary>The default window: a 9:16 surface at about 85% of the display height, or the sizes asked for.</summary>
    public static Point InitialWindowSize(WindowHostOptions options)
    {
        if (options.WindowWidth is > 0 && options.WindowHeight is > 0) return new Point(options.WindowWidth.Value, options.WindowHeight.Value);
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        // A multiple of 16 high, so the default window is exactly 9:16 and the surface exactly 1242 × 2208.
        var height = Math.Max(320, (int)(display.Height * 0.85f) / 16 * 16);
        if (options.WindowHeight is > 0) height = options.WindowHeight.Value;
        var width = options.WindowWidth is > 0 ? options.WindowWidth.Value : (int)MathF.Round(height * SurfaceLayout.WidestAspect);
        return new Point(width, height);
    }

    protected override void Initialize()
    {
        base.Initialize();
        if (_windowedPosition is { } position) Window.Position = position;
        if (_options.IconPath != null)
        {
            var icon = Png.Load(_options.IconPath);
            if (icon == null || !SdlWindow.SetIcon(Window.Handle, icon)) Log.Warn($"The window icon {_options.IconPath} could not be set.");
        }
        Graphics.Attach(GraphicsDevice);
        _batch = new SpriteBatch(GraphicsDevice);
        Window.ClientSizeChanged += OnClientSizeChanged;
        Window.TextInput += OnTextInput;
        Window.KeyDown += OnKeyDown;
        Window.KeyUp += OnKeyUp;
        _eventsWatched = SdlEventWatch.Start();
        if (!_eventsWatched) Log.Warn("SDL's events cannot be watched; the pointer is sampled once a frame.");
        Clipboard.UseSystem = true;
        UpdateSurfaceSize();
        if (_startFullScreen) ToggleFullScreen();
        AudioListener.StartDefaultBackend(_audio);
        _clock.Start();
        _sincePresent.Start();
        _running.Start();
        StartupClock.Mark("window");
    }

    private void OnTextInput(object? sender, TextInputEventArgs e)
    {
        if (!char.IsControl(e.Character)) Input.FeedText(e.Character.ToString());
    }

    // Keys arrive as SDL's events (a tap between two frames is a down and an up before the next frame; Input shows the up a frame later).
    private void OnKeyDown(object? sender, InputKeyEventArgs e)
    {
        if (e.Key == Keys.Enter && (Input.GetKeyRaw(Keys.LeftAlt) || Input.GetKeyRaw(Keys.RightAlt)))
        {
            // Alt+Enter belongs to the window; the game never sees that Enter. Held, it repeats: one toggle.
            if (!_altEnterHeld) _toggleFullScreen = true;
            _altEnterHeld = true;
            return;
        }
        if (e.Key == Keys.F11 && !Input.GetKeyRaw(Keys.F11)) _toggleFullScreen = true;
        Input.FeedKey(e.Key, true);
    }

    private void OnKeyUp(object? sender, InputKeyEventArgs e)
    {
        if (e.Key == Keys.Enter && _altEnterHeld) { _altEnterHeld = false; return; }
        Input.FeedKey(e.Key, false);
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (_applyingSize) return;
        var bounds = Window.ClientBounds;
        // A minimised window reports 0 × 0: keep the surface and the back buffer as they are.
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        if (!_fullScreen) _windowedSize = new Point(bounds.Width, bounds.Height);
        if (_graphics.PreferredBackBufferWidth != bounds.Width || _graphics.PreferredBackBufferHeight != bounds.Height)
        {
            _applyingSize = true;
            try
            {
                _graphics.PreferredBackBufferWidth = bounds.Width;
                _graphics.PreferredBackBufferHeight = bounds.Height;
                _graphics.ApplyChanges();
            }
            finally { _applyingSize = false; }
        }
        UpdateSurfaceSize();
    }

    private void UpdateSurfaceSize()
    {
        _presentNeeded = true;
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        var size = SurfaceLayout.SurfaceSizeFor(bounds.Width, bounds.Height);
        Screen.SetSurface(size.X, size.Y);
    }

    /// <summary>True while the window covers the display (borderless).</summary>
    public bool IsFullScreen => _fullScreen;

    /// <summary>Resizes the window's client area (leaving full screen first); sizes below 1 are ignored.</summary>
    public void SetWindowSize(int width, int height)
    {
        if (width < 1 || height < 1) return;
        if (_fullScreen) ToggleFullScreen();
        _windowedSize = new Point(width, height);
        _applyingSize = true;
        try
        {
            _graphics.PreferredBackBufferWidth = width;
            _graphics.PreferredBackBufferHeight = height;
            _graphics.ApplyChanges();
        }
        finally { _applyingSize = false; }
        UpdateSurfaceSize();
    }

    /// <summary>Switches between the window and borderless full screen (F11 and Alt+Enter do the same).</summary>
    /// <remarks>
    /// Full screen is a borderless window over the whole display the window is on, made by the host itself, so it
    /// fills the display whatever the window manager (also with none); the surface is shown whole and centred in it.
    /// </remarks>
    public void ToggleFullScreen()
    {
        _applyingSize = true;
        try
        {
            if (_fullScreen)
            {
                _fullScreen = false;
                Window.IsBorderless = false;
                _graphics.PreferredBackBufferWidth = _windowedSize.X;
                _graphics.PreferredBackBufferHeight = _windowedSize.Y;
                _graphics.ApplyChanges();
                if (_windowedPosition is { } back) Window.Position = back;
            }
            else
            {
                var display = SdlWindow.DisplayOf(Window.Handle) ?? PrimaryDisplay();
                _windowedPosition = Window.Position;
                _fullScreen = true;
                Window.IsBorderless = true;
                _graphics.PreferredBackBufferWidth = display.Width;
                _graphics.PreferredBackBufferHeight = display.Height;
                _graphics.ApplyChanges();
                Window.Position = display.Location;
            }
        }
        catch (Exception e) when (e is InvalidOperationException or NoSuitableGraphicsDeviceException)
        {
            Log.Warn($"Full screen could not be toggled: {e.Message}");
        }
        finally { _applyingSize = false; }
        UpdateSurfaceSize();
    }

    private static Rectangle PrimaryDisplay()
    {
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        return new Rectangle(0, 0, mode.Width, mode.Height);
    }

    // The window as the player leaves it, for the next run.
    private void SaveWindowState()
    {
        if (_options.StatePath == null) return;
        var position = _fullScreen ? _windowedPosition : Window.Position;
        new WindowState(_windowedSize.X, _windowedSize.Y, position?.X, position?.Y, _fullScreen).Save(_options.StatePath);
    }

    protected override void Update(GameTime gameTime)
    {
        if (_finished) return;
        if (_options.FixedDelta == null) WaitForFrameTime();
        FeedInput();
        var elapsed = (float)_clock.Elapsed.TotalSeconds;
        _clock.Restart();
        Runtime.UpdateFrame(_options.FixedDelta ?? elapsed);
        _frames++;
        base.Update(gameTime);
    }

    // Without vertical sync (or where the display ignores it) the frames still come no faster than the target rate.
    private void WaitForFrameTime()
    {
        var fps = Time.TargetFrameRate;
        if (fps <= 0) return;
        var wait = 1.0 / Math.Clamp(fps, 1, 1000) - _clock.Elapsed.TotalSeconds;
        if (wait > 0.001) Thread.Sleep(TimeSpan.FromSeconds(wait));
    }

    private void FeedInput()
    {
        if (_toggleFullScreen)
        {
            _toggleFullScreen = false;
            ToggleFullScreen();
        }
        if (_eventsWatched) FeedPointerEvents();
        else SamplePointer();
    }

    // At most one button change a frame: a press and release between two frames become a press in this
    // frame and a release in the next, each at the position it happened, with the motion between them.
    private void FeedPointerEvents()
    {
        var buttonChanged = false;
        while (SdlEventWatch.TryPeek(out var e))
        {
            if (e.Kind is PointerEventKind.Pressed or PointerEventKind.Released)
            {
                var down = e.Kind == PointerEventKind.Pressed;
                if (down == Input.PointerHeld) { SdlEventWatch.Skip(); continue; }
                if (buttonChanged) break;
                buttonChanged = true;
                FeedPosition(e.X, e.Y);
                Input.FeedPointerButton(down);
            }
            else if (e.Kind == PointerEventKind.Moved) FeedPosition(e.X, e.Y);
            else Input.FeedScroll(e.Notches);
            SdlEventWatch.Skip();
        }
        // A button held while the window loses focus may be released elsewhere, unseen.
        if (SdlEventWatch.TakeFocusLost() && Input.PointerHeld && !buttonChanged) Input.FeedPointerButton(false);
    }

    private void FeedPosition(int x, int y)
    {
        var bounds = Window.ClientBounds;
        var surface = new Point(Screen.Width, Screen.Height);
        var position = SurfaceLayout.WindowToSurface(new Vector2(x, y), SurfaceLayout.Fit(bounds.Width, bounds.Height, surface), surface);
        if (position is { } p) Input.FeedPointerPosition(p);
    }

    private void SamplePointer()
    {
        var mouse = Mouse.GetState(Window);
        FeedPosition(mouse.X, mouse.Y);
        var held = mouse.LeftButton == ButtonState.Pressed;
        if (held != Input.PointerHeld && (IsActive || !held)) Input.FeedPointerButton(held);
        if (_wheelKnown && mouse.ScrollWheelValue != _previousWheel) Input.FeedScroll((mouse.ScrollWheelValue - _previousWheel) / 120f);
        _previousWheel = mouse.ScrollWheelValue;
        _wheelKnown = true;
    }

    // The frame's draw half runs here, so a frame whose picture equals the one shown is not presented again
    // (the window keeps showing it); a new picture, an uncovered or resized window, or half a second without
    // a present shows it.
    protected override bool BeginDraw()
    {
        var painted = DrawPass.FramesPainted;
        Runtime.DrawFrame();
        if (_options.QuitAfterFrames is { } limit && _frames >= limit) Runtime.Quit();
        if (Runtime.QuitRequested) Finish();
        var exposed = SdlEventWatch.TakeExposed();
        var show = DrawPass.FramesPainted != painted || exposed || _presentNeeded || !_eventsWatched || _sincePresent.Elapsed.TotalSeconds >= 0.5;
        if (!show) return false;
        _presentNeeded = false;
        return base.BeginDraw();
    }

    protected override void Draw(GameTime gameTime)
    {
        Present();
        if (FramesPresented++ == 0) StartupClock.Mark("first frame");
        _sincePresent.Restart();
        base.Draw(gameTime);
    }

    /// <summary>Frames presented in the window so far (a frame equal to the one shown is not presented again).</summary>
    public int FramesPresented { get; private set; }

    private void Present()
    {
        var pp = GraphicsDevice.PresentationParameters;
        GraphicsDevice.SetRenderTarget(null);
        GraphicsDevice.Clear(Color.Black);
        var surface = DrawPass.Surface;
        var target = surface?.GetNative();
        if (target != null && _batch != null && pp.BackBufferWidth > 0 && pp.BackBufferHeight > 0)
        {
            var dest = SurfaceLayout.Fit(pp.BackBufferWidth, pp.BackBufferHeight, new Point(target.Width, target.Height));
            _batch.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
            _batch.Draw(target, dest, Color.White);
            _batch.End();
        }
    }

    private void Finish()
    {
        if (_finished) return;
        _finished = true;
        Runtime.DrawFrame();
        WriteScreenshot();
        SaveWindowState();
        LogFrames();
        Exit();
    }

    private void LogFrames() =>
        Log.Info($"Window: {_frames} frames computed, {FramesPresented} presented, {DrawPass.FramesPainted} painted in {_running.Elapsed.TotalSeconds:0.0} s.");

    private void WriteScreenshot()
    {
        if (string.IsNullOrEmpty(_options.ScreenshotPath)) return;
        var image = DrawPass.Surface?.ReadPixels();
        if (image == null || image.Width == 0) { Log.Warn("No surface to take a screenshot of."); return; }
        try
        {
            Png.Save(image, _options.ScreenshotPath);
            Log.Info($"Screenshot written to {_options.ScreenshotPath} ({image.Width}x{image.Height}).");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot could not be written to {_options.ScreenshotPath}: {e.Message}");
        }
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // Closing the window is a quit the player asked for: unsaved work may hold it for a question.
        if (!_finished && !Runtime.QuitRequested)
        {
            Runtime.RequestQuit();
            if (!Runtime.QuitRequested)
            {
                args.Cancel = true;
                return;
            }
        }
        // Then a quit like any other: Quitting runs (the store flushes) exactly once.
        if (!_finished)
        {
            Runtime.Quit();
            _finished = true;
            Runtime.DrawFrame();
            WriteScreenshot();
            SaveWindowState();
            LogFrames();
        }
        base.OnExiting(sender, args);
    }

    protected override void UnloadContent()
    {
        SdlEventWatch.Stop();
        Graphics.Attach(null);
        base.UnloadContent();
    }
}
