namespace Sorbeline.Engine;

/// <summary>A control that raises Clicked when pressed and released over it without a drag in between.</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Raised on each click while the button is interactable.</summary>
    public event Action? Clicked;

    /// <summary>Removes every Clicked handler (for templates that rebind their button).</summary>
    public void ClearClicked() => Clicked = null;

    /// <summary>Clicks the button from code, as a tap would (nothing happens when it is not interactable).</summary>
    public void Click()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        Clicked?.Invoke();
    }

    /// <inheritdoc />
    public virtual void OnPointerClick(PointerEventData eventData) => Click();
}
