using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Raises the scene's pointer-held flag while the object is pressed.</summary>
public class HoverUI : Component, IPointerDownHandler, IPointerUpHandler
{
    public bool isHovering;

    public void OnPointerDown(PointerEventData eventData) => Set(true);

    public void OnPointerUp(PointerEventData eventData) => Set(false);

    /// <summary>Clears the flag; the object gets no exit events by itself, so only a template binding calls this.</summary>
    public void OnPointerExit(PointerEventData eventData)
    {
        if (IsActiveAndEnabled) Set(false);
    }

    protected override void OnDisable()
    {
        if (isHovering) Set(false);
    }

    private void Set(bool held)
    {
        isHovering = held;
        var mgr = HoverUIMgr.Instance;
        if (mgr != null) mgr.hovered = held;
    }
}
