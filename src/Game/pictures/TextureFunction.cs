using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Texture helpers of the portraits and captures: render-target read-back to a square, the centred square sprite, PNG bytes.</summary>
public static class TextureFunction
{
    /// <summary>A new size × size RGBA texture of the render target's picture, stretched (not cropped) to the square.</summary>
    /// <remarks>Without a graphics device nothing was ever drawn, so the copy is a transparent square of the same size.</remarks>
    public static Texture GetTextureFromRender(RenderTexture _rt, int size)
    {
        using var square = new RenderTexture(size, size, "readback");
        var pixels = Graphics.Blit(_rt, square) ? square.ReadPixels() : null;
        return Texture.Create(pixels ?? new PixelImage(size, size), keepPixels: true, name: _rt.Name);
    }

    /// <summary>A sprite on the centred square of the texture (halves rounded down), pivot at the centre.</summary>
    public static Sprite GetTexture2dToSprite(Texture _tex)
    {
        int w = _tex.Width, h = _tex.Height;
        var rect = w < h ? new Rect(0, h / 2 - w / 2, w, w) : new Rect(w / 2 - h / 2, 0, h, h);
        return Sprite.Create(_tex, rect, new Vector2(0.5f, 0.5f), 1f, _tex.Name);
    }

    /// <summary>The texture as PNG bytes; null when its pixels cannot be read (a GPU-only texture without a device).</summary>
    public static byte[]? GetTexture2DToByteArr(Texture _tex) => _tex.ReadPixels() is { Width: > 0 } image ? Png.Encode(image) : null;

    /// <summary>A new RGBA texture sized by the decoded PNG or JPEG; null for bytes that are no image.</summary>
    public static Texture? GetTextureFromByte(byte[] _bytes) => Texture.FromEncoded(_bytes);
}
