using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.ui;

/// <summary>Publisher services that record what the dialogs ask of them; the filter masks "bad".</summary>
internal sealed class RecordingServices : IDialogServices
{
    public readonly List<(ADNAME Placement, double RealTime)> Ads = new();
    public readonly List<bool> Strip = new();
    public readonly List<string> Toasts = new();
    public int Statistics;

    public void OpenAd(ADNAME placement) => Ads.Add((placement, Time.UnscaledTime));
    public void SetNativeStrip(bool show) => Strip.Add(show);
    public void SaveItemStatistics() => Statistics++;
    public string WordFilter(string text) => text.Replace("bad", "***", StringComparison.Ordinal);
    public void ShowToast(string text) => Toasts.Add(text);
}

/// <summary>A fresh run for the dialog tests: engine reset, in-memory store, shipped text table, recording services and sounds.</summary>
internal sealed class DialogRun
{
    public readonly HeadlessHost Host;
    public readonly RecordingServices Services = new();
    public readonly List<string> Sounds = new();

    public DialogRun(Func<string, string?>? textReader = null, int width = 1242, int height = 2208)
    {
        Host = new HeadlessHost(1f / 60f, width, height);
        LocalStore.UseInMemory();
        TextDataContainer.Reader = textReader ?? Resources.LoadText;
        TextDataContainer.FontLoader = () => null;
        TextDataContainer.Unload();
        DialogServices.Current = Services;
        // Other tests install small catalogs; the dialogs here show the shipped wardrobe.
        CustomLoader.Use(null);
        ColorLoader.Use(null);
        UiSound.Player = Sounds.Add;
    }

    /// <summary>A manager over the given dialogs, started.</summary>
    public PopUpMgr Manage(params PopUpBaseCanvas[] canvases)
    {
        var mgr = PopUpTemplates.Manager(canvases);
        Host.Step();
        return mgr;
    }

    public static T Child<T>(Component root, string name) where T : class =>
        root.GameObject.GetComponentsInChildren<T>(includeInactive: true).First(c => ((Component)(object)c).GameObject.Name == name);
}
