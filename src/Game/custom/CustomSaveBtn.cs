using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The save button: asks whether to save; either answer leaves (for the studio, or out of the game when quitting), Yes after storing the character and its portrait.</summary>
public class CustomSaveBtn : Component
{
    public const string TitleKey = "popup_save_character_title";
    public const string ContentsKey = "popup_save_character_contents";
    /// <summary>Seconds the scene-load cover shows.</summary>
    public const float CoverSeconds = 1.5f;

    public Button? button;

    private Action? _leave;

    protected override void Start()
    {
        if (button != null) button.Clicked += OnClickedBtn;
    }

    public void OnClickedBtn()
    {
        UiSound.Play("click");
        Ask(LeaveForStudio);
    }

    /// <summary>Asks the save question; after either answer (Yes once the character is stored) leave runs.</summary>
    public void Ask(Action leave)
    {
        _leave = leave;
        var body = User.Instance is { isNoAd: true } ? "" : ContentsKey;
        var title = LanguageManager.TranslateLanguage(TitleKey, TitleKey);
        var text = body.Length == 0 ? "" : LanguageManager.TranslateLanguage(body, body);
        PopUpMgr.Instance?.ShowUpPopup(PopUpType.yes_or_no, title, text, OnAnswer);
    }

    /// <summary>The question's answer: SUCCESS for Yes, FAIL for No.</summary>
    public void OnAnswer(CallbackResult _result)
    {
        var leave = _leave ?? LeaveForStudio;
        _leave = null;
        PopUpMgr.Instance?.ShowUpPopup(PopUpType.scene_load, CoverSeconds, static _ => { });
        if (_result != CallbackResult.SUCCESS)
        {
            leave();
            return;
        }
        var doll = CustomMgr.CurrentCharacter;
        var saveMgr = CustomMgr.Instance?.saveMgr;
        if (doll == null || saveMgr == null)
        {
            Log.Error("CustomSaveBtn: nothing to save (no doll or no save controller); leaving without it.");
            leave();
            return;
        }
        var loader = UserCharacterLoader.Instance;
        var record = loader.GetUserCharacterState(doll.idx);
        if (record != null) record.SetUserCharacterState(doll);
        else
        {
            loader.AddUserCharState(doll);
            record = doll;
        }
        saveMgr.SaveCharacter(record, result =>
        {
            if (result == CallbackResult.SUCCESS)
            {
                CustomMgr.Instance?.MarkSaved();
                leave();
                return;
            }
            // The save is kept in memory and pending in the store: the player stays here, is told why, and Yes tries again.
            PopUpMgr.Instance?.ClosePopUp(PopUpType.scene_load);
            if (LocalStore.LastFailure is { } failure) SaveFailureNotice.Show(failure, leave);
        });
        User.Instance?.AddCusomCompleteCount();
    }

    private static void LeaveForStudio() => SceneManager.LoadScene(GameScenes.Studio);
}
