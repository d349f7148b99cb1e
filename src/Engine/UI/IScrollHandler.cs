namespace Sorbeline.Engine;

/// <summary>Receives a call when the wheel moved over the element.</summary>
public interface IScrollHandler
{
    /// <summary>Called by the event system.</summary>
    void OnScroll(PointerEventData eventData);
}
