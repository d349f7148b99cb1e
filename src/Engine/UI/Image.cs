using Microsoft.Xna.Framework;

namespace Sorbeline.Engine;

/// <summary>Shows a sprite in its rect: simple, nine-sliced or filled, tinted; without a sprite it fills the rect with its colour.</summary>
public class Image : Graphic, ILayoutElement
{
    private Sprite? _sprite;
    private float _fillAmount = 1f;

    /// <summary>The picture shown (null: a plain colour fill).</summary>
    public Sprite? Sprite { get => _sprite; set { if (_sprite == value) return; _sprite = value; SetLayoutDirty(); } }

    /// <summary>How the sprite covers the rect.</summary>
    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Fraction shown by a filled image (0 to 1); a sprite with a border is drawn nine-sliced over that part.</summary>
    public float FillAmount { get => _fillAmount; set => _fillAmount = Math.Clamp(value, 0f, 1f); }

    /// <summary>Direction of a filled image.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>For a filled image, true grows from the right (or top) instead of the left (or bottom).</summary>
    public bool FillFromEnd { get; set; }

    /// <summary>A simple image keeps the sprite's aspect ratio inside its rect.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The sprite's size in canvas units (texture pixels over pixels per unit), or zero without a sprite.</summary>
    public Vector2 NativeSize => _sprite?.Size ?? Vector2.Zero;

    /// <summary>Sets the rect's size to the sprite's native size.</summary>
    public void SetNativeSize()
    {
        if (_sprite == null) return;
        var rt = RectTransform;
        var size = NativeSize;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = size;
    }

    /// <inheritdoc />
    public override void Draw(DrawContext context, float groupAlpha)
    {
        if (!BeginDraw(context, groupAlpha, out var color, out var r)) return;
        var texture = _sprite?.Texture ?? context.White;
        Rectangle? source = _sprite?.SourceRectangle;
        switch (Type)
        {
            case ImageType.Sliced when _sprite != null && _sprite.Border != Vector4.Zero:
                DrawSliced(context, _sprite, r, color);
                break;
            case ImageType.Filled when _sprite != null && _sprite.Border != Vector4.Zero:
                // A bar with rounded ends: the filled part is drawn nine-sliced, so its ends keep their shape.
                if (_fillAmount > 0f) DrawSliced(context, _sprite, FilledRect(r), color);
                break;
            case ImageType.Filled:
                DrawFilled(context, texture, source, r, color);
                break;
            default:
                if (PreserveAspect && _sprite != null) r = FitAspect(r, _sprite.Size);
                context.DrawQuad(texture, source, r, color);
                break;
        }
    }

    /// <summary>The largest rect of the picture's aspect centred in r (what PreserveAspect draws into).</summary>
    protected static Rect FitAspect(Rect r, Vector2 native)
    {
        if (native.X <= 0 || native.Y <= 0) return r;
        var k = MathF.Min(r.Width / native.X, r.Height / native.Y);
        var w = native.X * k; var h = native.Y * k;
        return new Rect(r.X + (r.Width - w) / 2f, r.Y + (r.Height - h) / 2f, w, h);
    }

    private Rect FilledRect(Rect r)
    {
        if (FillMethod == FillMethod.Horizontal)
        {
            var w = r.Width * _fillAmount;
            return FillFromEnd ? new Rect(r.XMax - w, r.Y, w, r.Height) : new Rect(r.X, r.Y, w, r.Height);
        }
        var h = r.Height * _fillAmount;
        return FillFromEnd ? new Rect(r.X, r.YMax - h, r.Width, h) : new Rect(r.X, r.Y, r.Width, h);
    }

    private void DrawFilled(DrawContext context, Texture texture, Rectangle? source, Rect r, ColorF color)
    {
        if (_fillAmount <= 0f) return;
        var src = source ?? new Rectangle(0, 0, texture.Width, texture.Height);
        Rectangle s;
        if (FillMethod == FillMethod.Horizontal)
        {
            var sw = (int)MathF.Round(src.Width * _fillAmount);
            s = FillFromEnd ? new Rectangle(src.Right - sw, src.Y, sw, src.Height) : new Rectangle(src.X, src.Y, sw, src.Height);
        }
        else
        {
            var sh = (int)MathF.Round(src.Height * _fillAmount);
            // Texture rows run from the top: the bottom part of the sprite is the end of its source rows.
            s = FillFromEnd ? new Rectangle(src.X, src.Y, src.Width, sh) : new Rectangle(src.X, src.Bottom - sh, src.Width, sh);
        }
        context.DrawQuad(texture, s, FilledRect(r), color);
    }

    private static void DrawSliced(DrawContext context, Sprite sprite, Rect r, ColorF color)
    {
        var b = sprite.Border; // left, bottom, right, top in texture pixels
        var ppu = sprite.PixelsPerUnit;
        float left = b.X / ppu, bottom = b.Y / ppu, right = b.Z / ppu, top = b.W / ppu;
        // A rect smaller than its borders shrinks them in proportion, so the corners never overlap.
        if (left + right > r.Width) { var k = r.Width / (left + right); left *= k; right *= k; }
        if (bottom + top > r.Height) { var k = r.Height / (bottom + top); bottom *= k; top *= k; }
        Span<float> xs = stackalloc float[] { r.XMin, r.XMin + left, r.XMax - right, r.XMax };
        Span<float> ys = stackalloc float[] { r.YMin, r.YMin + bottom, r.YMax - top, r.YMax };
        var src = sprite.SourceRectangle;
        Span<int> us = stackalloc int[] { src.X, src.X + (int)b.X, src.Right - (int)b.Z, src.Right };
        // Source rows counted from the top: the destination's bottom row takes the source's last rows.
        Span<int> vs = stackalloc int[] { src.Bottom, src.Bottom - (int)b.Y, src.Y + (int)b.W, src.Y };
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                var dw = xs[col + 1] - xs[col];
                var dh = ys[row + 1] - ys[row];
                var sw = us[col + 1] - us[col];
                var sh = vs[row] - vs[row + 1];
                if (dw <= 0 || dh <= 0 || sw <= 0 || sh <= 0) continue;
                context.DrawQuad(sprite.Texture, new Rectangle(us[col], vs[row + 1], sw, sh), new Rect(xs[col], ys[row], dw, dh), color);
            }
    }

    /// <inheritdoc />
    public void CalculateLayoutInputHorizontal() { }
    /// <inheritdoc />
    public void CalculateLayoutInputVertical() { }
    /// <inheritdoc />
    public float MinWidth => 0;
    /// <inheritdoc />
    public float PreferredWidth => NativeSize.X;
    /// <inheritdoc />
    public float FlexibleWidth => -1;
    /// <inheritdoc />
    public float MinHeight => 0;
    /// <inheritdoc />
    public float PreferredHeight => NativeSize.Y;
    /// <inheritdoc />
    public float FlexibleHeight => -1;
    /// <inheritdoc />
    public int LayoutPriority => 0;
}
