using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Builds the studio scene: the picture (background layer, object layer with its templates and spawn point), the menu overlay with the trash band, and the dialogs, shop and settings.</summary>
/// <remarks>
/// The picture fills the surface on a canvas below every overlay. Object positions are stored in world units (the
/// main camera's), so a picture keeps its place when the window changes between 9:16 and 9:19.5.
/// </remarks>
public static class StudioScene
{
    public const int PictureOrder = 0;
    /// <summary>Sort order of the menu overlay (the menus and the trash band).</summary>
    public const int MenuOrder = 10;

    /// <summary>Template sizes in canvas units: a character about half the 9:16 surface tall, a bubble that reads at a glance.</summary>
    public static readonly Vector2 CharacterSize = new(1100f, 1100f);
    public static readonly Vector2 BubbleSize = new(600f, 450f);
    public static readonly Vector2 StickerSize = new(256f, 256f);
    /// <summary>The bubble's text area: centred on the body of the bubble pictures, above their tails.</summary>
    public static readonly Vector2 BubbleTextSize = new(400f, 130f);
    public static readonly Vector2 BubbleTextOffset = new(0f, 30f);
    /// <summary>Where new objects appear, as a fraction of the picture: the upper middle.</summary>
    public static readonly Vector2 SpawnAnchor = new(0.5f, 0.62f);
    public const float TrashHeight = 200f;
    /// <summary>The band's lower edge above the surface's bottom edge, clear of the menus' tab row.</summary>
    public const float TrashBottom = 0f;

    private static readonly ColorF Backdrop = ColorF.FromBytes(0xFF, 0xE9, 0xEF);

    /// <summary>The object types of the object layer, in the order it restores them (later types above at equal stacking).</summary>
    public static readonly StudioObjectType[] ObjectTypes = { StudioObjectType.character, StudioObjectType.sticker, StudioObjectType.speechbubble };

    /// <summary>Builds the scene; <paramref name="changeScene"/> is the fading scene change the way back to the wardrobe takes.</summary>
    public static StudioMgr Build(Scene scene, Action<Scene, string>? changeScene = null)
    {
        BuildWorld();

        // The screen's controller is made last; the overlays refresh it through this.
        StudioMgr? mgr = null;
        void Refresh() => mgr?.UpdateMgr();

        var pictureCanvas = UiKit.Canvas("StudioDisplayCanvas", PictureOrder);
        var picture = pictureCanvas.RectTransform;
        var registry = new GameObject("StudioObjectMgr");
        var objectMgr = registry.AddComponent<StudioObjectMgr>();
        var moveMgr = registry.AddComponent<StudioObjMoveMgr>();
        var removeMgr = registry.AddComponent<StudioObjRemoveMgr>();
        objectMgr.studioObjMoveMgr = moveMgr;
        objectMgr.removeMgr = removeMgr;
        moveMgr.removeMgr = removeMgr;
        moveMgr.pictureCanvas = pictureCanvas;

        var bgLayer = BuildBgLayer(picture);
        var objectLayer = BuildObjectLayer(picture);
        var portraits = PortraitRenderer.CreateHidden(registry.Transform, name: "StudioPortraitRenderer");
        portraits.ShowHidden(false);
        objectLayer.portraitMgr = registry.AddComponent(new StudioPortraitMgr { portraitRenderer = portraits });
        objectLayer.portraitMgr.PortraitMade += _ => moveMgr.RefreshPicture();
        AddDisplayMgr<StudioBgDisplayMgr>(registry, "StudioBgDisplayMgr", bgLayer, StudioObjectType.bg);
        AddDisplayMgr<StudioObjectDisplayMgr>(registry, "StudioObjectDisplayMgr", objectLayer, ObjectTypes);

        var popUps = PopUpTemplates.BuildAll();
        var shopMgr = ShopTemplates.Add(popUps, Refresh);
        var settingMgr = SettingTemplates.Add();

        var menus = UiKit.Canvas("StudioCanvas", MenuOrder).RectTransform;
        var topic = DailyPanels.BuildTodayTopic(menus, new Vector2(205f, -235f));
        var studioCanvas = StudioMenuTemplates.Build(menus, new StudioMenuTemplates.Links(
            shopMgr.OpenShop, settingMgr.OpenSetting, Refresh, () => topic.OpenTodayTopic(false), changeScene));
        var enter = StudioMenuTemplates.BuildEnterPanel(menus, shopMgr.OpenShop);
        // after the menu, so the band draws over it
        var trash = BuildTrash(menus, removeMgr, moveMgr);
        studioCanvas.trashPanel = trash;
        removeMgr.trashPanel = trash;
        removeMgr.menuOverlay = menus.GameObject;
        var captureMgr = CaptureTemplates.Add(studioCanvas.ActiveCanvas);
        CaptureTemplates.OpenButton(studioCanvas.cameraBtn!, captureMgr);

        new GameObject("HoverUIMgr").AddComponent<HoverUIMgr>();

        mgr = new GameObject("StudioMgr").AddComponent(new StudioMgr
        {
            studioObjectMgr = objectMgr, shopMgr = shopMgr, settingMgr = settingMgr, popUpMgr = popUps, menuOverlay = menus,
            studioCanvas = studioCanvas, studioEnterCanvas = enter.GameObject, initMenus = studioCanvas.InitCanvas, updateMenus = studioCanvas.UpdateCanvas, captureMgr = captureMgr,
        });
        return mgr;
    }

    private static void BuildWorld()
    {
        var world = new GameObject("World");
        var camGo = new GameObject("Main Camera");
        camGo.Transform.SetParent(world.Transform);
        var cam = camGo.AddComponent<Camera>();
        cam.IsMain = true;
        cam.BackgroundColor = Backdrop;
        camGo.AddComponent(new CameraResolution { targetCamera = cam });
        // The bars beside a 9:16 world on a taller surface take the same colour.
        var bars = new GameObject("BarsCamera").AddComponent<Camera>();
        bars.Transform.SetParent(world.Transform);
        bars.CullingMask = 0;
        bars.BackgroundColor = Backdrop;
        bars.Depth = cam.Depth - 1f;
    }

    private static void AddDisplayMgr<T>(GameObject registry, string name, StudioBaseDisplayCanvas layer, params StudioObjectType[] types)
        where T : StudioBaseDisplayMgr, new()
    {
        var go = new GameObject(name);
        go.Transform.SetParent(registry.Transform);
        go.AddComponent(new T { studioObjectTypes = types, displayCanvas = layer });
    }

    private static StudioBgDisplayCanvas BuildBgLayer(RectTransform picture)
    {
        var layer = UiKit.Fill("StudioBgDisplayCanvas", picture);
        var bgRt = UiKit.Node("StudioObjectBg", layer, Ui.Center, Vector2.Zero, new Vector2(1242f, 2208f));
        var img = UiKit.Image(bgRt, null);
        // The background is never pressed: presses on it reach nothing, as on an empty picture.
        img.RaycastTarget = false;
        var bg = bgRt.GameObject.AddComponent(new StudioObjectBg { objImg = img, type = StudioObjectType.bg });
        return layer.GameObject.AddComponent(new StudioBgDisplayCanvas { studioObjectBg = bg });
    }

    private static StudioObjectDisplayCanvas BuildObjectLayer(RectTransform picture)
    {
        var layer = UiKit.Fill("StudioObjectDisplayCanvas", picture);
        var spawn = UiKit.Node("SpawnPoint", layer, SpawnAnchor, Vector2.Zero, Vector2.Zero);
        var canvas = layer.GameObject.AddComponent(new StudioObjectDisplayCanvas { spawnRectTr = spawn });
        canvas.studioObjects[StudioObjectType.character] = new Prefab("StudioObjectCharacter", parent => Plain<StudioObjectCharacter>(parent, "StudioObjectCharacter", CharacterSize, preserveAspect: true));
        canvas.studioObjects[StudioObjectType.sticker] = new Prefab("StudioObjectSticker", parent => Plain<StudioObjectSticker>(parent, "StudioObjectSticker", StickerSize, preserveAspect: false));
        canvas.studioObjects[StudioObjectType.speechbubble] = new Prefab("StudioObjectSpeechbubble", Bubble);
        return canvas;
    }

    private static GameObject Plain<T>(Transform? parent, string name, Vector2 size, bool preserveAspect) where T : StudioObject, new()
    {
        var rt = UiKit.Node(name, parent!, Ui.Center, Vector2.Zero, size);
        var img = rt.GameObject.AddComponent(new StudioObjectImage { PreserveAspect = preserveAspect });
        rt.GameObject.AddComponent(new T { objImg = img });
        return rt.GameObject;
    }

    private static GameObject Bubble(Transform? parent)
    {
        var rt = UiKit.Node("StudioObjectSpeechbubble", parent!, Ui.Center, Vector2.Zero, BubbleSize);
        var img = UiKit.Image(rt, null);
        var field = Ui.InputField(rt, "InputField", null, BubbleTextSize, "", 56f, 0f);
        field.RectTransform.Place(Ui.Center, BubbleTextOffset, BubbleTextSize);
        // The field shows the text only: presses go to the bubble, which drags it or, on a tap, starts editing.
        if (field.GetComponent<Image>() is { } fieldImg)
        {
            fieldImg.Color = ColorF.Clear;
            fieldImg.RaycastTarget = false;
        }
        if (field.TextComponent is { } text)
        {
            text.Alignment = TextAnchor.MiddleCenter;
            text.Color = UiKit.TextColor;
            text.RaycastTarget = false;
        }
        if (field.Placeholder is { } hint)
        {
            hint.Alignment = TextAnchor.MiddleCenter;
            hint.RaycastTarget = false;
            hint.GameObject.AddComponent(new TranslateTMPro { key = "studio_speech_placeholder", text = hint });
        }
        rt.GameObject.AddComponent(new StudioObjectSpeechbubble { objImg = img, inputField = field });
        return rt.GameObject;
    }

    private static StudioObjectTrashPanel BuildTrash(RectTransform menus, StudioObjRemoveMgr removeMgr, StudioObjMoveMgr moveMgr)
    {
        var band = RectTransform.Create("StudioObjectTrashPanel", menus);
        band.Set(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0.5f), new Vector2(0f, TrashBottom + TrashHeight / 2f), new Vector2(0f, TrashHeight));
        var normal = UiKit.Sprite("UI/Studio/trash_band");
        var img = UiKit.Image(band, null);
        img.Sprite = normal;
        // the band's picture carries the can (its lid opens while the pointer is over it), so the label sits beside it
        var label = UiKit.KeyLabel(UiKit.Node("Text", band, Ui.Center, new Vector2(345f, 0f), new Vector2(480f, 100f)), "studio_trash", 52f);
        label.Style = FontStyle.Bold;
        return band.GameObject.AddComponent(new StudioObjectTrashPanel
        {
            removeMgr = removeMgr, moveMgr = moveMgr, bandImg = img, normalSprite = normal, enterSprite = UiKit.Sprite("UI/Studio/trash_band_active"),
        });
    }
}
