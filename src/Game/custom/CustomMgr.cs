using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The wardrobe screen's controller: starts the screen in order and forwards tab and item choices to the canvas.</summary>
public class CustomMgr : Component
{
    private static CustomMgr? _instance;
    private CustomMenuCategory _menuCategory = CustomMenuCategory.none;

    /// <summary>The newest screen controller, or null when none is alive.</summary>
    public static CustomMgr? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    public CustomCanvas? customCanvas;
    public ColorAnalogueSettingMgr? colorAnalogueSettingMgr;
    public CustomSaveMgr? saveMgr;

    public CustomMenuCategory curMenuCategory => _menuCategory;

    /// <summary>The record of the character being dressed (the doll's own working copy).</summary>
    public static UserCharacterState? CurrentCharacter => CustomCharacterMgr.Instance?.character?.userCharState;

    protected override void Awake() => _instance = this;

    protected override void Start() => InitMgr();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    public void InitMgr()
    {
        if (User.Instance is { } user) user.curSceneType = SceneType.custom;
        customCanvas?.InitCanvas();
        saveMgr?.InitMgr();
        colorAnalogueSettingMgr?.InitMgr();
        CustomCharacterMgr.Instance?.InitMgr();
        // The canvas was laid out before the doll took the character being edited; show what it wears.
        customCanvas?.UpdateCanvas();
    }

    public void ActiveCategory(CustomMenuCategory _mCtg)
    {
        _menuCategory = _mCtg;
        customCanvas?.ActiveCategory(_mCtg);
    }

    /// <summary>Refreshes the screen after a purchase or an unlock made elsewhere.</summary>
    public void UpdateMgr() => customCanvas?.UpdateCanvas();

    public void SelectItem(CustomItemData? _cItemData) => customCanvas?.SelectItem(_cItemData);

    /// <summary>Recolouring goes through the colour tools.</summary>
    public void ChangeColor(CustomPartsType _pType, ColorF _c) { }
}
