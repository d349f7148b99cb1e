namespace Sorbeline.Engine;

/// <summary>Helpers that turn a nine-position anchor into fractions along each axis.</summary>
public static class TextAnchorExtensions
{
    /// <summary>0 for left, 0.5 for centre, 1 for right.</summary>
    public static float Horizontal(this TextAnchor a) => (int)a % 3 * 0.5f;

    /// <summary>0 for upper, 0.5 for middle, 1 for lower (measured downwards from the top, as layouts place children).</summary>
    public static float FromTop(this TextAnchor a) => (int)a / 3 * 0.5f;
}
