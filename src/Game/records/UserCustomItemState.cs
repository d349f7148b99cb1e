namespace Sorbeline;

/// <summary>Whether the player has unlocked one wardrobe item.</summary>
public sealed class UserCustomItemState
{
    /// <summary>The item's slot, copied from the catalog when the record is made.</summary>
    public CustomPartsType partsType;
    public string key = "";
    public bool own;
}
