using System.Globalization;
using Sorbeline.Engine;

namespace QNTOOL;

/// <summary>The publisher's debug panel: the simulated-ads switch ("DEBUGVIDEO") and a level field; its FPS, gold and experience controls do nothing.</summary>
public sealed class DebugPanel : UIBase
{
    public Button? adSwitch;
    public Label? adSwitchLabel;
    public InputField? levelField;
    public Button? fpsButton;
    public InputField? goldField;
    public InputField? expField;
    public Button? closeButton;

    protected override void Awake()
    {
        if (adSwitch != null) adSwitch.Clicked += () =>
        {
            CallActivity.AdVideo = !CallActivity.AdVideo;
            ShowAdSwitch();
        };
        if (levelField != null) levelField.EditEnded += OnLevelEntered;
        if (closeButton != null) closeButton.Clicked += Hide;
    }

    public override void Show(object? data)
    {
        base.Show(data);
        ShowAdSwitch();
    }

    /// <summary>Logs the level when the entry is a whole number.</summary>
    public void OnLevelEntered(string entry)
    {
        if (int.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)) Log.Info("设置到指定关卡：" + level);
    }

    private void ShowAdSwitch()
    {
        if (adSwitchLabel != null) adSwitchLabel.Text = CallActivity.AdVideo ? "DEBUGVIDEO: ON" : "DEBUGVIDEO: OFF";
    }
}
