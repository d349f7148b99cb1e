using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Button base: a tap plays "click", then calls the callback.</summary>
public class CommonBtn : CommonUI
{
    /// <summary>The button; when the template sets one, it keeps its own listeners and this adds none.</summary>
    public Button? btn;
    public Action? eventCallback;

    protected override void Awake() => SetUp();

    /// <summary>Runs when the button is created.</summary>
    protected virtual void SetUp()
    {
        if (btn != null) return;
        btn = GetComponent<Button>();
        if (btn != null) btn.Clicked += OnClickedBtn;
    }

    public virtual void SetClickEvent(Action? _cEventCb) => eventCallback = _cEventCb;

    public virtual void OnClickedBtn()
    {
        UiSound.Play("click");
        eventCallback?.Invoke();
    }
}
