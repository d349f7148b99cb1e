using Microsoft.Xna.Framework;

namespace Sorbeline.Engine;

/// <summary>Named float and vector properties that a drawing component reads each frame (the engine's stand-in for shader parameters).</summary>
public sealed class Material
{
    private readonly Dictionary<string, Vector4> _values = new(StringComparer.Ordinal);

    /// <summary>Sets a float property (stored as x of a vector).</summary>
    public void SetFloat(string name, float value) => _values[name] = new Vector4(value, 0, 0, 0);

    /// <summary>The float property, or the default when unset.</summary>
    public float GetFloat(string name, float defaultValue = 0f) => _values.TryGetValue(name, out var v) ? v.X : defaultValue;

    /// <summary>Sets a four-float property.</summary>
    public void SetVector(string name, Vector4 value) => _values[name] = value;

    /// <summary>The four-float property, or the default when unset.</summary>
    public Vector4 GetVector(string name, Vector4 defaultValue = default) => _values.TryGetValue(name, out var v) ? v : defaultValue;
}
