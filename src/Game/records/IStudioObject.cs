using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>What the studio records read from a placed object: its transform, its position in world units and the catalog item it shows.</summary>
public interface IStudioObject
{
    /// <summary>The placed object's transform (rotation, scale and sibling index are read from it).</summary>
    Transform Transform { get; }

    /// <summary>The object's position in world units: reference pixels from the surface centre, y up.</summary>
    /// <remarks>A picture drawn on a canvas has its transform in surface pixels, so the object converts.</remarks>
    Vector3 WorldPosition { get; }

    /// <summary>The catalog item the object shows (a background's current picture).</summary>
    StudioItemData? StudioItemData { get; }
}
