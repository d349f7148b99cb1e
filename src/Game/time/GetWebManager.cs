using System.Globalization;
using Qn;
using Sorbeline.Engine;

namespace QNTOOL;

/// <summary>Fetches the remote configuration at start, takes the automatic interstitial interval from it and starts that cycle.</summary>
public sealed class GetWebManager : QnMonoSingleton<GetWebManager>
{
    private IAutoPlaqueCycle? _cycle;

    /// <summary>Asks for the remote configuration once; called at start. Its answer sets the cycle's interval and starts it.</summary>
    public void Init(IAutoPlaqueCycle cycle)
    {
        _cycle = cycle;
        CoreManager.Instance.InitGameConfig(1, Fetched);
    }

    private void Fetched(bool result)
    {
        Log.Info("Fectched...result" + (result ? "True" : "False"));
        if (result)
        {
            var jg = CoreManager.Instance.GetConfigValue("jg");
            Log.Info("Fectched...jg" + jg);
            // A zero or negative wait would spin the cycle every frame; such a value keeps the default.
            if (int.TryParse(jg, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds) && seconds > 0) _cycle?.IsPlaqueTime = seconds;
        }
        _cycle?.ShowPlaque();
    }
}
