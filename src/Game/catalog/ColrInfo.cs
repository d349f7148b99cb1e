using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>One palette entry.</summary>
public sealed class ColrInfo(int idx, ColorF color)
{
    /// <summary>The number the data gives it; lookups go by position, not by this.</summary>
    public readonly int idx = idx;
    public readonly ColorF color = color;
}
