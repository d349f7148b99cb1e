using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Scrolls its view back to the top each time it shows.</summary>
public class ScrollReset : Component
{
    public ScrollRect? scrollRect;

    protected override void Awake() => scrollRect ??= GetComponent<ScrollRect>();

    protected override void OnEnable()
    {
        if (scrollRect != null) scrollRect.VerticalNormalizedPosition = 1f;
    }
}
