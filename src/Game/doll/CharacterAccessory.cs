namespace Sorbeline;

/// <summary>An accessory slot; the accessory tab's take-off entry empties it.</summary>
public class CharacterAccessory : CharacterMultiParts
{
    public override void SelectItem(CustomItemData? _cItemData)
    {
        base.SelectItem(_cItemData);
        if (_cItemData is { isReset: true, menuCategory: CustomMenuCategory.accessory }) ResetParts();
    }
}
