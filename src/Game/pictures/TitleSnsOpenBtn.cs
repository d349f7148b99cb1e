using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The title's social button: pressed once, it gives way to the two link buttons.</summary>
public class TitleSnsOpenBtn : Component
{
    public GameObject? SNSButon;
    public GameObject? TwitterButon;
    public GameObject? InstaButon;

    protected override void Awake() => GetComponent<Button>()?.Clicked += OnClickedBtn;

    public void OnClickedBtn()
    {
        UiSound.Play("click");
        SNSButon?.SetActive(false);
        TwitterButon?.SetActive(true);
        InstaButon?.SetActive(true);
    }
}
