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

    /// <summary>Both panels on the wardrobe's canvas (the topic panel beside the topic button at the top left, the offer a narrow column beside the doll); an unlocked offer refreshes the screen through <paramref name="refreshScreen"/>.</summary>
    public static (TodayTopicMgr Topic, RecommendItemMgr Recommend) BuildForCustom(RectTransform root, Action? refreshScreen) =>
        (BuildTodayTopic(root, new Vector2(205f, -235f)), BuildRecommend(root, CustomOfferAnchor, Ui.Left, CustomOfferLeftMiddle, Tall, refreshScreen));

    // Between the wardrobe's left button column (to x 185) and the doll's hair and headwear (from x 406), level with
    // its body: it covers neither the doll nor a button. From the canvas centre, because the doll stays put there on
    // every surface height.
    private static readonly Vector2 CustomOfferAnchor = new(0.5f, 0.5f);
    private static readonly Vector2 CustomOfferLeftMiddle = new(-427f, 400f);

    // Where each piece of the offer panel goes: a card beside the texts for wide spaces, or everything stacked.
    private readonly record struct Spot(Vector2 Anchor, Vector2 Position, Vector2 Size);
    private sealed record OfferLayout(Vector2 Size, Spot Card, Spot Title, Spot Limited, Spot Timer, Spot Ad, float TitleFont, float TextFont, bool Wrap);

    private static readonly OfferLayout Wide = new(new Vector2(680f, 330f),
        new Spot(Ui.Left, new Vector2(30f, 0f), new Vector2(270f, 270f)),
        new Spot(Ui.TopLeft, new Vector2(330f, -30f), new Vector2(320f, 64f)),
        new Spot(Ui.TopLeft, new Vector2(330f, -94f), new Vector2(320f, 48f)),
        new Spot(Ui.TopLeft, new Vector2(330f, -156f), new Vector2(320f, 30f)),
        new Spot(Ui.TopLeft, new Vector2(330f, -204f), new Vector2(320f, 100f)), 44f, 34f, false);

    // Two lines for every text: the longest translations fill the column's width.
    private static readonly OfferLayout Tall = new(new Vector2(204f, 550f),
        new Spot(Ui.Top, new Vector2(0f, -166f), new Vector2(170f, 170f)),
        new Spot(Ui.Top, new Vector2(0f, -16f), new Vector2(184f, 84f)),
        new Spot(Ui.Top, new Vector2(0f, -100f), new Vector2(184f, 60f)),
        new Spot(Ui.Top, new Vector2(0f, -352f), new Vector2(170f, 24f)),
        new Spot(Ui.Top, new Vector2(0f, -392f), new Vector2(184f, 140f)), 34f, 27f, true);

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
        BuildRecommend(root, Vector2.One, Vector2.One, topRight, Wide, refreshScreen);

    private static RecommendItemMgr BuildRecommend(RectTransform root, Vector2 anchor, Vector2 pivot, Vector2 position, OfferLayout layout, Action? refreshScreen)
    {
        var holder = UiKit.Fill("RecommendItemPanel", root);
        holder.GameObject.SetActive(false);
        var main = RectTransform.Create("Main", holder);
        main.Set(anchor, anchor, pivot, position, layout.Size);
        UiKit.Image(main, "UI/Plate/popup_plate", sliced: true);

        var cardBack = Node("CardBack", main, layout.Card);
        var side = layout.Card.Size.X;
        UiKit.Image(cardBack, "UI/Card/card_locked", sliced: true).RaycastTarget = false;
        var card = UiKit.Node("Card", cardBack, Ui.Center, Vector2.Zero, layout.Card.Size * (242f / 270f));
        card.GameObject.AddComponent<RectMask>();
        var itemPanel = card.GameObject.AddComponent<CustomItemPanel>();
        itemPanel.thumImg = Layer("Thum", card);
        itemPanel.subThumImg = Layer("SubThum", card);
        var baseImg = UiKit.Image(UiKit.Fill("BaseImg", cardBack, side * 46f / 270f), "UI/Icon/recommend");
        baseImg.PreserveAspect = true;
        baseImg.RaycastTarget = false;
        var badgeInset = side * 18f / 270f;
        var badge = UiKit.Image(UiKit.Node("VideoBadge", cardBack, Ui.TopRight, new Vector2(-badgeInset, -badgeInset), new Vector2(side, side) * (64f / 270f)), "UI/Badge/video");
        badge.RaycastTarget = false;

        var title = UiKit.KeyLabel(Node("Title", main, layout.Title), "recommend_title", layout.TitleFont);
        title.Style = FontStyle.Bold;
        var limited = UiKit.KeyLabel(Node("Limited", main, layout.Limited), "recommend_limited", layout.TextFont, color: Hashtag);
        var track = Node("TimerTrack", main, layout.Timer);
        Sliced(track, "UI/Slider/slider_track");
        var bar = UiKit.Node("TimerBar", track, Ui.Left, Vector2.Zero, layout.Timer.Size);
        Sliced(bar, "UI/Slider/slider_fill").Color = TimerFill;
        var adRt = Node("AdBtn", main, layout.Ad);
        var ad = UiKit.Button(adRt, "UI/Button/button_mint", "recommend_watch", layout.TextFont);
        title.Wrap = limited.Wrap = adRt.GameObject.GetComponentInChildren<Label>(includeInactive: true)!.Wrap = layout.Wrap;

        var panel = holder.GameObject.AddComponent(new RecommendItemPanel
        {
            itemPanel = itemPanel, baseImg = baseImg, timerImgRectTr = bar, mainPanelRectTr = main, adBtn = ad, refreshScreen = refreshScreen,
        });
        return new GameObject("RecommendItemMgr").AddComponent(new RecommendItemMgr { recommendItemPanel = panel });
    }

    private static RectTransform Node(string name, RectTransform parent, Spot spot) => UiKit.Node(name, parent, spot.Anchor, spot.Position, spot.Size);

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
