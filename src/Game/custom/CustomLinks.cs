using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>
/// Where the wardrobe reaches screens that other parts of the game own and that this build may lack: the shop,
/// settings, capture, today's topic and recommendations. Until an owner binds its entry point, a call says
/// once in the log what is missing and does nothing else.
/// </summary>
public static class CustomLinks
{




    /// <summary>Opens the shop on its special category; the action runs when the shop closes.</summary>
    public static Action<Action?> OpenShopSpecial = Unbound.OpenShopSpecial;

    /// <summary>Opens the shop on its first category (the corner button); the action runs when the shop closes.</summary>
    public static Action<Action?> OpenShop = Unbound.OpenShop;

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
        OpenShopSpecial = Unbound.OpenShopSpecial;
        OpenShop = Unbound.OpenShop;
        OpenSettings = Unbound.OpenSettings;
        OpenCapture = Unbound.OpenCapture;
        OpenTodayTopic = Unbound.OpenTodayTopic;
        OpenRecommend = Unbound.OpenRecommend;
    }

    private static class Unbound
    {
        public static readonly Action<Action?> OpenShopSpecial = _ => Missing("shop", "the shop");
        public static readonly Action<Action?> OpenShop = _ => Missing("shop", "the shop");
        public static readonly Action OpenSettings = () => Missing("settings", "the settings screen");
        public static readonly Action OpenCapture = () => Missing("capture", "the capture screen");
        public static readonly Action<bool> OpenTodayTopic = _ => Missing("topic", "today's topic");
        public static readonly Action OpenRecommend = () => Missing("recommend", "the recommended items");

        private static void Missing(string what, string text) =>
            Log.WarnOnce("custom-link-" + what, $"CustomLinks: {text} asked for, but this build has none bound yet.");
    }
}
