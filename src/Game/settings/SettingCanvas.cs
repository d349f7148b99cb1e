/*
 * Runs the settings overlay. Start wires the agreement, privacy and more-games buttons and fills
 * in the contact line, skipping any control that is null, so the builder must assign them before
 * the canvas first starts. Showing and hiding go through ActiveCanvas, and the resulting OnEnable
 * and OnDisable open and close the advertisement strip. Quitting is confirmed through a yes-or-no
 * popup first.
 */
using Qn;
using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The settings overlay: sound switches, the publisher's agreement and privacy pages, more games where offered, the contact line, quitting and closing.</summary>
public class SettingCanvas : Component
{
    public Button? userBtn;
    public Button? privacyBtn;
    public Button? gdjcBtn;
    public Label? emailTxt;

    // Wired when the canvas first starts, so the more-games decision holds for the scene.
    protected override void Start()
    {
        if (userBtn != null) userBtn.Clicked += () =>
        {
            Log.Info("用户协议");
            CoreManager.Instance.OpenUserAgreementByWeb();
        };
        if (privacyBtn != null) privacyBtn.Clicked += () =>
        {
            Log.Info("隐私政策");
            CoreManager.Instance.OpenPrivacyPolicy();
        };
        if (gdjcBtn != null)
        {
            gdjcBtn.GameObject.SetActive(PayManager.Instance.IsMoreGameBtn());
            gdjcBtn.Clicked += () =>
            {
                Log.Info("更多精彩");
                PayManager.Instance.OpenMoreGame();
            };
        }
        if (emailTxt != null) emailTxt.Text = CallActivity.GetEmial;
    }

    /// <summary>
    /// SetYuans ignores a second open and a close with nothing open; the type picks the rectangle
    /// only on opening.
    /// </summary>
    protected override void OnEnable() => YuansHTPanel.Instance?.SetYuans(true, YUANSTYPE.DOWN);

    protected override void OnDisable() => YuansHTPanel.Instance?.SetYuans(false, YUANSTYPE.DOWN);

    public void ActiveCanvas(bool _b) => GameObject.SetActive(_b);

    public void OpenSetting() => ActiveCanvas(true);

    public void OnClickedGameQuit()
    {
        UiSound.Play("click");
        PopUpMgr.Instance?.ShowUpPopup(PopUpType.yes_or_no, LanguageManager.TranslateLanguage("popup_quitgame_contents", ""), "", result =>
        {
            UiSound.Play("click");
            // Any answer but SUCCESS closes just the question and leaves the settings open.
            if (result == CallbackResult.SUCCESS) Runtime.RequestQuit();
            else PopUpMgr.Instance?.ClosePopUp(PopUpType.yes_or_no);
        });
    }
}
