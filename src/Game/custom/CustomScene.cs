/*
 * Builds the wardrobe screen in one pass. Build makes the world first (cameras, background, doll,
 * portrait renderer), then the canvas with its tabs, list and buttons, then the popups and
 * managers, and connects them by setting their public fields. Buttons made early reach the shop,
 * the settings and the controller through local variables that Build fills in near its end.
 * Positions near the bottom are worked out from PanelHeight, and the item list from the tab row's
 * height, so those constants move whole groups. CardPictures stands apart from the build but
 * shares CardSize with the cells, which keeps its scales in step with the cards.
 */
using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Builds the wardrobe scene: the doll in the upper part of the screen, the tab row and item list in a panel along the bottom edge, the colour tools and the corner buttons.</summary>
/// <remarks>Everything on the canvas hangs from the top or the bottom edge, so surfaces from 9:16 to 9:19.5 only add space in the middle, around the doll.</remarks>
public static class CustomScene
{
    /// <summary>Object layer of the screen's doll; the portrait camera sees only it.</summary>
    public const int DollLayer = 9;
    /// <summary>Sort order of the wardrobe canvas; the RGB popup draws above it.</summary>
    public const int CanvasOrder = 10;
    /// <summary>
    /// Has to stay above CanvasOrder, because the popup's dim layer must cover the wardrobe's own
    /// buttons.
    /// </summary>
    public const int PopupOrder = 60;

    /// <summary>Where the doll canvas centre sits in world units (y up from the surface centre of a 9:16 picture), and its scale.</summary>
    public static readonly Vector3 DollPosition = new(0f, 450f, 0f);
    /// <summary>
    /// BuildWorld hands this and DollPosition to both the doll and the portrait renderer, so the
    /// portrait's framing follows a change made here.
    /// </summary>
    public const float DollScale = 0.86f;

    /// <summary>
    /// Height of the bottom panel in canvas units. The swatches and the lower round buttons add
    /// their own distance to it, so they move with the panel's top edge.
    /// </summary>
    private const float PanelHeight = 1080f;
    /// <summary>
    /// A 150 tab in a 190 row leaves 40 spare in height. The item list also uses the row height to
    /// start below the tabs.
    /// </summary>
    private const float TabSize = 150f, TabGap = 14f, TabRowHeight = 190f;
    /// <summary>
    /// Four cells and three gaps take 4 × 268 + 3 × 20 = 1132 units of the list's width.
    /// </summary>
    private static readonly Vector2 Cell = new(268f, 268f);
    /// <summary>
    /// 268 − 28 gives a card of 240 × 240. Static fields are set in the order they are written, so
    /// this must stay below Cell.
    /// </summary>
    private static readonly Vector2 CardSize = Cell - new Vector2(28f, 28f);
    private const int Columns = 4;
    private const float CellGap = 20f;
    /// <summary>
    /// Used twice, for the list's left and right margins and again when the side padding is worked
    /// out, so both follow one number.
    /// </summary>
    private const float ListInset = 24f;
    private static readonly ColorF Backdrop = ColorF.FromBytes(0xFF, 0xE9, 0xEF);
    private static readonly ColorF BarColor = ColorF.FromBytes(0xC6, 0xE4, 0xFA);

    /// <summary>The card-sized copies of doll layers the item list shows (items without a thumbnail), as art paths with their scales, for the art warm-up.</summary>
    public static IEnumerable<(string Path, float Scale)> CardPictures(ArtLibrary art)
    {
        // As an iterator this runs only while the caller enumerates, so the catalog is read then
        // and not at the call.
        var catalog = CustomLoader.Instance;
        foreach (var item in catalog.GetCustomItemDatas())
        {
            // Skins are left out, and so are items that have a thumbnail picture of their own.
            if (item.partsType == CustomPartsType.skin || art.Exists(item.thumPath)) continue;
            // The scale depends on the item's part type and on CardSize, the same size MakeCell
            // gives the card, so both have to come from that one field.
            var scale = CustomItemPanel.CardScale(CardSize, catalog.GetCustomPartsInfo(item.partsType));
            yield return (item.spritePath, scale);
            // A second picture is listed only if the item names one and the art exists; it takes
            // the same scale as the first, so the two layers still line up.
            if (item.subSpritePath.Length > 0 && art.Exists(item.subSpritePath)) yield return (item.subSpritePath, scale);
        }
    }

    /// <summary>Builds the scene's objects; the controller starts the screen in its own Start.</summary>
    public static CustomMgr Build(Scene scene)
    {
        // Comes first so that a user record exists before any component of the scene is created.
        EnsureUser();
        var world = BuildWorld(out var doll, out var portrait);

        var canvas = UiKit.Canvas("CustomCanvas", CanvasOrder);
        var root = canvas.RectTransform;
        var customCanvas = root.GameObject.AddComponent<CustomCanvas>();

        // Anchored to both ends of the bottom edge with its pivot there: a width of 0 means the
        // full canvas width, and the panel grows upwards by PanelHeight.
        var panel = RectTransform.Create("BottomPanel", root);
        panel.Set(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, PanelHeight));
        UiKit.Image(panel, "UI/Plate/plate", sliced: true);

        // The overlays and the screen's controller are made after the screen; its buttons reach them through these.
        CustomMgr? mgr = null;
        ShopMgr? shopMgr = null;
        SettingMgr? settingMgr = null;
        // Reads the captured variable at the moment of the call, so it can be handed to the tabs
        // and panels now; until mgr is assigned at the end of Build it does nothing.
        void Refresh() => mgr?.UpdateMgr();
        void OpenShop(Action? closed) => shopMgr?.OpenShop(closed);

        // Goes before the arrow button below, which needs this scroll view.
        var tabScroll = BuildTabRow(panel, OpenShop, Refresh);
        var list = BuildItemList(panel, out var itemPanel);
        customCanvas.scrolItemPanel = itemPanel;
        customCanvas.itemScrollRect = list.GetComponent<ScrollRect>();

        // PanelHeight − 120 puts it level with the tab row, whose middle lies 24 + 190 / 2 = 119
        // below the panel's top.
        var newMenu = UiKit.RoundButton(root, "NewMenuPointer", "UI/Button/round_yellow", "UI/Icon/arrow_right", Ui.BottomRight, new Vector2(-70f, PanelHeight - 120f), 120f);
        UiKit.Name(newMenu, "tip_more_tabs");
        customCanvas.customNewMenuBtn = newMenu.GameObject.AddComponent(new CustomNewMenuBtn { scrollRect = tabScroll, button = newMenu });

        customCanvas.selectPaletePanel = BuildSwatches(root);
        // The three round buttons on the left stand 140, 310 and 480 above the panel, a step of
        // 170 each.
        var palette = UiKit.RoundButton(root, "AnaloguePaletteBtn", "UI/Button/round_cream", "UI/Icon/palette", Ui.BottomLeft, new Vector2(110f, PanelHeight + 480f));
        UiKit.Name(palette, "tip_palette");
        customCanvas.analoguePaletteBtn = palette.GameObject.AddComponent(new AnaloguePaletteBtn { button = palette });

        var random = UiKit.RoundButton(root, "RandomBtn", "UI/Button/round_cream", "UI/Icon/random", Ui.BottomLeft, new Vector2(110f, PanelHeight + 140f));
        UiKit.Name(random, "custom_random");
        random.GameObject.AddComponent<CustomRandomBtn>();
        var save = UiKit.RoundButton(root, "SaveBtn", "UI/Button/round_mint", "UI/Icon/save", Ui.BottomLeft, new Vector2(110f, PanelHeight + 310f));
        UiKit.Name(save, "btn_save");
        save.GameObject.AddComponent(new CustomSaveBtn { button = save });

        var studio = UiKit.RoundButton(root, "StudioBtn", "UI/Button/round_cream", "UI/Icon/back", Ui.TopLeft, new Vector2(110f, -130f));
        UiKit.Name(studio, "custom_back");
        studio.Clicked += OnStudio;
        var settings = UiKit.RoundButton(root, "SettingsBtn", "UI/Button/round_sky", "UI/Icon/settings", Ui.TopRight, new Vector2(-110f, -130f));
        UiKit.Name(settings, "setting_title");
        settings.Clicked += () => { UiSound.Play("click"); settingMgr?.OpenSetting(); };
        var shop = UiKit.RoundButton(root, "ShopBtn", "UI/Button/round_pink", "UI/Icon/shop", Ui.TopRight, new Vector2(-280f, -130f));
        UiKit.Name(shop, "shop_title");
        // Hands Refresh to the shop as its closed action, so the wardrobe can be brought up to
        // date afterwards.
        shop.Clicked += () => { UiSound.Play("click"); OpenShop(Refresh); };
        var topic = UiKit.RoundButton(root, "TopicBtn", "UI/Button/round_yellow", "UI/Icon/topic", Ui.TopLeft, new Vector2(110f, -310f));
        UiKit.Name(topic, "topic_title");
        var topicBtn = topic.GameObject.AddComponent<CustomOpenTopicBtn>();
        var recommend = UiKit.RoundButton(root, "RecommendBtn", "UI/Button/round_yellow", "UI/Icon/recommend", Ui.TopLeft, new Vector2(110f, -480f));
        UiKit.Name(recommend, "recommend_title");
        var daily = DailyPanels.BuildForCustom(root, Refresh);
        // The topic button is made before the daily panels, so its reference can be set only now.
        topicBtn.todayTopicMgr = daily.Topic;
        recommend.Clicked += () => { UiSound.Play("click"); DailyPanels.OfferNow(daily.Recommend); };

        var popUps = PopUpTemplates.BuildAll();
        // The shop takes the popups made just before it. From this assignment on, OpenShop works
        // for the pack tabs and the shop button.
        shopMgr = ShopTemplates.Add(popUps, Refresh);
        settingMgr = SettingTemplates.Add();
        new GameObject("HoverUIMgr").AddComponent<HoverUIMgr>();
        var popup = BuildColorPopup();
        var colorMgr = new GameObject("ColorAnalogueSettingMgr").AddComponent(new ColorAnalogueSettingMgr { popupCanvas = popup });
        // Both fields lead to the same camera: the save manager enables captureCamera and then
        // asks the renderer for one picture. It sits on the world object, which BuildWorld returns
        // for this.
        var saveMgr = world.AddComponent(new CustomSaveMgr { captureCamera = portrait.Camera, portraitRenderer = portrait });
        new GameObject("CustomCharacterMgr").AddComponent(new CustomCharacterMgr { character = doll });
        // Made last because its fields take the canvas, the colour manager and the save manager.
        // Assigning mgr also brings Refresh to life.
        mgr = new GameObject("CustomMgr").AddComponent(new CustomMgr { customCanvas = customCanvas, colorAnalogueSettingMgr = colorMgr, saveMgr = saveMgr });
        return mgr;
    }

    /// <summary>
    /// Leaves through the controller when there is one; without it the studio scene is loaded
    /// directly, so the button works either way.
    /// </summary>
    private static void OnStudio()
    {
        UiSound.Play("click");
        if (CustomMgr.Instance is { } mgr) mgr.LeaveForStudio();
        else SceneManager.LoadScene(GameScenes.Studio);
    }

    // The global user record normally comes from the boot; a scene started on its own makes one.
    private static void EnsureUser()
    {
        if (User.Instance != null) return;
        var go = new GameObject("User");
        // The record has to outlive this scene, because the back button goes on to the studio
        // scene.
        GameObject.DontDestroyOnLoad(go);
        go.AddComponent<User>().InitUser();
    }

    /// <summary>
    /// Puts everything that is not canvas under one World object and hands out the doll and the
    /// portrait renderer, which Build needs for the character and save managers.
    /// </summary>
    private static GameObject BuildWorld(out Character doll, out PortraitRenderer portrait)
    {
        var world = new GameObject("World");
        var camGo = new GameObject("Main Camera");
        camGo.Transform.SetParent(world.Transform);
        var cam = camGo.AddComponent<Camera>();
        cam.IsMain = true;
        cam.BackgroundColor = Backdrop;
        camGo.AddComponent(new CameraResolution { targetCamera = cam });
        // On surfaces taller than 9:16 the world keeps 9:16; the bars above and below continue the sky instead of black.
        var bars = new GameObject("BarsCamera").AddComponent<Camera>();
        bars.Transform.SetParent(world.Transform);
        // An empty mask draws no objects at all; this camera contributes only its background
        // colour.
        bars.CullingMask = 0;
        bars.BackgroundColor = BarColor;
        // One below the main camera, so the bars are painted first and the world over them.
        bars.Depth = cam.Depth - 1f;

        var bg = new GameObject("Background");
        bg.Transform.SetParent(world.Transform);
        var bgRdr = bg.AddComponent<SpriteRenderer>();
        bgRdr.Sprite = UiKit.Sprite("UI/Title/title_bg");
        // Far below zero to keep the sky behind the doll's own layers.
        bgRdr.SortingOrder = -1000;

        doll = DollBuilder.Build("Character", world.Transform, DollLayer);
        doll.Transform.LocalPosition = DollPosition;
        doll.Transform.LocalScale = new Vector3(DollScale, DollScale, 1f);

        // Gets exactly the position, scale and layer set on the doll above; if one side changed
        // alone, the portrait would be cropped wrongly or miss the doll.
        portrait = PortraitRenderer.ForDoll(world.Transform, DollPosition, DollScale, DollLayer, "custom-portrait");
        return world;
    }

    /// <summary>
    /// Lays the tabs out from left to right in the order of the enum's values, with x as the
    /// running left position: 14, then 178, then 342, a step of 150 + 14.
    /// </summary>
    private static ScrollRect BuildTabRow(RectTransform panel, Action<Action?> openShop, Action refreshScreen)
    {
        var scroll = Ui.ScrollView(panel, "TabRow", Vector2.Zero, vertical: false);
        // Hangs 24 below the panel's top and is 48 narrower than the panel, which leaves 24 on
        // each side.
        scroll.RectTransform.Set(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(-48f, TabRowHeight));
        scroll.MovementType = ScrollMovement.Elastic;
        var content = scroll.Content!;
        var tabs = (CustomMenuCategory[])Enum.GetValues(typeof(CustomMenuCategory));
        var x = TabGap;
        foreach (var tab in tabs)
        {
            // These two enum members are not tabs and get no button.
            if (tab is CustomMenuCategory.count or CustomMenuCategory.none) continue;
            var bg = UiKit.Node(EnumName<CustomMenuCategory>.Of(tab), content, new Vector2(0f, 0.5f), new Vector2(x, -10f), new Vector2(TabSize, TabSize));
            UiKit.Image(bg, "UI/Button/tab_normal", sliced: true);
            var button = bg.GameObject.AddComponent<Button>();
            UiKit.Hover(button);
            UiKit.Name(button, "menu_" + EnumName<CustomMenuCategory>.Of(tab));
            // The object's name comes from CustomPartsMenuBtn, so a rename there carries over to
            // here. It starts hidden and ignores presses, which lets them reach the tab's button.
            var selected = UiKit.Image(UiKit.Fill(CustomPartsMenuBtn.SelectedPanelName, bg), "UI/Button/tab_selected", sliced: true);
            selected.RaycastTarget = false;
            selected.GameObject.SetActive(false);
            var icon = UiKit.Image(UiKit.Node("Icon", bg, Ui.Center, Vector2.Zero, new Vector2(112f, 112f)), null);
            icon.RaycastTarget = false;
            icon.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1f);
            // A tab listed in PackTabs gets a lock badge and the component that knows the pack's
            // key and can open the shop; the others get the plain tab component.
            if (CustomLoader.PackTabs.TryGetValue(tab, out var key))
            {
                var lockImg = UiKit.Image(UiKit.Node("NeedToPurchase", bg, Ui.TopRight, new Vector2(-20f, -20f), new Vector2(64f, 64f)), "UI/Badge/lock");
                lockImg.RaycastTarget = false;
                bg.GameObject.AddComponent(new CustomPartsMenuInAppPackageBtn
                {
                    menuCategory = tab, iconImage = icon, button = button, inAppPackageKey = key, needToPurchaseObj = lockImg.GameObject,
                    openShop = openShop, refreshScreen = refreshScreen,
                });
            }
            else bg.GameObject.AddComponent(new CustomPartsMenuBtn { menuCategory = tab, iconImage = icon, button = button });
            x += TabSize + TabGap;
        }
        // After the loop x already includes a gap on the right: ten tabs would give 14 + 10 × 164
        // = 1654. The height of 0 adds nothing to the anchored size.
        content.SizeDelta = new Vector2(x, 0f);
        return scroll;
    }

    /// <summary>
    /// The data source is made before the list, because the list takes it as an argument, and is
    /// then put under the list. The two refer to each other: the list asks for cells, the source
    /// asks for reloads.
    /// </summary>
    private static RecyclingList BuildItemList(RectTransform panel, out CustomScrollItemPanel source)
    {
        var holder = new GameObject("ScrollItemPanel");
        source = holder.AddComponent<CustomScrollItemPanel>();
        var list = Ui.RecyclingList(panel, "ItemList", Vector2.Zero, true, source, MakeCell, Columns);
        list.RectTransform.Pivot = new Vector2(0.5f, 1f);
        // The top inset of 24 + 190 + 16 = 230 clears the tab row, which ends 214 below the
        // panel's top, and leaves 16 between them.
        list.RectTransform.Stretch(ListInset, 24f, ListInset, 24f + TabRowHeight + 16f);
        holder.Transform.SetParent(list.Transform);
        list.CellSize = Cell;
        list.Spacing = new Vector2(CellGap, CellGap);
        // the columns centred in the list's width on the 1242-wide canvas
        var side = ((1242f - 2f * ListInset - Columns * Cell.X - (Columns - 1) * CellGap) / 2f);
        // Each side comes to (1242 − 48 − 1072 − 60) / 2 = 31. Check this when changing the
        // columns or the cell size: a fifth column would make it (1242 − 48 − 1340 − 80) / 2 =
        // −113.
        list.Padding = new RectOffset(side, side, 12, 24);
        source.recycleScrollRect = list;
        return list;
    }

    /// <summary>
    /// Makes one empty cell for the list to recycle; CustomScrollItemPanel.SetCell fills it with an
    /// item later, again and again as the list scrolls.
    /// </summary>
    private static GameObject MakeCell()
    {
        var cell = RectTransform.Create("CustomPartsSelectBtn");
        cell.SizeDelta = Cell;
        var body = UiKit.Fill("Body", cell);
        var bg = UiKit.Image(body, "UI/Card/card_normal", sliced: true);
        var button = body.GameObject.AddComponent<Button>();
        UiKit.Hover(button);
        var card = UiKit.Node("Card", body, Ui.Center, Vector2.Zero, CardSize);
        // Cuts off whatever part of the picture layers reaches outside the card.
        card.GameObject.AddComponent<RectMask>();
        var panel = card.GameObject.AddComponent<CustomItemPanel>();
        panel.thumImg = ThumbLayer("Thum", card);
        panel.subThumImg = ThumbLayer("SubThum", card);
        var video = UiKit.Image(UiKit.Node("VideoBadge", body, Ui.TopRight, new Vector2(-30f, -30f), new Vector2(64f, 64f)), "UI/Badge/video");
        video.RaycastTarget = false;
        var fresh = UiKit.Image(UiKit.Node("NewBadge", body, Ui.TopLeft, new Vector2(34f, -30f), new Vector2(72f, 72f)), "UI/Badge/new");
        fresh.RaycastTarget = false;
        // Has to sit on the cell's root object, since SetCell looks for this component there and
        // skips a cell without it. The normal background is taken from the image made above.
        var select = cell.GameObject.AddComponent(new CustomPartsSelectBtn
        {
            bgImage = bg, bgNormalSprite = bg.Sprite, bgSelectedSprite = UiKit.Sliced("UI/Card/card_selected"),
            bgNeedToPurchaseSprite = UiKit.Sliced("UI/Card/card_locked"), adIconImg = video, newIconObj = fresh.GameObject,
            customItemPanel = panel, button = button, body = body.GameObject,
        });
        // Passes a function and not the item itself, because a recycled cell shows different items
        // over time and the name must follow the current one.
        UiKit.NameItem(button, () => select.CustomItemData);
        return cell.GameObject;
    }

    /// <summary>
    /// Starts without a sprite and takes its size from the card, so the card must be sized first.
    /// It ignores presses so that they reach the cell's button.
    /// </summary>
    private static Image ThumbLayer(string name, RectTransform card)
    {
        var img = UiKit.Image(UiKit.Node(name, card, Ui.Center, Vector2.Zero, card.SizeDelta), null);
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>
    /// Fills columns from top to bottom, nine swatches each, one for every colour in the colour
    /// settings, so the plate grows wider with the palette.
    /// </summary>
    private static CustomColorSelectPalettePanel BuildSwatches(RectTransform root)
    {
        const int perColumn = 9;
        const float swatch = 78f, gap = 14f;
        var count = ColorLoader.Instance.GetColorSetting().colorInfos.Length;
        // Rounds up: 20 colours give (20 + 8) / 9 = 3 columns, and the plate is then 3 × 92 + 30 =
        // 306 wide. The height is always that of nine rows.
        var columns = (count + perColumn - 1) / perColumn;
        var size = new Vector2(columns * (swatch + gap) + gap + 16f, perColumn * (swatch + gap) + gap + 16f);
        var plate = UiKit.Node("ColorSelectPalettePanel", root, Ui.BottomRight, new Vector2(-24f, PanelHeight + 24f), size);
        UiKit.Image(plate, "UI/Plate/plate", sliced: true);
        for (var i = 0; i < count; i++)
        {
            var col = i / perColumn;
            var row = i % perColumn;
            // Swatch 10 is in column 1, row 1 and lands at 8 + 14 + 92 = 114 from the left and 114
            // down; y is negative because it is measured from the top.
            var pos = new Vector2(8f + gap + col * (swatch + gap), -(8f + gap + row * (swatch + gap)));
            var node = UiKit.Node($"Color_{i}", plate, Ui.TopLeft, pos, new Vector2(swatch, swatch));
            UiKit.Image(node, "UI/base_round");
            var button = node.GameObject.AddComponent<Button>();
            button.Transition = Transition.Scale;
            button.PressedScale = 0.85f;
            node.GameObject.AddComponent(new ColorSelectBtn { colorBtn = button });
        }
        // Pressing the swatch panel holds the item list's taps off (a swatch press that slides onto a card).
        plate.GameObject.AddComponent<HoverUI>();
        // Added after the loop, when all swatch buttons are already in place under the plate.
        return plate.GameObject.AddComponent<CustomColorSelectPalettePanel>();
    }

    /// <summary>
    /// Builds the popup with its preview picture, three colour channels and two buttons, and
    /// returns the component that holds them. The sliders get their range later, in
    /// RGBProgress.InitProgress.
    /// </summary>
    private static CustomColorAnalogueSettingPopupCanvas BuildColorPopup()
    {
        var canvas = UiKit.Canvas("ColorAnalogueSettingPopupCanvas", PopupOrder);
        var root = canvas.RectTransform;
        UiKit.Image(UiKit.Fill("Dim", root), null, tint: new ColorF(0.29f, 0.18f, 0.22f, 0.55f));
        var plate = UiKit.Node("Plate", root, Ui.Center, Vector2.Zero, new Vector2(1000f, 1300f));
        UiKit.Image(plate, "UI/Plate/popup_plate", sliced: true);
        var previewBack = UiKit.Node("PreviewBack", plate, Ui.Top, new Vector2(0f, -90f), new Vector2(440f, 440f));
        UiKit.Image(previewBack, "UI/Card/card_normal", sliced: true);
        var preview = UiKit.Image(UiKit.Fill("Thum", previewBack, 20f), null);
        preview.RaycastTarget = false;

        var progress = plate.GameObject.AddComponent<RGBProgress>();
        (progress.rSlider, progress.rText) = Channel(plate, "R", 0, new ColorF(0.93f, 0.42f, 0.45f));
        (progress.gSlider, progress.gText) = Channel(plate, "G", 1, new ColorF(0.45f, 0.78f, 0.52f));
        (progress.bSlider, progress.bText) = Channel(plate, "B", 2, new ColorF(0.45f, 0.6f, 0.92f));

        var change = Ui.Button(plate, "ChangeBtn", UiKit.Sliced("UI/Button/button_mint"), new Vector2(380f, 140f), "Change", 52f, ColorF.White);
        // At ±210 with a width of 380, the two buttons stand 40 apart.
        change.RectTransform.Place(Ui.Bottom, new Vector2(210f, 120f), new Vector2(380f, 140f));
        change.GameObject.AddComponent(new TranslateTMPro { key = "btn_confirm" });
        UiKit.Hover(change);
        var close = Ui.Button(plate, "CloseBtn", UiKit.Sliced("UI/Button/button_pink"), new Vector2(380f, 140f), "Close", 52f, ColorF.White);
        close.RectTransform.Place(Ui.Bottom, new Vector2(-210f, 120f), new Vector2(380f, 140f));
        close.GameObject.AddComponent(new TranslateTMPro { key = "btn_close" });
        UiKit.Hover(close);
        return root.GameObject.AddComponent(new CustomColorAnalogueSettingPopupCanvas { thumImg = preview, rgbProgress = progress, changeBtn = change, closeBtn = close });
    }

    /// <summary>
    /// Makes one line of the popup: letter, slider and value. Rows 0, 1 and 2 lie 620, 770 and 920
    /// below the plate's top, under the preview, which ends at 530.
    /// </summary>
    private static (Slider, Label) Channel(RectTransform plate, string name, int row, ColorF tint)
    {
        var y = -620f - row * 150f;
        UiKit.Label(UiKit.Node(name + "Name", plate, Ui.Top, new Vector2(-400f, y), new Vector2(90f, 90f)), name, 56f);
        var slider = Ui.Slider(plate, name + "Slider", new Vector2(600f, 48f), UiKit.Sliced("UI/Slider/slider_track", 16f),
            UiKit.Sliced("UI/Slider/slider_fill", 16f), UiKit.Sprite("UI/Slider/slider_handle"), new Vector2(84f, 84f));
        slider.RectTransform.Place(Ui.Top, new Vector2(-20f, y), new Vector2(600f, 48f));
        // The tint is applied only if the slider has a fill with an image; otherwise it keeps its
        // look.
        if (slider.FillRect?.GetComponent<Image>() is { } fill) fill.Color = tint;
        // Shows 255 until RGBProgress writes the slider's real value.
        var value = UiKit.Label(UiKit.Node(name + "Value", plate, Ui.Top, new Vector2(375f, y), new Vector2(140f, 90f)), "255", 52f);
        return (slider, value);
    }
}
