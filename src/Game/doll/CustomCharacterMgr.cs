using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Owns the customization screen's doll: gives it the character being edited, forwards picks and recolours, and dresses it at random.</summary>
public class CustomCharacterMgr : Component
{
    private static CustomCharacterMgr? _instance;

    /// <summary>The registered manager, or null while none exists.</summary>
    public static CustomCharacterMgr? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    /// <summary>The screen's doll, set with the scene.</summary>
    public Character? character;

    /// <summary>The generator of the random outfit (the shared, unseeded one; tests give their own).</summary>
    public Random random = Random.Shared;

    protected override void Awake()
    {
        if (Instance == null) _instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    public void InitMgr()
    {
        var slot = User.Instance?.curCharSlot ?? 0;
        var state = UserCharacterLoader.Instance.GetUserCharacterState(slot) ?? NewCharacter(slot);
        if (character == null) return;
        character.InitChar();
        character.SetUserCharacterState(state);
    }

    /// <summary>An empty record for a character not saved yet, its hair in the palette's default hair colour.</summary>
    /// <remarks>Hair is drawn white for tinting, so a record's white default would show a white-haired doll.</remarks>
    private static UserCharacterState NewCharacter(int idx)
    {
        var state = new UserCharacterState { idx = idx };
        var hair = ColorLoader.Instance.GetColorInfo(0).color;
        foreach (var t in HairSlots) UserCharacterLoader.Instance.ChangeColor(state, t, hair);
        return state;
    }

    private static readonly CustomPartsType[] HairSlots = [CustomPartsType.hair_front, CustomPartsType.hair_back, CustomPartsType.hair_extentions];

    public void SelectItem(CustomItemData _cItemData) => character?.SelectItem(_cItemData);

    public void ChangeColor(CustomPartsType _pType, ColorF _c) => character?.ChangeColor(_pType, _c);

    public void UpdateMgr() => character?.UpdateChar();

    /// <summary>Dresses the doll in owned items, never a tab's first entry, with a skin colour from the palette and one colour for both hair slots.</summary>
    /// <remarks>A tab whose list has no second entry gives nothing: its slot keeps what the reset left there.</remarks>
    public void RandomCustom()
    {
        if (character == null) return;
        var record = character.userCharState;
        var loaders = UserCharacterLoader.Instance;
        character.ResetCharacter();

        // Locked skin colours are left out too: the button must not hand out what a video unlocks.
        var skin = Draw(Tab(CustomMenuCategory.skin));
        if (skin != null)
            loaders.ChangeColor(record, CustomPartsType.skin, ColorLoader.Instance.GetSkinColorInfo(skin.order).color);
        foreach (var tab in OwnedTabs) Draw(Tab(tab));

        var drawn = ColorF.FromHsv(random.NextSingle(), random.NextSingle(), random.NextSingle());
        var hair = new ColorF(drawn.R, drawn.B, drawn.B, 1f);
        loaders.ChangeColor(record, CustomPartsType.hair_front, hair);
        loaders.ChangeColor(record, CustomPartsType.hair_back, hair);

        if (random.Next(0, 2) == 0)
        {
            Draw(Tab(CustomMenuCategory.onepiece));
        }
        else
        {
            Draw(Tab(CustomMenuCategory.top));
            Draw(Tab(CustomMenuCategory.coat));
            Draw(Tab(random.Next(0, 2) == 1 ? CustomMenuCategory.skirt : CustomMenuCategory.pant));
        }
        character.UpdateChar();
    }

    private static readonly CustomMenuCategory[] OwnedTabs =
    [
        CustomMenuCategory.hair_front, CustomMenuCategory.hair_back, CustomMenuCategory.eye, CustomMenuCategory.eyebrow,
        CustomMenuCategory.mouth, CustomMenuCategory.shoes, CustomMenuCategory.facedeco, CustomMenuCategory.accessory, CustomMenuCategory.wing,
    ];

    /// <summary>The owned items of a tab, in the tab's order.</summary>
    private static List<CustomItemData> Tab(CustomMenuCategory _tab)
    {
        var own = UserCustomLoader.Instance;
        return (CustomLoader.Instance.GetCustomItemDatas(_tab) ?? []).Where(own.CheckOwn).ToList();
    }

    /// <summary>Wears the item at a uniform position from 1 to the end; null (and nothing worn) for a list without a second entry.</summary>
    private CustomItemData? Draw(List<CustomItemData> _list)
    {
        if (_list.Count < 2 || character == null) return null;
        var item = _list[random.Next(1, _list.Count)];
        UserCharacterLoader.Instance.WearItem(character.userCharState, item);
        return item;
    }
}
