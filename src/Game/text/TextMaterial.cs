using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>A named look of the Noto font (weight, face colour, optional outline), read from "Font/NotoSansCJKkr/materials".</summary>
public class TextMaterial
{
    public string name = "";
    public bool bold;
    public string color = "#FFFFFFFF";
    public string? outlineColor;
    public float outlineWidth;

    /// <summary>The weight to draw with.</summary>
    public FontStyle Style => bold ? FontStyle.Bold : FontStyle.Regular;

    /// <summary>The face colour (white when the data is malformed).</summary>
    public ColorF FaceColor => ColorF.TryParseHex(color, out var c) ? c : ColorF.White;
}
