/*
 * Gives the player each custom and studio item whose currency is ad when the notice's button is
 * pressed. The click goes through Reward to the Give coroutine, which adds the items, waits a
 * second, runs the callback handed to OpenCanvas, stores the taken flag and hides the notice.
 * Further clicks are ignored while it runs.
 */
using System.Collections;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The update notice: its button gives every video-unlock item, behind the block dialog, and remembers that this version's gift was taken.</summary>
public class UpdateNoticeCanvas : Component
{
    public Action? endCallback;
    /// <summary>The manager whose version key the taken flag is stored under.</summary>
    public UpdateNoticeMgr? updateNoticeMgr;
    public Button? okBtn;

    private bool _giving;

    protected override void Awake() => okBtn?.Clicked += OnClickedOk;

    public void InitCanvas() => ActiveCanvs(false);

    public void OpenCanvas(Action? _eCallback)
    {
        endCallback = _eCallback;
        ActiveCanvs(true);
    }

    public void ActiveCanvs(bool _b) => GameObject.SetActive(_b);

    public void OnClickedOk()
    {
        if (_giving) return;
        UiSound.Play("click");
        Reward();
    }

    public void Reward()
    {
        // Set before the coroutine starts, so a click during its one-second wait cannot begin a
        // second gift.
        _giving = true;
        StartCoroutine(Give());
    }

    private IEnumerator Give()
    {
        PopUpMgr.Instance?.ShowUpPopup(PopUpType.block, TextDataContainer.GetText("message_receiveing_reward") ?? "");
        var owned = UserCustomLoader.Instance;
        foreach (var item in CustomLoader.Instance.GetCustomItemDatas())
            if (item.currency == Currency.ad) owned.AddCustomItem(item);
        var studio = UserStudioLoader.Instance;
        foreach (var item in StudioLoader.Instance.GetStudioItemDatas())
            if (item.currency == Currency.ad) studio.AddStudioItem(item.key);
        yield return new WaitForSeconds(1f);
        PopUpMgr.Instance?.ClosePopUp(PopUpType.block);
        endCallback?.Invoke();
        // Stored after the wait and the callback, so a game closed earlier leaves the flag unset,
        // and the callback itself still sees it unset.
        if (updateNoticeMgr != null) SaveLoader.Instance.SetBool(updateNoticeMgr.StoreKey, true);
        _giving = false;
        ActiveCanvs(false);
    }
}
