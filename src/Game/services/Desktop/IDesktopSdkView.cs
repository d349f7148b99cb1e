using Sorbeline.Engine;

namespace Qn;

/// <summary>What the desktop SDK shows on screen: the sponsored break, the toast, its exit dialog and the cards standing for native strips.</summary>
public interface IDesktopSdkView
{
    /// <summary>Shows the sponsored break for the position; ended(true) when it was watched to the end and then closed, ended(false) when closed early.</summary>
    void ShowBreak(string positionName, float seconds, bool rewarded, Action<bool> ended);
    /// <summary>Closes a sponsored break without an answer of its own (the caller answers).</summary>
    void CloseBreak(string positionName);
    void ShowToast(string text);
    /// <summary>Shows the exit dialog unless it is already open; quit runs when the player confirms.</summary>
    void ShowExitDialog(Action quit);
    /// <summary>Shows the card of our own content that stands for a native ad strip inside the surface rectangle.</summary>
    void ShowStrip(string positionName, Rect rect);
    void HideStrip(string positionName);
    /// <summary>Shows a page's text in a scrolling panel titled by the publisher text key; openInBrowser null: no browser button.</summary>
    void ShowPage(string titleKey, string text, Action? openInBrowser);
}
