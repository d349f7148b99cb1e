namespace Sorbeline.Engine;

/// <summary>How a scene load treats the scenes already loaded.</summary>
public enum LoadSceneMode
{
    /// <summary>The new scene replaces every loaded scene (persistent objects stay).</summary>
    Single,
    /// <summary>The new scene joins the loaded ones.</summary>
    Additive,
}
