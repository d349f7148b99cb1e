/*
 * Calls the publisher services in two steps: Awake starts the configuration fetch and the video
 * poller, then Start reports the loading screen and creates the publisher's UI.
 */
using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Starts the publisher services when the loading screen comes up.</summary>
public sealed class StartUI : Component
{
    protected override void Awake()
    {
        var boot = PublisherBoot.Current;
        boot.FetchRemoteConfig(AutoPlaqueManager.Instance);
        boot.StartVideoPoller();
        QnGameManager.Instance.Init();
        // Leaves the flag false for the rest of the loading screen's start.
        if (boot.PlaqueStart) boot.PlaqueStart = false;
    }

    protected override void Start()
    {
        PublisherBoot.Current.SendLoadingShown();
        PublisherBoot.Current.StartQnTool();
    }
}
