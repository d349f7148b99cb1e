using Microsoft.Xna.Framework;

namespace Sorbeline.Engine;

/// <summary>A scroll view: drags its content inside a viewport with inertia and elastic ends, scrolls by the mouse wheel, and reports a normalized position.</summary>
/// <remarks>The content must be a child of the viewport (the viewport defaults to the scroll view's own rect); put a <see cref="RectMask"/> on the viewport to clip.</remarks>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _prevPosition;
    private Vector2 _velocity;
    private bool _dragging;

    /// <summary>This component's rect.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The moving rect.</summary>
    public RectTransform? Content { get; set; }
    /// <summary>The visible window (defaults to this object's rect).</summary>
    public RectTransform? Viewport { get; set; }
    /// <summary>The content may move horizontally.</summary>
    public bool Horizontal { get; set; } = true;
    /// <summary>The content may move vertically.</summary>
    public bool Vertical { get; set; } = true;
    /// <summary>Behaviour at the content's ends.</summary>
    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;
    /// <summary>Seconds-like smoothing of the spring back at the ends.</summary>
    public float Elasticity { get; set; } = 0.1f;
    /// <summary>The content keeps moving after a drag ends.</summary>
    public bool Inertia { get; set; } = true;
    /// <summary>Fraction of the velocity kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Canvas units moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 90f;

    /// <summary>Current velocity in canvas units per second.</summary>
    public Vector2 Velocity { get => _velocity; set => _velocity = value; }

    /// <summary>True while the user drags the content.</summary>
    public bool IsDragging => _dragging;

    /// <summary>Raised whenever the content moved, with the normalized position.</summary>
    public event Action<Vector2>? ValueChanged;

    private RectTransform ViewRect => Viewport ?? (RectTransform)Transform;

    /// <summary>Position in 0..1 on both axes: x 0 is the left end, y 1 is the top end.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set { SetNormalized(0, value.X); SetNormalized(1, value.Y); }
    }

    /// <summary>Horizontal position in 0..1 (0 shows the left end).</summary>
    public float HorizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(0, value); }

    /// <summary>Vertical position in 0..1 (1 shows the top end).</summary>
    public float VerticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(1, value); }

    /// <summary>Stops inertia and any spring back.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    /// <summary>The viewport's rect and the content's bounds, both in the viewport's local space; the bounds are padded to the view's size as the content's pivot says.</summary>
    public (Rect View, Rect Content) GetBounds()
    {
        var view = ViewRect.Rect;
        if (Content == null) return (view, view);
        var r = Content.Rect;
        var m = Content.LocalToWorld * Matrix.Invert(ViewRect.LocalToWorld);
        var a = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        float x0 = MathF.Min(a.X, b.X), x1 = MathF.Max(a.X, b.X), y0 = MathF.Min(a.Y, b.Y), y1 = MathF.Max(a.Y, b.Y);
        var pivot = Content.Pivot;
        var w = x1 - x0; var h = y1 - y0;
        var cx = (x0 + x1) / 2f; var cy = (y0 + y1) / 2f;
        if (view.Width > w) { cx -= (view.Width - w) * (pivot.X - 0.5f); w = view.Width; }
        if (view.Height > h) { cy -= (view.Height - h) * (pivot.Y - 0.5f); h = view.Height; }
        return (view, new Rect(cx - w / 2f, cy - h / 2f, w, h));
    }

    private float GetNormalized(int axis)
    {
        var (view, content) = GetBounds();
        var viewMin = axis == 0 ? view.XMin : view.YMin;
        var contentMin = axis == 0 ? content.XMin : content.YMin;
        var hidden = (axis == 0 ? content.Width - view.Width : content.Height - view.Height);
        if (hidden <= 0.001f) return viewMin > contentMin + 0.001f ? 1f : 0f;
        return (viewMin - contentMin) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content == null) return;
        var (view, content) = GetBounds();
        var hidden = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        var viewMin = axis == 0 ? view.XMin : view.YMin;
        var contentMin = axis == 0 ? content.XMin : content.YMin;
        var wantedMin = viewMin - value * hidden;
        var delta = wantedMin - contentMin;
        if (MathF.Abs(delta) <= 0.01f) return;
        var p = Content.AnchoredPosition;
        if (axis == 0) { p.X += delta; _velocity.X = 0; } else { p.Y += delta; _velocity.Y = 0; }
        Content.AnchoredPosition = p;
        ValueChanged?.Invoke(NormalizedPosition);
    }

    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == ScrollMovement.Unrestricted) return Vector2.Zero;
        var (view, content) = GetBounds();
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            var min = content.XMin + delta.X; var max = content.XMax + delta.X;
            var maxOffset = view.XMax - max; var minOffset = view.XMin - min;
            if (minOffset < -0.001f) offset.X = minOffset; else if (maxOffset > 0.001f) offset.X = maxOffset;
        }
        if (Vertical)
        {
            var min = content.YMin + delta.Y; var max = content.YMax + delta.Y;
            var maxOffset = view.YMax - max; var minOffset = view.YMin - min;
            if (maxOffset > 0.001f) offset.Y = maxOffset; else if (minOffset < -0.001f) offset.Y = minOffset;
        }
        return offset;
    }

    private void SetContentPosition(Vector2 position)
    {
        if (Content == null) return;
        var cur = Content.AnchoredPosition;
        if (!Horizontal) position.X = cur.X;
        if (!Vertical) position.Y = cur.Y;
        if (position == cur) return;
        Content.AnchoredPosition = position;
        ValueChanged?.Invoke(NormalizedPosition);
    }

    private bool PointerLocal(PointerEventData e, out Vector2 local) => ViewRect.ScreenToLocal(e.Position, out local);

    /// <inheritdoc />
    public void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.Zero;

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content == null || !PointerLocal(eventData, out _pointerStart)) return;
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content == null || !PointerLocal(eventData, out var local)) return;
        var position = _contentStart + (local - _pointerStart);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovement.Elastic)
        {
            var (view, _) = GetBounds();
            if (offset.X != 0) position.X -= RubberDelta(offset.X, view.Width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, view.Height);
        }
        SetContentPosition(position);
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    /// <inheritdoc />
    public void OnScroll(PointerEventData eventData)
    {
        if (Content == null) return;
        var notches = eventData.ScrollDelta.Y;
        var delta = Vertical ? new Vector2(0, -notches) : new Vector2(notches, 0);
        var position = Content.AnchoredPosition + delta * WheelStep;
        if (MovementType != ScrollMovement.Unrestricted) position += CalculateOffset(position - Content.AnchoredPosition);
        _velocity = Vector2.Zero;
        SetContentPosition(position);
    }

    /// <inheritdoc />
    protected override void OnDisable() { _dragging = false; _velocity = Vector2.Zero; }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (Content == null) return;
        var dt = Time.UnscaledDeltaTime;
        if (dt <= 0f) return;
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var off = offset.Index(axis);
                var v = _velocity.Index(axis);
                var p = position.Index(axis);
                if (MovementType == ScrollMovement.Elastic && off != 0)
                {
                    p = SmoothDamp(p, p + off, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                    p += v * dt;
                }
                else v = 0f;
                position = position.With(axis, p);
                _velocity = _velocity.With(axis, v);
            }
            if (MovementType == ScrollMovement.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
            SetContentPosition(position);
        }
        if (_dragging && Inertia)
        {
            var newVelocity = (Content.AnchoredPosition - _prevPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, newVelocity, MathF.Min(1f, dt * 10f));
        }
        _prevPosition = Content.AnchoredPosition;
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    // Critically damped spring toward target, the usual game-engine smoothing.
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        if (target - current > 0f == output > target) { output = target; velocity = (output - target) / dt; }
        return output;
    }
}
