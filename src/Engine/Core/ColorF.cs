using Microsoft.Xna.Framework;

namespace Sorbeline.Engine;

/// <summary>A colour of four floats from 0 to 1 (straight, not premultiplied alpha).</summary>
public readonly record struct ColorF(float R, float G, float B, float A = 1f)
{
    /// <summary>Opaque white, the neutral tint.</summary>
    public static readonly ColorF White = new(1, 1, 1, 1);
    /// <summary>Opaque black.</summary>
    public static readonly ColorF Black = new(0, 0, 0, 1);
    /// <summary>Fully transparent black.</summary>
    public static readonly ColorF Clear = new(0, 0, 0, 0);

    /// <summary>Channel-wise interpolation without clamping k.</summary>
    public static ColorF LerpUnclamped(ColorF a, ColorF b, float k) =>
        new(a.R + (b.R - a.R) * k, a.G + (b.G - a.G) * k, a.B + (b.B - a.B) * k, a.A + (b.A - a.A) * k);

    /// <summary>Channel-wise product (tinting).</summary>
    public static ColorF operator *(ColorF a, ColorF b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>The same colour with another alpha.</summary>
    public ColorF WithAlpha(float a) => this with { A = a };

    /// <summary>An opaque colour from hue, saturation and value, each from 0 to 1 (hue 0 and 1 are red).</summary>
    public static ColorF FromHsv(float h, float s, float v)
    {
        h = (h - MathF.Floor(h)) * 6f;
        var sector = (int)h % 6;
        var f = h - MathF.Floor(h);
        float p = v * (1f - s), q = v * (1f - s * f), t = v * (1f - s * (1f - f));
        return sector switch
        {
            0 => new ColorF(v, t, p),
            1 => new ColorF(q, v, p),
            2 => new ColorF(p, v, t),
            3 => new ColorF(p, q, v),
            4 => new ColorF(t, p, v),
            _ => new ColorF(v, p, q),
        };
    }

    /// <summary>From 8-bit channels.</summary>
    public static ColorF FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the # is optional); false when malformed.</summary>
    public static bool TryParseHex(string? text, out ColorF color)
    {
        color = White;
        if (string.IsNullOrEmpty(text)) return false;
        var s = text[0] == '#' ? text[1..] : text;
        if (s.Length != 6 && s.Length != 8) return false;
        if (!uint.TryParse(s, System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture, out var v)) return false;
        if (s.Length == 6) v = (v << 8) | 0xFF;
        color = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    /// <summary>To a MonoGame colour with premultiplied alpha, as SpriteBatch's default blend expects.</summary>
    public Color ToPremultiplied()
    {
        var a = Math.Clamp(A, 0f, 1f);
        return new Color(Math.Clamp(R, 0f, 1f) * a, Math.Clamp(G, 0f, 1f) * a, Math.Clamp(B, 0f, 1f) * a, a);
    }
}
