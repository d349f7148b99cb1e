using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>How the buttons and dialogs play their effects ("click"); until the sound manager binds it, a request says once in the log that sound is missing.</summary>
public static class UiSound
{
    private static readonly Action<string> Unbound = name => Log.WarnOnce("ui-sound", $"ui: effect '{name}' asked for, but no sound manager is bound yet.");
    private static Action<string> _play = Unbound;

    public static Action<string> Player
    {
        get => _play;
        set => _play = value ?? Unbound;
    }

    public static void Play(string name) => _play(name);

    /// <summary>Forgets a bound player (tests).</summary>
    public static void Reset() => _play = Unbound;
}
