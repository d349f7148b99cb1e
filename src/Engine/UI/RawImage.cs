using Microsoft.Xna.Framework;

namespace Sorbeline.Engine;

/// <summary>Shows a texture (a render target, a portrait) in its rect, optionally a part of it given in UV space.</summary>
public sealed class RawImage : Graphic
{
    /// <summary>The texture shown (null: a plain colour fill).</summary>
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, in 0..1 with the origin at its bottom left.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Sets the rect's size to the texture's size in pixels.</summary>
    public void SetNativeSize()
    {
        if (Texture == null) return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new Vector2(Texture.Width * UvRect.Width, Texture.Height * UvRect.Height);
    }

    /// <inheritdoc />
    public override void Draw(DrawContext context, float groupAlpha)
    {
        if (!BeginDraw(context, groupAlpha, out var color, out var r)) return;
        var texture = Texture ?? context.White;
        var uv = UvRect;
        var source = new Rectangle(
            (int)MathF.Round(uv.X * texture.Width), (int)MathF.Round((1f - uv.YMax) * texture.Height),
            (int)MathF.Round(uv.Width * texture.Width), (int)MathF.Round(uv.Height * texture.Height));
        context.DrawQuad(texture, source, r, color);
    }
}
