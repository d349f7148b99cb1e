using Microsoft.Xna.Framework.Graphics;

namespace Sorbeline.Engine;

/// <summary>The graphics device the drawing layer uses; null in the null backend (tests and tools without a display).</summary>
public static class Graphics
{
    /// <summary>The device of the running host, or null when nothing can be drawn.</summary>
    public static GraphicsDevice? Device { get; private set; }

    /// <summary>True when a device exists and drawing reaches real pixels.</summary>
    public static bool HasDevice => Device is { IsDisposed: false };

    /// <summary>Binds the drawing layer to a device (or unbinds it with null); hosts call it once the device exists.</summary>
    public static void Attach(GraphicsDevice? device) => Device = device;
}
