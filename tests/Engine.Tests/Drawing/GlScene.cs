using Microsoft.Xna.Framework;

namespace Sorbeline.Engine.Tests.Drawing;

/// <summary>A fresh engine with the offscreen GL device attached, detached again on dispose so other tests stay on the null backend.</summary>
internal sealed class GlScene : IDisposable
{
    public GlScene(int width = 64, int height = 128)
    {
        Host = new HeadlessHost(surfaceWidth: width, surfaceHeight: height);
        OffscreenGraphics.Attach();
    }

    public HeadlessHost Host { get; }

    public void Dispose() => Graphics.Attach(null);

    /// <summary>A camera showing one world unit per surface pixel, origin at the surface centre.</summary>
    public static Camera PixelCamera(ColorF background, string name = "camera")
    {
        var cam = new GameObject(name).AddComponent<Camera>();
        cam.OrthographicSize = Screen.Height / 2f;
        cam.BackgroundColor = background;
        return cam;
    }

    /// <summary>A solid square sprite of the given side in world units, centred at (x, y).</summary>
    public static SpriteRenderer Square(string name, ColorF color, float x, float y, float side, int order = 0)
    {
        var go = new GameObject(name);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Sprite.Create(Texture.Solid(4, 4, color, name), 4f / side);
        r.SortingOrder = order;
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        return r;
    }

    public static PixelImage ReadSurface() => DrawPass.Surface!.ReadPixels()!;
}

/// <summary>Runs an action in its Update, so a test can act inside a chosen frame.</summary>
internal sealed class FrameHook : Component
{
    public Action? OnUpdate { get; set; }
    protected override void Update() => OnUpdate?.Invoke();
}
