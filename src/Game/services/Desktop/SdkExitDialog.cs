using Microsoft.Xna.Framework;
using Sorbeline;
using Sorbeline.Engine;

namespace Qn;

/// <summary>The desktop SDK's exit dialog: quit or stay.</summary>
public sealed class SdkExitDialog : Component
{
    /// <summary>The quit button.</summary>
    public Button? QuitButton { get; private set; }

    /// <summary>The stay button.</summary>
    public Button? StayButton { get; private set; }

    public static SdkExitDialog Show(Action quit)
    {
        var canvas = Canvas.Create("SdkExitDialog", 20_500);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        var dialog = canvas.GameObject.AddComponent<SdkExitDialog>();
        var dim = Ui.Image(canvas.RectTransform, "Dim", null, Vector2.Zero, new ColorF(0.16f, 0.1f, 0.14f, 0.6f));
        dim.RectTransform.Stretch();
        var plate = Ui.Image(canvas.RectTransform, "Plate", UiKit.Sliced("UI/Plate/popup_plate"), new Vector2(940, 620));
        var title = Ui.Label(plate.Transform, "Title", LanguageManager.TranslateLanguage("sdk_exit_title", "Leave the game?"), 56f, new Vector2(820, 120), UiKit.TextColor);
        title.RectTransform.AnchoredPosition = new Vector2(0, 140);
        dialog.QuitButton = Ui.Button(plate.Transform, "Quit", UiKit.Sliced("UI/Button/button_pink"), new Vector2(360, 140), LanguageManager.TranslateLanguage("sdk_exit_quit", "Quit"), 48f);
        dialog.QuitButton.RectTransform.AnchoredPosition = new Vector2(-200, -120);
        dialog.StayButton = Ui.Button(plate.Transform, "Stay", UiKit.Sliced("UI/Button/button_mint"), new Vector2(360, 140), LanguageManager.TranslateLanguage("sdk_exit_stay", "Keep playing"), 48f);
        dialog.StayButton.RectTransform.AnchoredPosition = new Vector2(200, -120);
        dialog.QuitButton.Clicked += () => { GameObject.Destroy(canvas.GameObject); quit(); };
        dialog.StayButton.Clicked += () => GameObject.Destroy(canvas.GameObject);
        return dialog;
    }
}
