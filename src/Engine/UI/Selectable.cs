using Microsoft.Xna.Framework;

namespace Sorbeline.Engine;

/// <summary>Base of the controls (button, slider, text field): interactable flag, hover and press tracking, and a state transition.</summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    private SelectionState _state = SelectionState.Normal;
    private Vector3 _baseScale = Vector3.One;
    private bool _stateApplied;

    /// <summary>When false the control ignores the pointer and shows its disabled state.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>How the state is shown.</summary>
    public Transition Transition { get; set; } = Transition.ColorTint;

    /// <summary>The graphic tinted by the colour transition (defaults to a graphic on the same object).</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Tint in the normal state.</summary>
    public ColorF NormalColor { get; set; } = ColorF.White;
    /// <summary>Tint while the pointer is over the control.</summary>
    public ColorF HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);
    /// <summary>Tint while pressed.</summary>
    public ColorF PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    /// <summary>Tint while not interactable.</summary>
    public ColorF DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);
    /// <summary>Seconds a tint change takes.</summary>
    public float FadeDuration { get; set; } = 0.1f;
    /// <summary>Scale factor while pressed, for the scale transition.</summary>
    public float PressedScale { get; set; } = 0.92f;

    /// <summary>True while the pointer is over the control.</summary>
    public bool IsPointerInside { get; private set; }
    /// <summary>True while the control is pressed.</summary>
    public bool IsPointerDown { get; private set; }
    /// <summary>True while the control has focus.</summary>
    public bool HasFocus { get; private set; }

    /// <summary>The state shown now.</summary>
    public SelectionState CurrentState => _state;

    /// <summary>The control's rect.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>True when interactable and no canvas group above switched interaction off.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.InteractableOf(GameObject);

    /// <inheritdoc />
    protected override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        _baseScale = Transform.LocalScale;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        IsPointerDown = IsPointerInside = false;
        Apply(IsInteractable() ? SelectionState.Normal : SelectionState.Disabled, instant: true);
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var s = !IsInteractable() ? SelectionState.Disabled
            : IsPointerDown ? SelectionState.Pressed
            : IsPointerInside ? SelectionState.Highlighted
            : SelectionState.Normal;
        if (s != _state || !_stateApplied) Apply(s, instant: !_stateApplied);
    }

    private void Apply(SelectionState s, bool instant)
    {
        _state = s;
        _stateApplied = true;
        switch (Transition)
        {
            case Transition.ColorTint when TargetGraphic != null:
                var target = s switch
                {
                    SelectionState.Highlighted => HighlightedColor,
                    SelectionState.Pressed => PressedColor,
                    SelectionState.Disabled => DisabledColor,
                    _ => NormalColor,
                };
                Tween.Kill(this);
                var g = TargetGraphic;
                if (instant || FadeDuration <= 0f) g.TransitionTint = target;
                else Tween.To(() => g.TransitionTint, c => g.TransitionTint = c, target, FadeDuration).SetUpdate(true).SetTarget(this);
                break;
            case Transition.Scale:
                Tween.Kill(this);
                var end = s == SelectionState.Pressed ? _baseScale * new Vector3(PressedScale, PressedScale, 1f) : _baseScale;
                if (instant) Transform.LocalScale = end;
                else Tween.Scale(Transform, end, 0.08f).SetEase(Ease.OutQuad).SetUpdate(true).SetTarget(this);
                break;
        }
    }

    /// <inheritdoc />
    public virtual void OnPointerDown(PointerEventData eventData) { if (IsInteractable()) IsPointerDown = true; }
    /// <inheritdoc />
    public virtual void OnPointerUp(PointerEventData eventData) => IsPointerDown = false;
    /// <inheritdoc />
    public virtual void OnPointerEnter(PointerEventData eventData) => IsPointerInside = true;
    /// <inheritdoc />
    public virtual void OnPointerExit(PointerEventData eventData) => IsPointerInside = false;
    /// <inheritdoc />
    public virtual void OnSelect() => HasFocus = true;
    /// <inheritdoc />
    public virtual void OnDeselect() => HasFocus = false;
}
