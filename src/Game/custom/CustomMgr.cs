using System.Text;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The wardrobe screen's controller: starts the screen in order and forwards tab and item choices to the canvas.</summary>
public class CustomMgr : Component
{
    private static CustomMgr? _instance;
    private CustomMenuCategory _menuCategory = CustomMenuCategory.none;
    private string? _savedLook;
    private bool _asking;

    /// <summary>The newest screen controller, or null when none is alive.</summary>
    public static CustomMgr? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    public CustomCanvas? customCanvas;
    public ColorAnalogueSettingMgr? colorAnalogueSettingMgr;
    public CustomSaveMgr? saveMgr;

    public CustomMenuCategory curMenuCategory => _menuCategory;

    /// <summary>The record of the character being dressed (the doll's own working copy).</summary>
    public static UserCharacterState? CurrentCharacter => CustomCharacterMgr.Instance?.character?.userCharState;

    protected override void Awake() => _instance = this;

    protected override void Start()
    {
        InitMgr();
        Runtime.QuitGuard = HoldQuitForUnsavedWork;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
        if (Runtime.QuitGuard == HoldQuitForUnsavedWork) Runtime.QuitGuard = null;
    }

    /// <summary>True when the doll wears or is coloured otherwise than when the screen opened or was last saved.</summary>
    public bool HasUnsavedChanges => _savedLook != null && CurrentCharacter is { } c && Look(c) != _savedLook;

    /// <summary>The doll as it is now counts as saved.</summary>
    public void MarkSaved() => _savedLook = CurrentCharacter is { } c ? Look(c) : null;

    /// <summary>The back button: with unsaved changes the save question comes first (either answer then leaves), else straight to the studio.</summary>
    public void LeaveForStudio()
    {
        if (HasUnsavedChanges && SaveButton is { } save)
        {
            save.Ask(() => SceneManager.LoadScene(GameScenes.Studio));
            return;
        }
        SceneManager.LoadScene(GameScenes.Studio);
    }

    private static CustomSaveBtn? SaveButton => SceneManager.FindObjectsOfType<CustomSaveBtn>().FirstOrDefault();

    // Closing the window or quitting with unsaved changes asks the save question first; the answer then quits.
    private bool HoldQuitForUnsavedWork()
    {
        if (!HasUnsavedChanges || SaveButton is not { } save) return false;
        if (_asking && PopUpMgr.Instance?.GetPopUpBaseCanvas(PopUpType.yes_or_no) is { GameObject.ActiveSelf: true }) return true;
        _asking = true;
        save.Ask(() => { _asking = false; Runtime.Quit(); });
        return true;
    }

    // Every slot as it is drawn: a slot without a record is drawn with its default item in white.
    private static string Look(UserCharacterState c)
    {
        var sb = new StringBuilder();
        for (var t = CustomPartsType.skin; t < CustomPartsType.count; t++)
        {
            sb.Append((int)t).Append(':');
            if (c.GetUserCharacterCustomItemState(t) is { } s)
            {
                foreach (var key in s.keys) sb.Append(key).Append(',');
                sb.Append(HexColor.Format(s.color));
            }
            else sb.Append(CustomLoader.Instance.GetDefaultCustomItemData(t)?.key).Append(',').Append(HexColor.Format(ColorF.White));
            sb.Append(';');
        }
        return sb.ToString();
    }

    public void InitMgr()
    {
        if (User.Instance is { } user) user.curSceneType = SceneType.custom;
        customCanvas?.InitCanvas();
        saveMgr?.InitMgr();
        colorAnalogueSettingMgr?.InitMgr();
        CustomCharacterMgr.Instance?.InitMgr();
        MarkSaved();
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
