using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>
/// Builds today's topic and the recommended-items panels onto a screen's canvas, with their managers.
/// </summary>
/// <remarks>
/// Entry points: <see cref="BuildForCustom"/> (both panels where the wardrobe has them), <see cref="BuildTodayTopic"/> and
/// <c>BuildRecommend</c> for other screens; each returns the managers it made, and the scene builder binds its
/// topic and recommend buttons to them (<see cref="TodayTopicMgr.OpenTodayTopic"/>, <see cref="OfferNow"/>).
/// </remarks>
public static class DailyPanels
{
    /// <summary>Text shown when the recommend button finds nothing to offer.</summary>
    public const string NoOfferTextKey = "recommend_none";

    private static readonly ColorF Hashtag = ColorF.FromBytes(0xE0, 0x5A, 0x86);
    private static readonly ColorF TimerFill = ColorF.FromBytes(0xF4, 0x8F, 0xB1);

    /// <summary>Both panels on the wardrobe's canvas (the topic panel beside the topic button at the top left, the offer on the right); an unlocked offer refreshes the screen through <paramref name="refreshScreen"/>.</summary>
    public static (TodayTopicMgr Topic, RecommendItemMgr Recommend) BuildForCustom(RectTransform root, Action? refreshScreen) =>
        (BuildTodayTopic(root, new Vector2(205f, -235f)), BuildRecommend(root, CustomOfferAnchor, new Vector2(0f, 1f), CustomOfferCorner, refreshScreen));

    // Right of the wardrobe's left button column and left of its colour swatches, just under the doll's chin: it
    // covers only the doll's body. From the canvas centre, because the doll stays put there on every surface height.
    private static readonly Vector2 CustomOfferAnchor = new(0.5f, 0.5f);
    private static readonly Vector2 CustomOfferCorner = new(-421f, 444f);

    /// <summary>What the recommend button does: asks for an offer at once; a showing offer stays, and when none can be made the player is told.</summary>
    public static void OfferNow(RecommendItemMgr mgr)
    {
        if (mgr.IsDestroyed || mgr.recommendItemPanel is not { } panel || panel.GameObject.ActiveSelf) return;
        if (!mgr.OpenRecommondItem())
            PopUpMgr.Instance?.ShowUpPopup(PopUpType.toast, TextDataContainer.GetText(NoOfferTextKey) ?? "");
    }

    /// <summary>The topic panel, its top-left corner at the given place from the canvas's top-left corner, and its manager.</summary>
    public static TodayTopicMgr BuildTodayTopic(RectTransform root, Vector2 topLeft, float width = 760f)
    {
        var holder = UiKit.Fill("TodayTopicPanel", root);
        // hidden while it is built, so nothing of it starts before the manager initialises it
        holder.GameObject.SetActive(false);
        var main = RectTransform.Create("Main", holder);
        main.Set(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), topLeft, new Vector2(width, 0f));
        UiKit.Image(main, "UI/Plate/popup_plate", sliced: true);
        var group = main.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(52, 52, 40, 44);
        group.Spacing = 18f;
        group.ChildAlignment = TextAnchor.UpperCenter;
        group.ControlChildWidth = group.ControlChildHeight = true;
        group.ForceExpandWidth = true;
        group.ForceExpandHeight = false;
        main.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        UiKit.KeyLabel(RectTransform.Create("Title", main), "topic_title", 54f).Style = FontStyle.Bold;
        var keywords = UiKit.Label(RectTransform.Create("Keywords", main), "", 58f, color: Hashtag);
        keywords.Style = FontStyle.Bold;
        keywords.Wrap = true;
        UiKit.KeyLabel(RectTransform.Create("Hint", main), "topic_hint", 40f).Wrap = true;
        var refreshRt = RectTransform.Create("RefreshBtn", main);
        var refreshSize = refreshRt.GameObject.AddComponent<LayoutElement>();
        refreshSize.PreferredHeight = refreshSize.MinHeight = 120f;
        var refresh = UiKit.Button(refreshRt, "UI/Button/button_yellow", "topic_refresh", 48f);

        var panel = holder.GameObject.AddComponent(new TodayTopicPanel { todayTopicText = keywords, mainPanelRectTr = main, refreshBtn = refresh });
        DialogKeys.Add(holder.GameObject, null, () => panel.ActiveUI(false), awaitsAnswer: false);
        var mgr = new GameObject("TodayTopicMgr").AddComponent(new TodayTopicMgr { todayTopicPanel = panel });
        return mgr;
    }

    /// <summary>The offer panel, its top-right corner at the given place from the canvas's top-right corner, and its manager.</summary>
    public static RecommendItemMgr BuildRecommend(RectTransform root, Vector2 topRight, Action? refreshScreen) =>
        BuildRecommend(root, Vector2.One, Vector2.One, topRight, refreshScreen);

    /// <summary>The offer panel with its pivot point (0..1 of the panel) at the position from the anchor point of the canvas, and its manager.</summary>
    public static RecommendItemMgr BuildRecommend(RectTransform root, Vector2 anchor, Vector2 pivot, Vector2 position, Action? refreshScreen)
    {
        var holder = UiKit.Fill("RecommendItemPanel", root);
        holder.GameObject.SetActive(false);
        var main = RectTransform.Create("Main", holder);
        main.Set(anchor, anchor, pivot, position, new Vector2(680f, 330f));
        UiKit.Image(main, "UI/Plate/popup_plate", sliced: true);

        var cardBack = UiKit.Node("CardBack", main, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(270f, 270f));
        UiKit.Image(cardBack, "UI/Card/card_locked", sliced: true).RaycastTarget = false;
        var card = UiKit.Node("Card", cardBack, Ui.Center, Vector2.Zero, new Vector2(242f, 242f));
        card.GameObject.AddComponent<RectMask>();
        var itemPanel = card.GameObject.AddComponent<CustomItemPanel>();
        itemPanel.thumImg = Layer("Thum", card);
        itemPanel.subThumImg = Layer("SubThum", card);
        var baseImg = UiKit.Image(UiKit.Fill("BaseImg", cardBack, 46f), "UI/Icon/recommend");
        baseImg.PreserveAspect = true;
        baseImg.RaycastTarget = false;
        var badge = UiKit.Image(UiKit.Node("VideoBadge", cardBack, Ui.TopRight, new Vector2(-18f, -18f), new Vector2(64f, 64f)), "UI/Badge/video");
        badge.RaycastTarget = false;

        const float x = 330f, w = 320f;
        UiKit.KeyLabel(UiKit.Node("Title", main, Ui.TopLeft, new Vector2(x, -30f), new Vector2(w, 64f)), "recommend_title", 44f).Style = FontStyle.Bold;
        UiKit.KeyLabel(UiKit.Node("Limited", main, Ui.TopLeft, new Vector2(x, -94f), new Vector2(w, 48f)), "recommend_limited", 34f, color: Hashtag);
        var track = UiKit.Node("TimerTrack", main, Ui.TopLeft, new Vector2(x, -156f), new Vector2(w, 30f));
        Sliced(track, "UI/Slider/slider_track");
        var bar = UiKit.Node("TimerBar", track, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(w, 30f));
        Sliced(bar, "UI/Slider/slider_fill").Color = TimerFill;
        var adRt = UiKit.Node("AdBtn", main, Ui.TopLeft, new Vector2(x, -204f), new Vector2(w, 100f));
        var ad = UiKit.Button(adRt, "UI/Button/button_mint", "recommend_watch", 34f);

        var panel = holder.GameObject.AddComponent(new RecommendItemPanel
        {
            itemPanel = itemPanel, baseImg = baseImg, timerImgRectTr = bar, mainPanelRectTr = main, adBtn = ad, refreshScreen = refreshScreen,
        });
        return new GameObject("RecommendItemMgr").AddComponent(new RecommendItemMgr { recommendItemPanel = panel });
    }

    private static Image Layer(string name, RectTransform card)
    {
        var img = UiKit.Image(UiKit.Node(name, card, Ui.Center, Vector2.Zero, card.SizeDelta), null);
        img.RaycastTarget = false;
        return img;
    }

    private static Image Sliced(RectTransform rt, string artPath)
    {
        var img = rt.GameObject.AddComponent<Image>();
        img.Sprite = UiKit.Sliced(artPath, 16f);
        img.Type = ImageType.Sliced;
        img.RaycastTarget = false;
        return img;
    }
}
