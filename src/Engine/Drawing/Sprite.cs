using Microsoft.Xna.Framework;

namespace Sorbeline.Engine;

/// <summary>A rectangle of a texture with a pivot and a scale to world units.</summary>
public sealed class Sprite
{
    private Sprite(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit, string name)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Name = name;
    }

    /// <summary>The texture the sprite shows part of.</summary>
    public Texture Texture { get; }
    /// <summary>The rectangle of the texture in pixels, origin at the texture's bottom-left corner.</summary>
    public Rect Rect { get; }
    /// <summary>The pivot as fractions of the rectangle from its bottom-left corner; (0.5, 0.5) is the centre.</summary>
    public Vector2 Pivot { get; }
    /// <summary>Texture pixels per world unit (1 puts one texture pixel on one reference pixel).</summary>
    public float PixelsPerUnit { get; }
    /// <summary>The sprite's name (the asset key it was made from).</summary>
    public string Name { get; set; }

    /// <summary>Nine-slice border in texture pixels (left, bottom, right, top): the edges kept unstretched by sliced UI images.</summary>
    public Vector4 Border
    {
        get => _border;
        set
        {
            if (value.X < 0 || value.Y < 0 || value.Z < 0 || value.W < 0 || value.X + value.Z > Rect.Width || value.Y + value.W > Rect.Height)
                throw new ArgumentOutOfRangeException(nameof(value), $"Border {value} does not fit the {Rect.Width}x{Rect.Height} sprite.");
            _border = value;
        }
    }

    private Vector4 _border;

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>The rectangle in MonoGame's texture space (origin top-left), for drawing.</summary>
    public Rectangle SourceRectangle =>
        new((int)MathF.Round(Rect.X), (int)MathF.Round(Texture.Height - Rect.YMax), (int)MathF.Round(Rect.Width), (int)MathF.Round(Rect.Height));

    /// <summary>Makes a sprite; the rectangle must lie inside the texture and ppu must be positive.</summary>
    public static Sprite Create(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 1f, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (pixelsPerUnit <= 0f || float.IsNaN(pixelsPerUnit)) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "Pixels per unit must be positive.");
        if (rect.X < 0 || rect.Y < 0 || rect.Width <= 0 || rect.Height <= 0 || rect.XMax > texture.Width || rect.YMax > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(rect), $"Sprite rectangle {rect} is outside the {texture.Width}x{texture.Height} texture.");
        return new Sprite(texture, rect, pivot, pixelsPerUnit, name ?? texture.Name);
    }

    /// <summary>A sprite on the whole texture with the pivot at its centre.</summary>
    public static Sprite Create(Texture texture, float pixelsPerUnit = 1f, string? name = null) =>
        Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit, name);

    /// <summary>The sprite's quad corners in local world units: bottom-left and top-right.</summary>
    public (Vector2 Min, Vector2 Max) LocalBounds
    {
        get
        {
            var size = Size;
            var min = new Vector2(-Pivot.X * size.X, -Pivot.Y * size.Y);
            return (min, min + size);
        }
    }

    public override string ToString() => Name;
}
