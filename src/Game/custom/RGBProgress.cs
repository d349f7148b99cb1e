/*
 * Translates between three sliders and one colour: InitProgress sets their range and listens to
 * them, SetColor moves them, and Color reads them back.
 */
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Three whole-number sliders from 0 to 255 with their value labels; their colour is opaque.</summary>
public class RGBProgress : Component
{
    public Slider? rSlider;
    public Slider? gSlider;
    public Slider? bSlider;
    public Label? rText;
    public Label? gText;
    public Label? bText;
    public Action? updateCallback;

    /// <summary>
    /// A slider that is not set counts as 255, so with none at all the colour is white.
    /// </summary>
    public ColorF Color => new((rSlider?.Value ?? 255f) / 255f, (gSlider?.Value ?? 255f) / 255f, (bSlider?.Value ?? 255f) / 255f, 1f);

    public void InitProgress(Action? _uCallback)
    {
        updateCallback = _uCallback;
        foreach (var s in new[] { rSlider, gSlider, bSlider })
        {
            if (s == null) continue;
            s.MinValue = 0f;
            s.MaxValue = 255f;
            s.WholeNumbers = true;
            s.ValueChanged += OnChanged;
        }
    }

    public void SetColor(ColorF _c)
    {
        if (rSlider != null) rSlider.Value = _c.R * 255f;
        if (gSlider != null) gSlider.Value = _c.G * 255f;
        if (bSlider != null) bSlider.Value = _c.B * 255f;
        // Writes the labels directly, so they are right whether or not the sliders reported a
        // change.
        UpdateText();
    }

    public void UpdateText()
    {
        Show(rText, rSlider);
        Show(gText, gSlider);
        Show(bText, bSlider);
    }

    private void OnChanged(float _)
    {
        // The callback runs first: it already sees the new Color, while the labels still show the
        // old numbers.
        updateCallback?.Invoke();
        UpdateText();
    }

    private static void Show(Label? label, Slider? slider)
    {
        if (label != null && slider != null) label.Text = ((int)MathF.Round(slider.Value)).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
