namespace Sorbeline.Engine;

/// <summary>A value between a minimum and a maximum set by pressing or dragging along a track; shows it with a fill and a handle.</summary>
/// <remarks>The track is the handle's parent (or the fill's parent, or the slider's own rect). The fill stretches from the start to the value; the handle sits at the value.</remarks>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _min, _max = 1f, _value;
    private bool _wholeNumbers;

    /// <summary>Smallest value.</summary>
    public float MinValue { get => _min; set { _min = value; Set(_value, true); } }
    /// <summary>Largest value.</summary>
    public float MaxValue { get => _max; set { _max = value; Set(_value, true); } }
    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, true); } }
    /// <summary>True for a vertical slider (bottom to top), false for left to right.</summary>
    public bool Vertical { get; set; }
    /// <summary>Stretched from the track's start to the value.</summary>
    public RectTransform? FillRect { get; set; }
    /// <summary>Placed at the value.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>The value; setting it clamps (and rounds) it and raises ValueChanged when it changed.</summary>
    public float Value { get => _value; set => Set(value, true); }

    /// <summary>The value as 0..1 between the minimum and the maximum.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * value;
    }

    /// <summary>Raised with the new value after it changed.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>Sets the value without raising ValueChanged.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, false);

    private void Set(float value, bool notify)
    {
        var lo = MathF.Min(_min, _max); var hi = MathF.Max(_min, _max);
        var v = float.IsNaN(value) ? lo : Math.Clamp(value, lo, hi);
        if (_wholeNumbers) v = MathF.Round(v);
        var changed = v != _value;
        _value = v;
        UpdateVisuals();
        if (changed && notify) ValueChanged?.Invoke(v);
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        var axis = Vertical ? 1 : 0;
        if (FillRect != null)
        {
            FillRect.AnchorMin = FillRect.AnchorMin.With(axis, 0f);
            FillRect.AnchorMax = FillRect.AnchorMax.With(axis, n);
        }
        if (HandleRect != null)
        {
            HandleRect.AnchorMin = HandleRect.AnchorMin.With(axis, n);
            HandleRect.AnchorMax = HandleRect.AnchorMax.With(axis, n);
        }
    }

    private RectTransform Track => HandleRect?.ParentRect ?? FillRect?.ParentRect ?? RectTransform;

    private void UpdateFromPointer(PointerEventData e)
    {
        var track = Track;
        if (!track.ScreenToLocal(e.Position, out var local)) return;
        var r = track.Rect;
        var t = Vertical ? (r.Height > 0 ? (local.Y - r.YMin) / r.Height : 0f) : (r.Width > 0 ? (local.X - r.XMin) / r.Width : 0f);
        NormalizedValue = Math.Clamp(t, 0f, 1f);
    }

    /// <inheritdoc />
    protected override void Awake() { base.Awake(); UpdateVisuals(); }

    /// <inheritdoc />
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsActiveAndEnabled && IsInteractable()) UpdateFromPointer(eventData);
    }

    /// <inheritdoc />
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable()) UpdateFromPointer(eventData);
    }
}
