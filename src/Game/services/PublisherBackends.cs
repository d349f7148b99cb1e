using Qn;
using Sorbeline;
using Sorbeline.Engine;

namespace QNTOOL;

/// <summary>Chooses the publisher SDK backend of a run.</summary>
public static class PublisherBackends
{
    /// <summary>"plain": the backend that shows nothing; "desktop" (the default): the desktop SDK with its overlays, files and settings. Anything else is refused.</summary>
    public static ISdkBackend Configure(string sdk, bool debugMenu)
    {
        ISdkBackend backend = sdk switch
        {
            "plain" => new PlainSdkBackend(),
            "desktop" => new DesktopSdkBackend(AppSettings.Current, AppPaths.Current.ConfigDir, AppPaths.Current.EventsFile, debugMenu, new DesktopSdkView()),
            _ => throw new ArgumentException($"unknown SDK backend '{sdk}' (plain or desktop)", nameof(sdk)),
        };
        SdkBridge.Backend = backend;
        PublisherBoot.Current = new PublisherServices();
        DialogServices.Current = new PublisherDialogServices();
        LoadingUIPanel.UIManagerTemplate ??= PublisherTemplates.UIManager;
        LoadingUIPanel.YuansHTTemplate ??= PublisherTemplates.YuansHT;
        BindTexts();
        Log.Info($"Publisher SDK: {sdk}{(debugMenu ? " with the debug menu" : "")}");
        return backend;
    }

    /// <summary>Ad-priced publisher captions show the video icon while the remote switch allows it.</summary>
    internal static void BindTexts() => MonoLanguage.AdCoinText = () => IsAdVidieoManager.Instance.AdCoinText;
}
