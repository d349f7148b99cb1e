using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Sorbeline.Bench;

/// <summary>A bare MonoGame DesktopGL window of the game's size that clears every frame and quits after a number of frames: what start-up is measured against.</summary>
internal sealed class BareWindow : Game
{
    private readonly int _frames;
    private int _drawn;

    private BareWindow(int frames)
    {
        _frames = frames;
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 720, PreferredBackBufferHeight = 1280 };
    }

    public static int Run(int frames)
    {
        using var game = new BareWindow(frames);
        game.Run();
        return 0;
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        if (++_drawn >= _frames) Exit();
        base.Draw(gameTime);
    }
}
