using Microsoft.Xna.Framework;

namespace Sorbeline.Engine;

/// <summary>A scroll list that creates cells only for the items in view and reuses them while scrolling.</summary>
/// <remarks>
/// Put it on the object of a <see cref="ScrollRect"/>. Items are laid out in lines along the scroll direction,
/// <see cref="CellsPerLine"/> cells per line (1 for a plain list, more for a grid). The content rect is sized
/// to hold every item; cells outside the view (plus one line on each side) go back to a pool and are
/// deactivated, and a cell entering the view is taken from the pool or made by <see cref="CellFactory"/>.
/// </remarks>
public sealed class RecyclingList : Component
{
    private readonly List<(GameObject Cell, int Index)> _visible = new();
    private readonly Stack<GameObject> _pool = new();
    private ScrollRect? _scroll;
    private int _count;
    private int _first = -1, _last = -1;
    private bool _bound;

    /// <summary>This component's rect.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Supplies the item count and fills cells.</summary>
    public IRecyclingListDataSource? DataSource { get; set; }

    /// <summary>Makes a new cell (an object with a rect transform); the list parents it to the content.</summary>
    public Func<GameObject>? CellFactory { get; set; }

    /// <summary>Scroll direction: true for a vertical list, false for a horizontal one.</summary>
    public bool VerticalDirection { get; set; } = true;

    /// <summary>Cells side by side across the scroll direction (columns of a vertical grid, rows of a horizontal one).</summary>
    public int CellsPerLine { get; set; } = 1;

    /// <summary>Size of each cell; zero takes the size of the first cell made.</summary>
    public Vector2 CellSize { get; set; }

    /// <summary>Space between cells (x between columns, y between rows).</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>Space around the cells inside the content.</summary>
    public RectOffset Padding { get; set; }

    /// <summary>Number of cells ever made (visible and pooled).</summary>
    public int CreatedCellCount { get; private set; }

    /// <summary>The item count as of the last reload.</summary>
    public int ItemCount => _count;

    /// <summary>The cells in use, with their item indices.</summary>
    public IReadOnlyList<(GameObject Cell, int Index)> VisibleCells => _visible;

    private ScrollRect Scroll => _scroll ??= GetComponent<ScrollRect>() ?? throw new InvalidOperationException("RecyclingList needs a ScrollRect on its object.");

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (_bound) return;
        Scroll.ValueChanged += OnScrolled;
        _bound = true;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (!_bound || _scroll == null) return;
        _scroll.ValueChanged -= OnScrolled;
        _bound = false;
    }

    /// <summary>Asks the data source for the count again, resizes the content and refills every visible cell.</summary>
    public void ReloadData()
    {
        _count = Math.Max(0, DataSource?.GetItemCount() ?? 0);
        for (var i = _visible.Count - 1; i >= 0; i--) Recycle(i);
        _first = _last = -1;
        SizeContent();
        Refresh();
    }

    /// <summary>Scrolls to the start (top or left) and stops any motion.</summary>
    public void ScrollToStart()
    {
        Scroll.StopMovement();
        if (VerticalDirection) Scroll.VerticalNormalizedPosition = 1f; else Scroll.HorizontalNormalizedPosition = 0f;
        Refresh();
    }

    /// <summary>Scrolls so that the item's line starts the view (as far as the content allows) and stops any motion.</summary>
    public void ScrollToIndex(int index)
    {
        if (_count == 0) return;
        var per = Math.Max(1, CellsPerLine);
        var cell = ResolvedCellSize();
        var line = Math.Clamp(index, 0, _count - 1) / per;
        var (view, bounds) = Scroll.GetBounds();
        Scroll.StopMovement();
        if (VerticalDirection)
        {
            var hidden = bounds.Height - view.Height;
            var offset = Padding.Top + line * (cell.Y + Spacing.Y);
            Scroll.VerticalNormalizedPosition = hidden <= 0 ? 1f : 1f - Math.Clamp(offset / hidden, 0f, 1f);
        }
        else
        {
            var hidden = bounds.Width - view.Width;
            var offset = Padding.Left + line * (cell.X + Spacing.X);
            Scroll.HorizontalNormalizedPosition = hidden <= 0 ? 0f : Math.Clamp(offset / hidden, 0f, 1f);
        }
        Refresh();
    }

    /// <summary>The cell showing an item, or null when the item is not in view.</summary>
    public GameObject? GetCell(int index)
    {
        foreach (var (cell, i) in _visible) if (i == index) return cell;
        return null;
    }

    private void OnScrolled(Vector2 _) => Refresh();

    /// <inheritdoc />
    protected override void LateUpdate() => Refresh();

    private int Lines => CellsPerLine <= 1 ? _count : (_count + CellsPerLine - 1) / CellsPerLine;

    private Vector2 ResolvedCellSize()
    {
        if (CellSize != Vector2.Zero) return CellSize;
        if (_pool.Count > 0) return ((RectTransform)_pool.Peek().Transform).SizeDelta;
        if (_visible.Count > 0) return ((RectTransform)_visible[0].Cell.Transform).SizeDelta;
        if (CellFactory == null || _count == 0) return new Vector2(100, 100);
        var probe = MakeCell();
        probe.SetActive(false);
        _pool.Push(probe);
        return ((RectTransform)probe.Transform).SizeDelta;
    }

    private void SizeContent()
    {
        var content = Scroll.Content;
        if (content == null) return;
        var cell = ResolvedCellSize();
        var lines = Lines;
        var per = Math.Max(1, CellsPerLine);
        if (VerticalDirection)
        {
            content.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, content.AnchoredPosition.Y), Vector2.Zero);
            var h = Padding.Vertical + lines * cell.Y + Math.Max(0, lines - 1) * Spacing.Y;
            content.SizeDelta = new Vector2(0, h);
        }
        else
        {
            content.Set(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(content.AnchoredPosition.X, 0), Vector2.Zero);
            var w = Padding.Horizontal + lines * cell.X + Math.Max(0, lines - 1) * Spacing.X;
            content.SizeDelta = new Vector2(w, 0);
        }
    }

    /// <summary>Fills the cells now in view and recycles the others; runs by itself on scrolling and each frame.</summary>
    public void Refresh()
    {
        var content = Scroll.Content;
        if (content == null || DataSource == null || CellFactory == null || !GameObject.ActiveInHierarchy) return;
        var cell = ResolvedCellSize();
        var (view, bounds) = Scroll.GetBounds();
        int first, last;
        var per = Math.Max(1, CellsPerLine);
        var lines = Lines;
        if (lines == 0) { first = 0; last = -1; }
        else
        {
            float scrolled, extent, step, pad;
            if (VerticalDirection) { scrolled = bounds.YMax - view.YMax; extent = view.Height; step = cell.Y + Spacing.Y; pad = Padding.Top; }
            else { scrolled = view.XMin - bounds.XMin; extent = view.Width; step = cell.X + Spacing.X; pad = Padding.Left; }
            if (step <= 0) step = 1;
            var firstLine = Math.Clamp((int)MathF.Floor((scrolled - pad) / step) - 1, 0, lines - 1);
            var lastLine = Math.Clamp((int)MathF.Floor((scrolled + extent - pad) / step) + 1, 0, lines - 1);
            first = firstLine * per;
            last = Math.Min(_count - 1, (lastLine + 1) * per - 1);
        }
        if (first == _first && last == _last) return;
        _first = first; _last = last;

        for (var i = _visible.Count - 1; i >= 0; i--)
            if (_visible[i].Index < first || _visible[i].Index > last) Recycle(i);

        for (var index = first; index <= last; index++)
        {
            if (IsVisible(index)) continue;
            var go = _pool.Count > 0 ? _pool.Pop() : MakeCell();
            var rt = (RectTransform)go.Transform;
            Place(rt, index, cell, per);
            go.SetActive(true);
            _visible.Add((go, index));
            try { DataSource.SetCell(go, index); }
            catch (Exception e) { Log.Error($"RecyclingList SetCell({index}) failed: {e}"); }
        }
    }

    private bool IsVisible(int index)
    {
        for (var i = 0; i < _visible.Count; i++) if (_visible[i].Index == index) return true;
        return false;
    }

    private void Place(RectTransform rt, int index, Vector2 cell, int per)
    {
        var line = index / per;
        var slot = index % per;
        float x, y;
        if (VerticalDirection)
        {
            x = Padding.Left + slot * (cell.X + Spacing.X);
            y = Padding.Top + line * (cell.Y + Spacing.Y);
        }
        else
        {
            x = Padding.Left + line * (cell.X + Spacing.X);
            y = Padding.Top + slot * (cell.Y + Spacing.Y);
        }
        var pivot = rt.Pivot;
        rt.Set(new Vector2(0, 1), new Vector2(0, 1), pivot, new Vector2(x + cell.X * pivot.X, -y - cell.Y * (1f - pivot.Y)), cell);
    }

    private void Recycle(int visibleIndex)
    {
        var go = _visible[visibleIndex].Cell;
        _visible.RemoveAt(visibleIndex);
        if (go.IsDestroyed) return;
        go.SetActive(false);
        _pool.Push(go);
    }

    private GameObject MakeCell()
    {
        var go = CellFactory!();
        if (go.Transform is not Sorbeline.Engine.RectTransform) throw new InvalidOperationException("A recycling list cell needs a RectTransform.");
        go.Transform.SetParent(Scroll.Content);
        CreatedCellCount++;
        return go;
    }
}
