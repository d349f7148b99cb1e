namespace Sorbeline.Engine;

/// <summary>Receives a call when the primary button was released after pressing the element.</summary>
public interface IPointerUpHandler
{
    /// <summary>Called by the event system.</summary>
    void OnPointerUp(PointerEventData eventData);
}
