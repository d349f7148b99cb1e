using System.Globalization;
using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>A saved character's button: places it, renames it, takes it to the wardrobe or deletes it.</summary>
public class StudioScrollCharacterItemPanel : StudioScrollBaseItemPanel
{
    /// <summary>The label of a character without a name, followed by its index.</summary>
    public const string UnnamedLabel = "角色";
    public const string RenameTitle = "更改名称";

    public Label? nameText;
    public UserCharacterState? userCharacterState;

    public override void InitPanel()
    {
        rectTr = Transform as RectTransform;
        ActivePanel(false);
    }

    public override void UpdatePanel() => studioItemData = StudioItemData.ForCharacter(null);

    public void SetUserCharacterState(UserCharacterState _character)
    {
        userCharacterState = _character;
        studioItemData = StudioItemData.ForCharacter(_character.charSprite);
        if (thumImg != null) thumImg.Sprite = _character.charSprite;
        if (nameText != null) nameText.Text = Label(_character);
    }

    // Only a cell in view draws its portrait: one scrolled away is not drawn, so the portrait cache may let its
    // portrait go (a clipped picture still counted as drawn, and a long list held every portrait). A portrait let go
    // is made again once the cell shows, and shown when ready.
    protected override void Update()
    {
        if (userCharacterState is not { } character || thumImg == null) return;
        if (!ShownInList())
        {
            thumImg.Sprite = null;
            return;
        }
        if (character.charSprite == null) StudioObjectMgr.Instance?.GameObject.GetComponent<StudioPortraitMgr>()?.Request(character);
        else if (!ReferenceEquals(thumImg.Sprite, character.charSprite)) SetUserCharacterState(character);
    }

    // Any part of the portrait inside the list's viewport.
    private bool ShownInList()
    {
        if (thumImg == null) return false;
        var mask = GameObject.GetComponentInParent<RectMask>();
        if (mask == null) return true;
        var overlap = mask.RectTransform.WorldRect.Intersect(thumImg.RectTransform.WorldRect);
        return overlap.Width > 0f && overlap.Height > 0f;
    }

    /// <summary>The name shown for a character: its name, or the unnamed label and its index.</summary>
    public static string Label(UserCharacterState _character) =>
        string.IsNullOrEmpty(_character.name) ? UnnamedLabel + _character.idx.ToString(CultureInfo.InvariantCulture) : _character.name;

    public override void OnClickedBtn()
    {
        UiSound.Play("click");
        if (userCharacterState is { } character && studioItemData is { } item) StudioObjectMgr.Instance?.AddItem(item, character);
    }

    public void OnClickedSetNameBtn()
    {
        UiSound.Play("click");
        var character = userCharacterState;
        if (character == null) return;
        PopUpMgr.Instance?.ShowUpPopup(PopUpType.input_field, RenameTitle, character.name, (_, text) =>
        {
            // A name of only spaces would show as nothing: it counts as empty, and empty keeps the name.
            if (string.IsNullOrWhiteSpace(text)) return;
            UserCharacterLoader.Instance.ChangeName(character, text);
            if (!IsDestroyed) GameObject.GetComponentInParent<StudioCanvas>()?.UpdateCanvas();
        });
    }

    public void OnClickedEdit()
    {
        if (userCharacterState is not { } character) return;
        if (User.Instance is { } user) user.curCharSlot = character.idx;
        UiSound.Play("click");
        SceneManager.LoadScene("custom");
        QnGameManager.Instance.IsStartSkin = false;
    }

    public void OnClickedRemove()
    {
        UiSound.Play("click");
        var character = userCharacterState;
        if (character == null) return;
        PopUpMgr.Instance?.ShowUpPopup(PopUpType.yes_or_no, LanguageManager.TranslateLanguage("message_ask_remove_char", ""), "", result =>
        {
            if (result != CallbackResult.SUCCESS) return;
            UiSound.Play("delete_item");
            StudioObjectMgr.Instance?.studioObjMoveMgr?.CancelMove();
            UserStudioLoader.Instance.RemoveChar(character.idx);
            UserCharacterLoader.Instance.RemoveUserCharState(character);
            if (!IsDestroyed) GameObject.GetComponentInParent<StudioCanvas>()?.UpdateCanvas();
            StudioObjectMgr.Instance?.UpdateMgr();
        });
    }
}
