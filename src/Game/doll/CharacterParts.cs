using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The part of a doll that draws one slot.</summary>
public class CharacterParts : Component
{
    /// <summary>The slot served; fixed by the class or set with the scene.</summary>
    public CustomPartsType partsType;
    public Transform? tr;
    /// <summary>The slot record of the doll's own record.</summary>
    public UserCharacterCustomItemState? userCharacterCustomItemState;
    public CustomPartsInfo? customPartsInfo;
    public Character? character;

    /// <summary>Base sorting order of the slot (0 for a slot the catalog does not describe).</summary>
    protected int OrderLayer => customPartsInfo?.orderLayer ?? 0;

    /// <summary>Sorting order of the slot's second layer.</summary>
    protected int SubOrder => OrderLayer + (customPartsInfo?.addSpriteOrder ?? 0);

    /// <summary>Keys worn in this slot; empty before the doll shows a character.</summary>
    protected IReadOnlyList<string> Keys => (IReadOnlyList<string>?)userCharacterCustomItemState?.keys ?? [];

    public virtual void InitParts(Character _char)
    {
        character = _char;
        tr = Transform;
        customPartsInfo = CustomLoader.Instance.GetCustomPartsInfo(partsType);
    }

    public virtual void SetUserCharacterCustomItemData(UserCharacterCustomItemState _state)
    {
        userCharacterCustomItemState = _state;
        if (_state.keys.Count == 0) ResetParts();
    }

    public virtual void UpdateParts() { }

    public virtual void SelectItem(CustomItemData? _cItemData) { }

    public virtual void ChangeColor(CustomPartsType _pType, ColorF _c) { }

    public virtual void ResetParts()
    {
        if (character != null) UserCharacterLoader.Instance.ResetParts(character.userCharState, partsType);
    }

    public virtual void ActiveParts(bool _b) { }

    /// <summary>The catalog item of this slot with that key; null for a key the catalog no longer has.</summary>
    protected CustomItemData? Lookup(string _key) => CustomLoader.Instance.GetCustomItemData(partsType, _key);

    /// <summary>The colour of the doll's skin record.</summary>
    protected ColorF SkinColor => character?.userCharState.GetUserCustomCharacterState(CustomPartsType.skin).color ?? ColorF.White;

    /// <summary>Stores the colour in this part's record of the slot.</summary>
    protected void StoreColor(CustomPartsType _pType, ColorF _c)
    {
        if (character != null) UserCharacterLoader.Instance.ChangeColor(character.userCharState, _pType, _c);
    }
}
