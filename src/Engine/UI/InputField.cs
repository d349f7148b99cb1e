using System.Text;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Sorbeline.Engine;

/// <summary>A one-line text field: caret, mouse and shift-arrow selection, copy, cut and paste, a character limit and committed IME text.</summary>
/// <remarks>
/// A press gives it focus; while focused it holds the keyboard (<see cref="Input.KeyboardCapturedBy"/>), so the
/// game's key shortcuts do not fire. Enter ends editing, Esc leaves the field keeping the text, and a press
/// elsewhere ends it too; each raises EditEnded. Control characters are never inserted.
/// </remarks>
public sealed class InputField : Selectable, IPointerClickHandler, IDragHandler, IInitializePotentialDragHandler
{
    private const float RepeatDelay = 0.45f, RepeatInterval = 0.035f;
    private static readonly Keys[] _repeatable = { Keys.Back, Keys.Delete, Keys.Left, Keys.Right, Keys.Home, Keys.End };

    private string _text = "";
    private int _caret, _anchor;
    private int _characterLimit;
    private Keys _repeatKey;
    private double _repeatAt;
    private float _scroll;
    private Image? _caretImage, _selectionImage;
    private bool _focused;
    private bool _releasePending;

    /// <summary>The label that shows the text (left-aligned, one line, inside a masked viewport).</summary>
    public Label? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Label? Placeholder { get; set; }

    /// <summary>Colour of the caret.</summary>
    public ColorF CaretColor { get; set; } = new(0.2f, 0.2f, 0.25f);

    /// <summary>Colour of the selection highlight.</summary>
    public ColorF SelectionColor { get; set; } = new(0.66f, 0.81f, 1f, 0.75f);

    /// <summary>Caret width in canvas units.</summary>
    public float CaretWidth { get; set; } = 3f;

    /// <summary>Most characters the text may hold (UTF-16 units); 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set { _characterLimit = Math.Max(0, value); if (_characterLimit > 0 && _text.Length > _characterLimit) SetText(Cut(_text, _characterLimit), true); }
    }

    /// <summary>The text; setting it drops control characters, applies the limit and raises ValueChanged when it changed.</summary>
    public string Text { get => _text; set => SetText(value, true); }

    /// <summary>True while the field is being edited.</summary>
    public bool IsFocused => _focused;

    /// <summary>Caret index in the text.</summary>
    public int CaretPosition { get => _caret; set { _caret = Math.Clamp(value, 0, _text.Length); _anchor = _caret; } }

    /// <summary>Start of the selected range (inclusive).</summary>
    public int SelectionStart => Math.Min(_caret, _anchor);

    /// <summary>End of the selected range (exclusive).</summary>
    public int SelectionEnd => Math.Max(_caret, _anchor);

    /// <summary>The selected text ("" without a selection).</summary>
    public string SelectedText => _text.Substring(SelectionStart, SelectionEnd - SelectionStart);

    /// <summary>Raised with the new text after every change.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised with the text when editing ends (Enter, Esc, focus lost).</summary>
    public event Action<string>? EditEnded;

    /// <summary>Raised when the field is clicked.</summary>
    public event Action? Clicked;

    /// <summary>Sets the text without raising ValueChanged.</summary>
    public void SetTextWithoutNotify(string text) => SetText(text, false);

    /// <summary>Selects the whole text.</summary>
    public void SelectAll() { _anchor = 0; _caret = _text.Length; }

    /// <summary>Gives the field focus and starts editing.</summary>
    public void Activate() => EventSystem.Current?.SetFocus(GameObject);

    /// <summary>Ends editing (as Enter does).</summary>
    public void Deactivate()
    {
        var es = EventSystem.Current;
        if (es != null && es.Focused == GameObject) es.SetFocus(null); else EndEdit();
    }

    private void SetText(string? value, bool notify)
    {
        var clean = Clean(value ?? "");
        if (_characterLimit > 0 && clean.Length > _characterLimit) clean = Cut(clean, _characterLimit);
        if (clean == _text) return;
        _text = clean;
        _caret = Math.Min(_caret, _text.Length);
        _anchor = Math.Min(_anchor, _text.Length);
        Refresh();
        if (notify) ValueChanged?.Invoke(_text);
    }

    private static string Clean(string s)
    {
        var ok = true;
        foreach (var ch in s) if (char.IsControl(ch)) { ok = false; break; }
        if (ok) return s;
        var sb = new StringBuilder(s.Length);
        foreach (var ch in s) if (!char.IsControl(ch)) sb.Append(ch);
        return sb.ToString();
    }

    // Never leaves half of a surrogate pair at the cut.
    private static string Cut(string s, int length)
    {
        if (length <= 0) return "";
        if (length >= s.Length) return s;
        if (char.IsHighSurrogate(s[length - 1])) length--;
        return s[..length];
    }

    /// <summary>Replaces the selection with text at the caret, within the character limit.</summary>
    public void Insert(string text)
    {
        var clean = Clean(text ?? "");
        var start = SelectionStart; var end = SelectionEnd;
        var rest = _text.Length - (end - start);
        if (_characterLimit > 0) clean = Cut(clean, _characterLimit - rest);
        if (clean.Length == 0 && start == end) return;
        var next = string.Concat(_text.AsSpan(0, start), clean, _text.AsSpan(end));
        _caret = _anchor = start + clean.Length;
        ReplaceText(next);
    }

    private void ReplaceText(string next)
    {
        if (next == _text) { Refresh(); return; }
        _text = next;
        Refresh();
        ValueChanged?.Invoke(_text);
    }

    private void DeleteSelection()
    {
        if (_caret == _anchor) return;
        var start = SelectionStart;
        var next = _text.Remove(start, SelectionEnd - start);
        _caret = _anchor = start;
        ReplaceText(next);
    }

    private int StepLeft(int i) => i <= 0 ? 0 : i >= 2 && char.IsLowSurrogate(_text[i - 1]) && char.IsHighSurrogate(_text[i - 2]) ? i - 2 : i - 1;
    private int StepRight(int i) => i >= _text.Length ? _text.Length : i + 1 < _text.Length && char.IsHighSurrogate(_text[i]) && char.IsLowSurrogate(_text[i + 1]) ? i + 2 : i + 1;

    /// <inheritdoc />
    public override void OnSelect()
    {
        base.OnSelect();
        if (!IsInteractable()) return;
        _focused = true;
        _releasePending = false;
        Input.KeyboardCapturedBy = this;
        Refresh();
    }

    /// <inheritdoc />
    public override void OnDeselect()
    {
        base.OnDeselect();
        EndEdit();
    }

    private void EndEdit()
    {
        if (!_focused) return;
        _focused = false;
        // The keyboard is handed back next frame, so the Enter or Esc that ended editing does not reach the game too.
        _releasePending = true;
        _anchor = _caret;
        Refresh();
        EditEnded?.Invoke(_text);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        base.OnDisable();
        EndEdit();
        ReleaseKeyboard();
    }

    private void ReleaseKeyboard()
    {
        _releasePending = false;
        if (Input.KeyboardCapturedBy == this) Input.KeyboardCapturedBy = null;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Input.KeyboardCapturedBy == this) Input.KeyboardCapturedBy = null;
    }

    /// <inheritdoc />
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable()) return;
        var index = IndexAt(eventData.Position);
        var shift = Input.HeldModifiers.HasFlag(KeyModifiers.Shift);
        _caret = index;
        if (!shift) _anchor = index;
        Refresh();
    }

    /// <inheritdoc />
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (!_focused) return;
        _caret = IndexAt(eventData.Position);
        Refresh();
    }

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData) { if (IsInteractable()) Clicked?.Invoke(); }

    /// <inheritdoc />
    protected override void Update()
    {
        if (_releasePending) ReleaseKeyboard();
        if (!_focused) return;
        var typed = Input.CommittedText;
        if (typed.Length > 0) Insert(typed);

        if (Input.GetKeyDownRaw(Keys.Enter)) { Deactivate(); return; }
        if (Input.GetKeyDownRaw(Keys.Escape)) { Deactivate(); return; }
        // Chords by the modifiers held at the key's press: a quick tap lets Ctrl go before the frame sees it.
        if (Input.GetKeyDownRaw(Keys.A, KeyModifiers.Control)) { SelectAll(); Refresh(); }
        if (Input.GetKeyDownRaw(Keys.C, KeyModifiers.Control) && _caret != _anchor) Clipboard.SetText(SelectedText);
        if (Input.GetKeyDownRaw(Keys.X, KeyModifiers.Control) && _caret != _anchor) { Clipboard.SetText(SelectedText); DeleteSelection(); }
        // A clipboard that could not be read must not act as a paste of nothing over the selection.
        if (Input.GetKeyDownRaw(Keys.V, KeyModifiers.Control) && Clipboard.GetText() is { Length: > 0 } pasted) Insert(pasted);

        var now = Time.UnscaledTime;
        foreach (var key in _repeatable)
        {
            if (Input.GetKeyDownRaw(key)) { _repeatKey = key; _repeatAt = now + RepeatDelay; Edit(key, Input.ModifiersAtDown(key)); }
        }
        if (_repeatKey != Keys.None)
        {
            if (!Input.GetKeyRaw(_repeatKey)) _repeatKey = Keys.None;
            else if (now >= _repeatAt && !Input.GetKeyDownRaw(_repeatKey)) { _repeatAt = now + RepeatInterval; Edit(_repeatKey, Input.HeldModifiers); }
        }
    }

    private void Edit(Keys key, KeyModifiers modifiers)
    {
        var shift = modifiers.HasFlag(KeyModifiers.Shift);
        var ctrl = modifiers.HasFlag(KeyModifiers.Control);
        switch (key)
        {
            case Keys.Back:
                if (_caret != _anchor) DeleteSelection();
                else if (_caret > 0) { var s = StepLeft(_caret); var next = _text.Remove(s, _caret - s); _caret = _anchor = s; ReplaceText(next); }
                break;
            case Keys.Delete:
                if (_caret != _anchor) DeleteSelection();
                else if (_caret < _text.Length) { var e = StepRight(_caret); ReplaceText(_text.Remove(_caret, e - _caret)); }
                break;
            case Keys.Left:
                _caret = !shift && _caret != _anchor ? SelectionStart : ctrl ? 0 : StepLeft(_caret);
                if (!shift) _anchor = _caret;
                break;
            case Keys.Right:
                _caret = !shift && _caret != _anchor ? SelectionEnd : ctrl ? _text.Length : StepRight(_caret);
                if (!shift) _anchor = _caret;
                break;
            case Keys.Home: _caret = 0; if (!shift) _anchor = 0; break;
            case Keys.End: _caret = _text.Length; if (!shift) _anchor = _caret; break;
        }
        Refresh();
    }

    // Caret x of a text index in the label's local space.
    private float CaretX(Label label, int index)
    {
        var r = label.RectTransform.Rect;
        var width = label.MeasurePrefix(_text, _text.Length);
        var lineStart = r.X + (r.Width - width) * label.Alignment.Horizontal();
        return lineStart + label.MeasurePrefix(_text, index);
    }

    private int IndexAt(Vector2 surfacePoint)
    {
        var label = TextComponent;
        if (label == null || _text.Length == 0 || !label.RectTransform.ScreenToLocal(surfacePoint, out var local)) return _text.Length;
        int lo = 0, hi = _text.Length;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            var left = CaretX(label, mid);
            var right = CaretX(label, StepRight(mid));
            if (local.X < (left + right) / 2f) hi = mid; else lo = StepRight(mid);
        }
        return lo;
    }

    private void EnsureVisuals()
    {
        if (_caretImage != null || TextComponent == null) return;
        var viewport = TextComponent.RectTransform.ParentRect ?? RectTransform;
        _selectionImage = MakeImage("Selection", viewport);
        _selectionImage.Transform.SetSiblingIndex(TextComponent.Transform.SiblingIndex);
        _caretImage = MakeImage("Caret", viewport);
        _caretImage.Transform.SetAsLastSibling();
    }

    private static Image MakeImage(string name, RectTransform parent)
    {
        var rt = RectTransform.Create(name, parent);
        rt.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero);
        var img = rt.GameObject.AddComponent<Image>();
        img.RaycastTarget = false;
        rt.GameObject.SetActive(false);
        return img;
    }

    /// <summary>Lays the text, caret and selection out again (after a change of the label's font size or alignment).</summary>
    public void ForceLabelUpdate() => Refresh();

    // Shows the text, scrolls it so the caret stays in the viewport, and places caret and selection.
    private void Refresh()
    {
        var label = TextComponent;
        if (label == null) return;
        label.RichText = false;
        label.Wrap = false;
        label.Text = _text;
        if (Placeholder != null) Placeholder.GameObject.SetActive(_text.Length == 0);
        EnsureVisuals();
        var viewport = label.RectTransform.ParentRect ?? RectTransform;
        var viewWidth = viewport.Rect.Width;
        var caretX = CaretX(label, _caret) - CaretX(label, 0);
        if (caretX - _scroll > viewWidth - CaretWidth) _scroll = caretX - viewWidth + CaretWidth;
        if (caretX < _scroll) _scroll = caretX;
        var textWidth = label.MeasurePrefix(_text, _text.Length);
        _scroll = Math.Clamp(_scroll, 0f, MathF.Max(0f, textWidth - viewWidth + CaretWidth));
        var ap = label.RectTransform.AnchoredPosition;
        label.RectTransform.AnchoredPosition = new Vector2(-_scroll, ap.Y);

        if (_caretImage == null || _selectionImage == null) return;
        _caretImage.GameObject.SetActive(_focused && _caret == _anchor);
        _selectionImage.GameObject.SetActive(_focused && _caret != _anchor);
        var offset = LabelOffsetInViewport(label, viewport);
        var height = label.LineHeight;
        _caretImage.Color = CaretColor;
        _caretImage.RectTransform.AnchoredPosition = new Vector2(offset + CaretX(label, _caret), 0);
        _caretImage.RectTransform.SizeDelta = new Vector2(CaretWidth, height);
        var x0 = CaretX(label, SelectionStart); var x1 = CaretX(label, SelectionEnd);
        _selectionImage.Color = SelectionColor;
        _selectionImage.RectTransform.AnchoredPosition = new Vector2(offset + x0, 0);
        _selectionImage.RectTransform.SizeDelta = new Vector2(x1 - x0, height);
    }

    // Distance from the viewport's left edge to the label's local origin (the label is a child of the viewport).
    private static float LabelOffsetInViewport(Label label, RectTransform viewport) =>
        label.RectTransform.LocalPosition.X - viewport.Rect.XMin;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (_caretImage != null && _focused && _caret == _anchor)
            _caretImage.Alpha = (Time.UnscaledTime % 1.0) < 0.55 ? CaretColor.A : 0f;
    }
}
