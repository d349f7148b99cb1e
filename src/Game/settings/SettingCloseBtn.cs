/*
 * Hooks the button on its own object at Start; a tap plays the click sound and deactivates the
 * assigned canvas, if any.
 */
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Closes the settings canvas.</summary>
public class SettingCloseBtn : Component
{
    public SettingCanvas? settingCanvas;

    protected override void Start()
    {
        var button = GetComponent<Button>();
        if (button != null) button.Clicked += OnClickedBtn;
    }

    public void OnClickedBtn()
    {
        UiSound.Play("click");
        settingCanvas?.ActiveCanvas(false);
    }
}
