namespace Sorbeline;

/// <summary>The camera button of the studio's menu overlay: hides the overlay and opens the capture screen.</summary>
public class CaptureOpenBtn : CommonBtn
{
    public CaptureMgr? captureMgr;

    public override void OnClickedBtn()
    {
        UiSound.Play("click");
        captureMgr?.activeStudioCanvas?.Invoke(false);
        captureMgr?.OpenCapture();
    }
}
