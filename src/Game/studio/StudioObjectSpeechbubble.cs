using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>A speech bubble with a one-line text on it; the text goes through the word filter and lives in the record's addInfo.</summary>
/// <remarks>
/// A press anywhere on the bubble lifts and drags it; a tap that does not move starts editing the text. The text
/// shrinks to fit the bubble and, past the smallest size, scrolls inside it, so it never leaves the bubble; outside editing
/// such a text shows from its first letter.
/// </remarks>
public class StudioObjectSpeechbubble : StudioObject, IPointerUpHandler
{
    public const string SensitiveMessage = "包含敏感字符,请重新输入";
    /// <summary>Most characters a bubble takes.</summary>
    public const int CharacterLimit = 40;

    public InputField? inputField;
    /// <summary>The text's largest and smallest font sizes (template values).</summary>
    public float maxFontSize = 56f, minFontSize = 24f;

    protected override void Awake()
    {
        if (inputField == null) return;
        inputField.CharacterLimit = CharacterLimit;
        inputField.ValueChanged += OnValueChanged;
        inputField.Clicked += OnClickedInputField;
        inputField.EditEnded += _ =>
        {
            EndInputField();
            ShowFromStart();
        };
    }

    /// <summary>Shows the record's text; showing it stores nothing (the record already holds it).</summary>
    public override void UpdatePanel()
    {
        if (inputField == null) return;
        inputField.SetTextWithoutNotify(userStudioObjectData?.addInfo ?? "");
        ShowFromStart();
    }

    // A text wider than the bubble scrolls to the caret while it is edited; at rest its beginning shows, never a cut first letter.
    private void ShowFromStart()
    {
        if (inputField == null || inputField.IsFocused) return;
        inputField.CaretPosition = 0;
        FitText();
    }

    public override void OnPointerDown(PointerEventData eventData) => OnSelect();

    /// <summary>A tap (a release where the press was) on the bubble edits its text.</summary>
    /// <remarks>The release, not a click: while held the bubble lets the pointer through, so the release never hits it.</remarks>
    public void OnPointerUp(PointerEventData eventData)
    {
        var threshold = EventSystem.Current?.DragThreshold ?? 10f;
        if ((eventData.Position - eventData.PressPosition).LengthSquared() >= threshold * threshold) return;
        if (inputField == null) return;
        inputField.Activate();
        inputField.CaretPosition = inputField.Text.Length;
        // laid out again so the caret shows at the end and a long text scrolls to it
        FitText();
    }

    public void OnValueChanged(string _text)
    {
        Log.Info("OnValueChanged");
        var filtered = DialogServices.Current.WordFilter(_text) ?? _text;
        Log.Info("-------------" + filtered);
        var record = userStudioObjectData;
        if (!filtered.Contains('*'))
        {
            if (record != null) UserStudioLoader.Instance.UpdateStudioObj(record, this, inputField?.Text ?? _text);
            FitText();
            return;
        }
        DialogServices.Current.ShowToast(SensitiveMessage);
        if (record == null || inputField == null) return;
        // Without notifying: the last accepted text is already stored.
        inputField.SetTextWithoutNotify(record.addInfo);
        inputField.CaretPosition = record.addInfo.Length;
        FitText();
    }

    public void OnClickedInputField() => Log.Info("StudioObjectSpeechbubble OnClickedInputField ");

    public void EndInputField() => Log.Info("StudioObjectSpeechbubble EndInputField ");

    /// <summary>The largest font size at which the text fits the text area; centred while it fits, scrolled from its start when even the smallest does not.</summary>
    public void FitText()
    {
        var label = inputField?.TextComponent;
        if (label == null) return;
        var area = (label.RectTransform.ParentRect ?? label.RectTransform).Rect.Width;
        var text = inputField!.Text;
        var size = maxFontSize;
        label.FontSize = size;
        if (area > 0f && text.Length > 0)
        {
            var width = label.MeasurePrefix(text, text.Length);
            if (width > area) size = MathF.Max(minFontSize, MathF.Floor(size * area / width));
            label.FontSize = size;
            while (size > minFontSize && label.MeasurePrefix(text, text.Length) > area) label.FontSize = --size;
        }
        var fits = text.Length == 0 || label.MeasurePrefix(text, text.Length) <= area;
        label.Alignment = fits ? TextAnchor.MiddleCenter : TextAnchor.MiddleLeft;
        if (inputField.Placeholder != null) inputField.Placeholder.FontSize = maxFontSize;
        inputField.ForceLabelUpdate();
    }
}
