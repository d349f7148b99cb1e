namespace Sorbeline;

/// <summary>Accessories held over the body, with one second layer (the hand over the handle).</summary>
/// <remarks>
/// The hand is drawn in the tint greys and takes the skin colour, as the coat's skin layer does.
/// The second layer follows the record, not the last pick: it shows the second picture of the topmost
/// worn accessory that has one, so taking an accessory off or emptying the slot never leaves its hand behind.
/// </remarks>
public class CharacterOverAccessory : CharacterAccessory
{
    public PartsSprite? skinRdr;

    public CharacterOverAccessory() => partsType = CustomPartsType.over_accessory;

    public override void InitParts(Character _char)
    {
        base.InitParts(_char);
        if (skinRdr == null) return;
        skinRdr.InitSprite();
        skinRdr.SetSortingOrder(SubOrder);
    }

    public override void UpdateParts()
    {
        base.UpdateParts();
        if (skinRdr == null) return;
        var keys = Keys;
        for (var k = keys.Count - 1; k >= 0; k--)
        {
            var sub = Lookup(keys[k]) is { isReset: false } item ? item.subSprite : null;
            if (sub == null) continue;
            skinRdr.SetSprite(sub);
            skinRdr.SetColor(SkinColor);
            return;
        }
        skinRdr.Reset();
    }
}
