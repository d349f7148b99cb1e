using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Shows a small marker wherever the primary pointer goes down.</summary>
public sealed class TouchMgr : Component
{
    public const string ActiveTrigger = "active";

    public RectTransform? touchTr;
    public UiAnimator? touchAnim;

    protected override void Start() => touchAnim ??= touchTr?.GameObject.GetComponent<UiAnimator>();

    protected override void Update()
    {
        if (!Input.PointerDown || touchTr == null) return;
        var canvas = Canvas.Of(touchTr);
        var scale = canvas?.ScaleFactor ?? 1f;
        // The marker is anchored at the canvas's bottom-left corner, so surface pixels map straight to it.
        touchTr.AnchoredPosition = Input.PointerPosition / scale;
        touchAnim?.SetTrigger(ActiveTrigger);
    }
}
