using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The transition mask: its picture is placed by the material's ratios and offset (UV = screen UV × ratio + offset), and everything outside the picture is covered.</summary>
public sealed class FadeMask : Graphic
{
    /// <summary>The mask picture: opaque with a transparent hole; null draws the cover colour only.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The material whose three properties place the picture.</summary>
    public Material? Material { get; set; }

    /// <summary>Where the picture lands, in fractions of the mask's rect, for the material's current values.</summary>
    public static Rect PictureRect(float xRatio, float yRatio, Vector4 offset)
    {
        if (MathF.Abs(xRatio) < 1e-6f || MathF.Abs(yRatio) < 1e-6f) return new Rect(0, 0, 0, 0);
        var x0 = -offset.X / xRatio;
        var y0 = -offset.Y / yRatio;
        return new Rect(x0, y0, 1f / xRatio, 1f / yRatio);
    }

    public override void Draw(DrawContext context, float groupAlpha)
    {
        var m = Material;
        if (m == null) return;
        var color = DrawColor(groupAlpha);
        if (color.A <= 0f) return;
        var r = RectTransform.Rect;
        var f = PictureRect(m.GetFloat(FadeScene.XRatio, 1f), m.GetFloat(FadeScene.YRatio, 1f), m.GetVector(FadeScene.Offset));
        var pic = new Rect(r.X + f.X * r.Width, r.Y + f.Y * r.Height, f.Width * r.Width, f.Height * r.Height);
        context.Transform = RectTransform.LocalToWorld;
        var clipped = pic.Intersect(r);
        if (Sprite != null && clipped.Width > 0 && clipped.Height > 0) context.DrawQuad(Sprite.Texture, Sprite.SourceRectangle, pic, color);
        else clipped = new Rect(r.X, r.Y, 0, 0);
        // Cover the four bands around the picture.
        Cover(context, Rect.MinMax(r.X, r.Y, r.XMax, MathF.Max(r.Y, clipped.Y)), color);
        Cover(context, Rect.MinMax(r.X, MathF.Min(r.YMax, clipped.Height > 0 ? clipped.YMax : r.Y), r.XMax, r.YMax), color);
        if (clipped.Height > 0)
        {
            Cover(context, Rect.MinMax(r.X, clipped.Y, clipped.X, clipped.YMax), color);
            Cover(context, Rect.MinMax(clipped.XMax, clipped.Y, r.XMax, clipped.YMax), color);
        }
        context.Transform = Matrix.Identity;
    }

    private static void Cover(DrawContext context, Rect band, ColorF color)
    {
        if (band.Width > 0 && band.Height > 0) context.FillRect(band, color);
    }
}
