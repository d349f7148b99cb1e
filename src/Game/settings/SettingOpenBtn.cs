/*
 * A tap opens the settings through the SettingMgr live at that moment, so the manager may be
 * created after this button.
 */
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>A screen's settings button.</summary>
public class SettingOpenBtn : Component
{
    protected override void Start()
    {
        var button = GetComponent<Button>();
        if (button != null) button.Clicked += OnClickedBtn;
    }

    public void OnClickedBtn()
    {
        UiSound.Play("click");
        SettingMgr.Instance?.OpenSetting();
    }
}
