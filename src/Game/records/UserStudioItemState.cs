namespace Sorbeline;

/// <summary>Whether the player has unlocked one studio item.</summary>
public sealed class UserStudioItemState
{
    public string key = "";
    public bool own;
}
