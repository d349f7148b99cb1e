using Microsoft.Xna.Framework;

namespace Sorbeline.Engine;

/// <summary>A transform that places a UI element in its parent's rectangle by anchors, pivot, anchored position and size delta.</summary>
/// <remarks>
/// The rectangle is computed lazily: reading it pulls the parent's rectangle first and recomputes only when
/// this element's own values changed or the parent's rectangle did (tracked by a version number), so a frame
/// that changes nothing computes nothing. A rect whose object carries a <see cref="Canvas"/> and has no rect
/// parent is a canvas root: it spans the surface in canvas units and maps them to surface pixels.
/// </remarks>
public class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f);
    private Rect _rect;
    private bool _dirty = true;
    private int _version;
    private int _seenParentVersion = -1;
    private RectTransform? _parentRect;
    private int _rootWidth, _rootHeight;
    private float _rootScale;

    internal Canvas? OwnCanvas;

    /// <summary>Creates an object with a rect transform in the active scene, optionally under a parent.</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var rt = new RectTransform();
        _ = new GameObject(name, rt);
        if (parent != null) rt.SetParent(parent);
        return rt;
    }

    /// <summary>Normalized position in the parent's rectangle of the lower-left anchor.</summary>
    public Vector2 AnchorMin { get => _anchorMin; set { if (_anchorMin == value) return; _anchorMin = value; GeometryChanged(true); } }

    /// <summary>Normalized position in the parent's rectangle of the upper-right anchor.</summary>
    public Vector2 AnchorMax { get => _anchorMax; set { if (_anchorMax == value) return; _anchorMax = value; GeometryChanged(true); } }

    /// <summary>Normalized point of this rectangle that the anchored position places, and that it rotates and scales about.</summary>
    public Vector2 Pivot { get => _pivot; set { if (_pivot == value) return; _pivot = value; GeometryChanged(true); } }

    /// <summary>Position of the pivot relative to the anchor reference point, in parent units.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { if (_anchoredPosition == value) return; _anchoredPosition = value; GeometryChanged(false); } }

    /// <summary>Size relative to the distance between the anchors.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set { if (_sizeDelta == value) return; _sizeDelta = value; GeometryChanged(true); } }

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var d = value - OffsetMin;
            _sizeDelta -= d;
            _anchoredPosition += d * (Vector2.One - _pivot);
            GeometryChanged(true);
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var d = value - OffsetMax;
            _sizeDelta += d;
            _anchoredPosition += d * _pivot;
            GeometryChanged(true);
        }
    }

    /// <summary>The rectangle in local space (the pivot at the origin).</summary>
    public Rect Rect { get { EnsureLayout(); return _rect; } }

    /// <summary>The computed width and height in local units.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>The parent as a rect transform, or null.</summary>
    public RectTransform? ParentRect => _parentRect;

    /// <summary>True for the rect of a canvas at the top of a UI tree.</summary>
    public bool IsCanvasRoot => OwnCanvas != null && _parentRect == null;

    /// <summary>Sets anchors, pivot, position and size in one call.</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        _anchorMin = anchorMin; _anchorMax = anchorMax; _pivot = pivot; _anchoredPosition = anchoredPosition; _sizeDelta = sizeDelta;
        GeometryChanged(true);
    }

    /// <summary>Anchors the rect at one point of its parent (pivot on the same point), at an offset, with a size.</summary>
    public void Place(Vector2 anchor, Vector2 anchoredPosition, Vector2 size) => Set(anchor, anchor, anchor, anchoredPosition, size);

    /// <summary>Anchors the rect to stretch over its parent, inset by the given margins (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        _anchorMin = Vector2.Zero; _anchorMax = Vector2.One;
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        _anchoredPosition = new Vector2(left, bottom) + _sizeDelta * _pivot;
        GeometryChanged(true);
    }

    /// <summary>Sets the size on one axis (0 = x, 1 = y) while keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentSize();
        var sd = _sizeDelta;
        if (axis == 0) sd.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        else sd.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        SizeDelta = sd;
    }

    /// <summary>Matrix from local space to the parent's space (for a canvas root: to surface pixels).</summary>
    public override Matrix LocalMatrix
    {
        get
        {
            EnsureLayout();
            if (!IsCanvasRoot) return base.LocalMatrix;
            return Matrix.CreateScale(_rootScale, _rootScale, 1f) * Matrix.CreateTranslation(_rootWidth / 2f, _rootHeight / 2f, 0f);
        }
    }

    /// <summary>Pivot position in the parent's space; setting it moves the anchored position by the same amount.</summary>
    public override Vector3 LocalPosition
    {
        get { EnsureLayout(); return base.LocalPosition; }
        set
        {
            EnsureLayout();
            var cur = base.LocalPosition;
            _anchoredPosition += new Vector2(value.X - cur.X, value.Y - cur.Y);
            base.LocalPosition = value;
        }
    }

    /// <summary>Writes the four corners in surface pixels: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m);
    }

    /// <summary>The axis-aligned bounds of the rectangle in surface pixels.</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector3> c = stackalloc Vector3[4];
            GetWorldCorners(c);
            float x0 = c[0].X, x1 = c[0].X, y0 = c[0].Y, y1 = c[0].Y;
            for (var i = 1; i < 4; i++)
            {
                x0 = MathF.Min(x0, c[i].X); x1 = MathF.Max(x1, c[i].X);
                y0 = MathF.Min(y0, c[i].Y); y1 = MathF.Max(y1, c[i].Y);
            }
            return Rect.MinMax(x0, y0, x1, y1);
        }
    }

    /// <summary>Converts a surface point to this rect's local space; false when the transform cannot be inverted.</summary>
    public bool ScreenToLocal(Vector2 surfacePoint, out Vector2 local)
    {
        var m = LocalToWorld;
        if (MathF.Abs(m.Determinant()) < 1e-12f) { local = default; return false; }
        var v = Vector3.Transform(new Vector3(surfacePoint, 0), Matrix.Invert(m));
        local = new Vector2(v.X, v.Y);
        return true;
    }

    /// <summary>Converts a local point to surface pixels.</summary>
    public Vector2 LocalToScreen(Vector2 local)
    {
        var v = Vector3.Transform(new Vector3(local, 0), LocalToWorld);
        return new Vector2(v.X, v.Y);
    }

    /// <summary>True when the surface point lies inside the rectangle (edges included).</summary>
    public bool ContainsScreenPoint(Vector2 surfacePoint)
    {
        if (!ScreenToLocal(surfacePoint, out var p)) return false;
        var r = Rect;
        return p.X >= r.XMin && p.X <= r.XMax && p.Y >= r.YMin && p.Y <= r.YMax;
    }

    /// <summary>Surface pixels per local unit along x (the product of canvas scale and local scales).</summary>
    public float ScreenScale
    {
        get
        {
            var m = LocalToWorld;
            return new Vector2(m.M11, m.M12).Length();
        }
    }

    internal int LayoutVersion { get { EnsureLayout(); return _version; } }

    private Vector2 ParentSize()
    {
        if (_parentRect != null) return _parentRect.Rect.Size;
        return Vector2.Zero;
    }

    internal void EnsureLayout()
    {
        Rect parent;
        int parentVersion;
        if (_parentRect != null)
        {
            _parentRect.EnsureLayout();
            parent = _parentRect._rect;
            parentVersion = _parentRect._version;
        }
        else if (OwnCanvas != null)
        {
            var w = Screen.Width;
            var h = Screen.Height;
            var s = OwnCanvas.ScaleFactor;
            if (w != _rootWidth || h != _rootHeight || s != _rootScale)
            {
                _rootWidth = w; _rootHeight = h; _rootScale = s;
                _dirty = true;
            }
            if (!_dirty) return;
            _dirty = false;
            var size = new Vector2(w / s, h / s);
            var rootRect = new Rect(-size.X / 2f, -size.Y / 2f, size.X, size.Y);
            if (rootRect != _rect) { _rect = rootRect; _version++; }
            return;
        }
        else
        {
            parent = default;
            parentVersion = 0;
        }

        if (!_dirty && parentVersion == _seenParentVersion) return;
        _dirty = false;
        _seenParentVersion = parentVersion;
        var span = _anchorMax - _anchorMin;
        var sz = parent.Size * span + _sizeDelta;
        var rect = new Rect(-_pivot.X * sz.X, -_pivot.Y * sz.Y, sz.X, sz.Y);
        if (rect != _rect) { _rect = rect; _version++; }
        var reference = parent.Position + parent.Size * (_anchorMin + span * _pivot);
        var pos = reference + _anchoredPosition;
        var cur = base.LocalPosition;
        if (cur.X != pos.X || cur.Y != pos.Y) base.LocalPosition = new Vector3(pos, cur.Z);
    }

    private void GeometryChanged(bool affectsSize)
    {
        _dirty = true;
        OnTransformChanged();
        if (affectsSize) LayoutRebuilder.MarkDirty(this);
    }

    /// <inheritdoc />
    protected override void OnParentChanged()
    {
        _parentRect = Parent as RectTransform;
        _dirty = true;
        LayoutRebuilder.MarkDirty(this);
    }

    /// <inheritdoc />
    protected override void OnChildrenReordered() => LayoutRebuilder.MarkDirty(this);

    /// <inheritdoc />
    protected override void OnEnable() => LayoutRebuilder.MarkParentDirty(this);

    /// <inheritdoc />
    protected override void OnDisable() => LayoutRebuilder.MarkParentDirty(this);
}
