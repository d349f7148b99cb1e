/*
 * Assembles the studio's menu and entry panel as object trees and hands back their controller
 * components with the fields filled in. Build makes the menu plate and its StudioScrollMainPanel,
 * then puts the tab row and one list per entry of Tabs beneath it; a tab button finds that panel
 * through its parents when pressed, so the row has to stay inside the menu. Apart from the
 * add-character cell the lists start without cells: each list's panel gets a Prefab whose builder
 * makes a fresh cell per call. Actions that leave the menu go through the delegates in Links.
 */
using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>
/// Builds the studio's menu overlay: the item menu along the bottom edge (a row of tabs over one grid of item buttons
/// per tab), the slide toggle, the reset button, the trash band and the corner buttons.
/// </summary>
/// <remarks>Everything hangs from the top or the bottom edge, so taller surfaces only give the picture more room.</remarks>
public static class StudioMenuTemplates
{
    /// <summary>Height of the item menu.</summary>
    public const float MenuHeight = 780f;

    /// <summary>The tabs in menu order, with the kind of panel that shows each.</summary>
    public static readonly StudioMenuCategory[] Tabs =
    [
        StudioMenuCategory.character, StudioMenuCategory.bg, StudioMenuCategory.sticker, StudioMenuCategory.speechbubble,
        StudioMenuCategory.petsticker, StudioMenuCategory.dreamcatcher, StudioMenuCategory.christmas,
    ];

    /// <summary>
    /// TabRowHeight is used twice: for the row itself and for the space the lists leave above them,
    /// so changing it moves both.
    /// </summary>
    private const float TabSize = 150f, TabGap = 14f, TabRowHeight = 170f, ListInset = 24f;
    private static readonly Vector2 ItemCell = new(210f, 210f);
    private static readonly Vector2 CharacterCell = new(270f, 410f);
    private const float ItemGap = 24f, CharacterGap = 30f;
    /// <summary>
    /// Column counts must fit the 1194 units left between the two insets of a 1242-wide canvas:
    /// five items take 5 * 210 + 4 * 24 = 1146, four characters 4 * 270 + 3 * 30 = 1170. Another
    /// column of either kind would make the side padding negative.
    /// </summary>
    private const int ItemColumns = 5, CharacterColumns = 4;

    /// <summary>What the overlay's buttons reach outside the menu; the scene builder hands them in.</summary>
    /// <param name="OpenShop">Opens the shop on its special category; the action runs when it closes.</param>
    /// <param name="OpenSetting">Opens the settings screen.</param>
    /// <param name="RefreshScreen">Refreshes the studio screen (after the shop closes).</param>
    /// <param name="ToggleTopic">Opens or closes today's topic.</param>
    /// <param name="ChangeScene">The fading scene change from a scene to the named one.</param>
    public sealed record Links(Action<Action?> OpenShop, Action OpenSetting, Action RefreshScreen, Action? ToggleTopic, Action<Scene, string>? ChangeScene);

    /// <summary>The overlay on the studio's menu canvas, not yet initialised (the studio's controller does that); the camera button is left for the capture screen to bind.</summary>
    public static StudioCanvas Build(RectTransform root, Links links)
    {
        var studioCanvas = root.GameObject.AddComponent<StudioCanvas>();

        var menu = RectTransform.Create("StudioScrollMainPanel", root);
        // The anchors span the bottom edge, so the width of 0 means the full width of the root,
        // and the bottom pivot lets a position of y = 0 rest the menu on that edge.
        menu.Set(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, MenuHeight));
        UiKit.Image(menu, "UI/Plate/plate", sliced: true);
        // Pressing the menu holds presses off the picture's objects beneath a finger that slides.
        menu.GameObject.AddComponent<HoverUI>();
        // The panel sits on the menu's own object, above both the tab row and the lists, which is
        // where GetComponentInParent finds it from a tab button.
        var mainPanel = menu.GameObject.AddComponent(new StudioScrollMainPanel { rectTr = menu });
        BuildTabRow(menu, links);
        var area = RectTransform.Create("Tabs", menu);
        // The last inset of 202 clears the tab row: 20 units above it, the row's 170, and a gap of
        // 12.
        area.Stretch(ListInset, ListInset, ListInset, 20f + TabRowHeight + 12f);
        // Panels are added in the order of Tabs, the same order BuildTabRow lays out the buttons,
        // so both stay in step when a tab is added or moved.
        foreach (var tab in Tabs) mainPanel.studioScrollBasePanels.Add(BuildTab(area, tab));
        studioCanvas.studioScrollMainPanel = mainPanel;

        studioCanvas.showScrollRectTr = Marker(root, "ShowScrollPos", 0f);
        // At -780 the menu's bottom edge lies one full menu height below the screen's edge, so its
        // top is just level with that edge and nothing of it shows.
        studioCanvas.hideScrollRectTr = Marker(root, "HideScrollPos", -MenuHeight);
        // The toggle buttons are children of the root, not of the menu, so they do not travel with
        // it. Hide stands 90 units above the open menu's top (y = 870); show stands near the
        // bottom edge, in the space the menu leaves.
        var hide = UiKit.RoundButton(root, "HideBtn", "UI/Button/round_cream", "UI/Icon/arrow_down", Ui.BottomRight, new Vector2(-100f, MenuHeight + 90f), 120f);
        var show = UiKit.RoundButton(root, "ShowBtn", "UI/Button/round_cream", "UI/Icon/arrow_up", Ui.BottomRight, new Vector2(-100f, 100f), 120f);
        UiKit.Name(hide, "studio_hide_menu");
        UiKit.Name(show, "studio_show_menu");
        hide.Clicked += () => studioCanvas.OnClickedHideBtn(true);
        show.Clicked += () => studioCanvas.OnClickedHideBtn(false);
        studioCanvas.hideBtn = hide;
        studioCanvas.showBtn = show;

        var reset = UiKit.RoundButton(root, "ResetBtn", "UI/Button/round_pink", "UI/Icon/reset", Ui.BottomLeft, new Vector2(100f, MenuHeight + 90f), 120f);
        reset.GameObject.AddComponent<StudioResetBtn>();
        UiKit.Name(reset, "studio_reset");
        // The reset button is what the canvas keeps as trashBtn; the trash band for dropped
        // objects is something else. No press handler is bound here, only the StudioResetBtn
        // component is attached.
        studioCanvas.trashBtn = reset.GameObject;

        var toCustom = UiKit.RoundButton(root, "ToCustomBtn", "UI/Button/round_cream", "UI/Icon/back", Ui.TopLeft, new Vector2(110f, -130f));
        UiKit.Name(toCustom, "studio_edit_character");
        var tween = toCustom.GameObject.AddComponent(new StudioToCustomTween { changeScene = links.ChangeScene });
        toCustom.Clicked += () => { UiSound.Play("click"); tween.ToCustom(); };
        var camera = UiKit.RoundButton(root, "CameraBtn", "UI/Button/round_mint", "UI/Icon/camera", Ui.TopLeft, new Vector2(280f, -130f));
        UiKit.Name(camera, "studio_capture");
        studioCanvas.cameraBtn = camera.GameObject;
        var topic = UiKit.RoundButton(root, "TodayKeywordBtn", "UI/Button/round_yellow", "UI/Icon/topic", Ui.TopLeft, new Vector2(110f, -310f));
        UiKit.Name(topic, "topic_title");
        // ToggleTopic may be null and the press then only clicks, while OpenSetting and OpenShop
        // are required and are called without a check.
        topic.Clicked += () => { UiSound.Play("click"); links.ToggleTopic?.Invoke(); };
        studioCanvas.todayKeywordBtn = topic.GameObject;
        var settings = UiKit.RoundButton(root, "SettingBtn", "UI/Button/round_sky", "UI/Icon/settings", Ui.TopRight, new Vector2(-110f, -130f));
        UiKit.Name(settings, "setting_title");
        settings.Clicked += () => { UiSound.Play("click"); links.OpenSetting(); };
        studioCanvas.settingBtn = settings.GameObject;
        var shop = UiKit.RoundButton(root, "ShopBtn", "UI/Button/round_pink", "UI/Icon/shop", Ui.TopRight, new Vector2(-280f, -130f));
        UiKit.Name(shop, "shop_title");
        // The refresh is passed as the shop's closing action because a package tab works out its
        // lock in UpdateBtn, not at the moment of purchase.
        shop.Clicked += () => { UiSound.Play("click"); links.OpenShop(links.RefreshScreen); };
        studioCanvas.shopBtn = shop.GameObject;
        return studioCanvas;
    }

    /// <summary>The entry panel over the studio, hidden: a welcome with a close button, a never-again button and a way to the shop.</summary>
    public static StudioEnterCanvas BuildEnterPanel(RectTransform root, Action<Action?> openShop)
    {
        var holder = UiKit.Fill("StudioEnterCanvas", root);
        UiKit.Image(UiKit.Fill("Dim", holder), null, tint: new ColorF(0.29f, 0.18f, 0.22f, 0.55f));
        var plate = UiKit.Node("Plate", holder, Ui.Center, Vector2.Zero, new Vector2(960f, 820f));
        UiKit.Image(plate, "UI/Plate/popup_plate", sliced: true);
        UiKit.KeyLabel(UiKit.Node("Title", plate, Ui.Top, new Vector2(0f, -110f), new Vector2(840f, 110f)), "studio_enter_title", 54f).Style = FontStyle.Bold;
        UiKit.KeyLabel(UiKit.Node("Contents", plate, Ui.Center, new Vector2(0f, 90f), new Vector2(820f, 240f)), "studio_enter_contents", 44f).Wrap = true;
        // The component is created before the buttons, since their handlers are bound to this
        // instance. Its own shop button passes null as the closing action, so no refresh is
        // requested from there.
        var panel = holder.GameObject.AddComponent(new StudioEnterCanvas { openShop = openShop });
        var never = UiKit.Button(UiKit.Node("NeverSeeBtn", plate, Ui.Bottom, new Vector2(-210f, 110f), new Vector2(380f, 130f)), "UI/Button/button_sky", "studio_enter_never_see", 44f);
        never.Clicked += panel.EnterPanel_NeverSee;
        var shop = UiKit.IconButton(UiKit.Node("ShopBtn", plate, Ui.Bottom, new Vector2(210f, 110f), new Vector2(130f, 130f)), "UI/Button/round_pink", "UI/Icon/shop");
        UiKit.Name(shop, "shop_title");
        shop.Clicked += panel.EnterPanel_ShopOpenBtn;
        var close = UiKit.IconButton(UiKit.Node("CloseBtn", plate, Ui.TopRight, new Vector2(-20f, 20f), new Vector2(130f, 130f)), "UI/Button/round_pink", "UI/Icon/close");
        UiKit.Name(close, "tip_close");
        close.Clicked += panel.EnterPanel_CloseCanvas;
        foreach (var b in (ReadOnlySpan<Button>)[never, shop, close]) UiKit.Hover(b);
        // Hidden only after everything is built; the caller gets the component and shows the panel
        // through ActiveCanvas(true).
        holder.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Makes an empty, zero-sized node that serves only as a position. Its bottom-centre pivot
    /// matches the menu's, so the marker's y can be compared with the menu's without an offset.
    /// </summary>
    private static RectTransform Marker(RectTransform root, string name, float y)
    {
        var marker = UiKit.Node(name, root, Ui.Bottom, new Vector2(0f, y), Vector2.Zero);
        marker.Pivot = new Vector2(0.5f, 0f);
        return marker;
    }

    /// <summary>
    /// Lays the tabs out by hand from left to right in a sideways scroll view. The buttons get no
    /// press handler here: InitBtn clears a button's handlers and adds its own, so one added here
    /// would be lost.
    /// </summary>
    private static void BuildTabRow(RectTransform menu, Links links)
    {
        var scroll = Ui.ScrollView(menu, "TabRow", Vector2.Zero, vertical: false);
        // Stretched across the menu's top edge; the -48 takes 24 units off each side, in line with
        // the lists' inset.
        scroll.RectTransform.Set(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(-48f, TabRowHeight));
        var content = scroll.Content!;
        var x = TabGap;
        foreach (var tab in Tabs)
        {
            var node = UiKit.Node(EnumName<StudioMenuCategory>.Of(tab), content, new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(TabSize, TabSize));
            UiKit.Image(node, "UI/Button/tab_normal", sliced: true);
            var button = UiKit.Hover(node.GameObject.AddComponent<Button>());
            // The enum name builds the object's name, the text key and the icon path, so a new tab
            // needs a matching "studio_tab_" text and a picture under "UI/StudioTab/".
            UiKit.Name(button, "studio_tab_" + EnumName<StudioMenuCategory>.Of(tab));
            var selected = UiKit.Image(UiKit.Fill("Select", node), "UI/Button/tab_selected", sliced: true);
            // The highlight covers the whole button, so it must let presses through to the button
            // below; the icon and the lock badge do the same.
            selected.RaycastTarget = false;
            selected.GameObject.SetActive(false);
            var icon = UiKit.Image(UiKit.Node("Icon", node, Ui.Center, Vector2.Zero, new Vector2(112f, 112f)), "UI/StudioTab/" + EnumName<StudioMenuCategory>.Of(tab));
            icon.RaycastTarget = false;
            icon.PreserveAspect = true;
            // A tab with an entry in PackTabs gets the package button, which checks that entry's
            // key for a purchase; the others get the plain one.
            if (StudioLoader.PackTabs.TryGetValue(tab, out var key))
            {
                var badge = UiKit.Image(UiKit.Node("NeedToPurchase", node, Ui.TopRight, new Vector2(-18f, -18f), new Vector2(60f, 60f)), "UI/Badge/lock");
                badge.RaycastTarget = false;
                node.GameObject.AddComponent(new StudioMainCategoryInAppPackageBtn
                {
                    menuCategory = tab, selectObj = selected.GameObject, button = button, inAppPackageKey = key, needToPurchaseObj = badge.GameObject,
                    thumImg = icon, openShop = links.OpenShop, refreshScreen = links.RefreshScreen,
                });
            }
            else node.GameObject.AddComponent(new StudioMainCategoryBtn { menuCategory = tab, selectObj = selected.GameObject, button = button });
            x += TabSize + TabGap;
        }
        // x has grown by 164 per tab and now includes a gap after the last one: 14 + 7 * 164 =
        // 1162. That fits the 1194-wide row of a 1242-wide canvas; an eighth tab would make it
        // 1326 and the row would have to scroll.
        content.SizeDelta = new Vector2(x, 0f);
    }

    /// <summary>
    /// Builds one tab's vertical list: the scroll view, its grid, the panel that runs it and the
    /// recipe for its cells. The character tab differs in cell size, gap, columns, panel and cell
    /// type.
    /// </summary>
    private static StudioScrollBasePanel BuildTab(RectTransform area, StudioMenuCategory tab)
    {
        var character = tab == StudioMenuCategory.character;
        var scroll = Ui.ScrollView(area, "Studio" + EnumName<StudioMenuCategory>.Of(tab) + "ScrollPanel", Vector2.Zero, vertical: true);
        scroll.RectTransform.Stretch();
        var content = scroll.Content!;
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = character ? CharacterCell : ItemCell;
        grid.Spacing = new Vector2(character ? CharacterGap : ItemGap);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = character ? CharacterColumns : ItemColumns;
        // filled from the left, the full rows centred in the width of the 1242-wide canvas
        var cell = grid.CellSize.X;
        var columns = grid.ConstraintCount;
        // Half of what the cells and gaps leave over goes to each side. Items: (1194 - 1050 - 96)
        // / 2 = 24; characters: (1194 - 1080 - 90) / 2 = 12. Padding is used instead of centred
        // alignment so that a part-filled last row still starts at the left.
        var side = (1242f - 2f * ListInset - columns * cell - (columns - 1) * grid.Spacing.X) / 2f;
        grid.ChildAlignment = TextAnchor.UpperLeft;
        grid.Padding = new RectOffset(side, side, 12, 24);
        // Lets the content grow with the number of rows, which gives the scroll view its range.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        // AddCharacterCell runs only in the character arm and creates its cell right away, making
        // it the content's first child, ahead of cells made later from the prefab. Sticker,
        // dreamcatcher and christmas tabs share the default panel.
        StudioScrollBasePanel panel = tab switch
        {
            StudioMenuCategory.character => new StudioCharacterScrollPanel { addCharacterPanel = AddCharacterCell(content) },
            StudioMenuCategory.bg => new StudioBgScrollPanel(),
            StudioMenuCategory.speechbubble => new StudioSpeechbubbleScrollPanel(),
            StudioMenuCategory.petsticker => new StudioPetstickerScrollPanel(),
            _ => new StudioStickerScrollPanel(),
        };
        panel.menuCategory = tab;
        panel.parentTr = content;
        // Each builder call must create its own item panel, because the cell's images and data are
        // stored in it; one shared instance would tie all cells to the last one built.
        panel.studioScrollBaseItemPanel = tab switch
        {
            StudioMenuCategory.character => new Prefab("StudioScrollCharacterItemPanel", CharacterCellOf),
            StudioMenuCategory.bg => new Prefab("StudioScrollBgItemPanel", parent => ItemCellOf(parent, new StudioScrollBgItemPanel())),
            _ => new Prefab("StudioScrollBaseItemPanel", parent => ItemCellOf(parent, new StudioScrollBaseItemPanel())),
        };
        // Attached only once its fields are set, so the panel is complete from the moment it
        // belongs to an object.
        scroll.GameObject.AddComponent(panel);
        // Every list starts hidden; otherwise they would lie on top of each other in the same area
        // until a tab is opened.
        scroll.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Builds one item card around the given panel and attaches the panel last, with its image
    /// fields filled. The picture starts empty, and no press handler is bound here.
    /// </summary>
    private static GameObject ItemCellOf(Transform? parent, StudioScrollBaseItemPanel kind)
    {
        var cell = RectTransform.Create("Item", parent);
        cell.SizeDelta = ItemCell;
        var bg = UiKit.Image(cell, "UI/Card/card_normal", sliced: true);
        // The name is read through a lambda because studioItemData is not set yet at this point; a
        // value taken now would miss the item assigned later.
        UiKit.NameItem(UiKit.Hover(cell.GameObject.AddComponent<Button>()), () => kind.studioItemData);
        var thum = UiKit.Image(UiKit.Node("Thum", cell, Ui.Center, Vector2.Zero, new Vector2(170f, 170f)), null);
        thum.RaycastTarget = false;
        thum.PreserveAspect = true;
        kind.bgImg = bg;
        kind.thumImg = thum;
        kind.adIconObj = Badge(cell, "Video", "UI/Badge/video", Ui.TopRight, new Vector2(-26f, -26f));
        kind.newIconObj = Badge(cell, "New", "UI/Badge/new", Ui.TopLeft, new Vector2(30f, -26f));
        // Both backgrounds are kept on the panel so the card can switch to the locked look and
        // back.
        kind.normalBgSprite = bg.Sprite;
        kind.lockBgSprite = UiKit.Sliced("UI/Card/card_locked");
        cell.GameObject.AddComponent(kind);
        return cell.GameObject;
    }

    /// <summary>
    /// Builds one saved character's card: pressing the card itself calls OnClickedBtn, while the
    /// three small buttons along its bottom have handlers of their own on the same panel.
    /// </summary>
    private static GameObject CharacterCellOf(Transform? parent)
    {
        var cell = RectTransform.Create("Character", parent);
        cell.SizeDelta = CharacterCell;
        var bg = UiKit.Image(cell, "UI/Card/card_normal", sliced: true);
        var place = UiKit.Hover(cell.GameObject.AddComponent<Button>());
        var thum = UiKit.Image(UiKit.Node("Portrait", cell, Ui.Top, new Vector2(0f, -14f), new Vector2(242f, 242f)), null);
        thum.RaycastTarget = false;
        thum.PreserveAspect = true;
        var name = UiKit.Label(UiKit.Node("Name", cell, Ui.Top, new Vector2(0f, -262f), new Vector2(250f, 56f)), "", 38f);
        name.Overflow = TextOverflow.Ellipsis;
        var panel = new StudioScrollCharacterItemPanel { btn = place, bgImg = bg, thumImg = thum, nameText = name, normalBgSprite = bg.Sprite };
        cell.GameObject.AddComponent(panel);
        place.Clicked += panel.OnClickedBtn;
        // Centres 84 apart with buttons 76 wide leave gaps of 8; the three span 244 of the card's
        // 270 units.
        SmallButton(cell, "RenameBtn", "UI/Button/round_yellow", "UI/Icon/rename", -84f, "studio_rename_character").Clicked += panel.OnClickedSetNameBtn;
        SmallButton(cell, "EditBtn", "UI/Button/round_mint", "UI/Icon/edit", 0f, "studio_edit_character").Clicked += panel.OnClickedEdit;
        SmallButton(cell, "RemoveBtn", "UI/Button/round_pink", "UI/Icon/trash", 84f, "studio_remove_character").Clicked += panel.OnClickedRemove;
        return cell.GameObject;
    }

    /// <summary>
    /// Builds the card for adding a character, the same size as a character card so that it fills
    /// one grid slot. It is made once, directly in the list, not through a prefab.
    /// </summary>
    private static StudioScrollAddCharacterPanel AddCharacterCell(RectTransform content)
    {
        var cell = RectTransform.Create("AddCharacter", content);
        cell.SizeDelta = CharacterCell;
        var bg = UiKit.Image(cell, "UI/Card/card_normal", sliced: true);
        UiKit.Name(UiKit.Hover(cell.GameObject.AddComponent<Button>()), "studio_add_character");
        var picture = UiKit.Image(UiKit.Node("Thum", cell, Ui.Center, new Vector2(0f, 20f), new Vector2(200f, 200f)), "UI/Studio/add_character");
        picture.RaycastTarget = false;
        picture.PreserveAspect = true;
        return cell.GameObject.AddComponent(new StudioScrollAddCharacterPanel { bgImg = bg, normalBgSprite = bg.Sprite });
    }

    private static Button SmallButton(RectTransform cell, string name, string plate, string icon, float x, string nameKey)
    {
        var button = UiKit.RoundButton(cell, name, plate, icon, Ui.Bottom, new Vector2(x, 52f), 76f);
        UiKit.Name(button, nameKey);
        return button;
    }

    /// <summary>
    /// Places a small badge by its centre, whichever corner it is anchored to. With half its size
    /// being 29, an offset of 26 lets it stick out 3 units past the card's edge. It ignores presses
    /// so that the card still gets them.
    /// </summary>
    private static GameObject Badge(RectTransform cell, string name, string art, Vector2 anchor, Vector2 pos)
    {
        var img = UiKit.Image(UiKit.Node(name, cell, anchor, pos, new Vector2(58f, 58f)), art);
        img.RaycastTarget = false;
        img.RectTransform.Pivot = new Vector2(0.5f);
        return img.GameObject;
    }
}
