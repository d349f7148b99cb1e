using Microsoft.Xna.Framework;

namespace Sorbeline.Engine;

/// <summary>A graphics device without a visible window, for drawing tests and authoring tools; needs a display (Xvfb will do).</summary>
/// <remarks>One per process: MonoGame keeps one game instance, so the device is made once and shared.</remarks>
public static class OffscreenGraphics
{
    private static Game? _game;

    /// <summary>Makes the device on first call and attaches it to the drawing layer; later calls re-attach the same device.</summary>
    public static void Attach()
    {
        if (_game == null)
        {
            var game = new Game();
            var manager = new GraphicsDeviceManager(game)
            {
                PreferredBackBufferWidth = 64,
                PreferredBackBufferHeight = 64,
                SynchronizeWithVerticalRetrace = false,
            };
            ((IGraphicsDeviceManager)manager).CreateDevice();
            _game = game;
        }
        Graphics.Attach(_game.GraphicsDevice);
        DrawPass.EnsureHooked();
    }
}
