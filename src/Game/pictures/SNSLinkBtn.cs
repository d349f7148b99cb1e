using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>A button that opens one of the game's social pages.</summary>
public class SNSLinkBtn : Component
{
    /// <summary>The page opened (a setting of the screen).</summary>
    public string url = "";

    protected override void Awake() => GetComponent<Button>()?.Clicked += OnClickedLinkBtn;

    public void OnClickedLinkBtn()
    {
        UiSound.Play("click");
        LinkOpener.Open(url);
    }
}
