using System.Globalization;
using Qn;
using Sorbeline.Engine;

namespace QNTOOL;

/// <summary>Fetches the remote configuration at start, takes the automatic interstitial interval from it and starts that cycle.</summary>
public sealed class GetWebManager : QnMonoSingleton<GetWebManager>
{
    /// <summary>Asks for the remote configuration once; called at start.</summary>
    public void Init() => CoreManager.Instance.InitGameConfig(1, Fetched);

    private static void Fetched(bool result)
    {
        Log.Info("Fectched...result" + (result ? "True" : "False"));
        if (result)
        {
            var jg = CoreManager.Instance.GetConfigValue("jg");
            Log.Info("Fectched...jg" + jg);
            // A zero or negative wait would spin the cycle every frame; such a value keeps the default.
            if (int.TryParse(jg, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds) && seconds > 0) AutoPlaqueCycle.Current.IsPlaqueTime = seconds;
        }
        AutoPlaqueCycle.Current.ShowPlaque();
    }
}
