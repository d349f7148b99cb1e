using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Tells the player, in the scene's yes/no dialog, that a save did not reach the disk and why; Yes tries the flush again.</summary>
/// <remarks>
/// The refused writes stay pending in the store, so every later flush and the one at quit try them again.
/// Unasked, the dialog shows once until a flush gets through again, so a screen that saves on every change
/// does not keep covering itself.
/// </remarks>
public static class SaveFailureNotice
{
    public const string TitleKey = "popup_save_failed_title";
    public const string RetryKey = "popup_save_failed_retry";

    private static bool _toldSinceLastSuccess;
    private static bool _retrying;
    private static KeyValueStore? _watched;

    /// <summary>Starts telling the player about refused flushes of the given store, the game's (boot calls it once it is open); an earlier one is no longer watched.</summary>
    public static void Watch(KeyValueStore store)
    {
        if (_watched != null)
        {
            _watched.FlushFailed -= OnFlushFailed;
            _watched.Recovered -= OnRecovered;
        }
        _watched = store;
        store.FlushFailed += OnFlushFailed;
        store.Recovered += OnRecovered;
        _toldSinceLastSuccess = false;
    }

    /// <summary>The text key of the few words that say why.</summary>
    public static string ReasonKey(StoreFailureReason reason) => reason switch
    {
        StoreFailureReason.DiskFull => "popup_save_failed_disk_full",
        StoreFailureReason.ReadOnly or StoreFailureReason.NoPermission => "popup_save_failed_no_permission",
        StoreFailureReason.Busy => "popup_save_failed_busy",
        _ => "popup_save_failed_other",
    };

    /// <summary>Shows the dialog for the failure; Yes flushes again and, once that reached the disk, runs afterSaved. False when the scene has no dialogs.</summary>
    public static bool Show(StoreFlushFailure failure, Action? afterSaved)
    {
        if (PopUpMgr.Instance is not { } popUps || popUps.GetPopUpBaseCanvas(PopUpType.yes_or_no) == null)
        {
            Log.Warn($"A save did not reach the disk ({StoreFlushFailure.Describe(failure.Reason)}) and this screen has no dialog to say so.");
            return false;
        }
        _toldSinceLastSuccess = true;
        var title = LanguageManager.TranslateLanguage(TitleKey, TitleKey);
        var reason = ReasonKey(failure.Reason);
        var body = LanguageManager.TranslateLanguage(reason, reason) + "\n" + LanguageManager.TranslateLanguage(RetryKey, RetryKey);
        popUps.ShowUpPopup(PopUpType.yes_or_no, title, body, result =>
        {
            if (result != CallbackResult.SUCCESS) return;
            _retrying = true;
            bool saved;
            try { saved = LocalStore.Flush(); }
            finally { _retrying = false; }
            if (saved) afterSaved?.Invoke();
            else if (LocalStore.LastFailure is { } again) Show(again, afterSaved);
        });
        return true;
    }

    private static void OnFlushFailed(StoreFlushFailure failure)
    {
        // The flushes of a quit (and of the exit hooks, off the game thread) are said on standard error instead.
        if (_retrying || _toldSinceLastSuccess || Runtime.QuitRequested) return;
        Show(failure, null);
    }

    private static void OnRecovered() => _toldSinceLastSuccess = false;
}
