namespace Sorbeline.Engine;

/// <summary>The weight a text is drawn in.</summary>
public enum FontStyle
{
    /// <summary>The normal weight.</summary>
    Regular,
    /// <summary>The bold weight (the regular face when no bold face is loaded).</summary>
    Bold,
}
