/*
 * Builds the whole shop in code and leaves its start-up to the manager: Add creates the store
 * adapter, calls Build for the canvas, then attaches the ShopMgr that later runs InitUI. Build
 * lays out the plate, the tabs and three category panels; Premium stacks wide cards and Grid makes
 * scrolling columns. Both finish a card with BuyButton and then Product, which ties the button and
 * the bought overlay to one product panel. A card's object name doubles as its product key, and
 * Product reads it back, so the two must stay equal.
 */
using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Builds the shop overlay into the scene being built: the hidden shop canvas with its three categories, its manager and the store adapter.</summary>
public static class ShopTemplates
{
    /// <summary>Sort order of the shop canvas: above the editing screens and their own popups, below the dialogs.</summary>
    public const int SortOrder = 200;

    /// <summary>The product keys each category shows, in order; products of other currencies are not sold in the shop.</summary>
    public static readonly IReadOnlyDictionary<ShopCategory, string[]> Products = new Dictionary<ShopCategory, string[]>
    {
        [ShopCategory.premium] = ["product_premium_a", "product_premium_b"],
        [ShopCategory.special] =
        [
            "product_special_bags", "product_special_hair", "product_special_magic", "product_special_autumn",
            "product_special_pets", "product_special_dream", "product_special_christmas",
        ],
    };

    /// <summary>The price before the discount shown on the premium packs, as a multiple of their price.</summary>
    public const float PremiumMultiPrice = 3f;

    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 TopCenter = new(0.5f, 1f);
    private static readonly ColorF Dim = new(0.29f, 0.18f, 0.22f, 0.55f);
    private static readonly ColorF Pink = ColorF.FromBytes(0xF2, 0x8D, 0xAA);
    private static readonly ColorF PaleTab = ColorF.FromBytes(0xFF, 0xF1, 0xEC);
    private static readonly ColorF MutedText = ColorF.FromBytes(0xB0, 0x8E, 0x8E);
    private static readonly ColorF BoughtCover = new(1f, 0.97f, 0.96f, 0.92f);
    private const float PlateTop = 130f, PlateBottom = 90f, PlateSide = 30f;
    /// <summary>
    /// ContentTop comes to 170 + 150 + 30 = 350, so changing the tab row's position or height moves
    /// the panels with it and keeps the gap of 30.
    /// </summary>
    private const float TabRowTop = 170f, TabHeight = 150f, ContentTop = TabRowTop + TabHeight + 30f, ContentBottom = 210f;

    /// <summary>Adds the shop to the scene and returns its manager; a restore refreshes the scene's screen through <paramref name="refreshScreen"/>, and the item offer of <paramref name="popUps"/> opens this shop.</summary>
    public static ShopMgr Add(PopUpMgr? popUps, Action? refreshScreen)
    {
        // RestoreBtn finds the adapter through InAppMgr.Instance; without one, a tap on restore
        // only logs a warning.
        new GameObject("InAppMgr").AddComponent<InAppMgr>();
        var canvas = Build();
        // The canvas is set before the component is attached, so it is there when Start or an
        // early OpenShop calls InitMgr. That runs once, and a canvas assigned later would miss its
        // InitUI.
        var mgr = new GameObject("ShopMgr").AddComponent(new ShopMgr { shopCanvas = canvas });
        if (canvas.restoreBtn is { } restore)
        {
            restore.shopMgr = mgr;
            restore.refreshScreen = refreshScreen;
        }
        // Passing null means that closing a shop opened from the offer refreshes no screen, unlike
        // one opened by ShopOpenBtn.
        if (popUps?.GetPopUpBaseCanvas(PopUpType.watch_ad_for_item) is WatchAdForItemPopUpCanvas offer) offer.openShop = () => mgr.OpenShop(null);
        return mgr;
    }

    /// <summary>The shop canvas, hidden after its manager starts.</summary>
    public static ShopCanvas Build()
    {
        var canvas = UiKit.Canvas("ShopCanvas", SortOrder);
        var root = canvas.RectTransform;
        var shop = root.GameObject.AddComponent<ShopCanvas>();
        UiKit.Image(UiKit.Fill("Dim", root), null, tint: Dim);

        var plate = RectTransform.Create("Plate", root);
        plate.Stretch(PlateSide, PlateBottom, PlateSide, PlateTop);
        UiKit.Image(plate, "UI/Plate/popup_plate", sliced: true);
        UiKit.KeyLabel(UiKit.Node("Title", plate, TopCenter, new Vector2(0f, -30f), new Vector2(700f, 120f)), "shop_title", 72f).Style = FontStyle.Bold;

        var close = UiKit.IconButton(UiKit.Node("CloseBtn", plate, Ui.TopRight, new Vector2(-20f, 20f), new Vector2(140f, 140f)), "UI/Button/round_pink", "UI/Icon/close");
        close.GameObject.AddComponent(new CanvasCloseBtn { commonCanvas = shop });
        DialogKeys.Add(root.GameObject, null, close.Click, awaitsAnswer: false);
        UiKit.Name(close, "tip_close");

        var restoreNode = UiKit.Node("RestoreBtn", plate, new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(480f, 120f));
        UiKit.Button(restoreNode, "UI/Button/button_mint", "btn_restore", 46f);
        var restoreIcon = UiKit.Image(UiKit.Node("Icon", restoreNode, Ui.Left, new Vector2(28f, 0f), new Vector2(70f, 70f)), "UI/Icon/restore");
        restoreIcon.RaycastTarget = false;
        restoreIcon.PreserveAspect = true;
        shop.restoreBtn = restoreNode.GameObject.AddComponent<RestoreBtn>();

        // This order places the tabs from left to right. Panels are matched by shopCategory and
        // not by index, so a category added here also needs a panel below, or choosing its tab
        // would hide every panel.
        var categories = new[] { ShopCategory.premium, ShopCategory.special, ShopCategory.goods };
        shop.categoryBtns = categories.Select((c, i) => Tab(plate, c, i, categories.Length)).ToArray();

        var content = RectTransform.Create("Categories", plate);
        content.Stretch(40f, ContentBottom, 40f, ContentTop);
        // Goods keys are read from the catalog at build time, so the number of cards is settled
        // here. The cell widths nearly agree: two columns take 2 × 520 + 24 = 1064 units and three
        // take 3 × 340 + 2 × 24 = 1068.
        shop.categoryBasePanels =
        [
            Premium(content),
            Grid(content, new ShopCategorySpecialPanel { shopCategory = ShopCategory.special }, Products[ShopCategory.special], 2, new Vector2(520f, 560f), 300f),
            Grid(content, new ShopCategoryGoodsPanel { shopCategory = ShopCategory.goods }, GoodsKeys(), 3, new Vector2(340f, 480f), 220f),
        ];
        return shop;
    }

    /// <summary>Every in-app product sold one item at a time, in catalog order.</summary>
    public static string[] GoodsKeys() => ProductLoader.Instance.shopSetting.productDatas
        .Where(p => p.currency == Currency.in_app && p.category is ProductCategory.custom or ProductCategory.studio)
        .Select(p => p.productKey).ToArray();

    private static ShopCategoryBtn Tab(RectTransform plate, ShopCategory category, int index, int count)
    {
        const float width = 340f, gap = 24f;
        // Centres the row on the plate: three tabs at a step of 340 + 24 = 364 get x = -364, 0 and
        // 364.
        var x = (index - (count - 1) / 2f) * (width + gap);
        var node = UiKit.Node("Tab_" + category, plate, TopCenter, new Vector2(x, -TabRowTop), new Vector2(width, TabHeight));
        // With a top pivot the offset places the tab's upper edge, which ContentTop relies on when
        // it adds TabHeight.
        node.Pivot = TopCenter;
        var bg = UiKit.Image(node, "UI/Button/tab_normal", sliced: true);
        node.GameObject.AddComponent<Button>();
        node.GameObject.AddComponent<ButtonTween>();
        // The enum member's name is part of the icon path here and of the title's text key, so
        // renaming a category needs matching art and text.
        var icon = UiKit.Image(UiKit.Node("Icon", node, Ui.Left, new Vector2(22f, 0f), new Vector2(96f, 96f)), "UI/ShopTab/" + category);
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        var title = UiKit.KeyLabel(UiKit.Node("Title", node, Ui.Left, new Vector2(122f, 0f), new Vector2(width - 136f, 100f)), "shop_tab_" + category, 44f);
        title.Style = FontStyle.Bold;
        return node.GameObject.AddComponent(new ShopCategoryBtn
        {
            shopCategory = category, bgImg = bg, titleText = title, iconImg = icon,
            activeBgColor = Pink, inactiveBgColor = PaleTab,
            activeTextColor = ColorF.White, inactiveTextColor = MutedText,
            activeIconColor = ColorF.White, inactiveIconColor = new ColorF(1f, 1f, 1f, 0.55f),
        });
    }

    private static ShopCategoryBasePanel Premium(RectTransform content)
    {
        var node = UiKit.Fill("PremiumPanel", content);
        var panel = node.GameObject.AddComponent(new ShopCategoryPremiumPanel { shopCategory = ShopCategory.premium });
        var keys = Products[ShopCategory.premium];
        const float height = 620f, gap = 40f;
        panel.shopProductBasePanels = keys.Select((key, i) =>
        {
            // Cards go down from the top every 620 + 40 = 660 units, the first at 0 and the second
            // at -660. This panel has no scroll view, so each further key needs 660 more units of
            // plate.
            var card = UiKit.Node(key, node, TopCenter, new Vector2(0f, -i * (height + gap)), new Vector2(1080f, height));
            card.Pivot = TopCenter;
            UiKit.Image(card, "UI/Card/card_normal", sliced: true);
            Picture(UiKit.Node("Thum", card, Ui.Left, new Vector2(40f, 0f), new Vector2(440f, 440f)), key);
            var name = UiKit.KeyLabel(UiKit.Node("Name", card, Ui.TopRight, new Vector2(-40f, -70f), new Vector2(540f, 200f)), TextData.GetProductNameKey(key), 54f);
            name.Style = FontStyle.Bold;
            name.Wrap = true;
            var btnNode = UiKit.Node("ProductPurchaseBtn", card, Ui.BottomRight, new Vector2(-100f, 90f), new Vector2(420f, 140f));
            var btn = new ProductDiscountPurchaseBtn { multiPrice = PremiumMultiPrice };
            BuyButton(btnNode, btn);
            var before = UiKit.Label(UiKit.Node("BeforeDiscountPrice", card, Ui.BottomRight, new Vector2(-100f, 250f), new Vector2(420f, 70f)), "", 46f, color: MutedText);
            var strike = UiKit.Node("Strike", before.RectTransform, Center, Vector2.Zero, new Vector2(200f, 6f));
            UiKit.Image(strike, null, tint: MutedText).RaycastTarget = false;
            // Setting these after BuyButton has attached btn is early enough: InitPanel, which
            // calls InitBtn and SetData, waits for the manager, created after the whole canvas.
            btn.beforeDiscountPriceText = before;
            btn.StrikeLine = strike;
            return Product(card, btn);
        }).ToArray();
        return panel;
    }

    /// <summary>
    /// The caller passes a panel that is not yet attached but has its shopCategory set, since the
    /// scroll view's name is made from it. The column count is a divisor and must be at least 1.
    /// </summary>
    private static ShopCategoryBasePanel Grid(RectTransform content, ShopCategoryBasePanel panel, string[] keys, int columns, Vector2 cell, float picture)
    {
        var scroll = Ui.ScrollView(content, panel.shopCategory + "Panel", Vector2.Zero);
        scroll.RectTransform.Stretch();
        scroll.MovementType = ScrollMovement.Elastic;
        var items = scroll.Content!;
        const float gap = 24f;
        // Rounds up so that a part-filled last row gets its height: seven keys in two columns give
        // (7 + 1) / 2 = 4 rows, and the content is then 4 × 584 + 24 = 2360 high. No keys give 0
        // rows and a height of 24.
        var rows = (keys.Length + columns - 1) / columns;
        items.SizeDelta = new Vector2(0f, rows * (cell.Y + gap) + gap);
        scroll.GameObject.AddComponent(panel);
        panel.shopProductBasePanels = keys.Select((key, i) =>
        {
            int row = i / columns, col = i % columns;
            var x = (col - (columns - 1) / 2f) * (cell.X + gap);
            // Keys fill a row before starting the next. The seventh special product (i = 6) lands
            // in row 3, column 0: its top is at -24 - 3 × 584 = -1776 and its bottom at -2336, one
            // gap above the content's end.
            var card = UiKit.Node(key, items, TopCenter, new Vector2(x, -gap - row * (cell.Y + gap)), cell);
            card.Pivot = TopCenter;
            UiKit.Image(card, "UI/Card/card_normal", sliced: true);
            Picture(UiKit.Node("Thum", card, TopCenter, new Vector2(0f, -24f), new Vector2(picture, picture)), key);
            var name = UiKit.KeyLabel(UiKit.Node("Name", card, TopCenter, new Vector2(0f, -32f - picture), new Vector2(cell.X - 40f, 96f)), TextData.GetProductNameKey(key), cell.X > 400f ? 44f : 34f);
            name.Wrap = true;
            var btnNode = UiKit.Node("ProductPurchaseBtn", card, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(cell.X - 70f, 106f));
            var btn = new ProductPurchaseBtn();
            BuyButton(btnNode, btn);
            return Product(card, btn);
        }).ToArray();
        return panel;
    }

    // The product's own picture, else (goods) the picture of the item it sells.
    private static void Picture(RectTransform node, string productKey)
    {
        var img = UiKit.Image(node, null);
        img.RaycastTarget = false;
        img.PreserveAspect = true;
        var product = ProductLoader.Instance.shopSetting.GetProductData(productKey);
        // The comparison with true also covers a missing art library, where the call yields null:
        // the product then falls back to ItemPicture, just as when its own file is absent.
        img.Sprite = product == null ? null : ArtLibrary.Current?.Exists(product.thumPath) == true ? product.thum : ItemPicture(product);
        // An image without a sprite can show as a plain block, as Dim and Strike do, so a product
        // without a picture is made transparent.
        if (img.Sprite == null) img.Color = ColorF.Clear;
    }

    /// <summary>
    /// The product's value is the item's key in the loader of its category. An item without a thum
    /// gives its sprite; an unknown item or another category gives null.
    /// </summary>
    private static Sprite? ItemPicture(ProductData product) => product.category switch
    {
        ProductCategory.custom => CustomLoader.Instance.GetCustomItemData(product.value) is { } item ? item.thum ?? item.sprite : null,
        ProductCategory.studio => StudioLoader.Instance.GetStudioItemData(product.value) is { } item ? item.thum ?? item.sprite : null,
        _ => null,
    };

    private static void BuyButton(RectTransform node, ProductPurchaseBtn btn)
    {
        UiKit.Image(node, "UI/Button/button_yellow", sliced: true);
        btn.btn = node.GameObject.AddComponent<Button>();
        var icon = UiKit.Image(UiKit.Node("Icon", node, Ui.Left, new Vector2(22f, 0f), new Vector2(72f, 72f)), "UI/Icon/video");
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        btn.priceText = UiKit.Label(UiKit.Node("Price", node, Ui.Left, new Vector2(100f, 0f), new Vector2(node.SizeDelta.X - 116f, 90f)), "", 44f);
        btn.priceText.Style = FontStyle.Bold;
        // The "active" clip swells to 1.06 and back in 1.2 seconds and repeats. The "idle" clip
        // returns the scale to 1, so leaving "active" halfway does not keep the button enlarged.
        node.GameObject.AddComponent<UiAnimator>()
            .AddClip("active", new UiAnimationClip().Scale(1.06f, 0.6f, from: 1f, ease: Ease.OutQuad).Scale(1f, 0.6f, delay: 0.6f, ease: Ease.OutQuad).Looping())
            .AddClip("idle", new UiAnimationClip().Scale(1f, 0.15f));
        // Attached last, so the Button, price label and animator already exist when this component
        // joins the object.
        node.GameObject.AddComponent(btn);
    }

    // The icon of the tab a product opens: a wardrobe tab sold whole (menu or pack) or a studio tab.
    private static Sprite? MenuIcon(ProductData? product)
    {
        if (product == null) return null;
        if (product.category == ProductCategory.studio_menu) return UiKit.Sprite("UI/StudioTab/" + product.value);
        // Reached by products other than studio menus: the first pack tab whose key equals the
        // inAppKey gives the icon, and a product matching none gets null.
        foreach (var (tab, key) in CustomLoader.PackTabs)
            if (key == product.inAppKey) return UiKit.Sprite("UI/CustomTab/" + EnumName<CustomMenuCategory>.Of(tab));
        return null;
    }

    private static ShopProductNonConsumePanel Product(RectTransform card, ProductPurchaseBtn btn)
    {
        var cover = UiKit.Fill("NonConsumePurchasedPanel", card, 8f);
        UiKit.Image(cover, null, tint: BoughtCover);
        var check = UiKit.Image(UiKit.Node("Check", cover, Center, new Vector2(0f, 100f), new Vector2(150f, 150f)), "UI/Icon/check");
        check.RaycastTarget = false;
        check.PreserveAspect = true;
        UiKit.KeyLabel(UiKit.Node("Owned", cover, Center, new Vector2(0f, -20f), new Vector2(card.SizeDelta.X - 40f, 90f)), "shop_purchased", 52f).Style = FontStyle.Bold;
        var overlay = cover.GameObject.AddComponent<NonConsumePurchasedPanel>();
        // Starts hidden; the panel's UpdatePanel shows it once the product's inAppKey counts as
        // bought.
        cover.GameObject.SetActive(false);
        btn.purchasedMenuIcon = MenuIcon(ProductLoader.Instance.shopSetting.GetProductData(card.GameObject.Name));
        // Both references are handed over directly, so InitPanel skips its search of the children
        // and the readiness check started by OnEnable need not wait for a button.
        return card.GameObject.AddComponent(new ShopProductNonConsumePanel { productKey = card.GameObject.Name, nonConsumePurchasedPanel = overlay, productPurchaseBtn = btn });
    }
}
