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

    /// <summary>The reward-coin rich text of the rewarded-video manager; set by the advertising service.</summary>
    public static Func<string> AdCoinText { get; set; } = () => "";

    protected override void Start()
    {
        var labels = GameObject.GetComponents<ITextLabel>();
        if (string.IsNullOrWhiteSpace(key)) return;
        var text = LocalizationLanguage.Instance.GetText(key);
        foreach (var label in labels)
            label.Text = label.RichText && isAdCoin ? AdCoinText() + text : text;
    }
}
