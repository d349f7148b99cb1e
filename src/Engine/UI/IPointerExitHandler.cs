namespace Sorbeline.Engine;

/// <summary>Receives a call when the pointer left the element and its children.</summary>
public interface IPointerExitHandler
{
    /// <summary>Called by the event system.</summary>
    void OnPointerExit(PointerEventData eventData);
}
