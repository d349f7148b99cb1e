using Microsoft.Xna.Framework;

namespace Sorbeline.Engine;

/// <summary>The root of a screen-space UI tree: scales reference units to surface pixels (matching width) and orders trees by sort order.</summary>
/// <remarks>Canvases draw over the world cameras in ascending sort order (equal orders in the order they were enabled) and are hit-tested in the reverse order.</remarks>
public sealed class Canvas : Component
{
    private static readonly List<Canvas> _active = new();
    private int _sortOrder;
    private Vector2 _referenceResolution = new(1242, 2208);

    /// <summary>Enabled canvases in drawing order (lowest sort order first).</summary>
    public static IReadOnlyList<Canvas> ActiveCanvases => _active;

    /// <summary>Drawing order among canvases; higher draws on top and is hit first.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            if (_active.Remove(this)) Insert(this);
        }
    }

    /// <summary>The size the layout is authored for; the width is matched to the surface.</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set { if (value.X <= 0 || value.Y <= 0) throw new ArgumentOutOfRangeException(nameof(value)); _referenceResolution = value; LayoutDirty = true; }
    }

    /// <summary>Surface pixels per canvas unit: surface width ÷ reference width.</summary>
    public float ScaleFactor => Screen.Width / _referenceResolution.X;

    /// <summary>The canvas's rect (spanning the whole surface).</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    internal bool LayoutDirty { get; set; } = true;

    /// <summary>Makes a root object with a canvas of the given sort order in the active scene.</summary>
    public static Canvas Create(string name, int sortOrder = 0)
    {
        var rt = RectTransform.Create(name);
        var canvas = new Canvas { _sortOrder = sortOrder };
        rt.GameObject.AddComponent(canvas);
        return canvas;
    }

    /// <summary>The canvas at the top of the tree that holds the element, or null when it is not under one.</summary>
    public static Canvas? Of(RectTransform rt)
    {
        var top = rt;
        while (top.ParentRect != null) top = top.ParentRect;
        return top.OwnCanvas;
    }

    internal override void Attach(GameObject go)
    {
        if (go.Transform is not RectTransform rt) throw new InvalidOperationException("A canvas needs an object with a RectTransform.");
        base.Attach(go);
        rt.OwnCanvas = this;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Insert(this);
        LayoutDirty = true;
        EventSystem.EnsureExists();
    }

    /// <inheritdoc />
    protected override void OnDisable() => _active.Remove(this);

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (RectTransform.OwnCanvas == this) RectTransform.OwnCanvas = null;
    }

    private static void Insert(Canvas c)
    {
        var i = _active.Count;
        while (i > 0 && _active[i - 1]._sortOrder > c._sortOrder) i--;
        _active.Insert(i, c);
    }
}
