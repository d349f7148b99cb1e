using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>A message over everything that takes every tap until the caller hides it.</summary>
public class BlockCanvas : PopUpBaseCanvas
{
    public Label? block_text;

    public override void ShowUpPanel(string _str)
    {
        ActiveUI(true);
        if (block_text != null) block_text.Text = _str;
    }
}
