namespace Sorbeline.Engine;

/// <summary>Overrides the sizes an element reports to layouts; a negative value leaves that size to the other components.</summary>
public sealed class LayoutElement : Component, ILayoutElement, ILayoutIgnorer
{
    private float _minWidth = -1, _minHeight = -1, _preferredWidth = -1, _preferredHeight = -1, _flexibleWidth = -1, _flexibleHeight = -1;
    private bool _ignoreLayout;

    /// <summary>Takes the element out of its parent group's layout.</summary>
    public bool IgnoreLayout { get => _ignoreLayout; set => Set(ref _ignoreLayout, value); }
    /// <inheritdoc />
    public float MinWidth { get => _minWidth; set => Set(ref _minWidth, value); }
    /// <inheritdoc />
    public float MinHeight { get => _minHeight; set => Set(ref _minHeight, value); }
    /// <inheritdoc />
    public float PreferredWidth { get => _preferredWidth; set => Set(ref _preferredWidth, value); }
    /// <inheritdoc />
    public float PreferredHeight { get => _preferredHeight; set => Set(ref _preferredHeight, value); }
    /// <inheritdoc />
    public float FlexibleWidth { get => _flexibleWidth; set => Set(ref _flexibleWidth, value); }
    /// <inheritdoc />
    public float FlexibleHeight { get => _flexibleHeight; set => Set(ref _flexibleHeight, value); }
    /// <inheritdoc />
    public int LayoutPriority => 1;

    /// <inheritdoc />
    public void CalculateLayoutInputHorizontal() { }
    /// <inheritdoc />
    public void CalculateLayoutInputVertical() { }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        if (Transform is RectTransform rt) LayoutRebuilder.MarkParentDirty(rt);
    }

    /// <inheritdoc />
    protected override void OnEnable() { if (Transform is RectTransform rt) LayoutRebuilder.MarkParentDirty(rt); }
    /// <inheritdoc />
    protected override void OnDisable() { if (Transform is RectTransform rt) LayoutRebuilder.MarkParentDirty(rt); }
}
