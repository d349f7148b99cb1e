using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The scene's shop: opens the shop canvas and refreshes it after purchases.</summary>
public class ShopMgr : Component
{
    private static ShopMgr? _instance;
    private bool _initialized;

    /// <summary>The first live shop of the loaded scenes.</summary>
    public static ShopMgr? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    public ShopCanvas? shopCanvas;

    protected override void Awake()
    {
        if (Instance == null) _instance = this;
    }

    protected override void Start() => InitMgr();

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Binds the panels to their products and hides the canvas; the studio calls it when it starts, and it runs once.</summary>
    public void InitMgr()
    {
        if (_initialized) return;
        _initialized = true;
        shopCanvas?.InitUI();
    }

    public void UpdateMgr() => shopCanvas?.UpdateUI();

    /// <summary>Opens the shop on its special category; the action runs when it closes.</summary>
    public void OpenShop(Action? _eCallback)
    {
        // A screen may open the shop in its own Start before this one's has run.
        InitMgr();
        shopCanvas?.OpenCanvas(_eCallback);
    }
}
