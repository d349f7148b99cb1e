using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>A placed object's picture that takes the pointer only where it is not transparent.</summary>
/// <remarks>
/// A character's portrait is a large square around a slim doll; without this, its empty corners would hide the
/// stickers beneath from the pointer. A portrait keeps no CPU copy (it stays on the GPU), so its alpha is read
/// back once, at the first press over it, and kept as one byte a pixel; without a device the whole rect answers.
/// </remarks>
public class StudioObjectImage : Image
{
    /// <summary>The least alpha that counts as a hit.</summary>
    public float alphaHitThreshold = 0.1f;

    private Texture? _alphaOf;
    private byte[]? _alpha;

    public override bool Raycast(Vector2 surfacePoint)
    {
        if (!base.Raycast(surfacePoint)) return false;
        var sprite = Sprite;
        if (sprite == null || !RectTransform.ScreenToLocal(surfacePoint, out var local)) return true;
        var texture = sprite.Texture;
        var pixels = texture.Pixels;
        var alpha = pixels == null ? AlphaOf(texture) : null;
        if (pixels == null && alpha == null) return true;
        var r = RectTransform.Rect;
        if (PreserveAspect) r = FitAspect(r, sprite.Size);
        if (r.Width <= 0f || r.Height <= 0f) return false;
        var u = (local.X - r.X) / r.Width;
        var v = (local.Y - r.Y) / r.Height;
        if (u < 0f || u > 1f || v < 0f || v > 1f) return false;
        var s = sprite.Rect;
        var x = Math.Clamp((int)(s.X + u * s.Width), 0, texture.Width - 1);
        var y = Math.Clamp((int)(s.Y + v * s.Height), 0, texture.Height - 1);
        if (pixels != null) return pixels.GetPixelBottomUp(x, y).A >= alphaHitThreshold;
        return alpha![(texture.Height - 1 - y) * texture.Width + x] >= alphaHitThreshold * 255f;
    }

    // The alpha of a texture without a CPU copy, rows top first; null when it cannot be read.
    private byte[]? AlphaOf(Texture texture)
    {
        if (ReferenceEquals(_alphaOf, texture)) return _alpha;
        var image = texture.ReadPixels();
        if (image == null || image.Width != texture.Width || image.Height != texture.Height) return null;
        var alpha = new byte[image.Width * image.Height];
        for (var i = 0; i < alpha.Length; i++) alpha[i] = image.Pixels[i * 4 + 3];
        _alphaOf = texture;
        _alpha = alpha;
        return alpha;
    }
}
