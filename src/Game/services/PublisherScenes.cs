/*
 * Builds a hand-check scene whose two buttons and answer label share one plate. Ask requests the
 * rewarded video, from a timer after the build and again on each click of the pink button, and its
 * callback writes the outcome to the label. The mint button takes a random item to the watch-ad
 * popup, whose result lands in the same label.
 */
using Microsoft.Xna.Framework;
using Qn;
using Sorbeline;
using Sorbeline.Engine;

namespace QNTOOL;

/// <summary>The publisher services' own scene: "SponsoredBreak" asks for a rewarded video at once and shows the answer, and offers an item through the watch-ad dialog, for checking the desktop SDK by hand.</summary>
public static class PublisherScenes
{
    public const string SponsoredBreak = "SponsoredBreak";

    public static void Register() => SceneManager.Register(SponsoredBreak, BuildSponsoredBreak);

    private static void BuildSponsoredBreak(Scene scene)
    {
        var canvas = UiKit.Canvas("SponsoredBreakCheck", 0);
        UiKit.Image(UiKit.Fill("Background", canvas.Transform), "UI/Title/title_bg");
        var plate = Ui.Image(canvas.Transform, "Plate", UiKit.Sliced("UI/Plate/plate"), new Vector2(1000, 560));
        plate.RectTransform.AnchoredPosition = new Vector2(0, -560);
        var answer = Ui.Label(plate.Transform, "Answer", "", 48f, new Vector2(900, 140), UiKit.TextColor);
        answer.RectTransform.AnchoredPosition = new Vector2(0, 170);
        var again = PublisherText.Button(plate.Transform, "Watch", UiKit.Sliced("UI/Button/button_pink"), new Vector2(560, 140), "ad_watch", 46f, adCoin: true);
        again.RectTransform.AnchoredPosition = new Vector2(0, 20);
        void Ask()
        {
            // Stays on the label until the callback replaces it, so an unanswered request remains
            // visible.
            answer.Text = "dj_mfzs …";
            AdManager.Instance.OpenAd(ADNAME.dj_mfzs, watched =>
            {
                answer.Text = watched ? "dj_mfzs: watched → reward" : "dj_mfzs: closed early → no reward";
                ToolManager.Instance.ShowToast(answer.Text);
            });
        }
        again.Clicked += Ask;
        var offer = Ui.Button(plate.Transform, "Offer", UiKit.Sliced("UI/Button/button_mint"), new Vector2(560, 120),
            LanguageManager.TranslateLanguage("popup_watch_ad_title", "Watch to unlock"), 42f);
        offer.RectTransform.AnchoredPosition = new Vector2(0, -160);
        PopUpTemplates.Manager([WatchAdForItemPopUpCanvas.Build(null)]);
        offer.Clicked += () =>
        {
            var items = CustomLoader.Instance.GetCustomItemDatas(CustomMenuCategory.onepiece);
            // Index 0 is never offered: with 5 items, Next(4) gives 0 to 3, hence indexes 1 to 4.
            // A single item would give index 1, past the end, so fewer than two items end the
            // click here.
            if (items == null || items.Count < 2) return;
            PopUpMgr.Instance?.ShowUpPopup(PopUpType.watch_ad_for_item, items[1 + Random.Shared.Next(items.Count - 1)], ColorF.White,
                r => answer.Text = "box_mfzs: " + r);
        };
        // Counts half a second of unscaled time, so a stopped time scale cannot hold back the
        // first request.
        Tween.DelayedCall(0.5f, Ask, ignoreTimeScale: true);
    }
}
