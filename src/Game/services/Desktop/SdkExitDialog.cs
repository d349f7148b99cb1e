using Microsoft.Xna.Framework;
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
        var plate = QNTOOL.PublisherTemplates.DimmedPlate(canvas.RectTransform, new Vector2(940, 620));
        (dialog.QuitButton, dialog.StayButton) = QNTOOL.PublisherTemplates.ExitQuestion(plate);
        dialog.QuitButton.Clicked += () => { GameObject.Destroy(canvas.GameObject); quit(); };
        dialog.StayButton.Clicked += () => GameObject.Destroy(canvas.GameObject);
        // Enter answers the question (quit); a second Esc stays.
        DialogKeys.Add(canvas.GameObject, dialog.QuitButton.Click, dialog.StayButton.Click);
        return dialog;
    }
}
