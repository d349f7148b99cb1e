using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Fits the picture to the screen: the rendering resolution and the main camera's viewport with bars.</summary>
public sealed class CameraResolution : Component
{
    private const float TargetAspect = 0.5625f;
    private const int ReferenceWidth = 1242;

    /// <summary>The camera whose viewport is set; the main camera when null.</summary>
    public Camera? targetCamera;

    protected override void Start() => SetResolution();

    public void SetResolution()
    {
        var (resolution, viewport) = Compute(Screen.Width, Screen.Height);
        RenderResolution = resolution;
        var cam = targetCamera ?? Camera.Main;
        if (cam != null) cam.ViewportRect = viewport;
    }

    /// <summary>The rendering resolution chosen by the last SetResolution.</summary>
    public static Point RenderResolution { get; private set; } = new(ReferenceWidth, 2208);

    /// <summary>Resolution and viewport for a screen; a screen without area keeps the full viewport instead of dividing by zero.</summary>
    public static (Point Resolution, Rect Viewport) Compute(int w, int h)
    {
        if (w <= 0 || h <= 0) return (new Point(ReferenceWidth, 2208), new Rect(0, 0, 1, 1));
        var height = (int)((float)h / w * ReferenceWidth);
        var a = (float)w / h;
        var viewport = a > TargetAspect
            ? new Rect((1f - TargetAspect / a) / 2f, 0f, TargetAspect / a, 1f)
            : new Rect(0f, (1f - a / TargetAspect) / 2f, 1f, a / TargetAspect);
        return (new Point(ReferenceWidth, height), viewport);
    }
}
