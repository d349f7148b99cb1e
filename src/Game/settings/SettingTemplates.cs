using Microsoft.Xna.Framework;
using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Builds the settings overlay into the scene being built, hidden, with its manager.</summary>
public static class SettingTemplates
{
    /// <summary>Sort order of the settings canvas: above the shop, below the dialogs (the quit question shows over it).</summary>
    public const int SortOrder = 210;

    private static readonly Vector2 TopCenter = new(0.5f, 1f);
    private static readonly ColorF Dim = new(0.29f, 0.18f, 0.22f, 0.55f);
    private const float RowWidth = 760f, RowHeight = 130f, RowGap = 26f;

    /// <summary>Adds the settings screen to the scene and returns its manager; the scene builder binds its settings button to it.</summary>
    public static SettingMgr Add()
    {
        var canvas = Build();
        return new GameObject("SettingMgr").AddComponent(new SettingMgr { settingCanvas = canvas });
    }

    /// <summary>The settings canvas, hidden.</summary>
    public static SettingCanvas Build()
    {
        var canvas = UiKit.Canvas("SettingCanvas", SortOrder);
        var root = canvas.RectTransform;
        // hidden before the canvas component exists, so building it does not show the native strip
        root.GameObject.SetActive(false);
        var setting = root.GameObject.AddComponent<SettingCanvas>();
        UiKit.Image(UiKit.Fill("Dim", root), null, tint: Dim);

        var plate = UiKit.Node("Plate", root, new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(980f, 1360f));
        UiKit.Image(plate, "UI/Plate/popup_plate", sliced: true);
        var titleNode = UiKit.Node("Title", plate, TopCenter, new Vector2(0f, -40f), new Vector2(600f, 130f));
        titleNode.Pivot = TopCenter;
        UiKit.KeyLabel(titleNode, "setting_title", 72f).Style = FontStyle.Bold;
        // the publisher's debug dialog hides behind ten quick taps on the title
        titleNode.GameObject.AddComponent<MultiTap5Button>().Transition = Transition.None;

        var close = UiKit.IconButton(UiKit.Node("SettingCloseBtn", plate, Ui.TopRight, new Vector2(-10f, 10f), new Vector2(140f, 140f)), "UI/Button/round_pink", "UI/Icon/close");
        close.GameObject.AddComponent(new SettingCloseBtn { settingCanvas = setting });
        DialogKeys.Add(root.GameObject, null, close.Click, awaitsAnswer: false);
        UiKit.Name(close, "tip_close");

        var y = -210f;
        Switch(plate, "BgmSwitch", "setting_music", SoundMuteButton.SoundType.BGM, new Vector2(-190f, y));
        Switch(plate, "SfxSwitch", "setting_sound", SoundMuteButton.SoundType.EFFECT, new Vector2(190f, y));
        // the rows close up when the more-games button is absent
        var rows = UiKit.Node("Rows", plate, TopCenter, new Vector2(0f, y - 330f), new Vector2(RowWidth, 4f * (RowHeight + RowGap)));
        rows.Pivot = TopCenter;
        var group = rows.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = RowGap;
        group.ChildAlignment = TextAnchor.UpperCenter;
        group.ControlChildWidth = group.ControlChildHeight = false;
        group.ForceExpandWidth = group.ForceExpandHeight = false;
        setting.userBtn = Row(rows, "UserBtn", "UI/Button/button_sky", "UI/Icon/agreement", "setting_terms");
        setting.privacyBtn = Row(rows, "PrivacyBtn", "UI/Button/button_sky", "UI/Icon/privacy", "setting_privacy");
        setting.gdjcBtn = Row(rows, "GdjcBtn", "UI/Button/button_lilac", "UI/Icon/more_games", "setting_more_games");
        var quit = Row(rows, "QuitBtn", "UI/Button/button_pink", "UI/Icon/quit", "setting_quit");
        quit.Clicked += setting.OnClickedGameQuit;

        var email = UiKit.Node("EmailTxt", plate, new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(860f, 90f));
        setting.emailTxt = UiKit.Label(email, "", 40f);
        return setting;
    }

    private static void Switch(RectTransform plate, string name, string textKey, SoundMuteButton.SoundType type, Vector2 position)
    {
        var node = UiKit.Node(name, plate, TopCenter, position, new Vector2(200f, 200f));
        node.Pivot = TopCenter;
        MuteSwitch(node, type);
        var label = UiKit.Node("Label", node, new Vector2(0.5f, 0f), new Vector2(0f, -60f), new Vector2(320f, 80f));
        UiKit.KeyLabel(label, textKey, 44f).Style = FontStyle.Bold;
    }

    /// <summary>Makes the node a round music or effect switch (the settings screen's), its icon showing on or off.</summary>
    private static SoundMuteButton MuteSwitch(RectTransform rt, SoundMuteButton.SoundType type)
    {
        var art = type == SoundMuteButton.SoundType.BGM ? "UI/Icon/music" : "UI/Icon/sound";
        var button = UiKit.IconButton(rt, "UI/Button/round_sky", art + "_on");
        return button.GameObject.AddComponent(new SoundMuteButton
        {
            soundType = type,
            icon = rt.Find("Icon")?.GameObject.GetComponent<Image>(),
            unMuteSprite = UiKit.Sprite(art + "_on"),
            muteSprite = UiKit.Sprite(art + "_off"),
        });
    }

    private static Button Row(RectTransform rows, string name, string art, string icon, string textKey)
    {
        var node = UiKit.Node(name, rows, TopCenter, Vector2.Zero, new Vector2(RowWidth, RowHeight));
        var button = UiKit.Button(node, art, textKey, 50f);
        var img = UiKit.Image(UiKit.Node("Icon", node, Ui.Left, new Vector2(80f, 0f), new Vector2(80f, 80f)), icon);
        img.RaycastTarget = false;
        img.PreserveAspect = true;
        return button;
    }
}
