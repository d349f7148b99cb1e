/*
 * Puts the backend's breaks, toasts, pages, dialog and strip cards on screen and remembers the
 * latest of each, with strips keyed by position. A screen that closes itself is not reported here,
 * so its reference stays behind and IsDestroyed is tested before reuse. ShowBreak does no such
 * test: DesktopSdkBackend lets one break run at a time.
 */
using Sorbeline.Engine;

namespace Qn;

/// <summary>The desktop SDK's screens, drawn with the game's UI over everything else.</summary>
public sealed class DesktopSdkView : IDesktopSdkView
{
    private readonly Dictionary<string, StripCard> _strips = new(StringComparer.Ordinal);
    private SponsoredBreak? _break;
    private NativeToast? _toast;
    private SdkExitDialog? _exit;
    private PagePanel? _page;

    /// <summary>The break on screen, if any.</summary>
    public SponsoredBreak? CurrentBreak => _break is { IsDestroyed: false } b ? b : null;

    public void ShowBreak(string positionName, float seconds, bool rewarded, Action<bool> ended) =>
        _break = SponsoredBreak.Open(positionName, seconds, rewarded, ended);

    public void CloseBreak(string positionName)
    {
        // The name must match, so closing another position leaves the running break alone.
        if (CurrentBreak is { } b && b.PositionName == positionName) b.Dismiss();
    }

    public void ShowToast(string text) => _toast = NativeToast.Show(text, _toast);

    public void ShowExitDialog(Action quit)
    {
        // An open dialog stays, along with the quit action it was given first.
        if (_exit is { IsDestroyed: false }) return;
        _exit = SdkExitDialog.Show(quit);
    }

    /// <summary>The page panel on screen, if any.</summary>
    public PagePanel? CurrentPage => _page is { IsDestroyed: false } p ? p : null;

    public void ShowPage(string titleKey, string text, Action? openInBrowser)
    {
        if (CurrentPage is { } open) GameObject.Destroy(open.GameObject);
        _page = PagePanel.Show(titleKey, text, openInBrowser);
    }

    public void ShowStrip(string positionName, Rect rect)
    {
        // Without this, overwriting the entry would lose the old card and leave it on screen.
        HideStrip(positionName);
        _strips[positionName] = StripCard.Show(positionName, rect);
    }

    public void HideStrip(string positionName)
    {
        if (_strips.Remove(positionName, out var strip) && !strip.IsDestroyed) GameObject.Destroy(strip.GameObject);
    }
}
