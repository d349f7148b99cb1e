using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The new-character button, first in the character tab: opens the wardrobe on the next free slot.</summary>
public class StudioScrollAddCharacterPanel : StudioScrollBaseItemPanel
{
    public override void InitPanel()
    {
        base.InitPanel();
        ActivePanel(true);
    }

    public override void UpdatePanel() { }

    public override void OnClickedBtn()
    {
        if (User.Instance is { } user) user.curCharSlot = UserCharacterLoader.Instance.GetUserCharacterStates().Count;
        UiSound.Play("click");
        SceneManager.LoadScene("custom");
        QnGameManager.Instance.IsStartSkin = true;
    }
}
