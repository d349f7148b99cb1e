/*
 * Checks how a slider turns a normalized value or a pointer position into its value, and how that
 * drives the fill and handle anchors and the change event. The track starts at x = 100 and is 500
 * wide, so with a range of 0 to 100 five pixels make one unit.
 */
namespace Sorbeline.Engine.Tests.UI;

public class SliderTests
{
    private static (HeadlessHost Host, Slider Slider, RectTransform Fill, RectTransform Handle) Build()
    {
        var host = new HeadlessHost();
        var canvas = Canvas.Create("ui");
        var rt = UiFixture.Rect(canvas.RectTransform, "slider", 100, 100, 500, 40);
        rt.GameObject.AddComponent<Image>();
        var area = RectTransform.Create("area", rt); area.Stretch();
        var fill = RectTransform.Create("fill", area); fill.Stretch();
        var handle = RectTransform.Create("handle", area);
        var slider = rt.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        host.Step();
        return (host, slider, fill, handle);
    }

    [Theory]
    [InlineData(false, 0.37f, 3.7f)]
    [InlineData(true, 0.37f, 4f)]
    [InlineData(true, 0.32f, 3f)]
    [InlineData(true, 2f, 10f)]
    public void Value_clamps_and_rounds_to_whole_numbers(bool whole, float normalized, float expected)
    {
        var (_, slider, fill, handle) = Build();
        slider.MaxValue = 10;
        slider.WholeNumbers = whole;
        slider.NormalizedValue = normalized;
        Assert.Equal(expected, slider.Value, 3);
        // The fill's right anchor and the handle follow the final value after rounding: 0.37 in
        // whole numbers gives 0.4.
        Assert.Equal(expected / 10f, fill.AnchorMax.X, 3);
        Assert.Equal(expected / 10f, handle.AnchorMin.X, 3);
    }

    [Fact]
    public void Press_and_drag_along_the_track_set_the_value_and_notify()
    {
        var (host, slider, _, _) = Build();
        slider.MinValue = 0; slider.MaxValue = 100; slider.WholeNumbers = true;
        var seen = new List<float>();
        slider.ValueChanged += seen.Add;
        // 125 / 500 of the track is 0.25, so the press alone sets 25.
        host.PointerPress(100 + 125, 120); host.Step();
        Assert.Equal(25, slider.Value);
        host.PointerMove(100 + 130, 120); host.Step();   // below the drag threshold: a slider drags at once
        Assert.Equal(26, slider.Value);
        host.PointerMove(900, 120); host.Step();
        host.PointerRelease(900, 120); host.Step();
        Assert.Equal(100, slider.Value);
        // The release at the same spot adds no entry, as the value is already 100.
        Assert.Equal(new float[] { 25, 26, 100 }, seen);

        slider.Interactable = false;
        // This point would give 50 if the slider still took input.
        host.Click(100 + 250, 120);
        Assert.Equal(100, slider.Value);
    }
}
