/*
 * Assembles the dialogs in code: Root makes a hidden object, Backdrop, Plate and Text furnish it,
 * and the canvas component is attached with references to the parts it will fill. Buttons are
 * wired to the component's handlers, and DialogKeys receives the Enter action first and the Esc
 * action second. BuildAll creates the standard set as separate canvases and passes it to Manager,
 * whose PopUpMgr later initialises and maps them. Texts and pictures that vary start empty and are
 * set when the dialog is shown.
 */
using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The dialog templates: each builds its object tree hidden, under a parent rect or as a canvas of its own, ready for a PopUpMgr.</summary>
public static class PopUpTemplates
{
    /// <summary>Sort order of the first dialog canvas; the dialogs stack above it in template order.</summary>
    public const int SortOrder = 5000;

    /// <summary>Characters the rename field takes.</summary>
    public const int InputCharacterLimit = 16;

    /// <summary>Item cards on the new-items row.</summary>
    public const int NewItemCards = 4;

    /// <summary>
    /// The alpha of 0.55 lets the screen behind a dialog show through.
    /// </summary>
    private static readonly ColorF Dim = new(0.29f, 0.18f, 0.22f, 0.55f);
    private static readonly ColorF CoverBack = ColorF.FromBytes(0xFF, 0xF1, 0xEC);
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    // The card plate's border around a new-items thumbnail.
    private const float CardInset = 14f;

    /// <summary>Every dialog kind as its own canvas, plus the scene's manager listing them (and any extra canvases) in order.</summary>
    public static PopUpMgr BuildAll(params PopUpBaseCanvas[] extra)
    {
        var canvases = new List<PopUpBaseCanvas>
        {
            SceneLoad(null), Block(null), YesOrNo(null), WatchAdForItemPopUpCanvas.Build(null), InputField(null), OpenNewMenu(null), NewItems(null), Toast(null),
        };
        // Extras come last, and PopUpMgr keeps the first canvas of a kind, so an extra cannot
        // replace a standard dialog of the same kind; it is ignored with a warning.
        canvases.AddRange(extra);
        return Manager(canvases);
    }

    /// <summary>A manager object for the given canvases, in the order given.</summary>
    public static PopUpMgr Manager(IEnumerable<PopUpBaseCanvas> canvases)
    {
        var go = new GameObject("PopUpMgr");
        var mgr = new PopUpMgr();
        // Filled before the component is attached, so the manager never starts its life in the
        // scene with an incomplete list.
        mgr.popUpBaseCanvases.AddRange(canvases);
        return go.AddComponent(mgr);
    }

    // The dialog's root, hidden before anything is attached so no show-time behaviour runs while it is built.
    private static RectTransform Root(string name, RectTransform? parent, int order)
    {
        RectTransform rt;
        // The order counts only for a canvas of its own: YesOrNo passes 2 and sorts at 5002. Under
        // a parent the dialog just fills that rect and the order is unused.
        if (parent == null) rt = UiKit.Canvas(name, SortOrder + order).RectTransform;
        else rt = UiKit.Fill(name, parent);
        rt.GameObject.SetActive(false);
        return rt;
    }

    /// <summary>
    /// Call it before Plate, so that the dimming layer is the earlier child and lies behind the
    /// dialog's content.
    /// </summary>
    private static void Backdrop(RectTransform root) => UiKit.Image(UiKit.Fill("Dim", root), null, tint: Dim);

    private static RectTransform Plate(RectTransform root, Vector2 size)
    {
        var plate = UiKit.Node("Plate", root, Center, Vector2.Zero, size);
        UiKit.Image(plate, "UI/Plate/popup_plate", sliced: true);
        return plate;
    }

    private static Label Text(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, bool bold = false)
    {
        var label = UiKit.Label(UiKit.Node(name, parent, anchor, position, size), "", fontSize);
        label.Wrap = true;
        // Without bold the label keeps the style UiKit gave it.
        if (bold) label.Style = FontStyle.Bold;
        return label;
    }

    public static ToastCanvas Toast(RectTransform? parent)
    {
        var root = Root("ToastCanvas", parent, 6);
        var plate = UiKit.Node("Plate", root, new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(400, 120));
        // The toast only informs, so its plate takes no pointer hits; it also gets no backdrop and
        // no key bindings, leaving the screen usable beneath it.
        UiKit.Image(plate, "UI/Plate/popup_plate", sliced: true).RaycastTarget = false;
        var group = plate.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Padding = new RectOffset(64, 64, 34, 34);
        group.ChildAlignment = TextAnchor.MiddleCenter;
        group.ControlChildWidth = group.ControlChildHeight = true;
        var fitter = plate.GameObject.AddComponent<ContentSizeFitter>();
        // The plate follows the text's preferred size plus the padding, so the 400 by 120 above is
        // only a starting size.
        fitter.HorizontalFit = fitter.VerticalFit = FitMode.PreferredSize;
        var text = UiKit.Label(RectTransform.Create("Text", plate), "", 46f);
        text.Style = FontStyle.Bold;
        // The layout group and fitter are handed over along with the label, because the plate's
        // size depends on them whenever the text changes.
        return root.GameObject.AddComponent(new ToastCanvas
        {
            type = PopUpType.toast, bgTr = plate, toast_text = text,
            layoutGroups = { group }, fitters = { fitter },
        });
    }

    public static YesOrNoPopUpCanvas YesOrNo(RectTransform? parent)
    {
        var root = Root("YesOrNoPopUpCanvas", parent, 2);
        Backdrop(root);
        var plate = Plate(root, new Vector2(960, 640));
        var title = Text(plate, "Title", new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(840, 200), 60f, bold: true);
        var content = Text(plate, "Contents", new Vector2(0.5f, 1f), new Vector2(0, -270), new Vector2(840, 150), 44f);
        var no = UiKit.Button(UiKit.Node("No", plate, new Vector2(0.5f, 0f), new Vector2(-210, 50), new Vector2(360, 140)), "UI/Button/button_sky", "btn_no");
        // The buttons' positions lie 420 apart and each is 360 wide, which leaves a gap of 60
        // between No and Yes.
        var yes = UiKit.Button(UiKit.Node("Yes", plate, new Vector2(0.5f, 0f), new Vector2(210, 50), new Vector2(360, 140)), "UI/Button/button_pink", "btn_yes");
        var dialog = root.GameObject.AddComponent(new YesOrNoPopUpCanvas
        {
            type = PopUpType.yes_or_no, contentBgTr = plate, titleText = title, contentsText = content, noBtn = no,
        });
        yes.Clicked += dialog.OnClickedYes;
        no.Clicked += dialog.OnClickedNo;
        // Esc answers No only once No shows (a hidden button does not click).
        DialogKeys.Add(root.GameObject, yes.Click, no.Click);
        return dialog;
    }

    public static BlockCanvas Block(RectTransform? parent)
    {
        var root = Root("BlockCanvas", parent, 1);
        Backdrop(root);
        var plate = Plate(root, new Vector2(820, 300));
        var text = Text(plate, "Text", Center, Vector2.Zero, new Vector2(720, 220), 52f, bold: true);
        // Waiting takes the keys: nothing behind it answers Enter or Esc.
        DialogKeys.Add(root.GameObject, null, null);
        // There is no button and no callback here: the dialog stays until code hides it, for
        // example through PopUpMgr.ClosePopUp.
        return root.GameObject.AddComponent(new BlockCanvas { type = PopUpType.block, block_text = text });
    }

    public static InputFieldPopupCanvas InputField(RectTransform? parent)
    {
        var root = Root("InputFieldPopupCanvas", parent, 3);
        Backdrop(root);
        var plate = Plate(root, new Vector2(960, 600));
        var title = Text(plate, "Title", new Vector2(0.5f, 1f), new Vector2(0, -50), new Vector2(840, 120), 58f, bold: true);
        var field = Ui.InputField(plate, "InputField", UiKit.Sliced("UI/Input/input_field"), new Vector2(820, 130), "", 50f, 40f);
        field.RectTransform.Place(Center, new Vector2(0, 10), new Vector2(820, 130));
        field.CharacterLimit = InputCharacterLimit;
        field.TextComponent!.Color = UiKit.TextColor;
        var ok = UiKit.Button(UiKit.Node("Ok", plate, new Vector2(0.5f, 0f), new Vector2(0, 50), new Vector2(400, 140)), "UI/Button/button_pink", "btn_ok");
        // The component needs the field itself, not just its text: it subscribes to ValueChanged
        // in Start and puts the opening text back when the filter masks a word.
        var dialog = root.GameObject.AddComponent(new InputFieldPopupCanvas { type = PopUpType.input_field, titleText = title, inputField = field });
        ok.Clicked += dialog.OnClickedOk;
        // Enter goes through the Ok button, while Esc calls the handler directly because this
        // dialog has no cancel button.
        DialogKeys.Add(root.GameObject, ok.Click, dialog.OnClickedCancel);
        return dialog;
    }

    public static SceneLoadPopupCanvas SceneLoad(RectTransform? parent)
    {
        var root = Root("SceneLoadPopupCanvas", parent, 0);
        UiKit.Image(UiKit.Fill("Back", root), null, tint: CoverBack);
        var picture = UiKit.Image(UiKit.Node("Picture", root, Center, Vector2.Zero, new Vector2(1242, 2208)), null);
        var covers = new List<Sprite>();
        // Tries cover_0 to cover_2 and skips a picture that does not load, so the list may hold
        // fewer than three sprites or none.
        for (var i = 0; i < 3; i++)
            if (UiKit.Sprite($"UI/SceneLoad/cover_{i}") is { } s) covers.Add(s);
        return root.GameObject.AddComponent(new SceneLoadPopupCanvas { type = PopUpType.scene_load, bgImg = picture, randomBg = covers });
    }

    public static OpenNewMenuPopupCanvas OpenNewMenu(RectTransform? parent)
    {
        var root = Root("OpenNewMenuPopupCanvas", parent, 4);
        Backdrop(root);
        var plate = Plate(root, new Vector2(820, 680));
        var title = UiKit.KeyLabel(UiKit.Node("Title", plate, new Vector2(0.5f, 1f), new Vector2(0, -50), new Vector2(740, 110)), "popup_new_menu_title", 60f);
        title.Style = FontStyle.Bold;
        var halo = UiKit.Node("Halo", plate, Center, new Vector2(0, 20), new Vector2(280, 280));
        UiKit.Image(halo, "UI/Button/round_yellow").PreserveAspect = true;
        // The inset of 40 on each side leaves the icon a 200 by 200 area inside the 280 halo; the
        // aspect ratio is kept within it.
        var icon = UiKit.Image(UiKit.Fill("Icon", halo, 40f), null);
        icon.PreserveAspect = true;
        var close = UiKit.Button(UiKit.Node("Close", plate, new Vector2(0.5f, 0f), new Vector2(0, 50), new Vector2(400, 140)), "UI/Button/button_mint", "btn_ok");
        // No kind is given here because OpenNewMenuPopupCanvas sets it in InitUI.
        var dialog = root.GameObject.AddComponent(new OpenNewMenuPopupCanvas { iconImg = icon });
        close.Clicked += dialog.OnClickedClose;
        // Both keys press the one button, so Esc also reports SUCCESS to the callback.
        DialogKeys.Add(root.GameObject, close.Click, close.Click);
        return dialog;
    }

    /// <summary>The new-items dialog; cards come from the factory (by default the wardrobe's thumbnail card) and are laid out in one row.</summary>
    public static NewItemsPopupCanvas NewItems(RectTransform? parent, int cards = NewItemCards, Func<RectTransform, IItemCard>? cardFactory = null)
    {
        var root = Root("NewItemsPopupCanvas", parent, 5);
        Backdrop(root);
        var plate = Plate(root, new Vector2(1060, 660));
        var title = UiKit.KeyLabel(UiKit.Node("Title", plate, new Vector2(0.5f, 1f), new Vector2(0, -45), new Vector2(960, 100)), "popup_new_items_title", 60f);
        title.Style = FontStyle.Bold;
        UiKit.KeyLabel(UiKit.Node("Contents", plate, new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(960, 70)), "popup_new_items_contents", 40f);
        var row = UiKit.Node("Cards", plate, Center, new Vector2(0, -10), new Vector2(960, 220));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        // Each card plate reaches CardInset beyond its cell on both sides, so the cells stand 24 +
        // 28 = 52 apart to leave 24 between plates. Four cards take 4 * 182 + 3 * 52 = 884, or 912
        // with the outer borders, within the row's 960; five would need 1118 and overflow it.
        layout.Spacing = 24f + 2 * CardInset;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        var dialog = new NewItemsPopupCanvas();
        for (var i = 0; i < cards; i++)
        {
            // The cell is the thumbnail area without its border: 210 - 28 = 182 on each side.
            var cell = UiKit.Node($"Card{i}", row, Center, Vector2.Zero, new Vector2(210 - 2 * CardInset, 210 - 2 * CardInset));
            // The order of the cards is the order of the items, since SetItemData pairs them by
            // index. A factory must put its card on the given cell for the row to lay it out.
            dialog.itemPanel.Add((cardFactory ?? ThumbCard)(cell));
        }
        var close = UiKit.Button(UiKit.Node("Close", plate, new Vector2(0.5f, 0f), new Vector2(0, 45), new Vector2(400, 140)), "UI/Button/button_pink", "btn_close");
        // Attached once the cards are in itemPanel, which InitUI and SetItemData walk through.
        root.GameObject.AddComponent(dialog);
        close.Clicked += dialog.OnClickedClose;
        DialogKeys.Add(root.GameObject, close.Click, close.Click);
        return dialog;
    }

    // The wardrobe's own thumbnail card on a card plate; the plate hides with the card.
    private static IItemCard ThumbCard(RectTransform cell)
    {
        // The negative inset grows the plate by 14 on each side, from 182 to 210. It is a sibling
        // of the clip rect, not a child, so the mask does not cut off the border.
        UiKit.Image(UiKit.Fill("Plate", cell, -CardInset), "UI/Card/card_normal", sliced: true).RaycastTarget = false;
        var clip = UiKit.Fill("Clip", cell);
        clip.GameObject.AddComponent<RectMask>();
        Image Layer(string name)
        {
            // Each layer starts at the cell's size, and whatever picture it later gets is cut at
            // the clip rect.
            var img = UiKit.Image(UiKit.Node(name, clip, Center, Vector2.Zero, cell.SizeDelta), null);
            img.RaycastTarget = false;
            return img;
        }
        // Initialisers run in written order, so Thum is created before SubThum and the second
        // layer lies over the first; swapping them would reverse that.
        return cell.GameObject.AddComponent(new CustomItemPanel { thumImg = Layer("Thum"), subThumImg = Layer("SubThum") });
    }
}
