using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Sorbeline.Engine;

/// <summary>The frame's drawing: run in the draw phase of every frame (Runtime.Drawing), it renders every camera and then the overlays.</summary>
/// <remarks>
/// Order: the surface is cleared to black; cameras with a target texture, then surface cameras, each
/// group by depth; within a camera, renderers by (sorting layer, sorting order, scene order), where a
/// sorting group takes its place as one unit at its own layer and order; then overlays by their order.
/// Without a device (the null backend) nothing is drawn, but render-once requests are still consumed,
/// so frame timing does not depend on the backend.
/// A frame that draws only into the surface is recorded first; when the recording equals the frame
/// shown last (same batches, states, textures and vertices) and no texture's pixels changed since, the
/// kept surface already holds it and nothing is sent to the device. Anything else is drawn in full.
/// </remarks>
public static class DrawPass
{
    private static readonly List<Camera> _cameras = new();
    private static readonly List<Camera> _once = new();
    private static readonly List<Camera> _frameCameras = new();
    private static readonly List<IOverlayRenderer> _overlays = new();
    private static readonly List<(IOverlayRenderer Overlay, RenderTexture Target)> _overlaysOnce = new();
    private static readonly DrawList _drawList = new();
    private static IOverlayRenderer[] _overlaySnapshot = Array.Empty<IOverlayRenderer>();
    private static bool _overlaysDirty;
    private static RenderTexture? _surface;
    private static DrawContext? _context;
    private static RenderTarget2D? _paintedSurface;
    private static int _paintedEpoch = -1;
    private static int _passes;

    static DrawPass() => Runtime.Drawing += Render;

    /// <summary>The game surface: the picture the window shows, Screen.Width × Screen.Height; null without a device.</summary>
    /// <remarks>Read it (<see cref="RenderTexture.ReadPixels(int,int,int,int)"/>) in an end-of-frame routine to get the frame just drawn.</remarks>
    public static RenderTexture? Surface
    {
        get
        {
            if (!Graphics.HasDevice) return null;
            if (_surface == null || _surface.Width != Screen.Width || _surface.Height != Screen.Height || _surface.Target?.GraphicsDevice != Graphics.Device)
            {
                _surface?.Dispose();
                _surface = new RenderTexture(Screen.Width, Screen.Height, "surface");
            }
            return _surface;
        }
    }

    /// <summary>Number of frames drawn with a device, for diagnostics.</summary>
    public static int FramesDrawn { get; private set; }

    /// <summary>Number of those frames whose picture was sent to the device (the others equalled the kept surface), for diagnostics.</summary>
    public static int FramesPainted { get; private set; }

    /// <summary>Makes the next frame draw in full (for pixels changed in a way the draw pass cannot see).</summary>
    public static void MarkChanged() => Texture.ContentEpoch++;

    /// <summary>Registers an overlay drawn after the cameras; registering twice has no effect.</summary>
    public static void AddOverlay(IOverlayRenderer overlay)
    {
        if (_overlays.Contains(overlay)) return;
        _overlays.Add(overlay);
        _overlaysDirty = true;
    }

    /// <summary>Unregisters an overlay.</summary>
    public static void RemoveOverlay(IOverlayRenderer overlay)
    {
        if (_overlays.Remove(overlay)) _overlaysDirty = true;
    }

    /// <summary>The renderers a camera would draw this frame, in drawing order (works without a device).</summary>
    public static List<SpriteRenderer> DrawOrder(Camera? camera = null)
    {
        _drawList.Build();
        var list = new List<SpriteRenderer>();
        foreach (var r in _drawList.Ordered)
            if (camera == null || camera.Sees(r.GameObject.Layer)) list.Add(r);
        return list;
    }

    /// <summary>The cameras that draw in the next draw phase, in drawing order (works without a device).</summary>
    public static IReadOnlyList<Camera> CameraOrder()
    {
        CollectCameras();
        return _frameCameras.ToArray();
    }

    internal static void AddCamera(Camera c) { if (!_cameras.Contains(c)) _cameras.Add(c); }
    internal static void RemoveCamera(Camera c) => _cameras.Remove(c);

    internal static void RequestRender(Camera c)
    {
        if (c.RenderRequested) return;
        c.RenderRequested = true;
        _once.Add(c);
    }

    // One drawing of an overlay into a render texture (cleared transparent first) in the next draw phase.
    internal static void RequestOverlayRender(IOverlayRenderer overlay, RenderTexture target) => _overlaysOnce.Add((overlay, target));

    internal static Camera? FindMainCamera()
    {
        foreach (var c in _cameras)
            if (c.IsMain && c.IsActiveAndEnabled) return c;
        return null;
    }

    private static void CollectCameras()
    {
        _frameCameras.Clear();
        foreach (var c in _cameras)
            if (c.IsActiveAndEnabled) _frameCameras.Add(c);
        foreach (var c in _once)
            if (!c.IsDestroyed && !_frameCameras.Contains(c)) _frameCameras.Add(c);
        _frameCameras.Sort(CompareCameras);
    }

    private static int CompareCameras(Camera a, Camera b)
    {
        var ka = a.TargetTexture != null ? 0 : 1;
        var kb = b.TargetTexture != null ? 0 : 1;
        if (ka != kb) return ka.CompareTo(kb);
        var d = a.Depth.CompareTo(b.Depth);
        return d != 0 ? d : a.Sequence.CompareTo(b.Sequence);
    }

    private static void Render()
    {
        var device = Graphics.Device;
        if (device == null || device.IsDisposed) { ConsumeRequests(); _overlaysOnce.Clear(); return; }
        CollectCameras();
        ConsumeRequests();
        var surface = Surface!.Target!;
        _context ??= new DrawContext(device);
        if (_context.GraphicsDevice != device) _context = new DrawContext(device);
        var ctx = _context;

        // Render targets drawn into change pictures the surface may show: such frames are drawn at once, in full.
        var recording = _overlaysOnce.Count == 0;
        foreach (var camera in _frameCameras)
            if (camera.TargetTexture != null) { recording = false; break; }
        DrawOverlaysOnce(ctx);
        if (recording) ctx.BeginRecording();
        else
        {
            device.SetRenderTarget(surface);
            device.Clear(Color.Black);
        }
        DrawCameras(ctx, surface);
        DrawOverlays(ctx, surface);

        var painted = true;
        if (recording)
        {
            // An upload or blit during the frame counts too, and a new surface starts transparent.
            var same = ctx.EndRecording() && surface == _paintedSurface && Texture.ContentEpoch == _paintedEpoch;
            if (same) painted = false;
            else
            {
                device.SetRenderTarget(surface);
                device.Clear(Color.Black);
                ctx.Replay();
            }
        }
        else ctx.ForgetShown();
        if (painted)
        {
            FramesPainted++;
            _paintedSurface = surface;
            _paintedEpoch = Texture.ContentEpoch;
        }
        device.SetRenderTarget(null);
        FramesDrawn++;
        if (++_passes % IdleSweepInterval == 0) Texture.ReleaseIdle(IdleTextureFrames);
    }

    private static void DrawCameras(DrawContext ctx, RenderTarget2D surface)
    {
        var anyDrawn = false;
        foreach (var camera in _frameCameras)
        {
            var target = camera.TargetTexture?.Target ?? surface;
            var px = camera.PixelRect;
            if (px.Width == 0 || px.Height == 0 || camera.OrthographicSize <= 0f) continue;
            if (!anyDrawn) { _drawList.Build(); anyDrawn = true; }
            var viewport = new Rectangle(px.X, target.Height - px.Bottom, px.Width, px.Height);
            ctx.Begin(target, viewport, camera.WorldToClip);
            if (camera.ClearFlags == CameraClearFlags.SolidColor) ClearViewport(ctx, camera);
            ctx.Projection = camera.WorldToClip;
            foreach (var r in _drawList.Ordered)
            {
                // A texture cannot be sampled while it is being drawn into; such a sprite is left out of its own camera.
                if (!camera.Sees(r.GameObject.Layer) || (camera.TargetTexture != null && r.Sprite!.Texture == camera.TargetTexture)) continue;
                r.Draw(ctx);
            }
            ctx.End();
        }
    }

    private static void DrawOverlays(DrawContext ctx, RenderTarget2D surface)
    {
        if (_overlaysDirty)
        {
            _overlaySnapshot = _overlays.OrderBy(o => o.OverlayOrder).ToArray();
            _overlaysDirty = false;
        }
        if (_overlaySnapshot.Length == 0) return;
        var full = new Rectangle(0, 0, surface.Width, surface.Height);
        foreach (var overlay in _overlaySnapshot)
        {
            ctx.Begin(surface, full, Matrix.CreateOrthographicOffCenter(0, surface.Width, 0, surface.Height, -1, 1));
            try { overlay.DrawOverlay(ctx); }
            catch (Exception e) { Log.Error($"Overlay {overlay.GetType().Name} failed: {e}"); }
            ctx.End();
        }
    }

    private static void DrawOverlaysOnce(DrawContext ctx)
    {
        if (_overlaysOnce.Count == 0) return;
        foreach (var (overlay, texture) in _overlaysOnce)
        {
            var target = texture.Target;
            if (target == null) continue;
            ctx.Begin(target, new Rectangle(0, 0, target.Width, target.Height), Matrix.CreateOrthographicOffCenter(0, target.Width, 0, target.Height, -1, 1));
            ctx.GraphicsDevice.Clear(Color.Transparent);
            try { overlay.DrawOverlay(ctx); }
            catch (Exception e) { Log.Error($"Overlay {overlay.GetType().Name} failed: {e}"); }
            ctx.End();
        }
        _overlaysOnce.Clear();
        Texture.ContentEpoch++;
    }

    /// <summary>Frames a reloadable texture may go undrawn before its GPU copy is released (10 s at 60 fps).</summary>
    public const int IdleTextureFrames = 600;
    private const int IdleSweepInterval = 60;

    private static void ClearViewport(DrawContext ctx, Camera camera)
    {
        // A quad, not device.Clear: Clear ignores the viewport, and a camera clears only its own part.
        ctx.Projection = Matrix.CreateOrthographicOffCenter(0, 1, 0, 1, -1, 1);
        ctx.DrawOpaque(ctx.White, new Rect(0, 0, 1, 1), camera.BackgroundColor);
    }

    private static void ConsumeRequests()
    {
        foreach (var c in _once) c.RenderRequested = false;
        _once.Clear();
    }

    /// <summary>Makes sure the pass is hooked to Runtime.Drawing (its static constructor does it); hosts call it before the first frame.</summary>
    internal static void EnsureHooked() { }

    internal static void Reset()
    {
        _cameras.Clear();
        ConsumeRequests();
        _overlays.Clear();
        _overlaysOnce.Clear();
        _overlaySnapshot = Array.Empty<IOverlayRenderer>();
        _overlaysDirty = false;
        _paintedSurface = null;
        _context?.ForgetShown();
        SortingLayers.Reset();
        Texture.ForgetReloadable();
        Runtime.Drawing -= Render;
        Runtime.Drawing += Render;
    }
}
