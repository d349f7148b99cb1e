using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>A placed object's picture that takes the pointer only where it is not transparent, when its pixels are at hand (a portrait's are).</summary>
/// <remarks>A character's portrait is a large square around a slim doll; without this, its empty corners would hide the stickers beneath from the pointer.</remarks>
public class StudioObjectImage : Image
{
    /// <summary>The least alpha that counts as a hit.</summary>
    public float alphaHitThreshold = 0.1f;

    public override bool Raycast(Vector2 surfacePoint)
    {
        if (!base.Raycast(surfacePoint)) return false;
        var sprite = Sprite;
        var pixels = sprite?.Texture.Pixels;
        if (sprite == null || pixels == null || !RectTransform.ScreenToLocal(surfacePoint, out var local)) return true;
        var r = RectTransform.Rect;
        if (PreserveAspect) r = FitAspect(r, sprite.Size);
        if (r.Width <= 0f || r.Height <= 0f) return false;
        var u = (local.X - r.X) / r.Width;
        var v = (local.Y - r.Y) / r.Height;
        if (u < 0f || u > 1f || v < 0f || v > 1f) return false;
        var s = sprite.Rect;
        var x = Math.Clamp((int)(s.X + u * s.Width), 0, pixels.Width - 1);
        var y = Math.Clamp((int)(s.Y + v * s.Height), 0, pixels.Height - 1);
        return pixels.GetPixelBottomUp(x, y).A >= alphaHitThreshold;
    }
}
