/*
 * Gives PopUpMgr one type through which it can initialise, show and hide any dialog: InitUI starts
 * it hidden, and a subclass overrides the ShowUpPanel overload whose arguments it needs.
 */
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Base of the dialogs: one kind each, shown through the form of ShowUpPanel the kind serves; the others do nothing.</summary>
public class PopUpBaseCanvas : CommonCanvas
{
    /// <summary>
    /// The key PopUpMgr maps the canvas by, so it must be set by the end of InitUI. Left unset it
    /// reads as toast, whose value is 0, and competes for that slot.
    /// </summary>
    public PopUpType type;
    public RectTransform? rectTr;

    public override void InitUI()
    {
        rectTr = Transform as RectTransform;
        ActiveUI(false);
    }

    // The forms in slot order.
    public virtual void ShowUpPanel(float _f, Action<CallbackResult>? _eCallback) { }

    public virtual void ShowUpPanel(string _str) { }

    public virtual void ShowUpPanel(Currency _cur) { }

    public virtual void ShowUpPanel(string _title, string _content) { }

    public virtual void ShowUpPanel(string _title, Action<CallbackResult>? _eCallback) { }

    public virtual void ShowUpPanel(Sprite? _sprite, Action<CallbackResult>? _eCallback) { }

    public virtual void ShowUpPanel(Sprite? _sprite, ColorF _color, Action<CallbackResult>? _eCallback) { }

    public virtual void ShowUpPanel(CustomItemData _cItemData, ColorF _color, Action<CallbackResult>? _eCallback) { }

    public virtual void ShowUpPanel(string _title, string _content, Action<CallbackResult>? _eCallback) { }

    public virtual void ShowUpPanel(string _title, Action<CallbackResult, string>? _eCallback) { }

    public virtual void ShowUpPanel(string _t1, string _t2, Action<CallbackResult, string>? _eC) { }
}
