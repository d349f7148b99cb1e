/*
 * Tests the text of speech bubbles placed in the studio picture. Each test starts a StudioRun,
 * enters text by simulated taps and keys or by setting the input field, and compares three places
 * that must agree: the field, the bubble's record and the stored JSON. Restart builds the studio
 * again from the store, which shows what a player would find at the next start. The last tests
 * look at the label's font size and horizontal position, which change with the length of the text
 * and the focus.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.studio;

/// <summary>The speech bubble's text: typing through a tap, the word filter, odd input, and the text always inside the bubble.</summary>
public class StudioBubbleTests
{
    /// <summary>
    /// The cast fails at once if the key should ever give another kind of object.
    /// </summary>
    private static (StudioRun Run, StudioObjectSpeechbubble Bubble) WithBubble()
    {
        var run = new StudioRun();
        return (run, (StudioObjectSpeechbubble)run.Add("speechbubble_4"));
    }

    /// <summary>
    /// Reads the addInfo member of the stored bubble, or null where the member is missing. Single
    /// throws unless the picture holds exactly one speech bubble.
    /// </summary>
    private static string? StoredText() =>
        StudioRun.StoredPicture().EnumerateArray().Single(e => e.GetProperty("type").GetString() == "speechbubble")
            .TryGetProperty("addInfo", out var v) ? v.GetString() : null;

    [Fact]
    public void A_tap_on_the_bubble_edits_its_text_and_every_change_is_stored_a_drag_does_not_edit()
    {
        var (run, bubble) = WithBubble();
        var field = bubble.inputField!;
        var c = StudioRun.Centre(bubble);
        run.Host.Drag(c, c + new Vector2(0, -300));
        Assert.False(field.IsFocused);
        // The drag has moved the bubble, so its centre is worked out again and the old point in c
        // is not reused.
        run.Host.Click(StudioRun.Centre(bubble).X, StudioRun.Centre(bubble).Y);
        Assert.True(field.IsFocused);
        run.Host.Type("Hi there");
        run.Host.Step();
        Assert.Equal("Hi there", StoredText());
        run.Host.Key(Keys.Back);
        // Stored before Enter is pressed, so saving must not wait for the end of editing.
        Assert.Equal("Hi ther", StoredText());
        run.Host.Key(Keys.Enter);
        Assert.False(field.IsFocused);
        // cleared text is stored without the member and comes back empty
        field.Text = "";
        Assert.Null(StoredText());
        var again = StudioRun.Restart();
        Assert.Equal("", ((StudioObjectSpeechbubble)again.Shown.Single()).inputField!.Text);
    }

    [Fact]
    public void A_filtered_word_shows_the_toast_and_puts_back_the_last_accepted_text_which_stays_stored()
    {
        var (run, bubble) = WithBubble();
        var field = bubble.inputField!;
        field.Text = "so good";
        field.Text = "so bad";
        // One toast exactly: putting the accepted text back also changes the field, and that must
        // not set off the filter again.
        Assert.Equal(new[] { "包含敏感字符,请重新输入" }, run.Services.Toasts);
        Assert.Equal("so good", field.Text);
        Assert.Equal("so good", bubble.userStudioObjectData!.addInfo);
        // Must come before the second bubble is added below, since StoredText accepts only one.
        Assert.Equal("so good", StoredText());
        // a first text that is filtered: nothing was accepted yet, the field goes back to empty
        var fresh = (StudioObjectSpeechbubble)run.Add("speechbubble_1");
        fresh.inputField!.Text = "bad start";
        Assert.Equal("", fresh.inputField.Text);
        Assert.Equal(2, run.Services.Toasts.Count);
    }

    /// <summary>
    /// The cases overrun the limit in different ways. An emoji is two UTF-16 units, so 100 of them
    /// make 200 chars and a cut can fall inside a pair. The last unit has six chars, three of them
    /// control characters, so 50 repeats leave at most 150 of 300.
    /// </summary>
    [Theory]
    [InlineData(10_000, "a")]
    [InlineData(3_000, "안녕")]
    [InlineData(100, "😀")]
    [InlineData(50, "a\u0007b\nc\u0000")]
    public void Long_text_control_characters_and_emoji_are_taken_within_the_limit_and_stay_inside_the_bubble(int repeat, string unit)
    {
        var (run, bubble) = WithBubble();
        var field = bubble.inputField!;
        field.Text = string.Concat(Enumerable.Repeat(unit, repeat));
        run.Host.Step();
        Assert.True(field.Text.Length <= StudioObjectSpeechbubble.CharacterLimit);
        Assert.DoesNotContain(field.Text, char.IsControl);
        // A high surrogate at the end would be half an emoji, left by a cut in the middle of a
        // pair.
        Assert.False(field.Text.Length > 0 && char.IsHighSurrogate(field.Text[^1]));
        // An empty text is stored as a missing member, so null counts as empty.
        Assert.Equal(field.Text, StoredText() ?? "");
        var label = field.TextComponent!;
        Assert.InRange(label.FontSize, bubble.minFontSize, bubble.maxFontSize);
        // the text is clipped to its area, and the area lies inside the bubble's picture
        var area = label.RectTransform.ParentRect!;
        Assert.NotNull(area.GameObject.GetComponent<RectMask>());
        var inner = area.WorldRect;
        var outer = bubble.rectTr!.WorldRect;
        Assert.True(inner.XMin >= outer.XMin && inner.XMax <= outer.XMax && inner.YMin >= outer.YMin && inner.YMax <= outer.YMax);
        // a restart with the same record shows it again
        var again = StudioRun.Restart();
        Assert.Equal(field.Text, ((StudioObjectSpeechbubble)again.Shown.Single()).inputField!.Text);
    }

    [Fact]
    public void A_stored_text_longer_than_the_limit_shows_cut_and_the_record_keeps_it_whole()
    {
        var text = new string('x', 500);
        // The record is written to the store before the studio starts, so the text arrives by
        // loading and bypasses the field's limit. In this raw string double braces insert a value
        // and single ones are JSON.
        var run = new StudioRun(() =>
            LocalStore.Store.SetString(UserStudioLoader.USER_STUDIO_OBJECT_DATA_IDX,
                $$"""[{"key":"speechbubble_0","type":"speechbubble","pos_x":0,"pos_y":0,"rot_x":0,"rot_y":0,"rot_z":0,"scale_x":1,"scale_y":1,"siblingIndex":0,"addInfo":"{{text}}"}]"""));
        var bubble = (StudioObjectSpeechbubble)run.Shown.Single();
        Assert.Equal(StudioObjectSpeechbubble.CharacterLimit, bubble.inputField!.Text.Length);
        // Cutting the text for display must not write back, or merely opening the studio would
        // shorten the player's record.
        Assert.Equal(text, bubble.userStudioObjectData!.addInfo);
        Assert.Equal(text, StoredText());
    }

    [Fact]
    public void A_text_too_wide_even_at_the_smallest_size_follows_the_caret_while_edited_and_shows_its_start_at_rest()
    {
        var (run, bubble) = WithBubble();
        var field = bubble.inputField!;
        var label = field.TextComponent!;
        run.Host.Click(StudioRun.Centre(bubble).X, StudioRun.Centre(bubble).Y);
        // Fills the field to its limit with a wide letter, so that shrinking the font alone cannot
        // make the text fit.
        run.Host.Type(new string('W', StudioObjectSpeechbubble.CharacterLimit));
        run.Host.Step();
        Assert.Equal(bubble.minFontSize, label.FontSize);
        Assert.True(label.RectTransform.AnchoredPosition.X < 0f, "while typing, the end of the text is in view");
        run.Host.Key(Keys.Enter);
        Assert.False(field.IsFocused);
        // Without focus the label returns to offset 0, so the text reads from its beginning.
        Assert.Equal(0f, label.RectTransform.AnchoredPosition.X);
        // the next start shows it the same way
        var rerun = StudioRun.Restart();
        var again = (StudioObjectSpeechbubble)rerun.Shown.Single();
        var againLabel = again.inputField!.TextComponent!;
        Assert.Equal(0f, againLabel.RectTransform.AnchoredPosition.X);
        // a tap to edit it again brings the caret, and the end of the text, into view at once
        rerun.Host.Click(StudioRun.Centre(again).X, StudioRun.Centre(again).Y);
        Assert.True(again.inputField.IsFocused);
        // The caret lands behind the last character, which is why the end of the text has to
        // scroll into view.
        Assert.Equal(again.inputField.Text.Length, again.inputField.CaretPosition);
        Assert.True(againLabel.RectTransform.AnchoredPosition.X < 0f);
    }

    [Fact]
    public void Short_text_is_centred_at_the_largest_size_and_long_text_shrinks()
    {
        var (_, bubble) = WithBubble();
        var field = bubble.inputField!;
        var label = field.TextComponent!;
        // headless text measures with the engine's fallback metrics; a short text fits at the largest size
        field.Text = "Hi";
        // No frame is stepped after setting the text, so the size must be fitted as part of the
        // change.
        Assert.Equal(bubble.maxFontSize, label.FontSize);
        Assert.Equal(TextAnchor.MiddleCenter, label.Alignment);
        field.Text = new string('W', StudioObjectSpeechbubble.CharacterLimit);
        // Only asks for a smaller size, since the exact one depends on the fallback metrics.
        Assert.True(label.FontSize < bubble.maxFontSize);
    }
}
