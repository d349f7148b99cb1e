namespace Sorbeline;

/// <summary>A background's button: its picture keeps the template's size, and only video backgrounds can be locked.</summary>
public class StudioScrollBgItemPanel : StudioScrollBaseItemPanel
{
    public override void UpdatePanel()
    {
        newIconObj?.SetActive(false);
        var item = studioItemData;
        if (item == null) return;
        if (item.isDefault) itemOwn = true;
        else if (item.currency == Currency.ad) itemOwn = UserStudioLoader.Instance.CheckOwnItem(item.key) || PremiumOwned();
        else itemOwn = true;
        ShowOwnState();
    }
}
