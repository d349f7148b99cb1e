/*
 * A press on the button only opens a yes/no popup; its callback does the clearing, and any result
 * but SUCCESS leaves the picture as it is.
 */
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Clears the picture after asking: every object goes and the background returns to the default.</summary>
public class StudioResetBtn : Component
{
    public const string QuestionKey = "popup_reset_studio_object";

    protected override void Awake() => GetComponent<Button>()?.Clicked += OnClickedBtn;

    public void OnClickedBtn()
    {
        UiSound.Play("click");
        PopUpMgr.Instance?.ShowUpPopup(PopUpType.yes_or_no, LanguageManager.TranslateLanguage(QuestionKey, ""), "", result =>
        {
            UiSound.Play("click");
            if (result != CallbackResult.SUCCESS) return;
            UiSound.Play("delete_item");
            // Comes before the records go, because a drag's end writes the object back to its
            // record.
            StudioObjectMgr.Instance?.studioObjMoveMgr?.CancelMove();
            UserStudioLoader.Instance.RemoveAll();
            // The object layer only hides its pooled objects here, so the stored records need
            // their own removal above.
            StudioObjectMgr.Instance?.RemoveAll();
        });
    }
}
