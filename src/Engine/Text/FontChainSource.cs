using System.Globalization;
using FontStashSharp.Interfaces;

namespace Sorbeline.Engine;

/// <summary>
/// One glyph source over the shipped face, the system fallback faces and the tofu box, so the
/// rasterizer sees a font that has every printable character. A glyph id carries its face in the
/// bits above 16: face 0 is the shipped face, faces 1.. are fallback faces, TofuFace the box.
/// </summary>
internal sealed class FontChainSource : IFontSource
{
    private const int FaceShift = 16;
    private const int GlyphMask = 0xFFFF;
    internal const int TofuFace = 0xFF;
    internal const int TofuId = TofuFace << FaceShift;
    internal const int ZeroWidthId = TofuId | 1;
    internal const int BlankId = TofuId | 2;

    private readonly IFontSource _primary;
    private readonly SystemFontFallback? _fallback;

    public FontChainSource(IFontSource primary, SystemFontFallback? fallback)
    {
        _primary = primary;
        _fallback = fallback;
    }

    /// <summary>Face index of a glyph id (0 shipped, 1.. fallback, TofuFace box or blank).</summary>
    public static int FaceOf(int glyphId) => glyphId >> FaceShift;

    public int? GetGlyphId(int codepoint)
    {
        if (IsControl(codepoint)) return null;
        if (_primary.GetGlyphId(codepoint) is { } own && own != 0) return own;
        if (_fallback != null)
        {
            var face = _fallback.FindFace(codepoint, out var id);
            if (face >= 0) return ((face + 1) << FaceShift) | id;
        }
        return Substitute(codepoint);
    }

    /// <summary>What stands in for a character no face has: nothing for marks and format characters, a gap for spaces, else the box.</summary>
    internal static int Substitute(int codepoint)
    {
        var category = codepoint <= 0x10FFFF && (codepoint < 0xD800 || codepoint > 0xDFFF)
            ? CharUnicodeInfo.GetUnicodeCategory(codepoint)
            : UnicodeCategory.OtherNotAssigned;
        return category switch
        {
            UnicodeCategory.Format or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark => ZeroWidthId,
            UnicodeCategory.SpaceSeparator or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => BlankId,
            _ when codepoint is >= 0xFE00 and <= 0xFE0F or >= 0xE0100 and <= 0xE01EF => ZeroWidthId,
            _ => TofuId,
        };
    }

    private static bool IsControl(int codepoint) => codepoint < 0x20 || codepoint is >= 0x7F and <= 0x9F;

    private IFontSource Face(int glyphId)
    {
        var face = FaceOf(glyphId);
        return face == 0 ? _primary : _fallback!.Faces[face - 1];
    }

    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight) =>
        _primary.GetMetricsForSize(fontSize, out ascent, out descent, out lineHeight);

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1)
    {
        if (FaceOf(glyphId) == TofuFace)
        {
            TofuGlyph.GetMetrics(fontSize, out advance, out x0, out y0, out x1, out y1);
            if (glyphId == TofuId) return;
            advance = glyphId == BlankId ? (int)MathF.Round(fontSize * 0.3f) : 0;
            x0 = y0 = x1 = y1 = 0;
            return;
        }
        Face(glyphId).GetGlyphMetrics(glyphId & GlyphMask, fontSize, out advance, out x0, out y0, out x1, out y1);
    }

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
    {
        if (glyphId == TofuId) TofuGlyph.Rasterize(fontSize, buffer, startIndex, outWidth, outHeight, outStride);
        else if (FaceOf(glyphId) != TofuFace) Face(glyphId).RasterizeGlyphBitmap(glyphId & GlyphMask, fontSize, buffer, startIndex, outWidth, outHeight, outStride);
    }

    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize)
    {
        var face = FaceOf(glyphId);
        if (face != FaceOf(previousGlyphId) || face == TofuFace) return 0;
        return Face(glyphId).GetGlyphKernAdvance(previousGlyphId & GlyphMask, glyphId & GlyphMask, fontSize);
    }

    public void Dispose() => _primary.Dispose();
}
