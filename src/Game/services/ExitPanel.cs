using Qn;
using Sorbeline.Engine;

namespace QNTOOL;

/// <summary>The game's own exit dialog (when the SDK has none): quit, continue or close; game time stops while it shows.</summary>
public sealed class ExitPanel : UIBase
{
    public Button? ButExit;
    public Button? ButContinue;
    public Button? ButClose;

    private bool HasGuide => GameObject.GetComponent<GuidePanel>() != null;

    public override void Show(object? data)
    {
        base.Show(data);
        if (!HasGuide)
        {
            YuansHTPanel.Instance?.SetYuans(true, YUANSTYPE.DOWN);
            YuansHTPanel.Instance?.HTState = false;
        }
        Time.TimeScale = 0f;
    }

    public override void Hide()
    {
        base.Hide();
        if (!HasGuide)
        {
            YuansHTPanel.Instance?.SetYuans(false, YUANSTYPE.DOWN);
            YuansHTPanel.Instance?.HTState = true;
        }
        Time.TimeScale = 1f;
    }

    protected override void Start()
    {
        if (ButExit != null) ButExit.Clicked += () =>
        {
            Log.Info("退出游戏");
            ToolManager.Instance.ApplicationExit();
            // A quit held for a question (unsaved work) gives the screen back to that question.
            if (!Runtime.QuitRequested) Resume("关闭退出界面");
        };
        if (ButContinue != null) ButContinue.Clicked += () => Resume("继续游戏");
        if (ButClose != null) ButClose.Clicked += () => Resume("关闭退出界面");
    }

    private void Resume(string message)
    {
        Log.Info(message);
        if (QnUIManager.Inst != null) QnUIManager.Inst.IsQuit = false;
        Hide();
    }
}
