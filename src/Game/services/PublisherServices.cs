/*
 * Passes the loading screen's start-up calls straight on to the classes that do the work.
 */
using Sorbeline;

namespace QNTOOL;

/// <summary>The publisher services' entry points that the loading screen starts.</summary>
public sealed class PublisherServices : IPublisherBoot
{
    public void FetchRemoteConfig(IAutoPlaqueCycle cycle) => GetWebManager.Instance.Init(cycle);

    public void StartVideoPoller() => IsAdVidieoManager.Instance.Init();

    /// <summary>
    /// The value lives in a static member of AdManager, so it is shared by all instances of this
    /// class.
    /// </summary>
    public bool PlaqueStart
    {
        get => AdManager.plaqueStart;
        set => AdManager.plaqueStart = value;
    }

    public void SendLoadingShown() => TJ.App_loading_show();

    public void StartQnTool() => LoadingUIPanel.StartQnTool();
}
