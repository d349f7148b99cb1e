using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Fills a label with the text of a key when it starts and on request.</summary>
public class TranslateTMPro : Component
{
    /// <summary>The text key (set on the screen template); "" leaves the label as laid out.</summary>
    public string key = "";

    /// <summary>The label written; when not assigned, the first label on the object or its children.</summary>
    public ITextLabel? text;

    protected override void Awake()
    {
        text ??= GameObject.GetComponentInChildren<ITextLabel>(includeInactive: true);
    }

    protected override void Start()
    {
        // A label added to the template after this component is found here.
        text ??= GameObject.GetComponentInChildren<ITextLabel>(includeInactive: true);
        UpdateText();
    }

    /// <summary>Writes the key's text into the label again.</summary>
    public void UpdateText()
    {
        if (key == "" || text == null) return;
        text.Text = TextDataContainer.GetText(key) ?? "";
    }
}
