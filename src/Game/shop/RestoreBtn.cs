using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Restores the purchases: every product sold under a listed store key is granted, then the screens are refreshed.</summary>
public class RestoreBtn : CommonBtn
{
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
            if (User.Instance != null) EditingScreens.Refresh(User.Instance.curSceneType);
            ShopMgr.Instance?.UpdateMgr();
            block?.ActiveUI(false);
        });
    }
}
