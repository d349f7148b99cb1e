namespace Sorbeline.Engine;

/// <summary>Receives a call when the primary button went down over the element.</summary>
public interface IPointerDownHandler
{
    /// <summary>Called by the event system.</summary>
    void OnPointerDown(PointerEventData eventData);
}
