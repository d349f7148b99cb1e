using System.Collections;
using Microsoft.Xna.Framework;
using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The offer panel: slides in from the right, cycles the three items' thumbnails under a 15 s countdown bar, and unlocks all three for one rewarded video.</summary>
/// <remarks>Opened through <see cref="RecommendItemMgr.OpenRecommondItem"/>; <see cref="OnClickedAd"/> is its video button.</remarks>
public class RecommendItemPanel : CommonUI
{
    public const float SlideDuration = 0.3f;
    public const float PictureDuration = 1.5f;
    public const float OfferDuration = 15f;

    public CustomItemPanel? itemPanel;
    public Image? baseImg;
    public RectTransform? timerImgRectTr;
    public RectTransform? mainPanelRectTr;
    public Button? adBtn;
    /// <summary>Refreshes the screen after an unlocked offer; set by the scene builder.</summary>
    public Action? refreshScreen;
    public float initTimerBarWidth;
    public readonly List<CustomItemData> itemDatas = new();

    private Vector2 _restPosition;
    private bool _waitingForVideo;
    private bool _init;

    /// <summary>Seconds the current offer still runs.</summary>
    public float Remaining { get; private set; }

    /// <summary>Records the bar's full width and the resting place, initialises the card and hides the panel.</summary>
    public override void InitUI()
    {
        if (_init) return;
        _init = true;
        if (timerImgRectTr != null) initTimerBarWidth = timerImgRectTr.SizeDelta.X;
        if (mainPanelRectTr != null) _restPosition = mainPanelRectTr.AnchoredPosition;
        itemPanel?.InitUI();
        if (adBtn != null) adBtn.Clicked += OnClickedAd;
        ActiveUI(false);
    }

    /// <summary>Shows the offer of these items (copied) and starts its picture and countdown routines.</summary>
    public void OpenRecommondItem(IReadOnlyList<CustomItemData> _iDatas)
    {
        itemDatas.Clear();
        itemDatas.AddRange(_iDatas);
        StopAllCoroutines();
        ActiveUI(true);
        if (mainPanelRectTr != null)
        {
            var rt = mainPanelRectTr;
            Tween.Kill(rt);
            rt.AnchoredPosition = _restPosition + new Vector2(rt.Size.X, 0f);
            Tween.To(() => rt.AnchoredPosition, p => rt.AnchoredPosition = p, _restPosition, SlideDuration).SetEase(Ease.OutQuad).SetTarget(rt);
        }
        StartCoroutine(CyclePictures());
        StartCoroutine(CountDown());
    }

    private IEnumerator CyclePictures()
    {
        baseImg?.GameObject.SetActive(true);
        itemPanel?.GameObject.SetActive(false);
        yield return new WaitForSeconds(PictureDuration);
        baseImg?.GameObject.SetActive(false);
        itemPanel?.GameObject.SetActive(true);
        for (var i = 0; itemDatas.Count > 0; i = (i + 1) % itemDatas.Count)
        {
            itemPanel?.SetItem(itemDatas[i], null);
            yield return new WaitForSeconds(PictureDuration);
        }
    }

    private IEnumerator CountDown()
    {
        Remaining = OfferDuration;
        SetBar(1f);
        while (true)
        {
            yield return null;
            Remaining -= Time.DeltaTime;
            if (Remaining <= 0f) break;
            SetBar(Remaining / OfferDuration);
        }
        Remaining = 0f;
        SetBar(0f);
        ActiveUI(false);
    }

    private void SetBar(float part)
    {
        if (timerImgRectTr == null) return;
        timerImgRectTr.SizeDelta = new Vector2(initTimerBarWidth * part, timerImgRectTr.SizeDelta.Y);
    }

    /// <summary>Asks for the item video; a completed one unlocks the three items, shows them in the new-items dialog, refreshes the wardrobe and ends the offer.</summary>
    public void OnClickedAd()
    {
        UiSound.Play("click");
        // one video at a time: a second tap while the first is showing would unlock the offer twice
        if (_waitingForVideo || itemDatas.Count == 0) return;
        _waitingForVideo = true;
        var items = itemDatas.ToList();
        AdManager.Instance.OpenAd(ADNAME.dj_mfzs, watched =>
        {
            _waitingForVideo = false;
            if (!watched) return;
            if (PopUpMgr.Instance?.GetPopUpBaseCanvas(PopUpType.new_items) is NewItemsPopupCanvas dialog) dialog.SetItemData(items, () => { });
            else Log.Warn("RecommendItemPanel: this scene has no new-items dialog; the items are unlocked without it.");
            foreach (var item in items) UserCustomLoader.Instance.AddCustomItem(item);
            refreshScreen?.Invoke();
            StopAllCoroutines();
            ActiveUI(false);
        });
    }
}
