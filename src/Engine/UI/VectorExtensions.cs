using Microsoft.Xna.Framework;

namespace Sorbeline.Engine;

/// <summary>Axis access for 2D vectors, as layout code works on one axis at a time.</summary>
public static class VectorExtensions
{
    /// <summary>The x (axis 0) or y (axis 1) component.</summary>
    public static float Index(this Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    /// <summary>The vector with one component replaced.</summary>
    public static Vector2 With(this Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);
}
