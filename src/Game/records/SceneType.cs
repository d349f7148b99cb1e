namespace Sorbeline;

/// <summary>The editing scene the player is in.</summary>
public enum SceneType
{
    custom = 0,
    studio = 1,
}
