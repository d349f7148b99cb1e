using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>
/// Where the wardrobe reaches screens and services that other parts of the game own: dialogs, the scene-load
/// cover, sounds, the shop, settings, capture, today's topic and recommendations. Until an owner binds its
/// entry point, a call says once in the log what is missing and does nothing else.
/// </summary>
public static class CustomLinks
{
    /// <summary>Plays an effect by name ("click").</summary>
    public static Action<string> PlaySound = Unbound.PlaySound;

    /// <summary>True while a pointer is held on a hover-tracked element (the item list then ignores taps).</summary>
    public static Func<bool> IsPointerHeld = Unbound.IsPointerHeld;

    /// <summary>Asks a yes/no question (title key, body key or ""); the answer is true for Yes.</summary>
    public static Action<string, string, Action<bool>> AskYesNo = Unbound.AskYesNo;

    /// <summary>Shows the scene-load cover for the seconds given.</summary>
    public static Action<float> ShowSceneLoadCover = Unbound.ShowSceneLoadCover;

    /// <summary>Opens the shop on its special category; the action runs when the shop closes.</summary>
    public static Action<Action?> OpenShopSpecial = Unbound.OpenShopSpecial;

    /// <summary>Opens the settings screen.</summary>
    public static Action OpenSettings = Unbound.OpenSettings;

    /// <summary>Opens the capture screen.</summary>
    public static Action OpenCapture = Unbound.OpenCapture;

    /// <summary>Opens today's topic (false: not the automatic daily showing).</summary>
    public static Action<bool> OpenTodayTopic = Unbound.OpenTodayTopic;

    /// <summary>Opens the recommended items.</summary>
    public static Action OpenRecommend = Unbound.OpenRecommend;

    /// <summary>Puts every link back on its unbound default (tests).</summary>
    public static void Reset()
    {
        PlaySound = Unbound.PlaySound;
        IsPointerHeld = Unbound.IsPointerHeld;
        AskYesNo = Unbound.AskYesNo;
        ShowSceneLoadCover = Unbound.ShowSceneLoadCover;
        OpenShopSpecial = Unbound.OpenShopSpecial;
        OpenSettings = Unbound.OpenSettings;
        OpenCapture = Unbound.OpenCapture;
        OpenTodayTopic = Unbound.OpenTodayTopic;
        OpenRecommend = Unbound.OpenRecommend;
    }

    private static class Unbound
    {
        public static readonly Action<string> PlaySound = name => Missing("sound", $"effect '{name}'");
        public static readonly Func<bool> IsPointerHeld = static () => false;
        public static readonly Action<string, string, Action<bool>> AskYesNo = (title, _, _) => Missing("yes_or_no", $"the yes/no dialog '{title}'");
        public static readonly Action<float> ShowSceneLoadCover = _ => Missing("scene_load", "the scene-load cover");
        public static readonly Action<Action?> OpenShopSpecial = _ => Missing("shop", "the shop");
        public static readonly Action OpenSettings = () => Missing("settings", "the settings screen");
        public static readonly Action OpenCapture = () => Missing("capture", "the capture screen");
        public static readonly Action<bool> OpenTodayTopic = _ => Missing("topic", "today's topic");
        public static readonly Action OpenRecommend = () => Missing("recommend", "the recommended items");

        private static void Missing(string what, string text) =>
            Log.WarnOnce("custom-link-" + what, $"CustomLinks: {text} asked for, but this build has none bound yet.");
    }
}
