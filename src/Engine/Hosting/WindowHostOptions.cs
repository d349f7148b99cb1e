namespace Sorbeline.Engine;

/// <summary>How the window host starts and runs; the boot code fills it from the command line.</summary>
public sealed record WindowHostOptions
{
    /// <summary>Window title.</summary>
    public string Title { get; init; } = "Sorbeline";
    /// <summary>Client width in window pixels; with WindowHeight null, a 9:16 window at about 85% of the display height.</summary>
    public int? WindowWidth { get; init; }
    /// <summary>Client height in window pixels.</summary>
    public int? WindowHeight { get; init; }
    /// <summary>Start in borderless full screen.</summary>
    public bool FullScreen { get; init; }
    /// <summary>Waits for the display's vertical retrace before showing a frame (ignored with FixedDelta).</summary>
    public bool VerticalSync { get; init; } = true;
    /// <summary>When set, every frame advances exactly this many seconds and frames run back to back (deterministic runs).</summary>
    public float? FixedDelta { get; init; }
    /// <summary>When set, the host quits after this many frames.</summary>
    public int? QuitAfterFrames { get; init; }
    /// <summary>When set, the surface (never the window) is written to this PNG file just before quitting.</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>The window's class (WM_CLASS on X11), which the desktop's launcher entry names; null leaves SDL's default.</summary>
    public string? WindowClass { get; init; }
    /// <summary>A PNG shown as the window's icon; null: none.</summary>
    public string? IconPath { get; init; }
    /// <summary>Where the window's size, position and full-screen state are kept between runs; null: not kept. WindowWidth/Height and FullScreen given here win over it.</summary>
    public string? StatePath { get; init; }
}
