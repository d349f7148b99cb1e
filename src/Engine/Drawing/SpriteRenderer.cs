using Microsoft.Xna.Framework;

namespace Sorbeline.Engine;

/// <summary>Draws a sprite at its object's transform, tinted, in the order given by sorting layer, sorting order and scene order.</summary>
public sealed class SpriteRenderer : Component
{
    /// <summary>The picture shown; nothing is drawn while it is null.</summary>
    public Sprite? Sprite { get; set; }
    /// <summary>Tint multiplied with the picture's colours (straight alpha).</summary>
    public ColorF Color { get; set; } = ColorF.White;
    /// <summary>The sorting layer's name (see <see cref="SortingLayers"/>).</summary>
    public string SortingLayerName { get; set; } = "Default";
    /// <summary>Order within the sorting layer; higher draws on top.</summary>
    public int SortingOrder { get; set; }
    /// <summary>Mirrors the picture left to right.</summary>
    public bool FlipX { get; set; }
    /// <summary>Mirrors the picture top to bottom.</summary>
    public bool FlipY { get; set; }

    /// <summary>The world-space corners of the drawn quad: bottom-left, bottom-right, top-left, top-right (before flipping).</summary>
    public (Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopLeft, Vector2 TopRight) WorldCorners
    {
        get
        {
            var (min, max) = Sprite?.LocalBounds ?? (Vector2.Zero, Vector2.Zero);
            var m = Transform.LocalToWorld;
            return (Vector2.Transform(min, m), Vector2.Transform(new Vector2(max.X, min.Y), m),
                    Vector2.Transform(new Vector2(min.X, max.Y), m), Vector2.Transform(max, m));
        }
    }

    /// <summary>The axis-aligned world rectangle around the drawn quad (empty without a sprite).</summary>
    public Rect Bounds
    {
        get
        {
            if (Sprite == null) return new Rect(Transform.Position.X, Transform.Position.Y, 0, 0);
            var (a, b, c, d) = WorldCorners;
            return Rect.MinMax(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
                MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
        }
    }

    internal bool IsVisible => Sprite != null && IsActiveAndEnabled && Color.A > 0f;

    internal void Draw(DrawContext context)
    {
        var sprite = Sprite!;
        var (bl, br, tl, tr) = WorldCorners;
        context.DrawQuad(sprite.Texture, sprite.SourceRectangle, bl, br, tl, tr, Color, FlipX, FlipY);
    }
}
