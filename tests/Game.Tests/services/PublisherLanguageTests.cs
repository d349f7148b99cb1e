/*
 * Checks which words the publisher's dialogs and ad buttons show for a given system language. Each
 * test resets the static language state, points its reader at the game's resources and replaces
 * the function that names the system language, and only then builds UI, since the texts depend on
 * all three. After one frame the labels are read back from the object tree. The finally blocks
 * restore the static state so that later tests do not inherit a case's language.
 */
using QNTOOL;
using Qn;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.services;

public sealed class PublisherLanguageTests
{
    /// <summary>
    /// Includes inactive children, because a dialog that has been built but not shown still has to
    /// carry the right texts.
    /// </summary>
    private static string[] Texts(GameObject root) =>
        root.GetComponentsInChildren<Label>(includeInactive: true).Select(l => l.Text).ToArray();

    /// <summary>
    /// Both Chinese variants expect the same strings, and Korean and Japanese expect the English
    /// ones, so a language without its own texts must end up in English.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified, "退出游戏", "确定要退出游戏吗？", "退出", "继续游戏")]
    [InlineData(SystemLanguage.ChineseTraditional, "退出游戏", "确定要退出游戏吗？", "退出", "继续游戏")]
    [InlineData(SystemLanguage.English, "Quit Game", "Do you really want to quit?", "Quit", "Keep Playing")]
    [InlineData(SystemLanguage.Korean, "Quit Game", "Do you really want to quit?", "Quit", "Keep Playing")]
    [InlineData(SystemLanguage.Japanese, "Quit Game", "Do you really want to quit?", "Quit", "Keep Playing")]
    public void ExitDialogsSpeakThePublisherTableOfTheSystemLanguage(SystemLanguage system, string title, string content, string quit, string stay)
    {
        var f = new ServicesFixture();
        LocalizationLanguage.Reset();
        LocalizationLanguage.Reader = Resources.LoadText;
        LocalizationLanguage.SystemLanguageName = () => system.ToString();
        try
        {
            LoadingUIPanel.UIManagerTemplate = PublisherTemplates.UIManager;
            LoadingUIPanel.YuansHTTemplate = PublisherTemplates.YuansHT;
            LoadingUIPanel.StartQnTool();
            var panel = SceneManager.FindObjectsOfType<ExitPanel>(includeInactive: true).Single();
            var sdkDialog = SdkExitDialog.Show(() => { });
            f.Host.Step();
            // The game's own panel and the SDK style dialog are built by different code, yet both
            // must show all four texts.
            foreach (var root in new[] { panel.GameObject, sdkDialog.GameObject })
            {
                var texts = Texts(root);
                Assert.Contains(title, texts);
                Assert.Contains(content, texts);
                Assert.Contains(quit, texts);
                Assert.Contains(stay, texts);
            }
        }
        finally
        {
            // Runs even when an assertion throws; the name function is put back separately to read
            // the real system language again.
            LocalizationLanguage.Reset();
            LocalizationLanguage.SystemLanguageName = () => SystemLanguageInfo.Current.ToString();
        }
    }

    [Theory]
    [InlineData(true, "<sprite=\"icon_ads\" name=\"icon_ads\">Watch Video")]
    [InlineData(false, "Watch Video")]
    public void AnAdPricedPublisherCaptionCarriesTheVideoIconWhileTheSwitchIsOn(bool switchOn, string expected)
    {
        var f = new ServicesFixture();
        LocalizationLanguage.Reset();
        LocalizationLanguage.Reader = Resources.LoadText;
        LocalizationLanguage.SystemLanguageName = () => "English";
        // The caption text provider is static and BindTexts comes next, so the present one is kept
        // for the finally block.
        var coin = MonoLanguage.AdCoinText;
        try
        {
            PublisherBackends.BindTexts();
            // Sets the switch directly rather than through a remote value, and before the button
            // is built, so the caption is made with the state under test. When on, the icon tag
            // precedes "Watch Video"; when off, the bare caption remains.
            IsAdVidieoManager.Instance.isSwitch = switchOn;
            var canvas = Canvas.Create("check", 0);
            var button = PublisherText.Button(canvas.Transform, "Watch", null, new Microsoft.Xna.Framework.Vector2(400, 120), "ad_watch", 40f, adCoin: true);
            f.Host.Step();
            Assert.Equal(expected, button.GameObject.GetComponentInChildren<Label>()!.Text);
        }
        finally
        {
            MonoLanguage.AdCoinText = coin;
            LocalizationLanguage.Reset();
            LocalizationLanguage.SystemLanguageName = () => SystemLanguageInfo.Current.ToString();
        }
    }
}
