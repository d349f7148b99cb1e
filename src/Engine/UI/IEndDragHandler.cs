namespace Sorbeline.Engine;

/// <summary>Receives a call when the button was released at the end of a drag.</summary>
public interface IEndDragHandler
{
    /// <summary>Called by the event system.</summary>
    void OnEndDrag(PointerEventData eventData);
}
