namespace Sorbeline.Engine;

/// <summary>Receives a call when a press may become a drag of the element (reset velocities here).</summary>
public interface IInitializePotentialDragHandler
{
    /// <summary>Called by the event system.</summary>
    void OnInitializePotentialDrag(PointerEventData eventData);
}
