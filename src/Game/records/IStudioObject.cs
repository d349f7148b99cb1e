using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>What the studio records read from a placed object: its transform and the catalog item it shows.</summary>
public interface IStudioObject
{
    /// <summary>The placed object's transform.</summary>
    Transform Transform { get; }

    /// <summary>The catalog item the object shows (a background's current picture).</summary>
    StudioItemData? StudioItemData { get; }
}
