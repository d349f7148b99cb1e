using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The studio screen's controller: starts the menus, the picture and the shop in order.</summary>
public class StudioMgr : Component
{
    private static StudioMgr? _instance;

    /// <summary>The first studio controller of the scene, or null while none is alive.</summary>
    public static StudioMgr? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    public const int FrameRate = 60;

    /// <summary>The menu overlay.</summary>
    public StudioCanvas? studioCanvas;
    public StudioObjectMgr? studioObjectMgr;
    public ShopMgr? shopMgr;
    public SettingMgr? settingMgr;
    public PopUpMgr? popUpMgr;
    public CaptureMgr? captureMgr;
    /// <summary>The menu overlay's root: the menus and the trash band; hidden while the capture screen shows.</summary>
    public RectTransform? menuOverlay;
    /// <summary>The studio's entry panel, hidden when the studio starts.</summary>
    public GameObject? studioEnterCanvas;
    /// <summary>Starts and refreshes the menu overlay (bound by the scene builder).</summary>
    public Action? initMenus, updateMenus;

    protected override void Awake()
    {
        if (Instance == null) _instance = this;
    }

    protected override void Start()
    {
        Time.TargetFrameRate = FrameRate;
        InitMgr();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    public void InitMgr()
    {
        if (User.Instance is { } user) user.curSceneType = SceneType.studio;
        initMenus?.Invoke();
        studioObjectMgr?.InitMgr();
        shopMgr?.InitMgr();
        captureMgr?.InitMgr();
        studioEnterCanvas?.SetActive(false);
    }

    /// <summary>Opens that menu tab.</summary>
    public void ActiveMainCategory(StudioMenuCategory _cat) => studioCanvas?.ActiveMainCategory(_cat);

    /// <summary>Refreshes the menus; the shop calls it when it closes and after a restore.</summary>
    public void UpdateMgr() => updateMenus?.Invoke();
}
