using Qn;
using Sorbeline.Engine;

namespace QNTOOL;

/// <summary>A hidden button that clicks only on the tenth tap in a row (each within 2 s of the last), opening the SDK's debug dialog.</summary>
public sealed class MultiTap5Button : Button
{
    public const int RequiredTapCount = 10;
    public const float ResetTime = 2.0f;

    private float _lastTap;
    private int _tapCount;

    public override void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        var now = (float)Time.UnscaledTime;
        if (now - _lastTap > ResetTime) _tapCount = 0;
        _lastTap = now;
        _tapCount++;
        if (_tapCount < RequiredTapCount) return;
        base.OnPointerClick(eventData);
        Log.Info("打开调试");
        CoreManager.Instance.ShowYXDebugDialog();
        _tapCount = 0;
    }
}
