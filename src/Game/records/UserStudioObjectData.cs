using Microsoft.Xna.Framework;

namespace Sorbeline;

/// <summary>One object of the studio picture, as last saved.</summary>
public sealed class UserStudioObjectData
{
    public StudioObjectType type;
    /// <summary>The catalog key; "" for a character.</summary>
    public string key = "";
    /// <summary>World position.</summary>
    public Vector3 pos;
    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 rot;
    /// <summary>The object's own scale.</summary>
    public Vector3 scale;
    /// <summary>Index among the objects of its display layer (higher on top).</summary>
    public int siblingIndex;
    /// <summary>A character's idx in decimal, a bubble's text, otherwise "".</summary>
    public string addInfo = "";
}
