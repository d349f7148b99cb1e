using System.Collections;
using System.Text;
using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The topic panel: the three keywords as hashtags, popping in from its corner, with a button for new ones.</summary>
/// <remarks>Opened through <see cref="TodayTopicMgr.OpenTodayTopic"/>; <see cref="OnClickedRefresh"/> is its refresh button.</remarks>
public class TodayTopicPanel : CommonUI
{
    public const float PopDuration = 0.2f;

    public Label? todayTopicText;
    public RectTransform? mainPanelRectTr;
    public Button? refreshBtn;
    public readonly List<LayoutGroup> layoutGroups = new();
    public readonly List<ContentSizeFitter> contentSizeFitters = new();
    public readonly StringBuilder keyStringBuilder = new();

    private Coroutine? _layoutCor;
    private bool _init;

    /// <summary>Hides the panel and collects its layout groups and size fitters.</summary>
    public override void InitUI()
    {
        if (_init) return;
        _init = true;
        layoutGroups.AddRange(GameObject.GetComponentsInChildren<LayoutGroup>(true));
        contentSizeFitters.AddRange(GameObject.GetComponentsInChildren<ContentSizeFitter>(true));
        if (refreshBtn != null) refreshBtn.Clicked += OnClickedRefresh;
        ActiveUI(false);
    }

    /// <summary>Shows the keys as "#text" entries separated by a space (a key the text table lacks shows "#" alone).</summary>
    public void OpenTodayTopic(IReadOnlyList<string> keywords)
    {
        ActiveUI(true);
        keyStringBuilder.Clear();
        for (var i = 0; i < keywords.Count; i++)
        {
            if (i > 0) keyStringBuilder.Append(' ');
            keyStringBuilder.Append('#').Append(TextDataContainer.GetText(keywords[i]));
        }
        if (todayTopicText != null) todayTopicText.Text = keyStringBuilder.ToString();
        if (mainPanelRectTr != null)
        {
            Tween.Kill(mainPanelRectTr);
            mainPanelRectTr.LocalScale = Vector3.Zero;
            Tween.Scale(mainPanelRectTr, Vector3.One, PopDuration).SetEase(Ease.OutQuart);
        }
        StopCoroutine(_layoutCor);
        _layoutCor = StartCoroutine(RefreshLayout());
    }

    /// <summary>Draws new keywords and shows them; the panel stays open.</summary>
    public void OnClickedRefresh()
    {
        UiSound.Play("click");
        var mgr = TodayTopicMgr.Instance;
        if (mgr == null) return;
        mgr.Makekeyword();
        mgr.OpenTodayTopic(true);
    }

    // Switching the layout off and back on over three frames makes the plate fit the new text.
    private IEnumerator RefreshLayout()
    {
        yield return null;
        foreach (var g in layoutGroups) g.Enabled = false;
        foreach (var f in contentSizeFitters) f.Enabled = false;
        yield return null;
        foreach (var g in layoutGroups) g.Enabled = true;
        yield return null;
        foreach (var f in contentSizeFitters) f.Enabled = true;
    }
}
