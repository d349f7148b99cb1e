using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Where the dialogs reach the publisher services; until the services are bound, each call says once in the log that it is missing.</summary>
public static class DialogServices
{
    private static IDialogServices _current = new Unbound();

    public static IDialogServices Current
    {
        get => _current;
        set => _current = value ?? new Unbound();
    }

    /// <summary>Forgets a bound implementation (tests).</summary>
    public static void Reset() => _current = new Unbound();

    private sealed class Unbound : IDialogServices
    {
        private static void Missing(string what) => Log.WarnOnce("dialogs:" + what, $"dialogs: {what} is not bound to the publisher services yet.");

        public void OpenAd(string placement) => Missing($"advertisement placement '{placement}'");

        public void SetNativeStrip(bool show) => Missing("the native strip");

        public void SaveItemStatistics() => Missing("item statistics");

        public string WordFilter(string text)
        {
            Missing("the word filter");
            return text;
        }

        public void ShowToast(string text) => Missing("the publisher toast");
    }
}
