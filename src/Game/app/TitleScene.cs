/*
 * Builds the whole title in one Build call, reading AppSettings.Current once and passing it to the
 * parts that need it. The main canvas is filled from the background forward, then come the social
 * buttons, the notice on its own canvas, the popup templates and the portrait capture. TitleMgr is
 * created last because it is handed the start button, the capture and the notice manager. From
 * then on the attached components run the screen.
 */
using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Builds the "Title" scene: background, the title picture by language, the start button, the cross-promotion and social buttons, the update notice and the hidden portrait renderer.</summary>
/// <remarks>
/// Settings read here (the screen's template values): "title.crossLinks" (entries "icon|androidLink|iosLink"),
/// "sns.twitterUrl" and "sns.instagramUrl" (the game's pages), and the update notice's
/// "updateNotice.haveUpdateNotice", "updateNotice.year", "updateNotice.month", "updateNotice.day".
/// </remarks>
public static class TitleScene
{
    public const string TwitterUrlKey = "sns.twitterUrl", InstagramUrlKey = "sns.instagramUrl";

    public static void Build(Scene scene, Action? startShown = null)
    {
        var settings = AppSettings.Current;
        var canvas = UiKit.Canvas("TitleCanvas", 0);
        var root = canvas.RectTransform;
        UiKit.Image(UiKit.Fill("Background", root), "UI/Title/title_bg");

        // The picture starts without a sprite; the component added below receives it as its
        // target, together with one sprite per language.
        var logo = UiKit.Image(UiKit.Node("Logo", root, new Vector2(0.5f, 0.68f), Vector2.Zero, new Vector2(1100, 620)), null);
        logo.PreserveAspect = true;
        // The logo is only a picture, so it must not catch presses.
        logo.RaycastTarget = false;
        logo.GameObject.AddComponent(new TitleImageToLanguageType
        {
            TargetSprite = logo,
            KR_Sprite = UiKit.Sprite("UI/Title/title_kr"),
            US_Sprite = UiKit.Sprite("UI/Title/title_us"),
            JP_Sprite = UiKit.Sprite("UI/Title/title_jp"),
        });

        var start = UiKit.Button(UiKit.Node("StudioOpenBtn", root, new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(680, 190)), "UI/Button/button_pink", "title_start", 68f);
        start.GameObject.AddComponent<StudioOpenBtn>();

        var corner = new Vector2(0f, 1f);
        var cross = UiKit.IconButton(UiKit.Node("TItleCrossMarkting", root, corner, new Vector2(110, -120), new Vector2(150, 150)), "UI/Button/round_yellow", "UI/Icon/more_games");
        UiKit.Name(cross, "setting_more_games");
        // Relies on IconButton making a child named "Icon"; without that child this line throws.
        // The component below swaps the child's sprite for the picked entry's icon.
        var crossIcon = cross.GameObject.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!;
        // With no entries in the settings the array is empty, and the component switches its
        // button off in Start.
        cross.GameObject.AddComponent(new TItleCrossMarkting { CrossMarketingImg = crossIcon, crossLinkInfos = CrossLinkInfo.FromSettings(settings, UiKit.Sprite) });

        BuildSns(root, settings);

        var notice = BuildNotice();
        var noticeMgr = new GameObject("UpdateNoticeMgr").AddComponent(new UpdateNoticeMgr { updateNoticeCanvas = notice });
        noticeMgr.ApplySettings(settings);
        // The canvas and its manager refer to each other, so the canvas is built first and gets
        // its link back once the manager exists.
        notice.updateNoticeMgr = noticeMgr;

        PopUpTemplates.BuildAll();
        var capture = CharCaptureMgr.Create();
        // TitleMgr hides the start button in its Start and shows it again, then calls startShown,
        // only after the portraits are done.
        new GameObject("TitleMgr").AddComponent(new TitleMgr { startBtnObj = start.GameObject, charCaptureMgr = capture, updateNoticeMgr = noticeMgr, startShown = startShown });
    }

    private static void BuildSns(RectTransform root, AppSettings settings)
    {
        var corner = new Vector2(1f, 1f);
        var open = UiKit.IconButton(UiKit.Node("TitleSnsOpenBtn", root, corner, new Vector2(-110, -120), new Vector2(150, 150)), "UI/Button/round_sky", "UI/Icon/share");
        UiKit.Name(open, "tip_share");
        // Shares the open button's position, while Instagram sits 170 units further left: with
        // buttons 150 wide, that leaves a gap of 20. Both come back inactive, and TitleSnsOpenBtn
        // below holds all three objects.
        var twitter = LinkButton<TwitterLinkBtn>(root, "TwitterLinkBtn", new Vector2(-110, -120), "UI/Icon/sns_twitter",
            settings.GetString(TwitterUrlKey, "https://twitter.com/sorbeline"), t => t.OpenTwitter());
        var insta = LinkButton<InstagramLinkBtn>(root, "InstagramLinkBtn", new Vector2(-280, -120), "UI/Icon/sns_instagram",
            settings.GetString(InstagramUrlKey, "https://www.instagram.com/sorbeline/"), t => t.OpenInstagram());
        open.GameObject.AddComponent(new TitleSnsOpenBtn { SNSButon = open.GameObject, TwitterButon = twitter, InstaButon = insta });
    }

    /// <summary>A hidden round link button with the hashtag search under it.</summary>
    private static GameObject LinkButton<T>(RectTransform root, string name, Vector2 position, string icon, string url, Action<SearchHashTag> search)
        where T : SNSLinkBtn, new()
    {
        var button = UiKit.IconButton(UiKit.Node(name, root, new Vector2(1f, 1f), position, new Vector2(150, 150)), "UI/Button/round_cream", icon);
        button.GameObject.AddComponent(new T { url = url });
        // The hashtag button is a child of the link button, so it is hidden and shown along with
        // it.
        var tagRt = UiKit.Node("SearchHashTag", button.Transform, new Vector2(0.5f, 0f), new Vector2(0, -80), new Vector2(170, 64));
        var tag = UiKit.Button(tagRt, "UI/Button/button_cream");
        UiKit.Label(UiKit.Fill("Text", tag.Transform), "#" + SearchHashTag.Tag, 30f);
        var searcher = tag.GameObject.AddComponent<SearchHashTag>();
        // The handler captures this button's own searcher, so one builder serves both networks,
        // with the caller choosing the search method.
        tag.Clicked += () =>
        {
            UiSound.Play("click");
            search(searcher);
        };
        // Switched off only after both buttons are fully assembled.
        button.GameObject.SetActive(false);
        return button.GameObject;
    }

    private static UpdateNoticeCanvas BuildNotice()
    {
        var canvas = UiKit.Canvas("UpdateNoticeCanvas", 100);
        var root = canvas.RectTransform;
        // Added before the plate, so the tint lies behind it and over the title.
        UiKit.Image(UiKit.Fill("Dim", root), null, tint: new ColorF(0.24f, 0.16f, 0.18f, 0.55f));
        var plate = UiKit.Node("Plate", root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(980, 880));
        UiKit.Image(plate, "UI/Plate/popup_plate", sliced: true);
        UiKit.Image(UiKit.Node("Icon", plate, new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(190, 190)), "UI/Icon/update").RaycastTarget = false;
        UiKit.KeyLabel(UiKit.Node("Title", plate, new Vector2(0.5f, 1f), new Vector2(0, -210), new Vector2(860, 100)), "update_notice_title", 62f);
        var contents = UiKit.KeyLabel(UiKit.Node("Contents", plate, new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(820, 260)), "update_notice_contents", 44f);
        contents.Wrap = true;
        var ok = UiKit.Button(UiKit.Node("OkBtn", plate, new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(520, 150)), "UI/Button/button_mint", "update_notice_confirm", 54f);
        // Only the button is set here; Build must still assign updateNoticeMgr.
        return canvas.GameObject.AddComponent(new UpdateNoticeCanvas { okBtn = ok });
    }
}
