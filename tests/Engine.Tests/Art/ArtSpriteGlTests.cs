using Sorbeline.Engine.Tests.Drawing;

namespace Sorbeline.Engine.Tests.Art;

/// <summary>Rendered pictures on the GL backend: a trimmed layer lands where it was drawn on its canvas, and its alpha is premultiplied exactly once.</summary>
public sealed class ArtSpriteGlTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sorbeline-art-gl-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static void Near(ColorF expected, ColorF actual, float tolerance = 0.03f) =>
        Assert.True(MathF.Abs(expected.R - actual.R) <= tolerance && MathF.Abs(expected.G - actual.G) <= tolerance
            && MathF.Abs(expected.B - actual.B) <= tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void TrimmedLayersLineUpOnTheirCanvasAndBlendAsDrawn(float scale)
    {
        // Two layers of one 64 x 128 canvas, each trimmed to a small rectangle far from the centre.
        File.WriteAllText(Path.Combine(_dir, "a.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 64 128\">"
            + "<rect x=\"8\" y=\"10\" width=\"16\" height=\"20\" fill=\"#0000FF\"/></svg>");
        File.WriteAllText(Path.Combine(_dir, "b.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 64 128\">"
            + "<rect x=\"40\" y=\"90\" width=\"16\" height=\"20\" fill=\"#FF0000\" fill-opacity=\"0.5\"/>"
            + "<rect x=\"40\" y=\"60\" width=\"16\" height=\"10\" fill=\"#FFFFFF\"/></svg>");
        using var gl = new GlScene(64, 128);
        GlScene.PixelCamera(ColorF.White);
        var library = new ArtLibrary(_dir, null, scale);
        foreach (var name in new[] { "a", "b" })
        {
            var r = new GameObject(name).AddComponent<SpriteRenderer>();
            r.Sprite = library.GetSprite(name);
            if (name == "b") r.Color = new ColorF(0.5f, 0.5f, 1f);
        }
        Assert.True(library.Get("a").Width < 64 && library.Get("b").OffsetY > 0);
        gl.Host.Step();
        var img = GlScene.ReadSurface();
        // SVG y runs down from the top; the surface is read from the bottom
        Near(new ColorF(0, 0, 1), img.GetPixelBottomUp(16, 127 - 20));
        Near(ColorF.White, img.GetPixelBottomUp(16, 127 - 40));
        // half-transparent red tinted (0.5, 0.5, 1) over white: (0.75, 0.5, 0.5) only if premultiplied once
        Near(new ColorF(0.75f, 0.5f, 0.5f), img.GetPixelBottomUp(48, 127 - 100));
        Near(new ColorF(0.5f, 0.5f, 1f), img.GetPixelBottomUp(48, 127 - 65));
        Near(ColorF.White, img.GetPixelBottomUp(48, 127 - 80));
    }

    [Fact]
    public void APictureFromTheWarmCacheIsReadWhenFirstDrawnAndDrawsWhereItWasRendered()
    {
        File.WriteAllText(Path.Combine(_dir, "a.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 64 128\">"
            + "<rect x=\"8\" y=\"10\" width=\"16\" height=\"20\" fill=\"#0000FF\"/></svg>");
        // Written a while ago: the cache's index trusts only files older than a moment.
        File.SetLastWriteTimeUtc(Path.Combine(_dir, "a.svg"), DateTime.UtcNow.AddMinutes(-5));
        var cache = Path.Combine(_dir, "cache");
        new ArtLibrary(_dir, cache).Warm(["a"]);
        var library = new ArtLibrary(_dir, cache);
        using var gl = new GlScene(64, 128);
        GlScene.PixelCamera(ColorF.White);
        var r = new GameObject("a").AddComponent<SpriteRenderer>();
        r.Sprite = library.GetSprite("a");
        Assert.Equal(0, library.CacheHits);
        Assert.False(r.Sprite.Texture.IsResident);

        gl.Host.Step();
        var img = GlScene.ReadSurface();
        Near(new ColorF(0, 0, 1), img.GetPixelBottomUp(16, 127 - 20));
        Near(ColorF.White, img.GetPixelBottomUp(16, 127 - 40));
        Near(ColorF.White, img.GetPixelBottomUp(30, 127 - 20));
        Assert.Equal(1, library.CacheHits);
        Assert.True(r.Sprite.Texture.IsResident);
        Assert.Null(r.Sprite.Texture.Pixels);
    }
}
