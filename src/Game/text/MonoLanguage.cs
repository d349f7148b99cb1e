using Sorbeline.Engine;

namespace QNTOOL;

/// <summary>
/// Fills the labels of a publisher panel with the text of a key when it starts. Plain labels (no rich
/// text) stand for the panel's UI text and text mesh; a rich-text label is the text-renderer label,
/// the only one that gets the reward-coin icon in front when isAdCoin is set.
/// </summary>
public class MonoLanguage : Component
{
    public string key = "";
    public bool isAdCoin;

    /// <summary>The reward-coin rich text of the rewarded-video manager; bound by the advertising service at start.</summary>
    public static Func<string> AdCoinText { get; set; } = () => "";

    protected override void Start() => Apply();

    /// <summary>Writes the key's text into the labels now (a panel built hidden shows it from its first frame).</summary>
    public void Apply()
    {
        if (string.IsNullOrWhiteSpace(key)) return;
        var labels = GameObject.GetComponents<ITextLabel>();
        var text = LocalizationLanguage.Instance.GetText(key);
        foreach (var label in labels)
            label.Text = label.RichText && isAdCoin ? AdCoinText() + text : text;
    }
}
