/*
 * Checks how a label measures, wraps, parses and shortens its text, using sizes and runs rather
 * than rendered pixels. Expected values mostly come from the label itself, such as its line height
 * or an earlier preferred width, so the tests don't depend on exact glyph widths. Most tests build
 * a label on a headless canvas, change its text, size or mode, and read the layout again at once
 * without stepping a frame.
 */
using Microsoft.Xna.Framework;

namespace Sorbeline.Engine.Tests.UI;

public class LabelTests
{
    /// <summary>
    /// Font size is fixed at 40 and the rect is 100 tall; only width, wrapping and text vary
    /// between tests.
    /// </summary>
    private static Label Make(out HeadlessHost host, string text, float width = 400, bool wrap = true)
    {
        host = new HeadlessHost();
        var canvas = Canvas.Create("ui");
        var rt = UiFixture.Rect(canvas.RectTransform, "label", 0, 0, width, 100);
        var label = rt.GameObject.AddComponent<Label>();
        label.FontSize = 40;
        label.Wrap = wrap;
        label.Text = text;
        return label;
    }

    [Fact]
    public void Preferred_size_follows_the_text_and_wrapping_adds_lines_at_the_rect_width()
    {
        var label = Make(out _, "Save this character?");
        var oneLine = label.PreferredWidth;
        Assert.True(oneLine > 200, $"width {oneLine}");
        Assert.Equal(label.LineHeight, label.PreferredHeight, 2);

        // At 60% of its one-line width the text can't fit on one line, and two lines are enough
        // for its three words.
        label.RectTransform.SizeDelta = new Vector2(oneLine * 0.6f, 100);
        Assert.Equal(2 * label.LineHeight, label.PreferredHeight, 2);
        Assert.Equal(oneLine, label.PreferredWidth, 2);   // preferred width is the unwrapped width

        label.Text = "Save this character? Save this character?";
        // The doubled text also has a joining space, so 1.9 leaves slack below the expected width
        // of a little over twice the first.
        Assert.True(label.PreferredWidth > oneLine * 1.9f);
    }

    [Fact]
    public void Fitter_sizes_a_plate_to_new_text_in_two_passes_like_the_toast()
    {
        _ = new HeadlessHost();
        var canvas = Canvas.Create("ui");
        var plate = RectTransform.Create("plate", canvas.Transform);
        var group = plate.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Padding = new RectOffset(30, 30, 10, 10);
        group.ControlChildWidth = group.ControlChildHeight = true;
        var fitter = plate.GameObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        var label = Ui.Label(plate, "text", "Saved", 40, Vector2.Zero);
        LayoutRebuilder.ForceRebuildLayoutImmediate(plate);
        var small = plate.Size;
        // 60 is the left and right padding, 30 + 30.
        Assert.Equal(label.PreferredWidth + 60, small.X, 2);

        label.Text = "Purchased. Thank you for your support!";
        // While unconstrained, the first rebuild must leave the plate at its old width although
        // the text has grown; the second, with the fit back on, takes the new width.
        fitter.HorizontalFit = FitMode.Unconstrained;
        LayoutRebuilder.ForceRebuildLayoutImmediate(plate);
        Assert.Equal(small.X, plate.Size.X, 2);
        fitter.HorizontalFit = FitMode.PreferredSize;
        LayoutRebuilder.ForceRebuildLayoutImmediate(plate);
        Assert.Equal(label.PreferredWidth + 60, plate.Size.X, 2);
        Assert.True(plate.Size.X > small.X * 3);
        // The group controls child width, so the label must fill the plate between the paddings.
        Assert.Equal(label.RectTransform.Size.X, plate.Size.X - 60, 2);
    }

    [Fact]
    public void Rich_text_colours_and_sprites_are_runs_and_plain_mode_shows_tags()
    {
        var label = Make(out _, "Got <sprite=\"coin\" name=\"coin\"> <color=#FF0000>x3</color>", wrap: false);
        var runs = label.Layout.Runs;
        Assert.Contains(runs, r => r.SpriteName == "coin");
        Assert.Contains(runs, r => r.Text == "x3" && r.Color == new ColorF(1, 0, 0));
        var withTags = label.PreferredWidth;

        label.RichText = false;
        Assert.Single(label.Layout.Runs);
        // With rich text off the tags count as ordinary characters, which makes the single run
        // wider than the parsed text.
        Assert.True(label.PreferredWidth > withTags);
    }

    [Fact]
    public void Ellipsis_cuts_a_long_line_to_the_rect_width()
    {
        var label = Make(out _, "An extremely long character name that cannot fit", width: 300, wrap: false);
        label.Overflow = TextOverflow.Ellipsis;
        var shown = string.Concat(label.Layout.LineTexts());
        Assert.EndsWith("…", shown);
        // The half unit above 300 allows for rounding in the measured width.
        Assert.True(label.TextSize.X <= 300.5f, $"{label.TextSize.X}");

        // Widening the rect must bring the full text back, so the cut can't be permanent.
        label.RectTransform.SizeDelta = new Vector2(2000, 100);
        Assert.DoesNotContain("…", string.Concat(label.Layout.LineTexts()));
    }
}
