using System.Collections;
using Microsoft.Xna.Framework;
using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>A question with Yes and No; No appears only after 2 s of real time.</summary>
public class YesOrNoPopUpCanvas : PopUpBaseCanvas
{
    public const float AdDelay = 1f;
    public const float NoDelay = 2f;

    public RectTransform? contentBgTr;
    public Label? titleText;
    public Label? contentsText;
    public Button? noBtn;
    public new Action<CallbackResult>? endCallback;
    private Tweener? _showNo;
    private Coroutine? _panelCor;

    public override void ShowUpPanel(string _title, Action<CallbackResult>? _eCallback) => Show(_title, "", _eCallback);

    public override void ShowUpPanel(string _title, string _content, Action<CallbackResult>? _eCallback) => Show(_title, _content, _eCallback);

    private void Show(string title, string content, Action<CallbackResult>? callback)
    {
        endCallback = callback;
        ActiveUI(true);
        if (contentBgTr != null) Tween.Kill(contentBgTr);
        StopCoroutine(_panelCor);
        _panelCor = StartCoroutine(PanelRoutine(title, content));
    }

    private IEnumerator PanelRoutine(string title, string content)
    {
        if (titleText != null) titleText.Text = title;
        if (contentsText != null) contentsText.Text = content;
        if (contentBgTr == null) yield break;
        contentBgTr.LocalScale = Vector3.Zero;
        yield return null;
        // Real time like its delayed calls, so the question still opens while the game's time is stopped.
        Tween.Scale(contentBgTr, Vector3.One, 0.2f).SetEase(Ease.OutQuart).SetUpdate(true);
    }

    protected override void OnEnable()
    {
        var no = noBtn;
        no?.GameObject.SetActive(false);
        // Both run even if the dialog closes first; the reveal of No belongs to the latest showing only.
        Tween.DelayedCall(AdDelay, () => DialogServices.Current.OpenAd(ADNAME.game_win), ignoreTimeScale: true);
        _showNo?.Kill();
        _showNo = Tween.DelayedCall(NoDelay, () => { if (no is { IsDestroyed: false }) no.GameObject.SetActive(true); }, ignoreTimeScale: true);
        DialogServices.Current.SetNativeStrip(true);
    }

    protected override void OnDisable() => DialogServices.Current.SetNativeStrip(false);

    public void OnClickedYes()
    {
        UiSound.Play("click");
        ActiveUI(false);
        endCallback?.Invoke(CallbackResult.SUCCESS);
        DialogServices.Current.SaveItemStatistics();
    }

    public void OnClickedNo()
    {
        UiSound.Play("click");
        ActiveUI(false);
        endCallback?.Invoke(CallbackResult.FAIL);
    }
}
