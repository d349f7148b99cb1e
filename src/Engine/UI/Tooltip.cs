namespace Sorbeline.Engine;

/// <summary>Gives a UI element a name that the <see cref="TooltipPresenter"/> shows in a small bubble after the pointer rests on it.</summary>
public sealed class Tooltip : Component
{
    /// <summary>The text to show, asked each time the bubble opens (so a reused list cell names what it shows now); empty shows nothing.</summary>
    public Func<string>? Text { get; set; }

    /// <summary>Adds a tooltip to the object (or replaces the text of the one it has).</summary>
    public static Tooltip Add(GameObject go, Func<string> text)
    {
        var tip = go.GetComponent<Tooltip>() ?? go.AddComponent<Tooltip>();
        tip.Text = text;
        return tip;
    }

    /// <inheritdoc />
    protected override void OnEnable() => TooltipPresenter.EnsureExists();
}
