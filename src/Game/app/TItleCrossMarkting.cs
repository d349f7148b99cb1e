using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The title's cross-promotion button: shows one entry picked at random and opens its store link when tapped.</summary>
public class TItleCrossMarkting : Component
{
    public Image? CrossMarketingImg;
    public CrossLinkInfo[] crossLinkInfos = [];
    public CrossLinkInfo? curLinkInfo;
    /// <summary>The generator of the pick (tests give their own).</summary>
    public Random random = Random.Shared;

    protected override void Start()
    {
        GetComponent<Button>()?.Clicked += OnClickedBtn;
        if (crossLinkInfos.Length == 0)
        {
            // nothing to promote: no button
            GameObject.SetActive(false);
            return;
        }
        curLinkInfo = crossLinkInfos[random.Next(0, crossLinkInfos.Length)];
        if (CrossMarketingImg != null) CrossMarketingImg.Sprite = curLinkInfo.icon;
    }

    public void OnClickedBtn()
    {
        UiSound.Play("click");
        if (curLinkInfo != null) LinkOpener.Open(curLinkInfo.linkForAOS);
    }
}
