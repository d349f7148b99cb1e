using System.Collections;
using QNTOOL;
using Sorbeline.Engine;

namespace Qn;

/// <summary>The SDK's advertisements: readiness, videos and interstitials with their answers, native strips.</summary>
public sealed class ADManager : QnMonoSingleton<ADManager>
{
    private const string Banner = "banner";

    private readonly Dictionary<string, Action<ADResult, ADParam?>> _callbacks = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Coroutine> _waitingNative = new(StringComparer.Ordinal);
    private bool _pauseBefore;

    /// <summary>True if an ad can show now at the position.</summary>
    public bool IsAdReady(string positionName) => SdkBridge.Backend.IsAdReady(positionName);

    /// <summary>
    /// Shows the advertisement. A position that is not ready (other than the banner) answers NotReady at once
    /// with no record. With a callback, game audio pauses until the answer comes back through <see cref="VideoCallBack"/>.
    /// </summary>
    public void OpenAd(string positionName, Action<ADResult, ADParam?>? callback = null)
    {
        if (positionName != Banner && !IsAdReady(positionName))
        {
            callback?.Invoke(ADResult.NotReady, null);
            return;
        }
        if (callback != null)
        {
            if (_callbacks.Count == 0) _pauseBefore = GameAudioPause.IsPaused();
            GameAudioPause.SetPaused(true);
            _callbacks[positionName] = callback;
        }
        SdkBridge.Backend.OpenAd(positionName);
    }

    /// <summary>Removes the ad at the position and cancels a pending wait for it.</summary>
    public void CloseAd(string positionName)
    {
        if (_waitingNative.Remove(positionName, out var wait)) StopCoroutine(wait);
        SdkBridge.Backend.CloseAd(positionName);
    }

    /// <summary>Shows a native ad inside the surface rectangle.</summary>
    public void OpenYsAd(Rect rect, string positionName) => SdkBridge.Backend.OpenYsAd(rect, positionName);

    /// <summary>Shows a native ad once it is ready, testing every second; a repeat while waiting is dropped.</summary>
    public void OpenYsAdWhenReady(Rect rect, string positionName)
    {
        if (_waitingNative.ContainsKey(positionName))
        {
            Log.Warn("Don't open same positionName repeated!");
            return;
        }
        if (IsAdReady(positionName))
        {
            OpenYsAd(rect, positionName);
            return;
        }
        _waitingNative[positionName] = StartCoroutine(OpenWhenReady(rect, positionName));
    }

    private IEnumerator OpenWhenReady(Rect rect, string positionName)
    {
        while (!IsAdReady(positionName)) yield return new WaitForSecondsRealtime(1f);
        _waitingNative.Remove(positionName);
        OpenYsAd(rect, positionName);
    }

    /// <summary>
    /// The SDK's answer when an ad ends: a JSON <see cref="ADParam"/>. The position's callback runs once and is
    /// dropped, and game audio returns to its state before the ad. A record that is not valid JSON answers Failed
    /// to every waiting callback, so nothing stays paused.
    /// </summary>
    public void VideoCallBack(string json)
    {
        var param = ADParam.Parse(json);
        if (param == null)
        {
            Log.Warn($"Advertisement answer is not a valid record: {json}");
            var waiting = _callbacks.ToArray();
            _callbacks.Clear();
            RestoreAudio();
            foreach (var (name, cb) in waiting) cb(ADResult.Failed, new ADParam { adName = name, adResult = (int)ADResult.Failed });
            return;
        }
        if (!_callbacks.Remove(param.adName, out var callback)) return;
        if (_callbacks.Count == 0) RestoreAudio();
        callback(param.Result, param);
    }

    /// <summary>Whether an answer is awaited for the position.</summary>
    public bool IsWaiting(string positionName) => _callbacks.ContainsKey(positionName);

    private void RestoreAudio() => GameAudioPause.SetPaused(_pauseBefore);
}
