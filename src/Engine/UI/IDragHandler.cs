namespace Sorbeline.Engine;

/// <summary>Receives a call when the pointer moved during a drag.</summary>
public interface IDragHandler
{
    /// <summary>Called by the event system.</summary>
    void OnDrag(PointerEventData eventData);
}
