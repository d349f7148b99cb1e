namespace Sorbeline.Engine;

/// <summary>What a label does with text larger than its rect.</summary>
public enum TextOverflow
{
    /// <summary>The text is drawn past the rect.</summary>
    Overflow,
    /// <summary>The text is cut at the rect's edges.</summary>
    Clip,
    /// <summary>A one-line text too wide for the rect ends in "…".</summary>
    Ellipsis,
}
