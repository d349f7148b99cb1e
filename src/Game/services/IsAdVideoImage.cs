using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The video icon: its object is shown exactly while the remote video-icon switch is on.</summary>
public sealed class IsAdVideoImage : Component
{
    protected override void Update()
    {
        var on = IsAdVidieoManager.Instance.IsSwitch;
        if (GameObject.ActiveSelf != on) GameObject.SetActive(on);
    }
}
