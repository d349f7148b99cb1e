using System.Reflection;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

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
        AdoptCallingThread(_game.GraphicsDevice);
        Graphics.Attach(_game.GraphicsDevice);
        DrawPass.EnsureHooked();
    }

    // Test runners move between threads, and MonoGame serves its device only on the thread it took as its
    // UI thread (others block forever or throw). Each attach makes the caller that thread, with the GL
    // context current on it.
    private static void AdoptCallingThread(GraphicsDevice device)
    {
        var framework = typeof(Game).Assembly;
        var mainThread = framework.GetType("Microsoft.Xna.Framework.Threading")?.GetField("_mainThreadId", BindingFlags.Static | BindingFlags.NonPublic);
        if (mainThread == null || (int)mainThread.GetValue(null)! == Environment.CurrentManagedThreadId) return;
        var context = typeof(GraphicsDevice).GetProperty("Context", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)?.GetValue(device);
        var window = context?.GetType().GetField("_winHandle", BindingFlags.Instance | BindingFlags.NonPublic)?.GetValue(context);
        var windowInfo = framework.GetType("MonoGame.OpenGL.WindowInfo");
        var makeCurrent = context?.GetType().GetMethod("MakeCurrent");
        if (context == null || window == null || windowInfo == null || makeCurrent == null) return;
        makeCurrent.Invoke(context, new[] { Activator.CreateInstance(windowInfo, window) });
        mainThread.SetValue(null, Environment.CurrentManagedThreadId);
    }
}
