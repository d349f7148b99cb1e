using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The studio's menu overlay: the item menu with its tabs, the corner buttons and the toggle that slides the menu away.</summary>
public class StudioCanvas : Component
{
    /// <summary>Seconds the menu takes to slide.</summary>
    public const float SlideSeconds = 0.5f;

    public StudioScrollMainPanel? studioScrollMainPanel;
    /// <summary>Where the menu sits when shown.</summary>
    public RectTransform? showScrollRectTr;
    /// <summary>Where the menu sits when slid away.</summary>
    public RectTransform? hideScrollRectTr;
    public Button? hideBtn;
    public Button? showBtn;
    public GameObject? shopBtn;
    public GameObject? settingBtn;
    public GameObject? cameraBtn;
    public GameObject? trashBtn;
    public GameObject? todayKeywordBtn;
    public StudioObjectTrashPanel? trashPanel;

    public void InitCanvas()
    {
        studioScrollMainPanel?.InitPanel();
        trashPanel?.InitPanel();
        hideBtn?.GameObject.SetActive(true);
        showBtn?.GameObject.SetActive(false);
        ActiveCanvas(true);
    }

    public void ActiveCanvas(bool _b) => GameObject.SetActive(_b);

    public void ActiveMainCategory(StudioMenuCategory _cat) => studioScrollMainPanel?.ActiveMainCategory(_cat);

    public void UpdateCanvas() => studioScrollMainPanel?.UpdatePanel();

    /// <summary>Refreshes the buttons showing the item (after it was unlocked elsewhere).</summary>
    public void UpdateItem(string _key) => studioScrollMainPanel?.UpdateItem(_key);

    /// <summary>Slides the menu away (true) or back (false); the corner buttons hide while it is away.</summary>
    public void OnClickedHideBtn(bool _hide)
    {
        UiSound.Play("click");
        hideBtn?.GameObject.SetActive(false);
        showBtn?.GameObject.SetActive(false);
        foreach (var btn in (ReadOnlySpan<GameObject?>)[shopBtn, settingBtn, cameraBtn, trashBtn, todayKeywordBtn]) btn?.SetActive(!_hide);
        var menu = studioScrollMainPanel?.rectTr;
        var target = _hide ? hideScrollRectTr : showScrollRectTr;
        if (menu == null || target == null) return;
        Tween.Kill(menu);
        var end = target.Position;
        Tween.Move(menu, new Vector3(end.X, end.Y, menu.Position.Z), SlideSeconds).OnComplete(() =>
        {
            if (IsDestroyed) return;
            (_hide ? showBtn : hideBtn)?.GameObject.SetActive(true);
        });
    }
}
