using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Restores the purchases: every product sold under a listed store key is granted, then the screens are refreshed.</summary>
public class RestoreBtn : CommonBtn
{
    /// <summary>The shop this button restores for, set when the shop is built.</summary>
    public ShopMgr? shopMgr;
    /// <summary>Refreshes the scene's editing screen; given by the scene builder.</summary>
    public Action? refreshScreen;

    public override void OnClickedBtn()
    {
        base.OnClickedBtn();
        var block = PopUpMgr.Instance?.ShowUpPopup(PopUpType.block, "Wait...");
        var inApp = InAppMgr.Instance;
        if (inApp == null)
        {
            Log.Warn("RestoreBtn: this scene has no store adapter.");
            block?.ActiveUI(false);
            return;
        }
        inApp.TryRestoreInApp(ok =>
        {
            PopUpMgr.Instance?.ShowUpPopup(PopUpType.toast, LanguageManager.TranslateLanguage(ok ? "message_shop_restore_success" : "message_shop_restore_fail", ""));
            refreshScreen?.Invoke();
            shopMgr?.UpdateMgr();
            block?.ActiveUI(false);
        });
    }
}
