namespace Sorbeline.Engine;

/// <summary>Receives a call when the pointer moved over the element or one of its children.</summary>
public interface IPointerEnterHandler
{
    /// <summary>Called by the event system.</summary>
    void OnPointerEnter(PointerEventData eventData);
}
