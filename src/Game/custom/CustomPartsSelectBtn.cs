/*
 * Shows one item as worn, owned or locked and turns a tap into the matching action. The cell is
 * handed an item, and UpdateBtn then works out isOwn and isSelected from the player's records.
 * OnClick relies on those two flags without checking again, so UpdateBtn must run after a new item
 * is set or a record changes. A tap takes off a worn item, wears an owned one, and for a locked
 * one asks for a video that unlocks it. Wearing ends in a canvas refresh, which calls UpdateBtn on
 * the listed cells.
 */
using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>One cell of the item list: its card, background and badges follow the player's records; a tap wears, takes off or unlocks.</summary>
public class CustomPartsSelectBtn : Component
{
    /// <summary>Key of the product whose purchase makes every item owned here.</summary>
    public const string PremiumProductKey = "product_premium_a";

    public CustomItemData? customItemData;
    public bool isSelected;
    public bool isOwn;
    public Image? bgImage;
    public Sprite? bgNormalSprite;
    public Sprite? bgSelectedSprite;
    public Sprite? bgNeedToPurchaseSprite;
    public Image? adIconImg;
    public GameObject? newIconObj;
    public CustomItemPanel? customItemPanel;
    public UserCustomItemState? userCustomItemState;
    public CustomPartsInfo? customPartsInfo;
    /// <summary>The cell's tap target.</summary>
    public Button? button;
    /// <summary>The visible body of the cell, hidden for a locked item while videos are unavailable (the cell itself belongs to the list).</summary>
    public GameObject? body;

    /// <summary>
    /// Set by the first InitUI, so a call from outside and the one in Awake add the click handler
    /// once.
    /// </summary>
    private bool _initialized;

    public CustomItemData? CustomItemData => customItemData;

    public void InitUI()
    {
        if (_initialized) return;
        _initialized = true;
        if (button != null) button.Clicked += OnClick;
    }

    protected override void Awake() => InitUI();

    public void SetCustomItemData(CustomItemData _iData)
    {
        customItemData = _iData;
        // Uses the customPartsInfo held now, so SetCustomPartsInfo has to be called before this
        // method.
        customItemPanel?.SetItem(_iData, customPartsInfo);
        userCustomItemState = UserCustomLoader.Instance.GetUserCustomItemState(_iData, false);
    }

    public void SetCustomPartsInfo(CustomPartsInfo? _cPartsInfo) => customPartsInfo = _cPartsInfo;

    public void UpdateBtn()
    {
        // Cleared before the early returns, so an empty or locked cell is not taken as worn.
        isSelected = false;
        SetActive(adIconImg?.GameObject, false);
        SetActive(newIconObj, false);
        var item = customItemData;
        if (item == null) return;
        customItemPanel?.TintHair();
        isOwn = UserCustomLoader.Instance.CheckOwn(item);

        if (item.partsType == CustomPartsType.skin)
        {
            SetBackground(bgNormalSprite);
            // Skin counts as owned whatever the records say, so a tap wears it without a video.
            isOwn = true;
        }
        else if (!isOwn)
        {
            isOwn = PremiumOwned();
            if (!isOwn)
            {
                SetBackground(bgNeedToPurchaseSprite);
                SetActive(adIconImg?.GameObject, true);
                // An item with no ownership record and no premium purchase ends here with isOwn
                // and isSelected false, so a tap goes to the video.
                SetActive(body, AdManager.Instance.GetDjMfzs);
                return;
            }
        }

        // Undoes the hiding done above, as the cell may have shown a locked item before.
        SetActive(body, true);
        SetBackground(bgNormalSprite);
        var state = CustomMgr.CurrentCharacter;
        // A reset item is not marked as worn, so tapping it does not lead to RemoveItem.
        if (!item.isReset && state != null)
            isSelected = UserCharacterLoader.Instance.CheckWearItem(state, item.partsType, item.key);
        if (isOwn && UserCustomLoader.Instance.CheckJustPurchase(item)) SetActive(newIconObj, true);
        if (isSelected) SetBackground(bgSelectedSprite);
    }

    public void OnClick()
    {
        if (HoverUIMgr.Instance is { hovered: true }) return;
        var item = customItemData;
        if (item == null) return;
        UiSound.Play("click");
        var state = CustomMgr.CurrentCharacter;
        if (isSelected)
        {
            Log.Info("PartsSelectBtn OnClick ");
            if (state == null) return;
            UserCharacterLoader.Instance.RemoveItem(state, item);
            CustomMgr.Instance?.customCanvas?.UpdateCanvas();
            CustomCharacterMgr.Instance?.character?.UpdateChar();
        }
        else if (isOwn)
        {
            TJ.SetItem(CustomMenuCategoryString.GetString(item.menuCategory), item.order);
            SelectedBtn();
        }
        else
        {
            // The answer comes later, when this cell may show another item: it unlocks the item tapped.
            AdManager.Instance.OpenAd(ADNAME.dj_mfzs, watched =>
            {
                if (!watched) return;
                // Ownership is recorded even if no character is loaded by then; Wear checks for
                // that itself.
                UserCustomLoader.Instance.AddCustomItem(item);
                Wear(item);
            });
        }
    }

    public void SelectedBtn()
    {
        if (customItemData != null) Wear(customItemData);
    }

    private static void Wear(CustomItemData item)
    {
        var state = CustomMgr.CurrentCharacter;
        if (state == null) return;
        UserCharacterLoader.Instance.WearItem(state, item);
        var mgr = CustomMgr.Instance;
        mgr?.SelectItem(item);
        CustomCharacterMgr.Instance?.character?.SelectItem(item);
        mgr?.customCanvas?.UpdateCanvas();
    }

    /// <summary>True when the premium product is recorded as bought.</summary>
    public static bool PremiumOwned() =>
        ProductLoader.Instance.GetProductData(PremiumProductKey) is { } p && UserProductLoader.Instance.CheckPurchasedNonConsumeState(p.inAppKey);

    private void SetBackground(Sprite? sprite)
    {
        if (bgImage != null) bgImage.Sprite = sprite;
    }

    private static void SetActive(GameObject? go, bool b)
    {
        // Skips the call when the object is already in the wanted state, since UpdateBtn repeats
        // these on each refresh.
        if (go != null && go.ActiveSelf != b) go.SetActive(b);
    }
}
