namespace Sorbeline.Engine;

/// <summary>One piece of parsed rich text: plain text in one colour (Color null = the label's colour), or an inline sprite.</summary>
public readonly record struct RichTextRun(string Text, ColorF? Color = null, string? SpriteName = null)
{
    /// <summary>True for an inline sprite (Text is empty, SpriteName names the icon).</summary>
    public bool IsSprite => SpriteName != null;
}
