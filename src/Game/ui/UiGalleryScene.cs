/*
 * Lays out a sample scene once, at build time, and then keeps it moving with a driver component.
 * Register hands Build to the scene manager; Build stacks fixed-height widget rows from the top
 * and fills the rest with a grid of scaled-down dialog screens. The builders share one
 * GalleryDriver, which they fill with the header label, the closable panel and the popup manager
 * before Build attaches it. Once started, the driver sends every popup kind through its Show
 * method, which the caption buttons and its endless loop also call. While it lives it stands in
 * for the current dialog services, so strip requests end up as text in the header.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The "UiGallery" scene: the common widgets on top and every dialog kind below, each in a tile of its own, so they can be looked at side by side.</summary>
/// <remarks>The toast and the yes/no dialog pop in again every 2.5 s of game time (first at 1.95 s), so a capture shows their plates moving.</remarks>
public static class UiGalleryScene
{
    public const string Name = "UiGallery";

    /// <summary>Height of the dialog's own screen inside a tile, in reference units; the tile scales it down.</summary>
    private const float TileScreenHeight = 720f;
    /// <summary>
    /// Used in place of 720 for the watch-ad tile. The larger number gives a smaller scale: in a
    /// view 271 high, 271 / 1160 is about 0.23, against 0.38 for the other dialogs.
    /// </summary>
    private const float WatchAdScreenHeight = 1160f;
    /// <summary>
    /// Must stay below the end of the last widget row, which starts at 705 and is 170 high: 875, so
    /// 15 units stay free. BuildDialogs uses it for both the area's top edge and the tile size.
    /// </summary>
    private const float WidgetsHeight = 890f;
    private static readonly ColorF Back = ColorF.FromBytes(0xFF, 0xF6, 0xF2);
    private static readonly ColorF TileBack = ColorF.FromBytes(0xF4, 0xE6, 0xEE);
    private static readonly ColorF CaptionBack = ColorF.FromBytes(0xC9, 0x7B, 0x96);
    private const float CaptionHeight = 44f;

    /// <summary>
    /// Only hands Build over; nothing is created until the scene manager calls it, so this has to
    /// run before the scene is asked for by name.
    /// </summary>
    public static void Register() => SceneManager.Register(Name, Build);

    /// <summary>
    /// The driver is created first as a plain object, because the click handlers made by the
    /// builders capture it. It is attached last, so its Start finds the manager and the panel
    /// already set; with no manager, Show would return without showing anything.
    /// </summary>
    private static void Build(Scene scene)
    {
        var canvas = UiKit.Canvas("UiGalleryCanvas", 0);
        // Hangs on the canvas and not on the Safe rect, so the background also covers the band
        // that the content leaves free.
        UiKit.Image(UiKit.Fill("Back", canvas.RectTransform), null, tint: Back);
        // Everything sits in a rect that clears the notch band on tall screens.
        var root = UiKit.Fill("Safe", canvas.RectTransform);
        root.GameObject.AddComponent<AutoFit>();
        new GameObject("HoverUIMgr").AddComponent<HoverUIMgr>();
        var driver = new GalleryDriver();
        BuildWidgets(root, driver);
        BuildDialogs(root, driver);
        new GameObject("UiGallery").AddComponent(driver);
    }

    /// <summary>
    /// Anchor and pivot are both the top centre, so top counts downwards from the root's upper
    /// edge. Rows do not push each other: Buttons at 110 with height 140 ends at 250, and Texts
    /// starts at 265 by its own number. A taller row means moving those below it and WidgetsHeight
    /// too.
    /// </summary>
    private static RectTransform TopRow(RectTransform root, string name, float top, float height, float width = 1180f)
    {
        var rt = RectTransform.Create(name, root);
        rt.Set(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0, -top), new Vector2(width, height));
        return rt;
    }

    /// <summary>
    /// Sets spacing and alignment only, so the cells' widths have to add up to the row. Buttons
    /// takes 3 × 240 + 3 × 120 + 5 × 18 = 1170 of 1180, Inputs 540 + 40 + 580 = 1160 of 1180, and
    /// Bottom 440 + 3 × 140 + 280 + 4 × 14 = 1196 of 1200.
    /// </summary>
    private static HorizontalLayoutGroup Row(RectTransform rt, float spacing)
    {
        var group = rt.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = spacing;
        group.ChildAlignment = TextAnchor.MiddleCenter;
        return group;
    }

    private static void BuildWidgets(RectTransform root, GalleryDriver driver)
    {
        var header = TopRow(root, "Header", 0, 100, 1242);
        var title = UiKit.Label(UiKit.Fill("Title", header), "UI 갤러리 · UI Gallery", 54f);
        title.Style = FontStyle.Bold;
        // Starts empty; the driver's SetStrip writes it when a dialog asks for the native strip.
        driver.strip = UiKit.Label(UiKit.Node("Strip", header, new Vector2(1f, 0.5f), new Vector2(-24, 0), new Vector2(230, 60)), "", 28f, TextAnchor.MiddleRight);

        // Buttons: the button base with its press animation, a disabled one, round icon buttons.
        var buttons = TopRow(root, "Buttons", 110, 140);
        Row(buttons, 18f);
        CommonButton(buttons, "Yes", "UI/Button/button_pink", "btn_yes", driver);
        CommonButton(buttons, "No", "UI/Button/button_sky", "btn_no", driver);
        var off = UiKit.Button(Cell(buttons, "Disabled", 240, 120), "UI/Button/button_disabled", "btn_save");
        // This button gets no CommonBtn and no click event, unlike its neighbours.
        off.Interactable = false;
        foreach (var (name, round, icon) in new[] { ("Heart", "UI/Button/round_pink", "UI/Icon/heart"), ("Settings", "UI/Button/round_sky", "UI/Icon/settings"), ("Camera", "UI/Button/round_mint", "UI/Icon/camera") })
        {
            var b = UiKit.IconButton(Cell(buttons, name, 120, 120), round, icon);
            var btn = b.GameObject.AddComponent<CommonBtn>();
            // The loop variable is new on each pass, so each handler reports its own button's
            // name.
            btn.SetClickEvent(() => driver.Status($"CommonBtn {name}: click, then its callback"));
        }

        // Text in the three scripts on a stretched nine-sliced plate.
        var textPlate = TopRow(root, "Texts", 265, 290);
        UiKit.Image(textPlate, "UI/Plate/plate", sliced: true);
        var lines = UiKit.Fill("Lines", textPlate, 24f);
        var column = lines.GameObject.AddComponent<VerticalLayoutGroup>();
        column.ChildAlignment = TextAnchor.MiddleLeft;
        // The column takes its lines' heights from the LayoutElement that Line adds. One line of
        // 46 and three of 42, each times 1.35, make 62.1 + 3 × 56.7 = 232.2, which fits the 242
        // left by the plate's 290 minus the inset of 24 at top and bottom.
        column.ControlChildWidth = column.ForceExpandWidth = column.ControlChildHeight = true;
        // The component is given its key before it is attached, since it writes the label when it
        // starts. The Japanese and Latin lines below ask for one fixed language instead, and a
        // missing text becomes an empty string.
        Line(lines, "Korean", 46f).GameObject.AddComponent(new TranslateTMPro { key = "popup_save_character_title" });
        Line(lines, "Japanese", 42f).Text = TextDataContainer.GetJapanese("popup_save_character_title") ?? "";
        Line(lines, "Chinese", 42f).Text = InputFieldPopupCanvas.SensitiveMessage + " · 更改名称";
        Line(lines, "Latin", 42f).Text = (TextDataContainer.GetEnglish("popup_save_character_title") ?? "") + " Crème brûlée, naïve façade — 0123456789";

        // Slider with its value, and a one-line text input.
        var inputs = TopRow(root, "Inputs", 570, 120);
        Row(inputs, 40f);
        var sliderCell = Cell(inputs, "SliderCell", 540, 120);
        var slider = Ui.Slider(sliderCell, "Slider", new Vector2(420, 40), UiKit.Sliced("UI/Slider/slider_track", 16f), UiKit.Sliced("UI/Slider/slider_fill", 16f), UiKit.Sprite("UI/Slider/slider_handle"), new Vector2(72, 72));
        slider.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(220, 0), new Vector2(380, 40));
        // With the pivot in the middle, x = 220 is the centre of the track, so its width of 380
        // runs from 30 to 410 inside the 540-wide cell.
        slider.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        var value = UiKit.Label(UiKit.Node("Value", sliderCell, new Vector2(1f, 0.5f), new Vector2(-55, 0), new Vector2(90, 60)), "", 40f);
        slider.MaxValue = 100;
        slider.WholeNumbers = true;
        slider.ValueChanged += v => value.Text = ((int)v).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Comes after the range is set and the handler is hooked: the value label was created
        // empty, and it is this assignment that makes the handler write 65 into it.
        slider.Value = 65;
        var field = Ui.InputField(Cell(inputs, "FieldCell", 580, 110), "Field", UiKit.Sliced("UI/Input/input_field"), new Vector2(580, 110), "이름 · 名字 · Name", 44f, 36f);
        field.RectTransform.Stretch();
        field.CharacterLimit = PopUpTemplates.InputCharacterLimit;
        field.TextComponent!.Color = UiKit.TextColor;

        // A recycling list over the wardrobe's cards (held flag on each, back to its start when shown), pictures sized to a target, and a closable panel.
        var bottom = TopRow(root, "Bottom", 705, 170, 1200);
        Row(bottom, 14f);
        var source = new CardSource();
        var list = Ui.RecyclingList(Cell(bottom, "ListCell", 440, 170), "Cards", new Vector2(440, 170), vertical: false, source, source.MakeCell);
        list.RectTransform.Stretch();
        // A card of 150 plus the padding of 10 above and below fills the list's height of 170
        // exactly. Across, 10 + 150 + 12 + 150 + 12 = 334 of 440, so the third card is cut off at
        // the edge. Size, spacing and padding are set before ReloadData so that it works with
        // them.
        list.CellSize = new Vector2(150, 150);
        list.Spacing = new Vector2(12, 12);
        list.Padding = RectOffset.All(10);
        list.GameObject.AddComponent<ScrollReset>();
        list.ReloadData();
        foreach (var (name, art) in new[] { ("Wide", "Studio/speechbubble_10"), ("Tall", "Studio/petsticker_8") })
        {
            var box = Cell(bottom, name, 140, 160);
            UiKit.Image(box, "UI/Card/card_selected", sliced: true);
            // The node starts at 1 × 1 and gets its real size from the sizer below. The target is
            // set before SetNativeSize is called, and 116 stays inside the 140-wide box.
            var pic = UiKit.Image(UiKit.Node("Picture", box, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.One), art);
            var sizer = pic.GameObject.AddComponent(new NativeSizeImage { targetImage = pic });
            sizer.SetTargetSize(116f);
            sizer.SetNativeSize();
        }
        var rawBox = Cell(bottom, "Raw", 140, 160);
        UiKit.Image(rawBox, "UI/Card/card_normal", sliced: true);
        var raw = UiKit.Node("Picture", rawBox, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.One).GameObject.AddComponent<RawImage>();
        // Takes the sprite's whole texture; without a loaded art library Sprite gives null and the
        // texture stays null.
        raw.Texture = UiKit.Sprite("Studio/sticker_12")?.Texture;
        raw.RaycastTarget = false;
        var rawSizer = raw.GameObject.AddComponent(new NativeSizeRawImage { targetImage = raw });
        rawSizer.SetTargetSize(116f);
        rawSizer.SetNativeSize();
        var panelCell = Cell(bottom, "PanelCell", 280, 170);
        var panel = UiKit.Fill("Panel", panelCell);
        UiKit.Image(panel, "UI/Plate/popup_plate", sliced: true);
        UiKit.Label(UiKit.Node("Text", panel, new Vector2(0f, 0.5f), new Vector2(15, 0), new Vector2(180, 120)), "CommonCanvas", 26f).Style = FontStyle.Bold;
        var close = UiKit.IconButton(UiKit.Node("Close", panel, new Vector2(1f, 1f), new Vector2(-15, -45), new Vector2(80, 80)), "UI/Button/round_pink", "UI/Icon/close");
        close.GameObject.AddComponent<CanvasCloseBtn>();
        // The pop plays again whenever the panel is enabled, so it shows each time the driver's
        // loop reopens the panel after its close button hid it.
        panel.GameObject.AddComponent<UIActiveEffect>();
        driver.panel = panel.GameObject.AddComponent<CommonCanvas>();
    }

    /// <summary>
    /// Kinds without an arm of their own fall through to the watch-ad name, so a new PopUpType
    /// needs an arm here or its caption names the wrong class.
    /// </summary>
    private static string Describe(PopUpType kind) => kind switch
    {
        PopUpType.toast => nameof(ToastCanvas),
        PopUpType.yes_or_no => nameof(YesOrNoPopUpCanvas),
        PopUpType.block => nameof(BlockCanvas),
        PopUpType.input_field => nameof(InputFieldPopupCanvas),
        PopUpType.scene_load => nameof(SceneLoadPopupCanvas),
        PopUpType.open_new_menu => nameof(OpenNewMenuPopupCanvas),
        PopUpType.new_items => nameof(NewItemsPopupCanvas),
        _ => nameof(WatchAdForItemPopUpCanvas),
    };

    private static RectTransform Cell(RectTransform row, string name, float w, float h) => UiKit.Node(name, row, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(w, h));

    /// <summary>
    /// The preferred height is 1.35 times the font size, for example 42 gives 56.7; the column in
    /// BuildWidgets reads it because it controls its children's heights.
    /// </summary>
    private static Label Line(RectTransform parent, string name, float size)
    {
        var label = UiKit.Label(RectTransform.Create(name, parent), "", size, TextAnchor.MiddleLeft);
        label.GameObject.AddComponent<LayoutElement>().PreferredHeight = size * 1.35f;
        return label;
    }

    private static void CommonButton(RectTransform row, string name, string art, string key, GalleryDriver driver)
    {
        var b = UiKit.Button(Cell(row, name, 240, 120), art, key);
        b.GameObject.AddComponent<CommonBtn>().SetClickEvent(() => driver.Status($"CommonBtn {name}: click, then its callback"));
    }

    /// <summary>
    /// Tile sizes are worked out in numbers as well as by anchors, because the scale of each inner
    /// screen needs them. The margins of 10 and WidgetsHeight therefore appear twice, in the area's
    /// offsets and in tileSize, and must change together. The numbers are taken once, so a later
    /// change of the surface size does not rescale the dialogs.
    /// </summary>
    private static void BuildDialogs(RectTransform root, GalleryDriver driver)
    {
        var area = RectTransform.Create("Dialogs", root);
        area.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        area.OffsetMin = new Vector2(10, 10);
        area.OffsetMax = new Vector2(-10, -WidgetsHeight);
        // The surface height is known when the scene is built; the tiles share what the widgets leave.
        var canvasHeight = Engine.Screen.Height * 1242f / Math.Max(1, Engine.Screen.Width);
        // Takes off the inset for tall screens, as the tiles sit inside the Safe rect with its
        // AutoFit. For a resulting height of 2208 the tile is (1242 - 20) / 2 - 12 = 599 wide and
        // (2208 - 900) / 4 - 12 = 315 high.
        if (AutoFit.IsTall(Engine.Screen.Width, Engine.Screen.Height)) canvasHeight -= AutoFit.TallScreenInset;
        var tileSize = new Vector2((1242f - 20f) / 2f - 12f, (canvasHeight - WidgetsHeight - 10f) / 4f - 12f);

        var dialogs = new List<PopUpBaseCanvas>();
        var kinds = new (PopUpType Kind, Func<RectTransform, PopUpBaseCanvas> Make)[]
        {
            (PopUpType.toast, PopUpTemplates.Toast),
            (PopUpType.yes_or_no, PopUpTemplates.YesOrNo),
            (PopUpType.block, PopUpTemplates.Block),
            (PopUpType.input_field, PopUpTemplates.InputField),
            (PopUpType.scene_load, PopUpTemplates.SceneLoad),
            (PopUpType.open_new_menu, PopUpTemplates.OpenNewMenu),
            (PopUpType.new_items, p => PopUpTemplates.NewItems(p)),
            (PopUpType.watch_ad_for_item, WatchAdForItemPopUpCanvas.Build),
        };
        // Eight entries fill two columns by four rows. A ninth would land in a row below the area,
        // so the 4 in the anchors and the 4 in tileSize would both have to grow.
        for (var i = 0; i < kinds.Length; i++)
        {
            var (kind, make) = kinds[i];
            var tile = RectTransform.Create(kind.ToString(), area);
            // The integer divisions are meant: i % 2 is the column and i / 2 the row, counted from
            // the top. For i = 5 that is column 1, row 2, so the anchors run from (0.5, 0.25) to
            // (1, 0.5). The size of -12 leaves 6 units free on each side, 12 between neighbours.
            tile.Set(new Vector2(i % 2 / 2f, 1f - (i / 2 + 1) / 4f), new Vector2((i % 2 + 1) / 2f, 1f - i / 2 / 4f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-12, -12));
            UiKit.Image(tile, null, tint: TileBack);
            // The caption names the kind; a tap on it shows that dialog again.
            var caption = UiKit.Node("Caption", tile, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(tileSize.X, CaptionHeight));
            var tag = caption.GameObject.AddComponent<Button>();
            tag.TargetGraphic = UiKit.Image(caption, null, tint: CaptionBack);
            UiKit.Label(UiKit.Fill("Text", caption, 6f), $"{(int)kind} {kind} · {Describe(kind)}", 28f, color: ColorF.White).Style = FontStyle.Bold;
            var view = RectTransform.Create("View", tile);
            view.Stretch(0, 0, 0, CaptionHeight);
            // Clips the dialog to its tile, so covers and plates larger than the view do not spill
            // over the neighbours.
            view.GameObject.AddComponent<RectMask>();
            UiKit.Image(view, null, tint: Back);
            var viewHeight = tileSize.Y - CaptionHeight;
            // The watch-ad plate is the tallest; its screen is scaled further so the plate fits.
            var screenHeight = kind == PopUpType.watch_ad_for_item ? WatchAdScreenHeight : TileScreenHeight;
            var scale = viewHeight / screenHeight;
            // The width is divided by the scale so that the shrunken screen fills the view
            // exactly. With a tile of 599 × 315 the view is 271 high, the scale 271 / 720 = 0.376
            // and the screen about 1591 × 720 before scaling.
            var screen = UiKit.Node("Screen", view, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(tileSize.X / scale, screenHeight));
            screen.LocalScale = new Vector3(scale, scale, 1f);
            dialogs.Add(make(screen));
            // kind is declared inside the loop body, so each caption keeps its own; capturing i
            // instead would leave all of them with the final count.
            tag.Clicked += () => driver.Show(kind);
        }
        driver.manager = PopUpTemplates.Manager(dialogs);
    }

    /// <summary>The wardrobe items that have a thumbnail, on recycled cards.</summary>
    private sealed class CardSource : IRecyclingListDataSource
    {
        /// <summary>
        /// Read once when the source is created. Items without a thumbnail are left out here, so
        /// list indexes count only the kept items, not the whole catalogue.
        /// </summary>
        private readonly List<CustomItemData> _items = CustomLoader.Instance.GetCustomItemDatas().Where(i => i.thum != null).ToList();

        public int GetItemCount() => _items.Count;

        /// <summary>
        /// SetCell depends on this build order: the card's own Image comes first and the
        /// thumbnail's second. The thumbnail ignores raycasts so that the pointer hits the card,
        /// which carries HoverUI.
        /// </summary>
        public GameObject MakeCell()
        {
            var card = RectTransform.Create("Card");
            UiKit.Image(card, "UI/Card/card_normal", sliced: true);
            var thum = UiKit.Image(UiKit.Fill("Thum", card, 14f), null);
            thum.PreserveAspect = true;
            thum.RaycastTarget = false;
            card.GameObject.AddComponent<HoverUI>();
            return card.GameObject;
        }

        /// <summary>
        /// Index 1 is the thumbnail, after the card's background at 0. An Image added ahead of Thum
        /// in MakeCell would shift it. Cells are reused, so the sprite is replaced on every call.
        /// </summary>
        public void SetCell(GameObject cell, int index) => cell.GetComponentsInChildren<Image>()[1].Sprite = _items[index].thum;
    }

    /// <summary>Shows every dialog through the manager's routes, and keeps the toast and the yes/no dialog popping in.</summary>
    private sealed class GalleryDriver : Component
    {
        /// <summary>
        /// Longer than the toast's 2 s stay plus its 0.1 s shrink, so the toast is gone for about
        /// 0.4 s before the loop shows it again.
        /// </summary>
        private const float Cycle = 2.5f;
        private static readonly string[] ToastKeys = { "message_purchased", "message_shop_restore_success", "message_saved_to_gallery" };
        public PopUpMgr? manager;
        public CommonCanvas? panel;
        public Label? strip;
        private IDialogServices? _services;
        private int _toasts;

        public void Status(string text) => Log.Info("UiGallery: " + text);

        // The lower strip would cover the bottom row of tiles; the gallery shows its state in the header instead.
        protected override void Awake()
        {
            _services = DialogServices.Current;
            // The earlier services are kept and wrapped, so other calls still reach them;
            // OnDestroy puts them back, otherwise later scenes would keep writing to this scene's
            // label.
            DialogServices.Current = new StripInHeader(_services, this);
        }

        protected override void OnDestroy()
        {
            if (_services != null) DialogServices.Current = _services;
        }

        private int _stripHolders;

        /// <summary>
        /// Counts holders instead of storing a flag, because several dialogs can ask for the strip
        /// at once: on, on, off leaves 1 and the text stays. The floor of 0 keeps an off without a
        /// matching on from cancelling the next on.
        /// </summary>
        private void SetStrip(bool show)
        {
            _stripHolders = Math.Max(0, _stripHolders + (show ? 1 : -1));
            if (strip != null) strip.Text = _stripHolders > 0 ? "native strip: on" : "";
        }

        protected override void Start()
        {
            foreach (var kind in Enum.GetValues<PopUpType>()) Show(kind);
            StartCoroutine(Loop());
        }

        /// <summary>
        /// Runs for as long as the coroutine lives. The first wait of 1.95 s ends just before the
        /// opening toast's 2 s are over, so that toast is replaced while still on screen.
        /// </summary>
        private IEnumerator Loop()
        {
            yield return new WaitForSeconds(1.95f);
            while (true)
            {
                Show(PopUpType.toast);
                Show(PopUpType.yes_or_no);
                // Reopens the panel only when it is hidden, so a panel nobody closed is left alone
                // and a closed one returns at the loop's next turn.
                if (panel != null && !panel.GameObject.ActiveSelf) panel.OpenCanvas(() => Status("CommonCanvas closed by its CanvasCloseBtn"));
                yield return new WaitForSeconds(Cycle);
            }
        }

        /// <summary>
        /// Each kind is sent with the argument list its dialog takes, such as one string for the
        /// toast and title, content and callback for the question. Answers are only logged, except
        /// where a case shows its dialog again.
        /// </summary>
        public void Show(PopUpType kind)
        {
            var mgr = manager;
            if (mgr == null) return;
            switch (kind)
            {
                case PopUpType.toast:
                    // The test uses the counter before it is raised, the key index the counter
                    // after. So the first toast takes key 1, then come keys 2 and 0, the fourth
                    // shows the sensitive-word message, and the fifth takes key 2. Caption taps
                    // advance the same counter.
                    var text = _toasts++ % 4 == 3 ? InputFieldPopupCanvas.SensitiveMessage : LanguageManager.TranslateLanguage(ToastKeys[_toasts % ToastKeys.Length]) ?? "";
                    mgr.ShowUpPopup(kind, text);
                    break;
                case PopUpType.yes_or_no:
                    mgr.ShowUpPopup(kind, LanguageManager.TranslateLanguage("popup_save_character_title") ?? "", LanguageManager.TranslateLanguage("popup_save_character_contents") ?? "",
                        r => Status($"yes_or_no answered {r}"));
                    break;
                case PopUpType.block:
                    mgr.ShowUpPopup(kind, LanguageManager.TranslateLanguage("message_receiveing_reward") ?? "");
                    break;
                case PopUpType.input_field:
                    mgr.ShowUpPopup(kind, "更改名称", LanguageManager.TranslateLanguage("custom_character_name") ?? "", (r, t) => Status($"input_field answered {r} \"{t}\""));
                    break;
                case PopUpType.scene_load:
                    mgr.ShowUpPopup(kind, 3f, r => Show(PopUpType.scene_load));
                    break;
                case PopUpType.open_new_menu:
                    mgr.ShowUpPopup(kind, UiKit.Sprite("UI/CustomTab/wing"), r => Status($"open_new_menu answered {r}"));
                    break;
                case PopUpType.new_items:
                    // Keys missing from the catalogue are skipped, so the list can be shorter than
                    // three. The items go straight to the dialog fetched from the manager, not
                    // through ShowUpPopup; if it is not a NewItemsPopupCanvas, nothing happens.
                    var items = new List<CustomItemData>();
                    foreach (var key in new[] { "onepiece_15", "coat_10", "skin_6" })
                        if (CustomLoader.Instance.GetCustomItemData(key) is { } item) items.Add(item);
                    (mgr.GetPopUpBaseCanvas(kind) as NewItemsPopupCanvas)?.SetItemData(items, () => Status("new_items closed"));
                    break;
                case PopUpType.watch_ad_for_item:
                    // Without this item in the catalogue the dialog is not shown at all, since it
                    // needs an offer to display.
                    if (CustomLoader.Instance.GetCustomItemData("wing_6") is { } offer) mgr.ShowUpPopup(kind, offer, ColorF.White, r => Status($"watch_ad_for_item answered {r}"));
                    break;
            }
        }

        /// <summary>
        /// Passes every call on to the wrapped services except SetNativeStrip, which goes to the
        /// driver's counter. Ads, statistics, word filtering and toasts requested by the dialogs
        /// thus behave as they would outside the gallery.
        /// </summary>
        private sealed class StripInHeader(IDialogServices inner, GalleryDriver driver) : IDialogServices
        {
            public void OpenAd(ADNAME placement) => inner.OpenAd(placement);
            public void SetNativeStrip(bool show) => driver.SetStrip(show);
            public void SaveItemStatistics() => inner.SaveItemStatistics();
            public string WordFilter(string text) => inner.WordFilter(text);
            public void ShowToast(string text) => inner.ShowToast(text);
        }
    }
}
