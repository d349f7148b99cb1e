namespace Sorbeline.Engine;

/// <summary>A component that can take its element out of its parent group's layout.</summary>
public interface ILayoutIgnorer
{
    /// <summary>True when layout groups skip the element.</summary>
    bool IgnoreLayout { get; }
}
