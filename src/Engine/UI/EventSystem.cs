using Microsoft.Xna.Framework;

namespace Sorbeline.Engine;

/// <summary>Sends pointer, drag and wheel events to the top-most UI element under the pointer, and keeps which element has focus.</summary>
/// <remarks>
/// The element hit is the last drawn: canvases from the highest sort order down, and inside a canvas the
/// later siblings before the earlier ones, children before their parent. Events bubble from the element
/// hit to the nearest object with a handler of that kind. A press that moves past the drag threshold while
/// a drag handler exists becomes a drag: the pressed object gets its pointer-up then, and no click follows.
/// One event system exists while any canvas is enabled; the first canvas creates it.
/// </remarks>
public sealed class EventSystem : Component
{
    private readonly PointerEventData _data = new();
    private List<GameObject> _hovered = new();
    private List<GameObject> _nextHovered = new();
    private GameObject? _pointerClick;
    private GameObject? _focused;
    private bool _hasPosition;

    /// <summary>The live event system, or null before any canvas was enabled.</summary>
    public static EventSystem? Current { get; private set; }

    /// <summary>True when the pointer is over a UI element that takes pointer events now (world input checks it before reacting to a press).</summary>
    public static bool IsPointerOverUi
    {
        get
        {
            LayoutRebuilder.RebuildDirtyCanvases();
            return Raycast(Input.PointerPosition) != null;
        }
    }

    /// <summary>Distance in surface pixels a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The element that has focus (a text field being edited, the last pressed button), or null.</summary>
    public GameObject? Focused => _focused;

    /// <summary>The pointer state as of this frame.</summary>
    public PointerEventData Pointer => _data;

    internal static void EnsureExists()
    {
        if (Current is { IsDestroyed: false }) return;
        var go = new GameObject("EventSystem");
        GameObject.DontDestroyOnLoad(go);
        go.AddComponent<EventSystem>();
    }

    /// <inheritdoc />
    protected override void Awake() => Current = this;

    /// <inheritdoc />
    protected override void OnDestroy() { if (Current == this) Current = null; }

    /// <inheritdoc />
    protected override void Update() => Process();

    /// <summary>Gives focus to an element (or to none); the old one gets its deselect call first.</summary>
    public void SetFocus(GameObject? go)
    {
        if (go == _focused) return;
        var old = _focused;
        _focused = go;
        if (old != null) Execute<IDeselectHandler>(old, _data, static (h, _) => h.OnDeselect());
        if (go != null && _focused == go) Execute<ISelectHandler>(go, _data, static (h, _) => h.OnSelect());
    }

    /// <summary>The top-most element under a surface point that takes pointer events, or null.</summary>
    public static GameObject? Raycast(Vector2 surfacePoint)
    {
        var canvases = Canvas.ActiveCanvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (c.IsNested && !c.AncestorsAllowHit(surfacePoint)) continue;
            var hit = RaycastTree(c.RectTransform, surfacePoint, isRoot: true);
            if (hit != null) return hit;
        }
        return null;
    }

    private static GameObject? RaycastTree(Transform t, Vector2 p, bool isRoot)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return null;
        if (!isRoot && t is RectTransform { OwnCanvas: not null }) return null;
        var group = go.GetComponent<CanvasGroup>();
        if (group is { IsActiveAndEnabled: true, BlocksRaycasts: false }) return null;
        var mask = go.GetComponent<RectMask>();
        if (mask is { IsActiveAndEnabled: true } && !mask.RectTransform.ContainsScreenPoint(p)) return null;
        var children = t.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = RaycastTree(children[i], p, isRoot: false);
            if (hit != null) return hit;
        }
        var comps = go.Components;
        for (var i = comps.Count - 1; i >= 0; i--)
            if (comps[i] is Graphic { RaycastTarget: true, IsActiveAndEnabled: true } g && g.Raycast(p)) return go;
        return null;
    }

    /// <summary>The nearest object from start upwards that has an enabled handler of the kind, or null.</summary>
    public static GameObject? GetHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    private static bool HasHandler<T>(GameObject go) where T : class
    {
        if (go.IsDestroyed) return false;
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is T && comps[i].IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>Calls every enabled handler of the kind on the object; false when it has none.</summary>
    public static bool Execute<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (go == null || go.IsDestroyed) return false;
        var any = false;
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T h || !comps[i].IsActiveAndEnabled) continue;
            any = true;
            try { call(h, data); }
            catch (Exception e) { Log.Error($"{typeof(T).Name} on '{go.Name}' failed: {e}"); }
        }
        return any;
    }

    private static GameObject? ExecuteHierarchy<T>(GameObject? start, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var target = GetHandler<T>(start);
        if (target != null) Execute(target, data, call);
        return target;
    }

    internal void Process()
    {
        LayoutRebuilder.RebuildDirtyCanvases();
        var d = _data;
        var pos = Input.PointerPosition;
        d.Delta = _hasPosition ? pos - d.Position : Vector2.Zero;
        d.Position = pos;
        _hasPosition = true;
        d.Used = false;
        var hit = Raycast(pos);
        d.PointerCurrentRaycast = hit;
        UpdateHover(hit);

        if (Input.PointerDown) Press(hit);
        if (d.IsPressed) Drag();
        if (Input.PointerUp && d.IsPressed) Release(hit);

        if (Input.ScrollDelta != 0f && hit != null)
        {
            d.ScrollDelta = new Vector2(0f, Input.ScrollDelta);
            ExecuteHierarchy<IScrollHandler>(hit, d, static (h, e) => h.OnScroll(e));
            d.ScrollDelta = Vector2.Zero;
        }

        if (_focused != null && (_focused.IsDestroyed || !_focused.ActiveInHierarchy)) SetFocus(null);
    }

    private void Press(GameObject? hit)
    {
        var d = _data;
        d.PressPosition = d.Position;
        d.IsPressed = true;
        d.EligibleForClick = true;
        d.Dragging = false;
        d.PointerPressRaycast = hit;
        d.UseDragThreshold = true;
        SetFocus(GetHandler<ISelectHandler>(hit));
        var pressed = ExecuteHierarchy<IPointerDownHandler>(hit, d, static (h, e) => h.OnPointerDown(e));
        _pointerClick = GetHandler<IPointerClickHandler>(hit);
        d.PointerPress = pressed ?? _pointerClick;
        d.PointerDrag = GetHandler<IDragHandler>(hit);
        if (d.PointerDrag != null) Execute<IInitializePotentialDragHandler>(d.PointerDrag, d, static (h, e) => h.OnInitializePotentialDrag(e));
    }

    private void Drag()
    {
        var d = _data;
        if (d.PointerDrag == null || d.PointerDrag.IsDestroyed) return;
        var threshold = d.UseDragThreshold ? DragThreshold : 0f;
        if (!d.Dragging && d.Delta != Vector2.Zero && (d.Position - d.PressPosition).LengthSquared() >= threshold * threshold)
        {
            Execute<IBeginDragHandler>(d.PointerDrag, d, static (h, e) => h.OnBeginDrag(e));
            d.Dragging = true;
            d.EligibleForClick = false;
            if (d.PointerPress != d.PointerDrag)
            {
                Execute<IPointerUpHandler>(d.PointerPress, d, static (h, e) => h.OnPointerUp(e));
                d.PointerPress = null;
            }
        }
        if (d.Dragging && d.Delta != Vector2.Zero) Execute<IDragHandler>(d.PointerDrag, d, static (h, e) => h.OnDrag(e));
    }

    private void Release(GameObject? hit)
    {
        var d = _data;
        d.IsPressed = false;
        Execute<IPointerUpHandler>(d.PointerPress, d, static (h, e) => h.OnPointerUp(e));
        if (d.EligibleForClick && _pointerClick != null && GetHandler<IPointerClickHandler>(hit) == _pointerClick)
            Execute<IPointerClickHandler>(_pointerClick, d, static (h, e) => h.OnPointerClick(e));
        if (d.Dragging) Execute<IEndDragHandler>(d.PointerDrag, d, static (h, e) => h.OnEndDrag(e));
        d.PointerPress = null;
        d.PointerDrag = null;
        d.Dragging = false;
        d.EligibleForClick = false;
        _pointerClick = null;
    }

    private void UpdateHover(GameObject? hit)
    {
        _nextHovered.Clear();
        for (var t = hit?.Transform; t != null; t = t.Parent) _nextHovered.Add(t.GameObject);
        for (var i = 0; i < _hovered.Count; i++)
            if (!_nextHovered.Contains(_hovered[i])) Execute<IPointerExitHandler>(_hovered[i], _data, static (h, e) => h.OnPointerExit(e));
        for (var i = _nextHovered.Count - 1; i >= 0; i--)
            if (!_hovered.Contains(_nextHovered[i])) Execute<IPointerEnterHandler>(_nextHovered[i], _data, static (h, e) => h.OnPointerEnter(e));
        (_hovered, _nextHovered) = (_nextHovered, _hovered);
    }
}
