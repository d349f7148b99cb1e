/*
 * Relists the saved characters on init and on every update, after the base panel's own work, by
 * hiding the item buttons and refilling them.
 */
namespace Sorbeline;

/// <summary>The character tab: the new-character button, then the saved characters, newest first.</summary>
public class StudioCharacterScrollPanel : StudioScrollBasePanel
{
    public StudioScrollAddCharacterPanel? addCharacterPanel;

    public override void InitPanel()
    {
        base.InitPanel();
        addCharacterPanel?.InitPanel();
        ListCharacters();
    }

    public override void UpdatePanel()
    {
        base.UpdatePanel();
        ListCharacters();
    }

    private void ListCharacters()
    {
        foreach (var btn in studioScrollBaseItemPanels) btn.ActivePanel(false);
        var characters = UserCharacterLoader.Instance.GetUserCharacterStates();
        // Three characters are listed as indexes 2, 1, 0.
        for (var i = characters.Count - 1; i >= 0; i--)
        {
            // Null or another button type ends the listing, leaving the older characters out.
            if (GetFreeItemPanel() is not StudioScrollCharacterItemPanel btn) break;
            btn.SetUserCharacterState(characters[i]);
            btn.ActivePanel(true);
        }
    }
}
