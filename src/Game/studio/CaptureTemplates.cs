using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Builds the studio's capture screen (frame, controls, share panel) and its flash, hidden, with their manager.</summary>
public static class CaptureTemplates
{
    /// <summary>Sort order of the capture screen: above the studio's picture and menus, below the shop, settings and dialogs.</summary>
    public const int SortOrder = 150;
    /// <summary>Sort order of the flash, over the capture screen.</summary>
    public const int FlashSortOrder = 160;

    private static readonly ColorF Dim = new(0.18f, 0.11f, 0.14f, 0.5f);
    private static readonly ColorF TitleBack = new(0.45f, 0.32f, 0.38f, 0.85f);
    private const float DimDepth = 4000f;

    /// <summary>Adds the capture screen to the scene being built; activeStudioCanvas shows or hides the studio's menu overlay. Call InitMgr when the studio starts.</summary>
    public static CaptureMgr Add(Action<bool> activeStudioCanvas)
    {
        var canvas = BuildCanvas();
        var flash = UiKit.Canvas("CaptureEffectCanvas", FlashSortOrder);
        UiKit.Image(UiKit.Fill("Flash", flash.Transform), null, tint: ColorF.White).RaycastTarget = false;
        var mgr = new GameObject("CaptureMgr").AddComponent(new CaptureMgr
        {
            captureCanvas = canvas,
            captureEffectPanel = flash.GameObject,
            activeStudioCanvas = activeStudioCanvas,
        });
        canvas.captureMgr = mgr;
        return mgr;
    }

    /// <summary>Makes a button of the studio overlay its camera button, opening this capture screen.</summary>
    public static CaptureOpenBtn OpenButton(GameObject button, CaptureMgr mgr) => button.AddComponent(new CaptureOpenBtn { captureMgr = mgr });

    private static CaptureCanvas BuildCanvas()
    {
        var root = UiKit.Canvas("CaptureCanvas", SortOrder).RectTransform;
        var capture = root.GameObject.AddComponent(new CaptureCanvas { canvasRectTr = root });

        // The frame and its dimmed surroundings never take the pointer: the picture's objects stay draggable under them.
        var frame = UiKit.Node("Frame", root, Ui.Center, Vector2.Zero, new Vector2(1242f, 1242f));
        UiKit.Image(frame, "UI/Capture/capture_frame", sliced: true).RaycastTarget = false;
        foreach (var (name, edge, pivot) in new[] { ("DimTop", Ui.Top, Ui.Bottom), ("DimBottom", Ui.Bottom, Ui.Top) })
        {
            var dim = RectTransform.Create(name, frame);
            dim.Set(edge, edge, pivot, Vector2.Zero, new Vector2(0f, DimDepth));
            dim.AnchorMin = new Vector2(0f, edge.Y);
            dim.AnchorMax = new Vector2(1f, edge.Y);
            UiKit.Image(dim, null, tint: Dim).RaycastTarget = false;
        }
        capture.maskRectTr = frame;

        var top = UiKit.Node("TopBar", root, Ui.Top, new Vector2(0f, -130f), new Vector2(1242f, 180f));
        // the white title sits on a plate of its own: in the full shape nothing dims the picture behind it
        UiKit.Image(UiKit.Node("TitleBack", top, Ui.Center, Vector2.Zero, new Vector2(600f, 120f)), "UI/Plate/plate", sliced: true, tint: TitleBack).RaycastTarget = false;
        UiKit.KeyLabel(UiKit.Node("Title", top, Ui.Center, Vector2.Zero, new Vector2(560f, 120f)), "studio_capture", 64f, color: ColorF.White).Style = FontStyle.Bold;
        var close = UiKit.IconButton(UiKit.Node("CloseBtn", top, Ui.Right, new Vector2(-110f, 0f), new Vector2(150f, 150f)), "UI/Button/round_cream", "UI/Icon/close");
        close.Clicked += capture.OnClickedClose;
        UiKit.Name(close, "tip_close");

        var controls = UiKit.Node("Controls", root, Ui.Bottom, new Vector2(0f, 230f), new Vector2(1242f, 300f));
        var ratio = UiKit.IconButton(UiKit.Node("RatioBtn", controls, Ui.Center, new Vector2(-380f, 0f), new Vector2(180f, 180f)), "UI/Button/round_cream", "UI/Capture/ratio_square");
        ratio.Clicked += capture.OnClickedRatio;
        // named after the shape it switches to
        UiKit.Name(ratio, () => LanguageManager.TranslateLanguage(capture.ratioType == RatioType.onebyone ? "studio_capture_full" : "studio_capture_square", ""));
        capture.ratioBtn = ratio.Transform.Find("Icon")!.GameObject.GetComponent<Image>();
        capture.ratioSprites = [UiKit.Sprite("UI/Capture/ratio_square"), UiKit.Sprite("UI/Capture/ratio_full")];
        var shoot = UiKit.IconButton(UiKit.Node("CaptureBtn", controls, Ui.Center, Vector2.Zero, new Vector2(260f, 260f)), "UI/Button/round_pink", "UI/Icon/camera");
        shoot.Clicked += capture.OnClickedCapture;
        UiKit.Name(shoot, "studio_capture");
        var share = UiKit.IconButton(UiKit.Node("ShareBtn", controls, Ui.Center, new Vector2(380f, 0f), new Vector2(180f, 180f)), "UI/Button/round_sky", "UI/Icon/share");
        share.Clicked += capture.OnClickedShare;
        UiKit.Name(share, "tip_share");

        capture.hideObjsWithCapture = [frame.GameObject, top.GameObject, controls.GameObject];
        // Enter is the shutter, Esc the close button
        DialogKeys.Add(root.GameObject, shoot.Click, close.Click, awaitsAnswer: false);
        capture.mainPanel = BuildSharePanel(root);
        return capture;
    }

    private static CaptureMainPanel BuildSharePanel(RectTransform root)
    {
        var node = UiKit.Fill("SharePanel", root);
        // the panel is modal: its dimmed ground takes the pointer
        UiKit.Image(node, null, tint: Dim);
        var panel = node.GameObject.AddComponent<CaptureMainPanel>();
        var plate = UiKit.Node("Plate", node, Ui.Center, Vector2.Zero, new Vector2(940f, 1300f));
        UiKit.Image(plate, "UI/Plate/popup_plate", sliced: true);
        UiKit.KeyLabel(UiKit.Node("Title", plate, Ui.Top, new Vector2(0f, -100f), new Vector2(700f, 110f)), "btn_share", 68f).Style = FontStyle.Bold;
        panel.subjectTxt = UiKit.Label(UiKit.Node("Subject", plate, Ui.Top, new Vector2(0f, -200f), new Vector2(800f, 70f)), CaptureMainPanel.ShareSubject, 48f);
        panel.shareTxt = UiKit.Label(UiKit.Node("Text", plate, Ui.Top, new Vector2(0f, -270f), new Vector2(800f, 60f)), CaptureMainPanel.ShareText, 40f);

        var rows = UiKit.Node("Rows", plate, Ui.Top, new Vector2(0f, -360f), new Vector2(760f, 4f * 150f));
        rows.Pivot = Ui.Top;
        var group = rows.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 24f;
        group.ChildAlignment = TextAnchor.UpperCenter;
        group.ControlChildWidth = group.ControlChildHeight = false;
        group.ForceExpandWidth = group.ForceExpandHeight = false;
        panel.copyImageBtn = Row(rows, "CopyImageBtn", "UI/Button/button_mint", "share_copy_image", panel.OnClickedCopyImage);
        Row(rows, "OpenImageBtn", "UI/Button/button_sky", "share_open_image", panel.OnClickedOpenImage);
        Row(rows, "ShowFolderBtn", "UI/Button/button_lilac", "share_show_folder", panel.OnClickedShowFolder);
        Row(rows, "CopyTextBtn", "UI/Button/button_yellow", "share_copy_text", panel.OnClickedCopyText);

        var cancel = UiKit.Button(UiKit.Node("CancelBtn", plate, Ui.Bottom, new Vector2(0f, 110f), new Vector2(460f, 130f)), "UI/Button/button_pink", "btn_close", 50f);
        cancel.Clicked += panel.OnClickedCancel;
        DialogKeys.Add(node.GameObject, null, cancel.Click);
        return panel;
    }

    private static GameObject Row(RectTransform rows, string name, string art, string textKey, Action onClick)
    {
        var button = UiKit.Button(UiKit.Node(name, rows, Ui.Top, Vector2.Zero, new Vector2(760f, 126f)), art, textKey, 48f);
        button.Clicked += onClick;
        return button.GameObject;
    }
}
