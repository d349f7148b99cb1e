namespace Sorbeline;

/// <summary>A button that closes its canvas (the nearest one above it unless the template names one).</summary>
public class CanvasCloseBtn : CommonBtn
{
    public CommonCanvas? commonCanvas;

    protected override void SetUp()
    {
        base.SetUp();
        commonCanvas ??= GameObject.GetComponentInParent<CommonCanvas>();
    }

    public override void OnClickedBtn()
    {
        base.OnClickedBtn();
        commonCanvas?.CloseCanvas();
    }
}
