using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>A doll: shows a character record through one part per slot, and applies the clothes that exclude each other when an item is picked.</summary>
public class Character : Component
{
    /// <summary>The sorting layer every doll layer and stacked group is drawn on.</summary>
    public const string SortingLayer = "Character";

    private static readonly CustomPartsType[] Separates = [CustomPartsType.coat, CustomPartsType.top, CustomPartsType.skirt, CustomPartsType.pant];

    // In the fixed order the exclusions put them back: onepiece, christmas, dreamcatcher, fall girl, masic girl.
    private static readonly CustomPartsType[] AllOnepieces =
    [
        CustomPartsType.onepiece, CustomPartsType.christmas_onepiece, CustomPartsType.dreamcatcher_onepiece,
        CustomPartsType.fall_girl_onepiece, CustomPartsType.masic_girl_onepiece,
    ];

    private readonly UserCharacterState _userCharState = new();

    /// <summary>The part of each slot, in the doll's tree order.</summary>
    public readonly Dictionary<CustomPartsType, CharacterParts> characterPartDic = new();

    /// <summary>The doll's own record.</summary>
    public UserCharacterState userCharState => _userCharState;

    public void InitChar()
    {
        characterPartDic.Clear();
        foreach (var part in GameObject.GetComponentsInChildren<CharacterParts>(true))
        {
            part.InitParts(this);
            if (!characterPartDic.TryAdd(part.partsType, part))
                Log.Error($"Character {GameObject.Name}: a second part for slot {part.partsType} is ignored.");
        }
    }

    public void SetUserCharacterState(UserCharacterState _uCharState)
    {
        if (!ReferenceEquals(_uCharState, _userCharState))
        {
            // Slots the given character lacks start from their defaults, not from the character shown before.
            _userCharState.userCharacterCustomItemStates.Clear();
            _userCharState.SetUserCharacterState(_uCharState);
        }
        foreach (var (slot, part) in characterPartDic)
        {
            var state = _userCharState.GetUserCustomCharacterState(slot);
            part.SetUserCharacterCustomItemData(state);
            part.ChangeColor(slot, state.color);
        }
        UpdateChar();
    }

    public void UpdateChar()
    {
        foreach (var part in characterPartDic.Values) part.UpdateParts();
    }

    public void ChangeColor(CustomPartsType _pType, ColorF _c)
    {
        GetParts(_pType)?.ChangeColor(_pType, _c);
        UpdateChar();
    }

    public void ResetCharacter()
    {
        foreach (var part in characterPartDic.Values) part.ResetParts();
    }

    /// <summary>The part of a slot; null (logged) when the doll has none, which is an error of its object tree.</summary>
    public CharacterParts? GetParts(CustomPartsType _partsType)
    {
        if (characterPartDic.TryGetValue(_partsType, out var part)) return part;
        Log.Error($"Character {GameObject.Name} has no part for slot {_partsType}.");
        return null;
    }

    /// <summary>Shows a picked item the caller has already put into the record, after putting back the clothes it excludes.</summary>
    public void SelectItem(CustomItemData? _iData)
    {
        if (_iData == null)
        {
            Log.Info("SelectItem   if (_cItemData == null) ()");
            return;
        }
        var loader = UserCharacterLoader.Instance;
        if (IsOnepiece(_iData.partsType) && !_iData.isReset)
            foreach (var slot in Separates) loader.RemoveItem(_userCharState, slot);
        foreach (var slot in ExcludedBy(_iData)) loader.RemoveItem(_userCharState, slot);
        GetParts(_iData.partsType)?.SelectItem(_iData);
        UpdateChar();
    }

    /// <summary>The slots a picked item puts back to their defaults, in order.</summary>
    public static IEnumerable<CustomPartsType> ExcludedBy(CustomItemData _iData)
    {
        var slot = _iData.partsType;
        if (_iData.isReset)
            return slot == CustomPartsType.dreamcatcher_onepiece ? [CustomPartsType.hair_front] : [];
        if (slot is CustomPartsType.top or CustomPartsType.coat or CustomPartsType.pant or CustomPartsType.skirt)
            return Array.AsReadOnly(AllOnepieces);
        if (!IsOnepiece(slot)) return [];
        return AllOnepieces.Where(s => s != slot);
    }

    private static bool IsOnepiece(CustomPartsType _slot) => Array.IndexOf(AllOnepieces, _slot) >= 0;
}
