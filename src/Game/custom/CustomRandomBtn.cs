namespace Sorbeline;

/// <summary>Dresses the doll at random.</summary>
public class CustomRandomBtn : CommonBtn
{
    public override void OnClickedBtn()
    {
        base.OnClickedBtn();
        CustomCharacterMgr.Instance?.RandomCustom();
        // The list's worn marks follow the new outfit.
        CustomMgr.Instance?.UpdateMgr();
    }
}
