/*
 * Forwards each dialog request to the singleton or static class that serves it and keeps no state
 * of its own.
 */
using Qn;

namespace QNTOOL;

/// <summary>The publisher services as the dialogs reach them.</summary>
public sealed class PublisherDialogServices : Sorbeline.IDialogServices
{
    public void OpenAd(ADNAME placement) => AdManager.Instance.OpenAd(placement);

    public void SetNativeStrip(bool show) => YuansHTPanel.Instance?.SetYuans(show, YUANSTYPE.DOWN);

    /// <summary>
    /// The tally survives the send, so a second call reports the same choices again.
    /// </summary>
    public void SaveItemStatistics() => Sorbeline.TJ.SaveItem();

    public string WordFilter(string text) => CoreManager.Instance.wordFilter(text);

    public void ShowToast(string text) => ToolManager.Instance.ShowToast(text);
}
