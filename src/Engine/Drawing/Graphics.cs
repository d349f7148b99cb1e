using Microsoft.Xna.Framework.Graphics;

namespace Sorbeline.Engine;

/// <summary>The graphics device the drawing layer uses; null in the null backend (tests and tools without a display).</summary>
public static class Graphics
{
    /// <summary>The device of the running host, or null when nothing can be drawn.</summary>
    public static GraphicsDevice? Device { get; private set; }

    /// <summary>True when a device exists and drawing reaches real pixels.</summary>
    public static bool HasDevice => Device is { IsDisposed: false };

    private static DrawContext? _blitContext;

    /// <summary>Binds the drawing layer to a device (or unbinds it with null); hosts call it once the device exists.</summary>
    public static void Attach(GraphicsDevice? device) => Device = device;

    /// <summary>Copies the whole source over the whole destination, stretched to its size (alpha copied, not blended); false without a device.</summary>
    /// <remarks>Runs at once, so call it outside the draw phase (Update, routines, end of frame), not from an overlay.</remarks>
    public static bool Blit(Texture source, RenderTexture destination)
    {
        var device = Device;
        var target = destination.Target;
        if (device == null || target == null || source.GetNative() == null) return false;
        if (_blitContext == null || _blitContext.GraphicsDevice != device) _blitContext = new DrawContext(device);
        var previousTargets = device.GetRenderTargets();
        var previousViewport = device.Viewport;
        _blitContext.Begin(target, new Microsoft.Xna.Framework.Rectangle(0, 0, target.Width, target.Height),
            Microsoft.Xna.Framework.Matrix.CreateOrthographicOffCenter(0, 1, 0, 1, -1, 1));
        _blitContext.DrawOpaque(source, new Rect(0, 0, 1, 1), ColorF.White);
        _blitContext.End();
        Texture.ContentEpoch++;
        device.SetRenderTargets(previousTargets);
        device.Viewport = previousViewport;
        return true;
    }
}
