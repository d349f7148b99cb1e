using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Dresses the doll at random.</summary>
public class CustomRandomBtn : Component
{
    public Button? button;

    protected override void Awake()
    {
        if (button != null) button.Clicked += OnClickedBtn;
    }

    public void OnClickedBtn()
    {
        CustomLinks.PlaySound("click");
        CustomCharacterMgr.Instance?.RandomCustom();
        // The list's worn marks follow the new outfit.
        CustomMgr.Instance?.UpdateMgr();
    }
}
