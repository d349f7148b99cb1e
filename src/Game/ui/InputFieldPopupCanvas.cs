using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Text entry with the publisher's word filter: a blocked word puts back the text the dialog opened with.</summary>
public class InputFieldPopupCanvas : PopUpBaseCanvas
{
    public const string SensitiveMessage = "包含敏感字符,请重新输入";
    public const float AdDelay = 1f;

    public Label? titleText;
    public InputField? inputField;
    public new Action<CallbackResult, string>? endCallback;
    public string InputText = "";

    protected override void Start()
    {
        if (inputField != null) inputField.ValueChanged += OnValueChanged;
    }

    public override void ShowUpPanel(string _t1, string _t2, Action<CallbackResult, string>? _eC)
    {
        endCallback = _eC;
        ActiveUI(true);
        if (titleText != null) titleText.Text = _t1;
        // Stored before the field changes, so the filter already restores to this opening's text.
        InputText = _t2 ?? "";
        if (inputField == null) return;
        inputField.Text = InputText;
        // The field takes the keyboard at once, the caret after the text: typing never goes nowhere.
        inputField.Activate();
        inputField.CaretPosition = InputText.Length;
    }

    private void OnValueChanged(string text)
    {
        Log.Info("OnValueChanged");
        var filtered = DialogServices.Current.WordFilter(text) ?? text;
        Log.Info("-------------" + filtered);
        if (!filtered.Contains('*')) return;
        DialogServices.Current.ShowToast(SensitiveMessage);
        if (inputField == null) return;
        // Without notifying: an opening text that itself trips the filter must not loop.
        inputField.SetTextWithoutNotify(InputText);
        inputField.CaretPosition = InputText.Length;
    }

    public void OnClickedOk()
    {
        Log.Info("OnClickedOk");
        UiSound.Play("click");
        endCallback?.Invoke(CallbackResult.SUCCESS, inputField?.Text ?? "");
        ActiveUI(false);
    }

    /// <summary>Esc: the dialog closes unanswered (FAIL with the text it opened with), as a No would.</summary>
    public void OnClickedCancel()
    {
        UiSound.Play("click");
        ActiveUI(false);
        endCallback?.Invoke(CallbackResult.FAIL, InputText);
    }

    protected override void OnEnable()
    {
        DialogServices.Current.SetNativeStrip(true);
        Tween.DelayedCall(AdDelay, () => DialogServices.Current.OpenAd(ADNAME.level_fail), ignoreTimeScale: true);
    }

    protected override void OnDisable() => DialogServices.Current.SetNativeStrip(false);
}
