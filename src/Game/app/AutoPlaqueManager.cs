using System.Collections;
using Sorbeline;
using Sorbeline.Engine;

namespace QNTOOL;

/// <summary>
/// The automatic offer cycle: every interval it offers one random locked video item of the open editing
/// screen through the watch-ad dialog, asks for an interstitial a second later, and waits for the offer to close.
/// </summary>
public sealed class AutoPlaqueManager : QnMonoSingleton<AutoPlaqueManager>, IAutoPlaqueCycle
{
    /// <summary>Seconds before the interstitial that follows an offer.</summary>
    public const float InterstitialDelay = 1f;

    private Coroutine? _cycle;

    /// <summary>Seconds between offers; read at each wait.</summary>
    public int IsPlaqueTime { get; set; } = 40;

    /// <summary>Studio tabs searched for offers, in order; an unbought pack tab leaves it for the run.</summary>
    public List<StudioMenuCategory> studioType { get; } =
    [
        StudioMenuCategory.bg, StudioMenuCategory.sticker, StudioMenuCategory.speechbubble,
        StudioMenuCategory.dreamcatcher, StudioMenuCategory.petsticker,
    ];

    /// <summary>Wardrobe tabs searched for offers, in order; an unbought pack tab leaves it for the run.</summary>
    public List<CustomMenuCategory> customType { get; } =
    [
        CustomMenuCategory.hair_front, CustomMenuCategory.hair_back, CustomMenuCategory.eye, CustomMenuCategory.eyebrow,
        CustomMenuCategory.mouth, CustomMenuCategory.top, CustomMenuCategory.coat, CustomMenuCategory.pant,
        CustomMenuCategory.skirt, CustomMenuCategory.onepiece, CustomMenuCategory.facedeco, CustomMenuCategory.shoes,
        CustomMenuCategory.accessory, CustomMenuCategory.wing, CustomMenuCategory.dreamcatcher, CustomMenuCategory.bag,
        CustomMenuCategory.hair_extentions, CustomMenuCategory.masic_girl, CustomMenuCategory.fall_girl, CustomMenuCategory.christmas,
    ];

    /// <summary>The studio items that may be offered; gathered when empty, an item leaves when won.</summary>
    public List<StudioItemData> studioItemData { get; } = new();

    /// <summary>The wardrobe items that may be offered; gathered when empty, an item leaves when won.</summary>
    public List<CustomItemData> customItemData { get; } = new();

    /// <summary>True once the cycle runs.</summary>
    public bool IsRunning => _cycle != null;

    /// <summary>Starts the cycle; a second call does nothing.</summary>
    public void ShowPlaque()
    {
        if (_cycle != null) return;
        _cycle = StartCoroutine(Cycle());
    }

    private IEnumerator Cycle()
    {
        while (true)
        {
            yield return new WaitForSeconds(IsPlaqueTime);
            if (OfferShowing) continue;
            AutoItem();
            yield return new WaitForSeconds(InterstitialDelay);
            AdManager.Instance.OpenAd(ADNAME.active_plaqueA);
            yield return new WaitUntil(() => !OfferShowing);
        }
    }

    /// <summary>Offers one random locked video item of the open editing screen; nothing elsewhere or while an offer shows.</summary>
    public void AutoItem()
    {
        if (OfferShowing) return;
        var scene = SceneManager.ActiveScene.Name;
        if (string.Equals(scene, GameScenes.Studio, StringComparison.OrdinalIgnoreCase)) OfferStudioItem();
        else if (string.Equals(scene, GameScenes.Custom, StringComparison.OrdinalIgnoreCase)) OfferCustomItem();
    }

    private static PopUpBaseCanvas? OfferDialog => PopUpMgr.Instance?.GetPopUpBaseCanvas(PopUpType.watch_ad_for_item);

    private static bool OfferShowing => OfferDialog is { IsDestroyed: false, GameObject.ActiveInHierarchy: true };

    private static bool Bought(string storeKey) => UserProductLoader.Instance.CheckPurchasedNonConsumeState(storeKey);

    private void OfferStudioItem()
    {
        if (studioItemData.Count == 0)
        {
            studioType.RemoveAll(tab => StudioLoader.PackTabs.TryGetValue(tab, out var key) && !Bought(key));
            var owned = UserStudioLoader.Instance;
            // The studio's premium product makes every item usable, though it records none as unlocked.
            if (!StudioScrollBaseItemPanel.PremiumOwned())
                foreach (var tab in studioType)
                    foreach (var item in StudioLoader.Instance.GetStudioItemDatas(tab))
                        if (item.currency == Currency.ad && !owned.CheckOwnItem(item.key)) studioItemData.Add(item);
        }
        if (studioItemData.Count == 0) return;
        var offer = studioItemData[Random.Shared.Next(studioItemData.Count)];
        PopUpMgr.Instance?.ShowUpPopup(PopUpType.watch_ad_for_item, offer.sprite, ColorF.White, result =>
        {
            if (result != CallbackResult.SUCCESS) return;
            UserStudioLoader.Instance.AddStudioItem(offer.key);
            StudioMgr.Instance?.studioCanvas?.UpdateItem(offer.key);
            StudioObjectMgr.Instance?.AddItem(offer);
            studioItemData.Remove(offer);
        });
    }

    private void OfferCustomItem()
    {
        if (customItemData.Count == 0)
        {
            // Every pack tab of the wardrobe, the Christmas pack too: a tab the player cannot open offers nothing.
            customType.RemoveAll(tab => CustomLoader.PackTabs.TryGetValue(tab, out var key) && !Bought(key));
            var owned = UserCustomLoader.Instance;
            foreach (var tab in customType)
            {
                if (CustomLoader.Instance.GetCustomItemDatas(tab) is not { } items) continue;
                foreach (var item in items)
                {
                    var isAd = item.currency == Currency.ad;
                    var own = owned.CheckOwn(item);
                    Log.Info($"{(isAd ? "True" : "False")}------{(own ? "True" : "False")}------{item.key}");
                    if (isAd && !own) customItemData.Add(item);
                }
            }
        }
        if (customItemData.Count == 0) return;
        var offer = customItemData[Random.Shared.Next(customItemData.Count)];
        PopUpMgr.Instance?.ShowUpPopup(PopUpType.watch_ad_for_item, offer, ColorF.White, result =>
        {
            if (result != CallbackResult.SUCCESS) return;
            UserCustomLoader.Instance.AddCustomItem(offer);
            if (CustomMgr.Instance?.customCanvas?.scrolItemPanel is { } list)
                foreach (var btn in list.customPartsSelectBtns)
                    if (btn.customItemData?.key == offer.key) btn.SelectedBtn();
            customItemData.Remove(offer);
        });
    }
}
