using System.Collections;
using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>A short message that pops in, stays 2 s of game time and hides itself; a new one replaces it and starts over.</summary>
public class ToastCanvas : PopUpBaseCanvas
{
    public const float Duration = 2f;

    public RectTransform? bgTr;
    public Label? toast_text;
    public List<LayoutGroup> layoutGroups = new();
    public List<ContentSizeFitter> fitters = new();
    public Coroutine? durCor;
    public Coroutine? updateCor;

    public override void ShowUpPanel(string _str)
    {
        ActiveUI(true);
        StopCoroutine(durCor);
        if (bgTr != null) Tween.Kill(bgTr);
        durCor = StartCoroutine(HideAfterDuration());
        StopCoroutine(updateCor);
        updateCor = StartCoroutine(UpdateLayout(_str));
    }

    // The fitters are released and then fitted again so the plate takes the new text's width.
    private IEnumerator UpdateLayout(string text)
    {
        if (toast_text != null) toast_text.Text = text;
        if (bgTr != null)
        {
            bgTr.LocalScale = Vector3.Zero;
            Tween.Scale(bgTr, Vector3.One, 0.2f).SetEase(Ease.OutQuart);
        }
        yield return null;
        foreach (var f in fitters) f.HorizontalFit = FitMode.Unconstrained;
        yield return null;
        Rebuild();
        yield return null;
        foreach (var f in fitters) f.HorizontalFit = FitMode.PreferredSize;
        yield return null;
        Rebuild();
    }

    private void Rebuild()
    {
        if (rectTr != null) LayoutRebuilder.ForceRebuildLayoutImmediate(rectTr);
    }

    private IEnumerator HideAfterDuration()
    {
        yield return new WaitForSeconds(Duration);
        if (bgTr == null)
        {
            ActiveUI(false);
            yield break;
        }
        Tween.Scale(bgTr, Vector3.Zero, 0.1f).SetEase(Ease.OutQuart).OnComplete(() => ActiveUI(false));
    }
}
