using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Holds the publisher services' boot entry points; until they are installed every call logs once that it is missing.</summary>
public static class PublisherBoot
{
    /// <summary>The installed entry points.</summary>
    public static IPublisherBoot Current { get; set; } = new Missing();

    private sealed class Missing : IPublisherBoot
    {
        public void FetchRemoteConfig(QNTOOL.IAutoPlaqueCycle cycle) => Log.WarnOnce("boot.config", "Publisher services missing: remote configuration not fetched.");
        public void StartVideoPoller() => Log.WarnOnce("boot.video", "Publisher services missing: video poller not started.");
        public bool PlaqueStart { get; set; }
        public void SendLoadingShown() => Log.WarnOnce("boot.tj", "Publisher services missing: app_loading_show not sent.");
        public void StartQnTool() => Log.WarnOnce("boot.qn", "Publisher services missing: publisher UI not created.");
    }
}
