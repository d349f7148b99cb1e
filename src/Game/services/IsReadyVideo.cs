using System.Collections;
using Microsoft.Xna.Framework;
using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>A button that plays a rewarded video: hidden until its position is ready (asked again every 2 s), the answer goes to its callback and a completed video runs its handler.</summary>
public sealed class IsReadyVideo : Component
{
    private const float RetrySeconds = 2f;

    public ADNAME adName;
    public Button? openVideo;
    public Action<bool>? callBack;
    /// <summary>Runs when a video started here was watched to the end.</summary>
    public event Action? handler;
    public Vector3 localState;
    public bool isAdReady;

    protected override void Awake()
    {
        localState = Transform.LocalScale;
        isAdReady = AdManager.Instance.IsAdReady(adName);
        Transform.LocalScale = isAdReady ? localState : Vector3.Zero;
        if (!isAdReady) StartCoroutine(Watch());
        if (openVideo != null) openVideo.Clicked += OnClicked;
    }

    private IEnumerator Watch()
    {
        while (!isAdReady)
        {
            yield return new WaitForSeconds(RetrySeconds);
            isAdReady = AdManager.Instance.IsAdReady(adName);
            var stored = LocalStore.GetInt(adName.ToString(), 0);
            Transform.LocalScale = stored == 0 ? Vector3.One : isAdReady ? localState : Vector3.Zero;
        }
    }

    private void OnClicked() => AdManager.Instance.OpenAd(adName, watched =>
    {
        callBack?.Invoke(watched);
        if (watched) handler?.Invoke();
    });
}
