namespace Sorbeline.Engine;

/// <summary>Base of the layout groups: places the active, non-ignored child rects inside its padding.</summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutController
{
    private readonly List<RectTransform> _children = new();
    private RectOffset _padding;
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    private readonly float[] _totalMin = new float[2], _totalPreferred = new float[2], _totalFlexible = new float[2];

    /// <summary>Space kept free inside the group's edges.</summary>
    public RectOffset Padding { get => _padding; set { _padding = value; SetDirty(); } }

    /// <summary>Where the children sit when they do not fill the group.</summary>
    public TextAnchor ChildAlignment { get => _childAlignment; set { _childAlignment = value; SetDirty(); } }

    /// <summary>The group's own rect.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The children taking part in the layout, as of the last input pass.</summary>
    protected IReadOnlyList<RectTransform> RectChildren => _children;

    /// <inheritdoc />
    public float MinWidth => _totalMin[0];
    /// <inheritdoc />
    public float PreferredWidth => _totalPreferred[0];
    /// <inheritdoc />
    public float FlexibleWidth => _totalFlexible[0];
    /// <inheritdoc />
    public float MinHeight => _totalMin[1];
    /// <inheritdoc />
    public float PreferredHeight => _totalPreferred[1];
    /// <inheritdoc />
    public float FlexibleHeight => _totalFlexible[1];
    /// <inheritdoc />
    public int LayoutPriority => 0;

    /// <inheritdoc />
    public virtual void CalculateLayoutInputHorizontal()
    {
        _children.Clear();
        var kids = RectTransform.Children;
        for (var i = 0; i < kids.Count; i++)
            if (kids[i] is RectTransform rt && rt.GameObject.ActiveInHierarchy && !LayoutUtility.IsIgnored(rt)) _children.Add(rt);
    }

    /// <inheritdoc />
    public abstract void CalculateLayoutInputVertical();
    /// <inheritdoc />
    public abstract void SetLayoutHorizontal();
    /// <inheritdoc />
    public abstract void SetLayoutVertical();

    /// <summary>Records the totals the group reports on an axis.</summary>
    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        _totalMin[axis] = min;
        _totalPreferred[axis] = preferred;
        _totalFlexible[axis] = flexible;
    }

    /// <summary>Total reported size of a kind on an axis.</summary>
    protected float GetTotalMinSize(int axis) => _totalMin[axis];
    /// <summary>Total preferred size on an axis.</summary>
    protected float GetTotalPreferredSize(int axis) => _totalPreferred[axis];
    /// <summary>Total flexible share on an axis.</summary>
    protected float GetTotalFlexibleSize(int axis) => _totalFlexible[axis];

    /// <summary>Fraction of spare space before the children on an axis (x: from the left, y: from the top).</summary>
    protected float GetAlignmentOnAxis(int axis) => axis == 0 ? _childAlignment.Horizontal() : _childAlignment.FromTop();

    /// <summary>Offset from the start edge (left or top) where content of the given size starts.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + (axis == 0 ? _padding.Horizontal : _padding.Vertical);
        var available = RectTransform.Rect.Size.Index(axis);
        var surplus = available - required;
        return (axis == 0 ? _padding.Left : _padding.Top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places a child on an axis at a distance from the group's left or top edge, with a size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float size)
    {
        var amin = child.AnchorMin; var amax = child.AnchorMax;
        if (axis == 0) { amin.X = 0; amax.X = 0; } else { amin.Y = 1; amax.Y = 1; }
        child.AnchorMin = amin; child.AnchorMax = amax;
        var sd = child.SizeDelta;
        if (axis == 0) sd.X = size; else sd.Y = size;
        child.SizeDelta = sd;
        SetChildAlongAxis(child, axis, pos);
    }

    /// <summary>Places a child on an axis keeping its size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos)
    {
        var amin = child.AnchorMin; var amax = child.AnchorMax;
        if (axis == 0) { amin.X = 0; amax.X = 0; } else { amin.Y = 1; amax.Y = 1; }
        child.AnchorMin = amin; child.AnchorMax = amax;
        var size = child.SizeDelta.Index(axis);
        var ap = child.AnchoredPosition;
        if (axis == 0) ap.X = pos + size * child.Pivot.X;
        else ap.Y = -pos - size * (1f - child.Pivot.Y);
        child.AnchoredPosition = ap;
    }

    /// <summary>Marks the canvas for a layout rebuild.</summary>
    protected void SetDirty()
    {
        if (GameObject.Transform is RectTransform rt) LayoutRebuilder.MarkDirty(rt);
    }

    /// <inheritdoc />
    protected override void OnEnable() => SetDirty();
    /// <inheritdoc />
    protected override void OnDisable() => SetDirty();

    /// <summary>Sets a field and marks the layout dirty when it changed.</summary>
    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetDirty();
    }
}
