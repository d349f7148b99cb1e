/*
 * Drives an InputField with simulated keys, typed text and pointer moves, and checks its text,
 * caret, selection, clipboard use and hold on the keyboard. Build makes the field, and a click at
 * (300, 140) focuses it before anything is typed. Input is fed first and takes effect when the
 * host steps, so the order of feeding and stepping matters. The clipboard is shared state that
 * tests set or fill before they paste.
 */
using Microsoft.Xna.Framework.Input;

namespace Sorbeline.Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// A limit of 0 means no limit. The label sits in a masked viewport inside the field, and the
    /// first step runs before a test touches it.
    /// </summary>
    private static (HeadlessHost Host, InputField Field) Build(int limit = 0)
    {
        var host = new HeadlessHost();
        var canvas = Canvas.Create("ui");
        var rt = UiFixture.Rect(canvas.RectTransform, "field", 100, 100, 600, 90);
        rt.GameObject.AddComponent<Image>();
        var viewport = RectTransform.Create("viewport", rt);
        viewport.Stretch(10, 5, 10, 5);
        viewport.GameObject.AddComponent<RectMask>();
        var text = RectTransform.Create("text", viewport);
        text.Stretch();
        var label = text.GameObject.AddComponent<Label>();
        label.Alignment = TextAnchor.MiddleLeft;
        var field = rt.GameObject.AddComponent<InputField>();
        // The field shows its text through this label, which the mouse test also uses to find
        // character positions.
        field.TextComponent = label;
        field.CharacterLimit = limit;
        host.Step();
        return (host, field);
    }

    /// <summary>
    /// Ctrl stays down for as long as host.Key handles the key, and is let go afterwards so that it
    /// does not leak into later keys.
    /// </summary>
    private static void Chord(HeadlessHost host, Keys key)
    {
        Input.FeedKey(Keys.LeftControl, true);
        host.Key(key);
        Input.FeedKey(Keys.LeftControl, false);
    }

    [Fact]
    public void Typing_editing_selection_and_clipboard()
    {
        var (host, field) = Build();
        var changes = new List<string>();
        field.ValueChanged += changes.Add;
        host.Click(300, 140);
        Assert.True(field.IsFocused);
        Assert.Same(field, Input.KeyboardCapturedBy);

        // Tab and newline are dropped from typed text, and the newline does not end editing: the
        // Backspace below still works.
        host.Type("hello\tworld\n"); host.Step();
        Assert.Equal("helloworld", field.Text);
        host.Key(Keys.Back);
        Assert.Equal("helloworl", field.Text);

        // Shift+Left three times selects "orl"; cut puts it on the clipboard.
        Input.FeedKey(Keys.LeftShift, true);
        for (var i = 0; i < 3; i++) host.Key(Keys.Left);
        Input.FeedKey(Keys.LeftShift, false);
        Assert.Equal("orl", field.SelectedText);
        Chord(host, Keys.X);
        Assert.Equal("hellow", field.Text);
        Assert.Equal("orl", Clipboard.GetText());

        // With the caret at 0 the paste goes in front, and the caret ends behind the three
        // inserted characters.
        host.Key(Keys.Home);
        Chord(host, Keys.V);
        Assert.Equal("orlhellow", field.Text);
        Assert.Equal(3, field.CaretPosition);

        // Selects all, so that the next typed character replaces the whole text while the copy
        // stays on the clipboard.
        Chord(host, Keys.A);
        Chord(host, Keys.C);
        host.Type("x"); host.Step();
        Assert.Equal("x", field.Text);
        Assert.Equal("orlhellow", Clipboard.GetText());
        Assert.Equal("x", changes[^1]);
    }

    // A chord pressed and let go between two frames, as a quick hand or xdotool does it.
    private static void QuickChord(HeadlessHost host, Keys modifier, Keys key)
    {
        Input.FeedKey(modifier, true);
        Input.FeedKey(key, true);
        Input.FeedKey(key, false);
        Input.FeedKey(modifier, false);
        // Both keys are already up when this frame runs, so the chord can only be recognised from
        // the order of key events, not from the keys held now.
        host.Step();
        host.Step();
    }

    [Fact]
    public void Chords_tapped_between_two_frames_select_copy_paste_and_extend()
    {
        var (host, field) = Build();
        host.Click(300, 140);
        host.Type("hello"); host.Step();
        QuickChord(host, Keys.LeftControl, Keys.A);
        Assert.Equal("hello", field.SelectedText);
        QuickChord(host, Keys.RightControl, Keys.C);
        Assert.Equal("hello", Clipboard.GetText());
        // Drops the selection and moves to the end; otherwise the paste would replace "hello" with
        // itself.
        host.Key(Keys.End);
        QuickChord(host, Keys.LeftControl, Keys.V);
        Assert.Equal("hellohello", field.Text);
        QuickChord(host, Keys.LeftShift, Keys.Left);
        Assert.Equal("o", field.SelectedText);
        QuickChord(host, Keys.LeftControl, Keys.X);
        Assert.Equal("hellohell", field.Text);
        // the letter alone after a chord's Ctrl went up is no chord
        Input.FeedKey(Keys.LeftControl, true);
        Input.FeedKey(Keys.LeftControl, false);
        host.Key(Keys.A);
        Assert.Equal("", field.SelectedText);
    }

    [Fact]
    public void Keys_do_not_reach_the_game_while_focused_and_enter_ends_editing()
    {
        var (host, field) = Build();
        var ended = new List<string>();
        field.EditEnded += ended.Add;
        host.Click(300, 140);
        Input.FeedKey(Keys.S, true);
        host.Step();
        Assert.False(Input.GetKeyDown(Keys.S));
        // The raw reads ignore the capture, which shows that the key did arrive and was only
        // hidden from the game.
        Assert.True(Input.GetKeyDownRaw(Keys.S) || Input.GetKeyRaw(Keys.S));
        Input.FeedKey(Keys.S, false);
        host.Type("name"); host.Step();

        Input.FeedKey(Keys.Enter, true);
        host.Step();
        Assert.False(field.IsFocused);
        Assert.False(Input.GetKeyDown(Keys.Enter));   // the Enter that ended editing is not the game's
        Input.FeedKey(Keys.Enter, false);
        host.Step();
        // Checked one step after the Enter, when its key is up again and the keyboard is back with
        // the game.
        Assert.Null(Input.KeyboardCapturedBy);
        Assert.Equal(new[] { "name" }, ended);

        // Escape leaves the field and keeps the text; a press elsewhere also ends editing.
        host.Click(300, 140);
        host.Type("!"); host.Step();
        host.Key(Keys.Escape);
        Assert.False(field.IsFocused);
        Assert.Equal("name!", field.Text);
        host.Click(300, 140);
        host.Click(900, 1500);
        Assert.False(field.IsFocused);
        // One end each for Enter, Escape and the press elsewhere.
        Assert.Equal(3, ended.Count);
    }

    [Theory]
    [InlineData(0, 10_000)]
    [InlineData(12, 12)]
    public void Paste_respects_the_limit_and_survives_ten_thousand_characters(int limit, int expected)
    {
        var (host, field) = Build(limit);
        // Ten characters of one UTF-16 unit each, 1000 times, so Length is 10,000.
        Clipboard.SetText(string.Concat(Enumerable.Repeat("가나다라마바사아자차", 1000)));
        host.Click(300, 140);
        Chord(host, Keys.V);
        Assert.Equal(expected, field.Text.Length);
        Assert.Equal(expected, field.CaretPosition);

        // Typing at the limit changes nothing; a surrogate pair is never split by the limit.
        if (limit > 0)
        {
            host.Type("z"); host.Step();
            Assert.Equal(expected, field.Text.Length);
            field.Text = "";
            // The pair takes two units, so the string has 13 against a limit of 12. Cutting at 12
            // would keep half the pair, so the whole pair goes and 11 remain.
            field.Text = new string('a', 11) + "😀";
            Assert.Equal(11, field.Text.Length);
        }
    }

    [Fact]
    public void Paste_of_an_empty_or_unreadable_clipboard_keeps_the_selection()
    {
        var (host, field) = Build(16);
        host.Click(300, 140);
        host.Type("keep me"); host.Step();
        Chord(host, Keys.A);
        // Pasting nothing must leave the text alone rather than replace the selection with an
        // empty string.
        Clipboard.SetText("");
        Chord(host, Keys.V);
        Assert.Equal("keep me", field.Text);
        Assert.Equal("keep me", field.SelectedText);
    }

    [Fact]
    public void Mouse_press_places_the_caret_and_drag_selects()
    {
        var (host, field) = Build();
        host.Click(300, 140);
        host.Type("abcdefghij"); host.Step();
        var label = field.TextComponent!;
        var r = label.RectTransform.WorldRect;
        // Surface x of the boundary after 5 characters.
        var x5 = r.X + label.MeasurePrefix("abcdefghij", 5) * label.RectTransform.ScreenScale;
        // One unit to the right of the boundary, so the nearest caret position is 5.
        host.PointerPress(x5 + 1, 140); host.Step();
        Assert.Equal(5, field.CaretPosition);
        // Dragging to the label's left edge moves the caret to 0 while the anchor stays at 5,
        // which selects the first five characters.
        host.PointerMove(r.X + 1, 140); host.Step();
        host.PointerRelease(r.X + 1, 140); host.Step();
        Assert.Equal("abcde", field.SelectedText);
    }
}
