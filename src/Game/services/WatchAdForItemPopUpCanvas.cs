/*
 * Offers a locked item in return for a rewarded video. Build makes the dialog hidden and wires its
 * buttons; a ShowUpPanel overload then opens it, stores the caller's callback and fills in the
 * picture. Enabling it hides yes unless a video is ready and holds back no for NoDelay seconds. A
 * watched video answers SUCCESS and no answers NONE, both before the dialog closes, while the shop
 * button closes it without an answer. One dialog serves offer after offer, so each show call must
 * overwrite what the previous one left.
 */
using Microsoft.Xna.Framework;
using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The dialog that offers one locked item for a rewarded video ("box_mfzs"): yes plays it, no declines, the shop button opens the shop.</summary>
public class WatchAdForItemPopUpCanvas : PopUpBaseCanvas
{
    public const float NoDelay = 2f;

    public Image? thumImg;
    public Image? addThumImg;
    public Button? noBtn;
    public Button? yesBtn;
    /// <summary>
    /// Hides the base class's member of the same name: code that reads endCallback through a
    /// PopUpBaseCanvas reference does not see the value the show methods store here.
    /// </summary>
    public new Action<CallbackResult>? endCallback;
    public CustomItemData? customItemData;
    private Tweener? _showNo;

    /// <summary>Opens the scene's shop with no end action; set by the scene builder that adds a shop, otherwise the button only closes the dialog.</summary>
    public Action? openShop;

    /// <summary>Offers a picture (a studio item) in the colour.</summary>
    public override void ShowUpPanel(Sprite? _sprite, ColorF _color, Action<CallbackResult>? _eCallback)
    {
        ActiveUI(true);
        customItemData = null;
        endCallback = _eCallback;
        if (thumImg != null) ShowPicture(thumImg, _sprite, _color, 1f);
        // An earlier wardrobe offer may have left the second layer on; a studio picture has none.
        addThumImg?.GameObject.SetActive(false);
    }

    /// <summary>Offers a wardrobe item: its thumbnail in white, or its picture in the colour with its second layer, scaled by its part type.</summary>
    public override void ShowUpPanel(CustomItemData _cItemData, ColorF _color, Action<CallbackResult>? _eCallback)
    {
        ActiveUI(true);
        customItemData = _cItemData;
        endCallback = _eCallback;
        var scale = WatchAdThumbLayout.PartScale(_cItemData.partsType);
        var thum = _cItemData.thum;
        if (thum == null)
        {
            if (thumImg != null) ShowPicture(thumImg, _cItemData.sprite, _color, scale);
            var sub = _cItemData.subSprite;
            if (addThumImg != null)
            {
                // Switched both ways because the dialog is reused: an item without a second layer
                // must not show the last one's.
                addThumImg.GameObject.SetActive(sub != null);
                if (sub != null) ShowPicture(addThumImg, sub, _color, scale);
            }
        }
        else
        {
            if (thumImg != null) ShowPicture(thumImg, thum, ColorF.White, scale);
            addThumImg?.GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Goes back to the sprite's native size first, so an earlier offer's clamped size does not
    /// feed into this one, then clamps the size and limits the scale. A 600 × 400 picture at scale
    /// 2 is clamped to 300 × 200; 300 × 2 = 600 passes the 520 of Room, so the scale drops to 520 /
    /// 300 ≈ 1.73. A 100 × 50 mouth grows to 256 × 128 and keeps 0.75, showing at 192 × 96.
    /// </summary>
    private static void ShowPicture(Image image, Sprite? sprite, ColorF color, float scale)
    {
        image.Sprite = sprite;
        image.Color = color;
        image.SetNativeSize();
        image.RectTransform.SizeDelta = WatchAdThumbLayout.Clamp(image.RectTransform.SizeDelta);
        scale = WatchAdThumbLayout.FitScale(image.RectTransform.SizeDelta, scale);
        image.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    protected override void OnEnable()
    {
        yesBtn?.GameObject.SetActive(AdManager.Instance.IsAdReady(ADNAME.box_mfzs));
        DialogServices.Current.SetNativeStrip(true);
        var no = noBtn;
        no?.GameObject.SetActive(false);
        // Without this, reopening within two seconds would let the earlier timer reveal no too
        // soon.
        _showNo?.Kill();
        // Runs on unscaled time, so the button also appears while the game is paused; it may be
        // destroyed before the call comes, hence the check.
        _showNo = Tween.DelayedCall(NoDelay, () => { if (no is { IsDestroyed: false }) no.GameObject.SetActive(true); }, ignoreTimeScale: true);
    }

    protected override void OnDisable() => DialogServices.Current.SetNativeStrip(false);

    public void OnClickedYes()
    {
        UiSound.Play("click");
        AdManager.Instance.OpenAd(ADNAME.box_mfzs, watched =>
        {
            // An unwatched video gives no answer and leaves the dialog open, so the player can try
            // again or decline.
            if (!watched) return;
            endCallback?.Invoke(CallbackResult.SUCCESS);
            ActiveUI(false);
        });
    }

    public void OnClickedNo()
    {
        UiSound.Play("click");
        endCallback?.Invoke(CallbackResult.NONE);
        ActiveUI(false);
    }

    public void OnClickedShop()
    {
        UiSound.Play("click");
        if (openShop != null) openShop();
        else Log.WarnOnce("watchad:shop", "The shop is not part of this build; the offer just closes.");
        ActiveUI(false);
    }

    /// <summary>Builds the dialog hidden, under a parent rect or as a canvas of its own, for a scene's PopUpMgr.</summary>
    public static WatchAdForItemPopUpCanvas Build(RectTransform? parent)
    {
        RectTransform root;
        if (parent == null) root = UiKit.Canvas("WatchAdForItemPopUpCanvas", PopUpTemplates.SortOrder + 3).RectTransform;
        else root = UiKit.Fill("WatchAdForItemPopUpCanvas", parent);
        // Must come before the component is added: on an active object OnEnable would run during
        // the build, switching the native strip on and starting the timer.
        root.GameObject.SetActive(false);
        UiKit.Image(UiKit.Fill("Dim", root), null, tint: new ColorF(0.29f, 0.18f, 0.22f, 0.55f));
        var plate = UiKit.Node("Plate", root, new Vector2(0.5f), Vector2.Zero, new Vector2(960, 1100));
        UiKit.Image(plate, "UI/Plate/popup_plate", sliced: true);
        var title = UiKit.KeyLabel(UiKit.Node("Title", plate, new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(820, 120)), "popup_watch_ad_title", 54f);
        title.Style = FontStyle.Bold;
        var card = UiKit.Node("Card", plate, new Vector2(0.5f), new Vector2(0, 10), new Vector2(560, 560));
        UiKit.Image(card, "UI/Card/card_normal", sliced: true);
        var thum = UiKit.Image(UiKit.Node("Thum", card, new Vector2(0.5f), Vector2.Zero, new Vector2(300, 300)), null);
        thum.RaycastTarget = false;
        var addThum = UiKit.Image(UiKit.Node("AddThum", card, new Vector2(0.5f), Vector2.Zero, new Vector2(300, 300)), null);
        addThum.RaycastTarget = false;
        var badge = UiKit.Image(UiKit.Node("Video", card, new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(96, 96)), "UI/Badge/video");
        badge.RaycastTarget = false;
        var no = UiKit.Button(UiKit.Node("No", plate, new Vector2(0.5f, 0f), new Vector2(-210, 80), new Vector2(360, 140)), "UI/Button/button_sky", "btn_no");
        var yes = UiKit.Button(UiKit.Node("Yes", plate, new Vector2(0.5f, 0f), new Vector2(210, 80), new Vector2(360, 140)), "UI/Button/button_pink", "btn_yes");
        var shop = UiKit.IconButton(UiKit.Node("Shop", plate, new Vector2(0f, 1f), new Vector2(90, -90), new Vector2(120, 120)), "UI/Button/round_yellow", "UI/Icon/shop");
        UiKit.Name(shop, "shop_title");
        var dialog = root.GameObject.AddComponent(new WatchAdForItemPopUpCanvas
        {
            type = PopUpType.watch_ad_for_item, thumImg = thum, addThumImg = addThum, noBtn = no, yesBtn = yes,
        });
        yes.Clicked += dialog.OnClickedYes;
        no.Clicked += dialog.OnClickedNo;
        shop.Clicked += dialog.OnClickedShop;
        DialogKeys.Add(root.GameObject, yes.Click, no.Click);
        return dialog;
    }
}
