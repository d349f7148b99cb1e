/*
 * Routes requests for a dialog kind to the canvas that serves it. The canvas list must be filled
 * before InitMgr first runs, from Start or from the first lookup, because that single pass builds
 * the dictionary used from then on. Each ShowUpPopup overload finds the canvas, forwards its
 * arguments to the ShowUpPanel of the same shape and returns the canvas, or null when the scene
 * lacks the kind. Static state tracks the managers alive, so Instance can pass to another when the
 * current one is destroyed.
 */
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The scene's dialog manager: finds the one canvas of a kind and shows it with the caller's texts and callback.</summary>
public sealed class PopUpMgr : Component
{
    private static readonly List<PopUpMgr> _live = new();
    private static PopUpMgr? _instance;
    private bool _initialized;

    /// <summary>The scene's dialog canvases in template order.</summary>
    public List<PopUpBaseCanvas> popUpBaseCanvases = new();

    public readonly Dictionary<PopUpType, PopUpBaseCanvas> popUpCanvaseDic = new();

    public static PopUpMgr? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    public IReadOnlyDictionary<PopUpType, PopUpBaseCanvas> PopUpCanvaseDic => popUpCanvaseDic;

    protected override void Awake()
    {
        _live.Add(this);
        // The first live manager keeps the role; a later one only waits in _live.
        if (Instance == null) _instance = this;
    }

    protected override void Start() => InitMgr();

    protected override void OnDestroy()
    {
        _live.Remove(this);
        if (_instance != this) return;
        _instance = null;
        // Searches from the end, so the newest survivor takes over: with A, B and C awake in that
        // order, destroying A hands Instance to C.
        for (var i = _live.Count - 1; i >= 0 && _instance == null; i--)
            if (!_live[i].IsDestroyed) _instance = _live[i];
    }

    /// <summary>Initialises every canvas of the template (which hides it) and maps it by its kind; runs once.</summary>
    public void InitMgr()
    {
        if (_initialized) return;
        // Set before the loop, so a canvas that asks for a dialog inside its own InitUI does not
        // start a second pass. Canvases added to the list after this are not mapped.
        _initialized = true;
        foreach (var canvas in popUpBaseCanvases)
        {
            if (canvas == null || canvas.IsDestroyed) continue;
            // Must come before the type is read, since some canvases set their kind in InitUI. A
            // duplicate is therefore hidden too, though it is never mapped.
            canvas.InitUI();
            if (!popUpCanvaseDic.TryAdd(canvas.type, canvas))
                Log.Warn($"PopUpMgr: a second {canvas.type} canvas ('{canvas.GameObject.Name}') is ignored.");
        }
    }

    public PopUpBaseCanvas? GetPopUpBaseCanvas(PopUpType _type)
    {
        // A screen may ask in its own Start before the manager's has run.
        InitMgr();
        return popUpCanvaseDic.GetValueOrDefault(_type);
    }

    private PopUpBaseCanvas? Find(PopUpType type)
    {
        var canvas = GetPopUpBaseCanvas(type);
        if (canvas == null) Log.Warn($"PopUpMgr: this scene has no {type} dialog.");
        return canvas;
    }

    public PopUpBaseCanvas? ShowUpPopup(PopUpType _type, string _str)
    {
        // A canvas that does not override this form shows nothing yet is still returned, so a
        // non-null result only means the kind exists.
        var c = Find(_type); c?.ShowUpPanel(_str); return c;
    }

    public PopUpBaseCanvas? ShowUpPopup(PopUpType _type, float _f, Action<CallbackResult>? _eC)
    {
        var c = Find(_type); c?.ShowUpPanel(_f, _eC); return c;
    }

    public PopUpBaseCanvas? ShowUpPopup(PopUpType _type, string _str, Action<CallbackResult>? _eC)
    {
        var c = Find(_type); c?.ShowUpPanel(_str, _eC); return c;
    }

    public PopUpBaseCanvas? ShowUpPopup(PopUpType _type, string _t, string _c, Action<CallbackResult>? _eC)
    {
        var c = Find(_type); c?.ShowUpPanel(_t, _c, _eC); return c;
    }

    public PopUpBaseCanvas? ShowUpPopup(PopUpType _type, string _t, string _c)
    {
        var c = Find(_type); c?.ShowUpPanel(_t, _c); return c;
    }

    public PopUpBaseCanvas? ShowUpPopup(PopUpType _type, Sprite? _sprite, Action<CallbackResult>? _eC)
    {
        var c = Find(_type); c?.ShowUpPanel(_sprite, _eC); return c;
    }

    public PopUpBaseCanvas? ShowUpPopup(PopUpType _type, Sprite? _sprite, ColorF _color, Action<CallbackResult>? _eC)
    {
        var c = Find(_type); c?.ShowUpPanel(_sprite, _color, _eC); return c;
    }

    public PopUpBaseCanvas? ShowUpPopup(PopUpType _type, CustomItemData _cItemData, ColorF _color, Action<CallbackResult>? _eCallback)
    {
        var c = Find(_type); c?.ShowUpPanel(_cItemData, _color, _eCallback); return c;
    }

    /// <summary>
    /// The callback's parameter count picks between this and the one-argument form, so a bare null
    /// as third argument is ambiguous and needs a cast.
    /// </summary>
    public PopUpBaseCanvas? ShowUpPopup(PopUpType _type, string _t, Action<CallbackResult, string>? _eC)
    {
        var c = Find(_type); c?.ShowUpPanel(_t, _eC); return c;
    }

    public PopUpBaseCanvas? ShowUpPopup(PopUpType _type, string _t1, string _t2, Action<CallbackResult, string>? _eC)
    {
        var c = Find(_type); c?.ShowUpPanel(_t1, _t2, _eC); return c;
    }

    /// <summary>
    /// Hides without a warning when the kind is missing, and does not itself invoke the dialog's
    /// callback.
    /// </summary>
    public void ClosePopUp(PopUpType _pType) => GetPopUpBaseCanvas(_pType)?.ActiveUI(false);
}
