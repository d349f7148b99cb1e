namespace Sorbeline.Engine;

/// <summary>Receives a call when press and release on the element without a drag in between.</summary>
public interface IPointerClickHandler
{
    /// <summary>Called by the event system.</summary>
    void OnPointerClick(PointerEventData eventData);
}
