using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The stored form of a slot colour: 8 upper-case hex digits RRGGBBAA.</summary>
public static class HexColor
{
    private const string Digits = "0123456789ABCDEF";

    /// <summary>Each channel × 255, rounded half to even and limited to 0–255 (NaN as 0).</summary>
    public static string Format(ColorF c) => string.Create(8, c, static (span, color) =>
    {
        Put(span, 0, color.R);
        Put(span, 2, color.G);
        Put(span, 4, color.B);
        Put(span, 6, color.A);
    });

    /// <summary>Reads exactly 8 hex digits (either letter case); false for anything else.</summary>
    public static bool TryParse(string? text, out ColorF color)
    {
        color = ColorF.White;
        if (text is not { Length: 8 }) return false;
        uint v = 0;
        foreach (var ch in text)
        {
            var d = ch switch
            {
                >= '0' and <= '9' => ch - '0',
                >= 'A' and <= 'F' => ch - 'A' + 10,
                >= 'a' and <= 'f' => ch - 'a' + 10,
                _ => -1,
            };
            if (d < 0) return false;
            v = (v << 4) | (uint)d;
        }
        color = ColorF.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    private static void Put(Span<char> span, int at, float channel)
    {
        var scaled = float.IsNaN(channel) ? 0f : MathF.Round(channel * 255f, MidpointRounding.ToEven);
        var b = (int)Math.Clamp(scaled, 0f, 255f);
        span[at] = Digits[b >> 4];
        span[at + 1] = Digits[b & 15];
    }
}
