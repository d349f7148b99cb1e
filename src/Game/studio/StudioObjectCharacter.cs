using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>A saved character in the picture, shown by its portrait at the template's size; its record holds the character's idx.</summary>
public class StudioObjectCharacter : StudioObject
{
    // A portrait not drawn for a while (the object hidden) may be let go to keep memory bounded, or replaced by a newer one:
    // the object then takes the character's current portrait, or shows nothing and asks for it again (the layer shows it when made).
    protected override void Update()
    {
        if (objImg?.Sprite is not { Texture.IsDisposed: true }) return;
        if (userStudioObjectData is not { } record || !StudioObjectDisplayMgr.TryCharacterIdx(record, out var idx)) return;
        if (UserCharacterLoader.Instance.GetUserCharacterState(idx) is not { } character) return;
        if (character.charSprite is { Texture.IsDisposed: false } portrait) SetData(StudioItemData.ForCharacter(portrait), record);
        else
        {
            SetData(StudioItemData.ForCharacter(null), record);
            GameObject.GetComponentInParent<StudioObjectDisplayCanvas>()?.portraitMgr?.Request(character);
        }
    }
}
