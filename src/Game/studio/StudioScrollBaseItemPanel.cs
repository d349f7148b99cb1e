using Microsoft.Xna.Framework;
using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>One item button of a studio tab: a press adds its item to the picture, or offers a video for a locked one.</summary>
public class StudioScrollBaseItemPanel : Component
{
    /// <summary>Key of the product whose purchase makes every studio item owned.</summary>
    public const string PremiumProductKey = "product_premium_b";
    /// <summary>Largest side of an item picture.</summary>
    public const float ThumMax = 170f;
    /// <summary>Smallest side of a square item picture.</summary>
    public const float ThumMin = 40f;

    public RectTransform? rectTr;
    public Button? btn;
    public Image? bgImg;
    public Image? thumImg;
    public GameObject? adIconObj;
    public GameObject? newIconObj;
    public Sprite? normalBgSprite;
    public Sprite? lockBgSprite;
    public StudioItemData? studioItemData;
    public bool resized;
    public bool itemOwn;

    public virtual void InitPanel()
    {
        rectTr = Transform as RectTransform;
        if (btn == null)
        {
            btn = GameObject.GetComponentInChildren<Button>(true);
            if (btn != null)
            {
                btn.ClearClicked();
                btn.Clicked += OnClickedBtn;
            }
        }
        ActivePanel(false);
    }

    public virtual void ActivePanel(bool _b)
    {
        if (GameObject.ActiveSelf != _b) GameObject.SetActive(_b);
    }

    public virtual void SetData(StudioItemData _item)
    {
        studioItemData = _item;
        if (thumImg != null) thumImg.Sprite = _item.sprite;
    }

    /// <summary>Sizes the picture once: the item's thumbnail at full size, or its picture fitted into the button.</summary>
    public virtual void ResizeThumImg()
    {
        if (resized || thumImg == null || studioItemData == null) return;
        if (studioItemData.thum is { } thum)
        {
            thumImg.Sprite = thum;
            thumImg.RectTransform.SizeDelta = new Vector2(ThumMax, ThumMax);
            resized = true;
            return;
        }
        if (thumImg.Sprite == null) return;
        thumImg.SetNativeSize();
        thumImg.RectTransform.SizeDelta = ThumSize(thumImg.RectTransform.SizeDelta);
        resized = true;
    }

    /// <summary>The button size of a picture of the native size: no side above 170, and a square not below 40.</summary>
    public static Vector2 ThumSize(Vector2 native)
    {
        float w = native.X, h = native.Y;
        if (w <= 0f || h <= 0f) return native;
        if (MathF.Abs(w - h) < 0.01f)
        {
            if (w > ThumMax) w = h = ThumMax;
            if (w < ThumMin) w = h = ThumMin;
            return new Vector2(w, h);
        }
        if (w > h && w > ThumMax) return new Vector2(ThumMax, h * ThumMax / w);
        if (h > w && h > ThumMax) return new Vector2(w * ThumMax / h, ThumMax);
        return native;
    }

    public virtual void UpdatePanel()
    {
        ResizeThumImg();
        newIconObj?.SetActive(false);
        var item = studioItemData;
        if (item == null) return;
        itemOwn = item.currency == Currency.none || item.isDefault || PremiumOwned() || UserStudioLoader.Instance.CheckOwnItem(item.key) || PackageOwned(item);
        ShowOwnState();
    }

    /// <summary>Badges and background for <see cref="itemOwn"/>: a locked item is listed only while rewarded videos are available.</summary>
    protected void ShowOwnState()
    {
        var item = studioItemData;
        if (item == null) return;
        if (itemOwn)
        {
            ActivePanel(true);
            adIconObj?.SetActive(false);
            if (bgImg != null) bgImg.Sprite = normalBgSprite;
            if (UserProductLoader.Instance.CheckGetStudioItem(item.key)) newIconObj?.SetActive(true);
            return;
        }
        ActivePanel(AdManager.Instance.GetSkinMfzs);
        adIconObj?.SetActive(true);
        if (bgImg != null) bgImg.Sprite = lockBgSprite;
    }

    public virtual void OnClickedBtn()
    {
        var item = studioItemData;
        if (item == null) return;
        UiSound.Play("click");
        if (itemOwn)
        {
            StudioObjectMgr.Instance?.AddItem(item);
            return;
        }
        if (item.currency != Currency.ad) return;
        // The answer comes later: it unlocks the item pressed, whatever this button shows by then.
        AdManager.Instance.OpenAd(ADNAME.skin_mfzs, watched =>
        {
            if (!watched) return;
            UserStudioLoader.Instance.AddStudioItem(item.key);
            if (!IsDestroyed && studioItemData == item) UpdatePanel();
            StudioObjectMgr.Instance?.AddItem(item);
        });
    }

    /// <summary>True for a package item whose tab's package is bought: buying the package is what unlocks them.</summary>
    public static bool PackageOwned(StudioItemData _item) =>
        _item.currency == Currency.in_app_package && StudioLoader.PackTabs.TryGetValue(_item.menuCategory, out var key)
        && UserProductLoader.Instance.CheckPurchasedNonConsumeState(key);

    /// <summary>True when the studio's premium product is recorded as bought.</summary>
    public static bool PremiumOwned() =>
        ProductLoader.Instance.GetProductData(PremiumProductKey) is { } p && UserProductLoader.Instance.CheckPurchasedNonConsumeState(p.inAppKey);
}
