using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Sorbeline.Engine;

/// <summary>Runs frames without a window at a fixed delta and injects pointer and key events; used by tests and tools.</summary>
public sealed class HeadlessHost
{
    private static readonly TimeSpan BackgroundWait = TimeSpan.FromSeconds(30);

    /// <summary>Resets the engine (keeping registered scenes when asked) and prepares a surface of the given size.</summary>
    public HeadlessHost(float fixedDelta = 1f / 60f, int surfaceWidth = 1242, int surfaceHeight = 2208, bool keepScenes = false)
    {
        Runtime.Reset(keepScenes);
        // Headless means no drawing: a device an earlier GL test left attached is not driven from here (GL tests attach after making the host).
        Graphics.Attach(null);
        FixedDelta = fixedDelta;
        Screen.SetSurface(surfaceWidth, surfaceHeight);
    }

    /// <summary>Seconds each frame advances.</summary>
    public float FixedDelta { get; set; }

    /// <summary>Runs n frames; before each, waits for background work (a store's write) to hand its result back, so a run is the same however fast the disk is.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && !Runtime.QuitRequested; i++)
        {
            if (!GameThread.WaitIdle(BackgroundWait)) Log.Warn($"Background work still running after {BackgroundWait.TotalSeconds:0} s; the frame goes on without it.");
            Runtime.Step(FixedDelta);
        }
    }


    /// <summary>Runs frames until the condition holds or the limit is reached; returns whether it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Runs frames covering the given seconds of real time.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FixedDelta - 1e-4f));

    /// <summary>Moves the pointer to a surface position (origin bottom left).</summary>
    public void PointerMove(float x, float y) => Input.FeedPointerPosition(new Vector2(x, y));

    /// <summary>Presses the primary button at a surface position; takes effect in the next frame.</summary>
    public void PointerPress(float x, float y) { PointerMove(x, y); Input.FeedPointerButton(true); }

    /// <summary>Releases the primary button at a surface position.</summary>
    public void PointerRelease(float x, float y) { PointerMove(x, y); Input.FeedPointerButton(false); }

    /// <summary>Press, one frame, release, one frame: a click at a surface position.</summary>
    public void Click(float x, float y) { PointerPress(x, y); Step(); PointerRelease(x, y); Step(); }

    /// <summary>Presses and releases a key over two frames.</summary>
    public void Key(Keys key) { Input.FeedKey(key, true); Step(); Input.FeedKey(key, false); Step(); }

    /// <summary>Types committed text, delivered in the next frame.</summary>
    public void Type(string text) => Input.FeedText(text);

    /// <summary>Scrolls the wheel by notches, delivered in the next frame.</summary>
    public void Scroll(float notches) => Input.FeedScroll(notches);
}
