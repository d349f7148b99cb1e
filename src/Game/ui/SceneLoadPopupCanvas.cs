using System.Collections;
using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>A full-screen cover with a random picture for a fixed time of game time.</summary>
public class SceneLoadPopupCanvas : PopUpBaseCanvas
{
    public List<Sprite> randomBg = new();
    public Image? bgImg;
    public bool initSize;
    private Coroutine? _wait;

    public override void ShowUpPanel(float _f, Action<CallbackResult>? _eCallback)
    {
        ActiveUI(true);
        if (bgImg != null && randomBg.Count > 0)
        {
            bgImg.Sprite = randomBg[Random.Shared.Next(randomBg.Count)];
            if (!initSize) FitWidth(bgImg);
        }
        // A second request replaces the first; its callback is never called.
        StopCoroutine(_wait);
        _wait = StartCoroutine(Wait(_f, _eCallback));
    }

    // Fills the canvas width with the picture's aspect ratio; later pictures reuse this size.
    private void FitWidth(Image img)
    {
        img.SetNativeSize();
        var native = img.NativeSize;
        var width = rectTr?.Rect.Width ?? 0f;
        if (native.X <= 0f || width <= 0f) return;
        img.RectTransform.SizeDelta = new Vector2(width, native.Y * width / native.X);
        initSize = true;
    }

    private IEnumerator Wait(float seconds, Action<CallbackResult>? callback)
    {
        yield return new WaitForSeconds(seconds);
        callback?.Invoke(CallbackResult.SUCCESS);
        ActiveUI(false);
    }
}
