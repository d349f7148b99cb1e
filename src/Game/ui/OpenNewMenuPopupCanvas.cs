/*
 * Shows the sprite handed to ShowUpPanel and keeps the caller's callback until OnClickedClose,
 * which reports SUCCESS and then hides the canvas.
 */
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Shows the picture of a menu tab that was just unlocked.</summary>
public class OpenNewMenuPopupCanvas : PopUpBaseCanvas
{
    public Image? iconImg;
    public new Action<CallbackResult>? endCallback;

    public override void InitUI()
    {
        base.InitUI();
        // PopUpMgr reads the kind only after InitUI, so setting it here is early enough to be
        // mapped.
        type = PopUpType.open_new_menu;
    }

    public override void ShowUpPanel(Sprite? _sprite, Action<CallbackResult>? _eCallback)
    {
        endCallback = _eCallback;
        ActiveUI(true);
        if (iconImg != null) iconImg.Sprite = _sprite;
    }

    public void OnClickedClose()
    {
        UiSound.Play("click");
        endCallback?.Invoke(CallbackResult.SUCCESS);
        ActiveUI(false);
    }
}
