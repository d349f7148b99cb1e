namespace Sorbeline;

/// <summary>What the loading screen starts in the publisher services; the services fill it at start.</summary>
public interface IPublisherBoot
{
    /// <summary>Starts the remote configuration fetch; its answer starts the cycle.</summary>
    void FetchRemoteConfig(QNTOOL.IAutoPlaqueCycle cycle);
    /// <summary>Starts the video-readiness poller.</summary>
    void StartVideoPoller();
    /// <summary>The first-start grace flag of interstitials.</summary>
    bool PlaqueStart { get; set; }
    /// <summary>Sends the loading screen's statistics event.</summary>
    void SendLoadingShown();
    /// <summary>Creates the publisher's persistent UI objects.</summary>
    void StartQnTool();
}
