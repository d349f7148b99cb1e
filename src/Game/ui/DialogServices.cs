using QNTOOL;

namespace Sorbeline;

/// <summary>Where the dialogs reach the publisher services (tests put a recorder here).</summary>
public static class DialogServices
{
    private static IDialogServices _current = new PublisherDialogServices();

    public static IDialogServices Current
    {
        get => _current;
        set => _current = value ?? new PublisherDialogServices();
    }

    /// <summary>Goes back to the publisher services.</summary>
    public static void Reset() => _current = new PublisherDialogServices();
}
