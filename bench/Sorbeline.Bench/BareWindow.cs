using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Sorbeline.Engine;

namespace Sorbeline.Bench;

/// <summary>A bare MonoGame DesktopGL window of the game's size that clears every frame and quits after a number of frames: what start-up is measured against.</summary>
/// <remarks>Prints its moments (window, first frame, last frame) as the game logs its start-up line.</remarks>
internal sealed class BareWindow : Game
{
    /// <summary>The start of the line the bare window prints its moments on.</summary>
    public const string MomentsLine = "Bare window: ";

    private readonly int _frames;
    private int _drawn;

    private BareWindow(int frames)
    {
        _frames = frames;
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 720, PreferredBackBufferHeight = 1280 };
    }

    public static int Run(int frames)
    {
        StartupClock.Mark("main");
        using (var game = new BareWindow(frames)) game.Run();
        StartupClock.Mark("exit");
        Console.WriteLine($"{MomentsLine}{StartupClock.Summary()}.");
        return 0;
    }

    protected override void Initialize()
    {
        base.Initialize();
        StartupClock.Mark("window");
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        if (++_drawn == 1) StartupClock.Mark("first frame");
        if (_drawn >= _frames)
        {
            StartupClock.Mark("last frame");
            Exit();
        }
        base.Draw(gameTime);
    }
}
