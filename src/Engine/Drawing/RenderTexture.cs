using Microsoft.Xna.Framework.Graphics;

namespace Sorbeline.Engine;

/// <summary>An off-screen picture that cameras draw into; usable as a texture by sprites and UI images.</summary>
/// <remarks>Its contents persist between frames: a camera that rendered once leaves its picture until it renders again.</remarks>
public sealed class RenderTexture : Texture
{
    private RenderTarget2D? _target;

    /// <summary>A render texture of the given size in pixels.</summary>
    public RenderTexture(int width, int height, string name = "") : base(width, height, name) { }

    /// <summary>Reads the whole picture as straight-alpha RGBA (top row first); null without a device.</summary>
    public override PixelImage? ReadPixels() => ReadPixels(0, 0, Width, Height);

    /// <summary>Reads a rectangle given in pixels from the bottom-left corner; null without a device. The rectangle is clamped to the texture.</summary>
    public PixelImage? ReadPixels(int x, int y, int width, int height)
    {
        var target = Target;
        if (target == null) return null;
        var x0 = Math.Clamp(x, 0, Width);
        var y0 = Math.Clamp(y, 0, Height);
        var x1 = Math.Clamp(x + width, 0, Width);
        var y1 = Math.Clamp(y + height, 0, Height);
        if (x1 <= x0 || y1 <= y0) return new PixelImage(0, 0);
        return PixelReadback.Read(target, x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>The GPU render target, made on first use; null without a device.</summary>
    internal RenderTarget2D? Target
    {
        get
        {
            var device = Graphics.Device;
            if (device == null || IsDisposed) return null;
            if (_target != null && _target.GraphicsDevice != device) { _target.Dispose(); _target = null; }
            if (_target == null)
            {
                _target = new RenderTarget2D(device, Width, Height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
                // A new target starts transparent, not with whatever the driver left there.
                var previous = device.GetRenderTargets();
                device.SetRenderTarget(_target);
                device.Clear(Microsoft.Xna.Framework.Color.Transparent);
                device.SetRenderTargets(previous);
                ContentEpoch++;
            }
            return _target;
        }
    }

    internal override Texture2D? GetNative()
    {
        MarkUsed();
        return Target;
    }

    protected override void DisposeNative()
    {
        _target?.Dispose();
        _target = null;
    }
}
