namespace Sorbeline.Engine;

/// <summary>A component that shows a text; what translation components write into.</summary>
public interface ITextLabel
{
    /// <summary>The text shown (with rich-text tags where RichText is on).</summary>
    string Text { get; set; }

    /// <summary>True when the label interprets rich-text tags such as &lt;sprite&gt;.</summary>
    bool RichText { get; }
}
