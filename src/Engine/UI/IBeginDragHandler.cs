namespace Sorbeline.Engine;

/// <summary>Receives a call when a press on the element moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    /// <summary>Called by the event system.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
