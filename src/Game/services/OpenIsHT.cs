using System.Collections;
using Qn;
using Sorbeline.Engine;

namespace QNTOOL;

/// <summary>Shows the "mini_video" strip inside its own rectangle 1.5 s after becoming active, and closes it when inactive.</summary>
public sealed class OpenIsHT : Component
{
    private const string MiniVideo = "mini_video";

    protected override void OnEnable() => StartCoroutine(OpenLater());

    protected override void OnDisable() => ADManager.Instance.CloseAd(MiniVideo);

    private IEnumerator OpenLater()
    {
        yield return new WaitForSeconds(1.5f);
        var rect = Transform is RectTransform rt ? rt.WorldRect : default;
        ADManager.Instance.OpenYsAdWhenReady(rect, MiniVideo);
    }
}
