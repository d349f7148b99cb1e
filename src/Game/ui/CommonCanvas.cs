namespace Sorbeline;

/// <summary>An overlay that is opened with a callback and calls it back when closed.</summary>
public class CommonCanvas : CommonUI
{
    public Action? endCallback;

    public virtual void OpenCanvas(Action? _eCallback)
    {
        endCallback = _eCallback;
        ActiveUI(true);
    }

    public virtual void CloseCanvas()
    {
        endCallback?.Invoke();
        ActiveUI(false);
    }
}
